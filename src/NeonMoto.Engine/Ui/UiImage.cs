namespace NeonMoto.Engine.Ui;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>
/// A coloured shape with a fill amount (bars, timers, radial cooldowns). A custom painter draws richer
/// pictures (icons, badges) into the element's rectangle.
/// </summary>
public sealed class UiImage : UiElement
{
    public Color Color { get; set; } = Color.White;
    public Color Background { get; set; } = Color.Transparent;
    public float FillAmount { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public float CornerRadius { get; set; }
    /// <summary>Draws the picture; receives the canvas, the rectangle and the effective alpha.</summary>
    public Action<ICanvas2D, Rect, float>? Painter { get; set; }

    public override void Draw(ICanvas2D canvas)
    {
        var r = ScreenRect;
        float fill = Math.Clamp(FillAmount, 0f, 1f);
        if (Background.A > 0) canvas.FillRoundedRect(r, CornerRadius, Fade(Background));
        if (Painter != null)
        {
            float alpha = EffectiveAlpha;
            if (UiLook.InterfaceScale == 1f) Painter(canvas, r, alpha);
            else ScaledCanvas.Paint(canvas, r, LayoutScale, Painter, alpha);
            return;
        }
        if (fill <= 0f || Color.A == 0) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                canvas.FillRoundedRect(r with { Width = r.Width * fill }, CornerRadius, Fade(Color));
                break;
            case FillMethod.Vertical:
                canvas.FillRoundedRect(r with { Y = r.Bottom - r.Height * fill, Height = r.Height * fill }, CornerRadius, Fade(Color));
                break;
            default:
                float radius = Math.Min(r.Width, r.Height) / 2f;
                canvas.FillRing(r.Center, 0f, radius, -90f, -90f + 360f * fill, Fade(Color));
                break;
        }
    }
}
