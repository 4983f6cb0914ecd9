using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A route point's marker: a small glowing diamond (shown only while a track is laid out, hidden in play).</summary>
public sealed class WaypointDrawable : PropDrawable
{
    private readonly Vector2[] _d = new Vector2[4];

    public override void Draw(ICanvas2D g)
    {
        var o = Transform.Position2D;
        if (!InView(o.X - 1f, o.X + 1f)) return;
        _d[0] = o + new Vector2(0f, 0.3f);
        _d[1] = o + new Vector2(0.2f, 0f);
        _d[2] = o + new Vector2(0f, -0.3f);
        _d[3] = o + new Vector2(-0.2f, 0f);
        g.FillConvex(_d, Accent.WithAlpha(0.6f));
    }
}
