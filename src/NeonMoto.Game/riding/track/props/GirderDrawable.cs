using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A section of elevated steel road: the deck with its glowing edge and a truss beneath, drawn at its body's pose.</summary>
public sealed class GirderDrawable : PropDrawable
{
    private readonly Vector2[] _c = new Vector2[4];

    /// <summary>Length of the section and depth of its deck; the truss hangs <see cref="TrussDepth"/> below.</summary>
    public Vector2 Size { get; set; } = new(3f, 0.3f);
    public float TrussDepth { get; set; } = 1.1f;

    public override void Draw(ICanvas2D g)
    {
        var (pos, rot) = Pose();
        if (!InView(pos.X - Size.X, pos.X + Size.X)) return;
        float hx = Size.X / 2f, hy = Size.Y / 2f;
        Vector2 P(float x, float y) => pos + Transform.Rotate(new Vector2(x, y), rot);
        _c[0] = P(-hx, -hy); _c[1] = P(hx, -hy); _c[2] = P(hx, hy); _c[3] = P(-hx, hy);
        g.FillConvex(_c, Color.FromHex(0x141A30));
        Glow(g, _c[3], _c[2], 0.06f, Accent);
        var steel = Accent.WithAlpha(0.45f);
        float bottom = -hy - TrussDepth;
        g.Line(P(-hx, bottom), P(hx, bottom), 0.05f, steel);
        const int bays = 3;
        for (int i = 0; i < bays; i++)
        {
            float x0 = -hx + Size.X * i / bays, x1 = -hx + Size.X * (i + 1) / bays;
            g.Line(P(x0, -hy), P((x0 + x1) / 2f, bottom), 0.04f, steel);
            g.Line(P((x0 + x1) / 2f, bottom), P(x1, -hy), 0.04f, steel);
        }
        g.Line(P(-hx, -hy), P(-hx, bottom), 0.05f, steel);
        g.Line(P(hx, -hy), P(hx, bottom), 0.05f, steel);
    }
}
