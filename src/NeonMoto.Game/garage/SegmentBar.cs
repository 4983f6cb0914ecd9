using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>
/// A stat bar of the garage: ten neon segments lit up to <see cref="FillAmount"/> (0 to 1). A tuning bar also
/// shows its stored value: segments above it are the pending, not yet paid, steps and glow white.
/// </summary>
public sealed class SegmentBar : UiElement
{
    public const int Segments = 10;
    private const float Gap = 6f;

    public float FillAmount { get; set; }
    /// <summary>The paid-for value; null on bars that only show a stat.</summary>
    public float? Committed { get; set; }
    public Color Accent { get; set; } = Palette.Cyan;

    public override void Draw(ICanvas2D canvas)
    {
        var r = ScreenRect;
        float w = (r.Width - Gap * (Segments - 1)) / Segments;
        float lit = Math.Clamp(FillAmount, 0f, 1f) * Segments;
        float paid = Committed is { } c ? Math.Clamp(c, 0f, 1f) * Segments : Segments;
        for (int i = 0; i < Segments; i++)
        {
            var seg = new Rect(r.X + i * (w + Gap), r.Y, w, r.Height);
            // A stat between two tenths lights its last segment in part.
            float part = Math.Clamp(lit - i, 0f, 1f);
            canvas.FillRoundedRect(seg, 4f, Fade(Color.FromHex(0x1A2340)));
            if (part <= 0f) continue;
            var color = i + 0.5f < paid ? Accent : Palette.Text;
            var on = seg with { Width = seg.Width * part };
            canvas.FillRoundedRect(on.Inflate(3f), 6f, Fade(color.WithAlpha(0.22f)));
            canvas.FillRoundedRect(on, 4f, Fade(color));
        }
    }
}
