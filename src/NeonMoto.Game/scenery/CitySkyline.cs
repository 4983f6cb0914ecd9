using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenery;

/// <summary>
/// Seeded building silhouettes with lit window grids and a few neon signs, drawn in canvas pixels.
/// Shared by the intro, loading and menu backdrops.
/// </summary>
public sealed class CitySkyline
{
    private readonly record struct Tower(float X, float Width, float Height, Color Accent, Window[] Windows, string? Sign);

    /// <summary>A lit window: its cell and the roll that chose its colour and whether it flickers.</summary>
    private readonly record struct Window(int Col, int Row, double Roll);

    private const float Cell = 14f;

    private static readonly string[] Signs = { "NEON", "MOTO", "24H", "CYBER", "RAMEN", "VOLT", "ZONE" };
    private readonly List<Tower> _towers = new();
    private readonly float _span;

    public CitySkyline(int seed, float span, float minHeight, float maxHeight, float minWidth, float maxWidth)
    {
        var rng = new Random(seed);
        _span = span;
        float x = 0f;
        Color[] accents = { Palette.Cyan, Palette.Magenta, Palette.Amber, Palette.Acid };
        while (x < span)
        {
            float w = minWidth + (float)rng.NextDouble() * (maxWidth - minWidth);
            float h = minHeight + (float)rng.NextDouble() * (maxHeight - minHeight);
            string? sign = rng.NextDouble() < 0.18 ? Signs[rng.Next(Signs.Length)] : null;
            _towers.Add(new Tower(x, w, h, accents[rng.Next(accents.Length)], LitWindows(w, h, rng.Next()), sign));
            x += w + (float)rng.NextDouble() * 18f;
        }
    }

    /// <summary>Draws the skyline standing on <paramref name="baseY"/>, scrolled by <paramref name="scroll"/> pixels (wraps).</summary>
    public void Draw(ICanvas2D g, float baseY, float scroll, Color body, float windowAlpha, float time)
    {
        float offset = -(scroll % _span);
        if (offset > 0) offset -= _span;
        for (float start = offset; start < 1920f; start += _span)
        {
            foreach (var t in _towers)
            {
                float x = start + t.X;
                if (x > 1920f || x + t.Width < 0f) continue;
                var rect = new Rect(x, baseY - t.Height, t.Width, t.Height);
                g.FillRect(rect, body);
                g.Line(new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Y), 2f, t.Accent.WithAlpha(0.35f * windowAlpha));
                DrawWindows(g, rect, t, windowAlpha, time);
                if (t.Sign != null && t.Height > 160f) DrawSign(g, rect, t, windowAlpha, time);
            }
        }
    }

    // A tower's lit windows never change, so they are rolled once here rather than on every frame.
    private static Window[] LitWindows(float width, float height, int seed)
    {
        var rng = new Random(seed);
        int cols = (int)((width - 8f) / Cell);
        int rows = (int)((height - 16f) / (Cell * 1.3f));
        var lit = new List<Window>();
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < cols; col++)
            {
                double roll = rng.NextDouble();
                if (roll <= 0.32) lit.Add(new Window(col, row, roll));
            }
        }
        return lit.ToArray();
    }

    private static void DrawWindows(ICanvas2D g, Rect r, Tower t, float alpha, float time)
    {
        if (alpha <= 0.01f) return;
        foreach (var w in t.Windows)
        {
            bool flicker = w.Roll < 0.015 && ((int)(time * 3f + w.Col) % 4 == 0);
            if (flicker) continue;
            var warm = w.Roll < 0.12 ? Palette.Amber : t.Accent;
            g.FillRect(new Rect(r.X + 6f + w.Col * Cell, r.Y + 12f + w.Row * Cell * 1.3f, 7f, 9f), warm.WithAlpha(0.55f * alpha));
        }
    }

    private static void DrawSign(ICanvas2D g, Rect r, Tower t, float alpha, float time)
    {
        float size = Math.Clamp(r.Width * 0.28f, 18f, 34f);
        var m = g.MeasureText(t.Sign!, size, true);
        var pos = new Vector2(r.X + (r.Width - m.X) / 2f, r.Y + 24f);
        float pulse = 0.75f + 0.25f * MathF.Sin(time * 2.3f + t.X);
        g.Text(t.Sign!, pos + new Vector2(0, 2), size, t.Accent.WithAlpha(0.35f * alpha * pulse), true);
        g.Text(t.Sign!, pos, size, t.Accent.WithAlpha(alpha * pulse), true);
    }
}
