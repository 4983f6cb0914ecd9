using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A board (bridge plank, dropping plank, ramp): a dark filled box with a glowing outline, drawn at its body's pose.</summary>
public sealed class PlankDrawable : PropDrawable
{
    private readonly Vector2[] _corners = new Vector2[4];

    public Vector2 Size { get; set; } = new(2f, 0.3f);
    /// <summary>Centre of the board in the object's coordinates.</summary>
    public Vector2 Centre { get; set; }
    /// <summary>Extra boards drawn as lines across (wood grain), 0 for none.</summary>
    public int Slats { get; set; }
    /// <summary>The board's body colour (dark wood by default; concrete and steel are lighter).</summary>
    public Color Fill { get; set; } = Color.FromHex(0x1A0F2E);

    public override void Draw(ICanvas2D g)
    {
        var (pos, rot) = Pose();
        if (!InView(pos.X - Size.X, pos.X + Size.X)) return;
        var hx = Size.X / 2f;
        var hy = Size.Y / 2f;
        _corners[0] = Point(pos, rot, -hx, -hy);
        _corners[1] = Point(pos, rot, hx, -hy);
        _corners[2] = Point(pos, rot, hx, hy);
        _corners[3] = Point(pos, rot, -hx, hy);
        g.FillConvex(_corners, Fade(Fill));
        var line = Fade(Accent);
        for (int i = 0; i < 4; i++) Glow(g, _corners[i], _corners[(i + 1) % 4], 0.05f, line);
        for (int s = 1; s <= Slats; s++)
        {
            float x = -hx + Size.X * s / (Slats + 1);
            g.Line(Point(pos, rot, x, -hy), Point(pos, rot, x, hy), 0.03f, line.WithAlpha(0.5f * Opacity));
        }
    }

    private Vector2 Point(Vector2 pos, float rot, float x, float y) => pos + Transform.Rotate(Centre + new Vector2(x, y), rot);
}
