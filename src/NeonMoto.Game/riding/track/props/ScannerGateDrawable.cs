using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>The gate to the rider's view: a tall arch with a scanning beam and an eye sign on its lintel.</summary>
public sealed class ScannerGateDrawable : PropDrawable
{
    public float Height { get; set; } = 5f;
    public float Width { get; set; } = 2.4f;

    public override void Draw(ICanvas2D g)
    {
        var o = Transform.Position2D;
        if (!InView(o.X - Width, o.X + Width)) return;
        float hw = Width / 2f;
        var tl = o + new Vector2(-hw, Height);
        var tr = o + new Vector2(hw, Height);
        Glow(g, o + new Vector2(-hw, 0f), tl, 0.1f, Accent);
        Glow(g, o + new Vector2(hw, 0f), tr, 0.1f, Accent);
        Glow(g, tl, tr, 0.12f, Accent);
        // The scan line sweeping down and up the arch.
        float f = 0.5f + 0.5f * MathF.Sin((float)Time.RealTimeSinceStart * 3f);
        float y = o.Y + 0.2f + f * (Height - 0.4f);
        g.Line(new Vector2(o.X - hw, y), new Vector2(o.X + hw, y), 0.05f, Accent.WithAlpha(0.6f));
        // An eye on the lintel.
        var eye = o + new Vector2(0f, Height + 0.55f);
        g.FillCircle(eye, 0.45f, Color.FromHex(0x0A1E2E));
        g.StrokeCircle(eye, 0.45f, 0.06f, Accent);
        g.FillCircle(eye, 0.16f, Accent);
    }
}
