using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.City;

/// <summary>Shared strokes of the building pictures: dark bodies with a two-pass neon outline, window grids.</summary>
public static class NeonArt
{
    public static readonly Color Body = Color.FromHex(0x0B1030);
    public static readonly Color BodyDark = Color.FromHex(0x080B1E);

    /// <summary>A block with a faint wide glow under a thin bright outline.</summary>
    public static void Block(ICanvas2D g, Rect r, BuildingLook look, float radius = 4f)
    {
        g.FillRoundedRect(r, radius, look.Lit ? Body : BodyDark);
        g.StrokeRoundedRect(r.Inflate(2f), radius + 2f, 6f, look.Glow(0.18f));
        g.StrokeRoundedRect(r, radius, 2f, look.Glow(0.95f));
    }

    /// <summary>A grid of windows inside a block, lit on a fixed flicker pattern.</summary>
    public static void Windows(ICanvas2D g, Rect r, BuildingLook look, int columns, int rows, int seed)
    {
        float cw = r.Width / columns, rh = r.Height / rows;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
                g.FillRect(new Rect(r.X + x * cw + cw * 0.25f, r.Y + y * rh + rh * 0.3f, cw * 0.5f, rh * 0.4f), look.Window(seed + y * columns + x));
    }

    /// <summary>A glowing line drawn twice: wide and faint, then thin and bright.</summary>
    public static void Beam(ICanvas2D g, Vector2 a, Vector2 b, BuildingLook look, float width = 3f, float alpha = 1f)
    {
        g.Line(a, b, width * 3f, look.Glow(0.2f * alpha));
        g.Line(a, b, width, look.Glow(alpha));
    }

    /// <summary>A trapezoid from a wide base to a narrow top (cooling towers, antenna masts).</summary>
    public static void Taper(ICanvas2D g, Vector2 baseCentre, float baseWidth, float topWidth, float height, BuildingLook look)
    {
        Span<Vector2> p =
        [
            baseCentre + new Vector2(-baseWidth / 2f, 0), baseCentre + new Vector2(baseWidth / 2f, 0),
            baseCentre + new Vector2(topWidth / 2f, -height), baseCentre + new Vector2(-topWidth / 2f, -height),
        ];
        g.FillConvex(p, look.Lit ? Body : BodyDark);
        for (int i = 0; i < 4; i++) Beam(g, p[i], p[(i + 1) % 4], look, 2f, 0.9f);
    }
}
