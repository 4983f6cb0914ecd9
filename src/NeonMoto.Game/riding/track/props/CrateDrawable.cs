/*
 * Draws the crate from four corners worked out on each draw from the body's position and rotation,
 * then reuses them for the fill, the glowing frame and the diagonal braces.
 */
using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A wooden crate: a dark box with a glowing frame and cross braces, drawn at its body's pose.</summary>
public sealed class CrateDrawable : PropDrawable
{
    private readonly Vector2[] _c = new Vector2[4];

    public float Side { get; set; } = 1.6f;

    public override void Draw(ICanvas2D g)
    {
        var (pos, rot) = Pose();
        // A turned crate's corner reaches about 0.71 of Side from the centre, so a margin of a
        // full Side covers any rotation.
        if (!InView(pos.X - Side, pos.X + Side)) return;
        float h = Side / 2f;
        // Corners run counter-clockwise from the lower left; the frame loop and the diagonals 0-2
        // and 1-3 rely on this order.
        _c[0] = pos + Transform.Rotate(new Vector2(-h, -h), rot);
        _c[1] = pos + Transform.Rotate(new Vector2(h, -h), rot);
        _c[2] = pos + Transform.Rotate(new Vector2(h, h), rot);
        _c[3] = pos + Transform.Rotate(new Vector2(-h, h), rot);
        g.FillConvex(_c, Color.FromHex(0x2A1708));
        for (int i = 0; i < 4; i++) Glow(g, _c[i], _c[(i + 1) % 4], 0.05f, Accent);
        var brace = Accent.WithAlpha(0.55f);
        g.Line(_c[0], _c[2], 0.05f, brace);
        g.Line(_c[1], _c[3], 0.05f, brace);
        var inset = Side * 0.12f;
        g.Line(pos + Transform.Rotate(new Vector2(-h, h - inset), rot), pos + Transform.Rotate(new Vector2(h, h - inset), rot), 0.03f, brace);
        g.Line(pos + Transform.Rotate(new Vector2(-h, -h + inset), rot), pos + Transform.Rotate(new Vector2(h, -h + inset), rot), 0.03f, brace);
    }
}
