using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>The frame a shutter runs in: two tall posts with warning lamps, standing where the object is.</summary>
public sealed class GatePostsDrawable : PropDrawable
{
    public float Height { get; set; } = 9f;
    public float Gap { get; set; } = 0.8f;

    public override void Draw(ICanvas2D g)
    {
        var o = Transform.Position2D;
        if (!InView(o.X - 1f, o.X + 1f)) return;
        bool lit = ((int)(Time.RealTimeSinceStart * 3.0)) % 2 == 0;
        for (int s = -1; s <= 1; s += 2)
        {
            var foot = o + new Vector2(s * Gap / 2f, 0f);
            Glow(g, foot, foot + new Vector2(0f, Height), 0.1f, Accent);
            g.FillCircle(foot + new Vector2(0f, Height), 0.18f, lit ? Palette.Warning : Palette.Amber.WithAlpha(0.5f));
        }
    }
}
