using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// A ground polyline: a dark slab under it and the line itself as a glowing stroke in its accent. Points are
/// in the object's coordinates (a track patch moves them with its root; rotation is not applied).
/// </summary>
public sealed class TrackDrawable : Drawable
{
    private readonly Vector2[] _quad = new Vector2[4];

    public Vector2[] Points { get; set; } = [];
    public Color Accent { get; set; } = Palette.Cyan;
    /// <summary>How deep the slab reaches under the line, m.</summary>
    public float Depth { get; set; } = 40f;

    public override void Draw(ICanvas2D g)
    {
        float halfWidth = 1920f / 2f / ViewCamera.PixelsPerUnit + 2f;
        float left = ViewCamera.Center.X - halfWidth, right = ViewCamera.Center.X + halfWidth;
        var slab = Color.FromHex(0x080B1C);
        var glow = Accent.WithAlpha(0.22f);
        var origin = Transform.Position2D;
        for (int i = 0; i + 1 < Points.Length; i++)
        {
            var a = Points[i] + origin;
            var b = Points[i + 1] + origin;
            if (Math.Max(a.X, b.X) < left || Math.Min(a.X, b.X) > right) continue;
            if (MathF.Abs(b.X - a.X) > 0.05f)
            {
                float bottom = Math.Min(a.Y, b.Y) - Depth;
                _quad[0] = a; _quad[1] = b; _quad[2] = new Vector2(b.X, bottom); _quad[3] = new Vector2(a.X, bottom);
                g.FillConvex(_quad, slab);
            }
            DrawStreet(g, a, b);
            g.Line(a, b, 0.28f, glow);
            g.Line(a, b, 0.07f, Accent);
        }
    }

    /// <summary>Rows of the street's neon grid under the line, closer together and fainter with depth, m.</summary>
    private static readonly float[] Rows = [0.55f, 1.3f, 2.4f, 4f, 6.4f];

    /// <summary>
    /// The street in front of the line: the city's glow on a wet road, grid rows that follow the ground and
    /// ribs every two metres fanning out from the view's centre, so the lower screen reads as road, not void.
    /// </summary>
    private void DrawStreet(ICanvas2D g, Vector2 a, Vector2 b)
    {
        if (b.X - a.X < 0.05f) return;
        float deepest = Rows[^1];
        _quad[0] = a; _quad[1] = b; _quad[2] = b - new Vector2(0f, 1.6f); _quad[3] = a - new Vector2(0f, 1.6f);
        g.FillConvex(_quad, Palette.Magenta.WithAlpha(0.07f));
        for (int i = 0; i < Rows.Length; i++)
        {
            var down = new Vector2(0f, Rows[i]);
            g.Line(a - down, b - down, 0.04f, Accent.WithAlpha(0.2f * (1f - i / (float)Rows.Length)));
        }
        float cx = ViewCamera.Center.X;
        for (float x = MathF.Ceiling(a.X / 2f) * 2f; x < b.X; x += 2f)
        {
            float y = a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            var top = new Vector2(x, y - 0.12f);
            var foot = new Vector2(x + (x - cx) * 0.35f, y - deepest);
            g.Line(top, foot, 0.035f, Accent.WithAlpha(0.14f));
        }
    }
}
