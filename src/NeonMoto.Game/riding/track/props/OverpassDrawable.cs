using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A tower block standing in front of the track: a dark facade with lit windows and a neon sign. Its material
/// decides how solid it looks; in the transparent mode it fades so the rider behind it shows.
/// </summary>
public sealed class OverpassDrawable : PropDrawable
{
    public SurfaceMaterial Surface { get; set; } = new("facade");
    /// <summary>The facade's lower-left corner and size, in the object's coordinates.</summary>
    public Vector2 Corner { get; set; }
    public Vector2 Size { get; set; } = new(10f, 9f);
    public string Sign { get; set; } = "NEON";

    public override void Draw(ICanvas2D g)
    {
        var low = Transform.Position2D + Corner;
        if (!InView(low.X, low.X + Size.X)) return;
        float k = Surface.Opacity;
        Box(g, low, Size, Color.FromHex(0x0B0C22).WithAlpha(0.97f * k));
        for (float y = 1.2f; y < Size.Y - 1.8f; y += 1.1f)
            for (float x = 0.6f; x < Size.X - 0.6f; x += 1.0f)
            {
                // A fixed pattern of lit windows: some rooms are dark.
                bool lit = ((int)(x * 7f + y * 13f)) % 3 != 0;
                if (lit) Box(g, low + new Vector2(x, y), new Vector2(0.5f, 0.6f), Accent.WithAlpha((lit ? 0.45f : 0.1f) * k));
            }
        var top = low + new Vector2(0f, Size.Y);
        Glow(g, top, top + new Vector2(Size.X, 0f), 0.08f, Accent.WithAlpha(k));
        Glow(g, low, top, 0.06f, Accent.WithAlpha(0.7f * k));
        Glow(g, low + new Vector2(Size.X, 0f), top + new Vector2(Size.X, 0f), 0.06f, Accent.WithAlpha(0.7f * k));
        float size = 1.1f;
        var measure = g.MeasureText(Sign, size);
        var at = top + new Vector2(Size.X / 2f - measure.X / 2f, -0.4f);
        g.Text(Sign, at, size, Accent.WithAlpha(k), bold: true);
    }
}
