/*
 * Draws a rounded card over its ScreenRect, leaving out the fill or the border when its alpha is
 * 0.
 */
namespace NeonMoto.Engine.Ui;

/// <summary>A card: a filled rounded rectangle with an optional border.</summary>
public sealed class Panel : UiElement
{
    public Color Fill { get; set; } = Color.FromHex(0x0A0F24, 217);
    public Color Border { get; set; } = Color.Transparent;
    public float BorderWidth { get; set; } = 2f;
    public float CornerRadius { get; set; } = 16f;

    public override void Draw(ICanvas2D canvas)
    {
        var r = ScreenRect;
        if (Fill.A > 0) canvas.FillRoundedRect(r, CornerRadius, Fade(Fill));
        if (Border.A > 0 && BorderWidth > 0)
        {
            // A halo drawn before the border so the border lies on top: width 2 and alpha 200 give
            // a stroke 6 wide at alpha 50.
            canvas.StrokeRoundedRect(r.Inflate(BorderWidth), CornerRadius + BorderWidth, BorderWidth * 3f, Fade(Border.WithAlpha((byte)(Border.A / 4))));
            canvas.StrokeRoundedRect(r, CornerRadius, BorderWidth, Fade(Border));
        }
    }
}
