/*
 * An immutable RGBA colour of four bytes; its helpers return new values and cut fractions off
 * instead of rounding.
 */
namespace NeonMoto.Engine;

public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>
    /// 0xFF8000 gives R 255, G 128, B 0.
    /// </summary>
    public static Color FromHex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Color WithAlpha(byte alpha) => this with { A = alpha };
    /// <summary>
    /// 0.5f gives 127; a literal 1 without the f binds to the byte overload and is almost
    /// transparent.
    /// </summary>
    public Color WithAlpha(float alpha01) => this with { A = (byte)Math.Clamp(alpha01 * 255f, 0f, 255f) };

    public Color Scale(float factor) => new(
        (byte)Math.Clamp(R * factor, 0f, 255f), (byte)Math.Clamp(G * factor, 0f, 255f), (byte)Math.Clamp(B * factor, 0f, 255f), A);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps each channel between its two ends, so the byte casts cannot overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);
}
