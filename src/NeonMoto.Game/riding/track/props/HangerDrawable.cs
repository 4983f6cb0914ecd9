using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A crane over the track: a lattice pylon beside the road and a jib reaching out to the hook.</summary>
public sealed class HangerDrawable : PropDrawable
{
    /// <summary>Where the hook hangs, from the pylon's foot (the object's place).</summary>
    public Vector2 HookOffset { get; set; }

    public Vector2 Hook => Transform.Position2D + HookOffset;

    public override void Draw(ICanvas2D g)
    {
        var Foot = Transform.Position2D;
        var Hook = Foot + HookOffset;
        if (!InView(MathF.Min(Foot.X, Hook.X) - 1f, MathF.Max(Foot.X, Hook.X) + 1f)) return;
        var top = new Vector2(Foot.X, Hook.Y + 0.6f);
        var steel = Palette.Text.WithAlpha(0.35f);
        Glow(g, Foot + new Vector2(-0.35f, 0f), top + new Vector2(-0.35f, 0f), 0.06f, steel);
        Glow(g, Foot + new Vector2(0.35f, 0f), top + new Vector2(0.35f, 0f), 0.06f, steel);
        for (float y = Foot.Y; y < top.Y - 0.8f; y += 0.8f)
            g.Line(new Vector2(Foot.X - 0.35f, y), new Vector2(Foot.X + 0.35f, y + 0.8f), 0.03f, steel);
        var tip = new Vector2(Hook.X + 0.4f, top.Y);
        Glow(g, top + new Vector2(-0.35f, 0f), tip, 0.08f, Accent);
        g.Line(top + new Vector2(-0.35f, 0.5f), tip, 0.04f, steel);
        g.Line(new Vector2(Hook.X, top.Y), Hook, 0.05f, steel);
        // A warning lamp at the jib's tip, blinking.
        bool lit = ((int)(Time.RealTimeSinceStart * 2.0)) % 2 == 0;
        g.FillCircle(tip, lit ? 0.16f : 0.1f, lit ? Palette.Warning : Palette.Warning.WithAlpha(0.4f));
    }
}
