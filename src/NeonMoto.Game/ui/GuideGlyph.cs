/*
 * Draws a round talking head by hand, as filled and stroked shapes with no picture file, and is
 * used as the speaker at the left of a lesson's dialogue. Sizes and places are fractions of half
 * the shorter side of the element's rectangle, so the head scales with it, while stroke widths
 * stay fixed. The clock alone drives the pulse, so nothing has to start or stop it.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Ui;

/// <summary>The guide who speaks the lessons: a neon visor head in a ring, its eyes pulsing while it talks.</summary>
public sealed class GuideGlyph : UiElement
{
    public Color Accent { get; set; } = Color.FromHex(0x00F0FF);

    /// <summary>
    /// Clicks pass through the picture to the dialogue button it sits in, so a tap on the head also
    /// counts.
    /// </summary>
    public GuideGlyph() => BlocksPointer = false;

    public override void Draw(ICanvas2D canvas)
    {
        var r = ScreenRect;
        var c = r.Center;
        float s = MathF.Min(r.Width, r.Height) / 2f;
        float a = EffectiveAlpha;
        // The absolute sine keeps this between 0.6 and 1 and peaks 7/π, or about 2.2, times a
        // second; the features dim but never vanish.
        float talk = 0.6f + 0.4f * MathF.Abs(MathF.Sin((float)Time.RealTimeSinceStart * 7f));
        // The cast to byte needs an alpha of at most 1, as 240 times more than about 1.06 no
        // longer fits.
        canvas.FillCircle(c, s, Color.FromHex(0x0A0F24, (byte)(240 * a)));
        canvas.StrokeCircle(c, s * 0.98f, 8f, Accent.WithAlpha(0.25f * a));
        canvas.StrokeCircle(c, s * 0.94f, 3f, Accent.WithAlpha(a));
        // The helmet, its visor and the antenna.
        var head = Rect.FromCenter(c + new Vector2(0, s * 0.08f), new Vector2(s * 1.1f, s * 1.0f));
        canvas.FillRoundedRect(head, s * 0.32f, Color.FromHex(0x14203F, (byte)(255 * a)));
        canvas.StrokeRoundedRect(head, s * 0.32f, 3f, Accent.WithAlpha(0.9f * a));
        var visor = Rect.FromCenter(c + new Vector2(0, s * 0.02f), new Vector2(s * 0.86f, s * 0.3f));
        canvas.FillRoundedRect(visor, s * 0.15f, Accent.WithAlpha(0.18f * a));
        canvas.FillCircle(c + new Vector2(-s * 0.2f, s * 0.02f), s * 0.08f, Accent.WithAlpha(talk * a));
        canvas.FillCircle(c + new Vector2(s * 0.2f, s * 0.02f), s * 0.08f, Accent.WithAlpha(talk * a));
        canvas.Line(c + new Vector2(-s * 0.16f, s * 0.3f), c + new Vector2(s * 0.16f, s * 0.3f), 3f, Accent.WithAlpha(0.7f * talk * a));
        canvas.Line(c + new Vector2(0, -s * 0.42f), c + new Vector2(s * 0.12f, -s * 0.68f), 3f, Accent.WithAlpha(a));
        canvas.FillCircle(c + new Vector2(s * 0.12f, -s * 0.68f), s * 0.06f, Accent.WithAlpha(talk * a));
    }
}
