/*
 * Paints each badge from plain shapes, with the rank alone deciding colour, chevrons, stars, wings
 * and numeral. All wraps Draw in one painter per rank, and Draw calls DrawWings first so that the
 * badge body covers the feathers' inner ends. Sizes are fractions of s, half the shorter side of
 * the rectangle, so a badge scales with its slot.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The twelve rank badges of the level list, lowest first: four tiers of colour (cyan, magenta, amber,
/// acid) with one to three chevrons each; the higher tiers earn stars and wings.
/// </summary>
public static class BadgePictures
{
    public const int Count = 12;
    /// <summary>
    /// Evaluated at each read, so a draw takes the palette's colours as they are at that moment.
    /// </summary>
    private static Color[] Tiers => [Palette.Cyan, Palette.Magenta, Palette.Amber, Palette.Acid];
    private static readonly string[] Numerals = { "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII" };

    public static List<Action<ICanvas2D, Rect, float>> All()
    {
        var list = new List<Action<ICanvas2D, Rect, float>>(Count);
        for (int i = 0; i < Count; i++)
        {
            // A copy per painter; capturing i would make them all draw with rank 12.
            int rank = i;
            list.Add((g, r, a) => Draw(g, r, a, rank));
        }
        return list;
    }

    public static void Draw(ICanvas2D g, Rect r, float alpha, int rank)
    {
        // Rank 7 gives 7 / 3 = tier 2 (amber) and 7 % 3 + 1 = 2 chevrons, with the numeral VIII.
        int tier = Math.Clamp(rank / 3, 0, Tiers.Length - 1);
        int chevrons = rank % 3 + 1;
        var accent = Tiers[tier];
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;

        if (tier >= 2) DrawWings(g, m, s, accent, alpha, tier);
        g.FillCircle(m, s * 0.98f, accent.WithAlpha(0.12f * alpha));
        Span<Vector2> hex = stackalloc Vector2[6];
        // Each smaller hexagon paints over the one before, leaving an accent rim and a dark ring.
        // The buffer is shared, so each polygon must be filled before the next is computed.
        g.FillConvex(MenuIcons.Polygon(hex, m, s * 0.82f, -90f), accent.WithAlpha(alpha));
        g.FillConvex(MenuIcons.Polygon(hex, m, s * 0.7f, -90f), Color.FromHex(0x0A0F24).WithAlpha(alpha));
        g.FillConvex(MenuIcons.Polygon(hex, m, s * 0.6f, -90f), accent.Scale(0.25f).WithAlpha(alpha));

        for (int c = 0; c < chevrons; c++)
        {
            // The last term centres the group: three chevrons sit at -0.15, 0.05 and 0.25 of s
            // from the middle, a single one at 0.05.
            float y = m.Y + s * (0.05f + 0.2f * c) - s * 0.1f * (chevrons - 1);
            var tip = new Vector2(m.X, y + s * 0.16f);
            g.Line(new Vector2(m.X - s * 0.34f, y), tip, s * 0.09f, accent.WithAlpha(alpha));
            g.Line(tip, new Vector2(m.X + s * 0.34f, y), s * 0.09f, accent.WithAlpha(alpha));
        }

        int stars = tier switch { 0 => 0, 1 => 1, 2 => 2, _ => 3 };
        for (int k = 0; k < stars; k++)
        {
            // Centred in the same way: two stars lie at -0.16 and +0.16 of s, three at -0.32, 0
            // and +0.32.
            float x = m.X + (k - (stars - 1) / 2f) * s * 0.32f;
            var star = Rect.FromCenter(new Vector2(x, m.Y - s * 0.42f), new Vector2(s * 0.26f, s * 0.26f));
            MenuIcons.Star(g, star, Color.White.WithAlpha(0.95f * alpha));
        }

        string numeral = Numerals[Math.Clamp(rank, 0, Numerals.Length - 1)];
        float size = s * 0.26f;
        var measured = g.MeasureText(numeral, size, true);
        g.Text(numeral, new Vector2(m.X - measured.X / 2f, m.Y + s * 0.42f), size, Palette.Text.WithAlpha(alpha), true);
    }

    /// <summary>
    /// Mirrors the feathers through side = -1 and 1. Each lower feather is shorter and fainter: the
    /// tips reach 1.25, 1.13 and 1.01 of s from the centre, beyond the badge's circle.
    /// </summary>
    private static void DrawWings(ICanvas2D g, Vector2 m, float s, Color accent, float alpha, int tier)
    {
        int feathers = tier == 2 ? 2 : 3;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int f = 0; f < feathers; f++)
            {
                float y = m.Y - s * 0.25f + f * s * 0.22f;
                var root = new Vector2(m.X + side * s * 0.6f, y);
                var tip = new Vector2(m.X + side * s * (1.25f - f * 0.12f), y - s * 0.18f);
                var low = new Vector2(m.X + side * s * 0.6f, y + s * 0.16f);
                g.FillTriangle(root, tip, low, accent.WithAlpha((0.85f - f * 0.18f) * alpha));
            }
        }
    }
}
