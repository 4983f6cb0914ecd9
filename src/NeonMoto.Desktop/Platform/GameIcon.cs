using System.Numerics;

namespace NeonMoto.Desktop.Platform;

/// <summary>
/// The game's icon, drawn by the game at any size: a neon bike with its rider on a night tile, in the
/// colours of the city (cyan wheels, a magenta frame, a pale rider), each line with its glow. Shapes are
/// measured as distances, so every size is drawn afresh rather than scaled from another, and a 4x4 grid of
/// samples per pixel smooths the edges.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes desktops look for (the hicolor theme's and Windows' icon sizes).</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private const int Samples = 4;
    private static readonly Vector3 SkyTop = Rgb(0x14052B), SkyBottom = Rgb(0x050B1F);
    private static readonly Vector3 Cyan = Rgb(0x00F0FF), Magenta = Rgb(0xFF2BD6), Pale = Rgb(0xE8F4FF), Acid = Rgb(0x7CFF4F);

    private enum Kind { Ring, Segment, Disc }

    private readonly record struct Stroke(Kind Kind, Vector2 A, Vector2 B, float Radius, float HalfWidth, Vector3 Colour);

    // Coordinates on a unit tile, y down.
    private static readonly Vector2 RearAxle = new(0.30f, 0.66f), FrontAxle = new(0.74f, 0.66f);
    private static readonly Vector2 Seat = new(0.44f, 0.48f), Head = new(0.64f, 0.44f), Crank = new(0.51f, 0.62f), Bars = new(0.60f, 0.33f);
    private static readonly Vector2 Hip = new(0.44f, 0.41f), Shoulder = new(0.53f, 0.26f), HeadCentre = new(0.57f, 0.17f), Knee = new(0.57f, 0.49f);

    private static readonly Stroke[] Strokes =
    [
        new(Kind.Segment, new(0.10f, 0.84f), new(0.90f, 0.84f), 0, 0.012f, Acid),
        new(Kind.Ring, RearAxle, default, 0.135f, 0.042f, Cyan),
        new(Kind.Ring, FrontAxle, default, 0.135f, 0.042f, Cyan),
        new(Kind.Segment, RearAxle, Crank, 0, 0.026f, Magenta),
        new(Kind.Segment, Head, FrontAxle, 0, 0.026f, Magenta),
        new(Kind.Segment, new(0.34f, 0.46f), Seat, 0, 0.030f, Magenta),
        new(Kind.Segment, Seat, Head, 0, 0.055f, Magenta),
        new(Kind.Disc, Crank, default, 0.065f, 0, Magenta),
        new(Kind.Segment, Head, Bars, 0, 0.020f, Magenta),
        new(Kind.Segment, Hip, Shoulder, 0, 0.036f, Pale),
        new(Kind.Segment, Shoulder, Bars, 0, 0.020f, Pale),
        new(Kind.Segment, Hip, Knee, 0, 0.028f, Pale),
        new(Kind.Segment, Knee, Crank, 0, 0.022f, Pale),
        new(Kind.Disc, HeadCentre, default, 0.058f, 0, Pale),
    ];

    /// <summary>The icon as straight (not premultiplied) RGBA rows, top row first.</summary>
    public static byte[] Render(int size)
    {
        if (size < 8 || size > 4096) throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is 8 to 4096 pixels wide");
        var rgba = new byte[size * size * 4];
        // Lines never get thinner than about a pixel, so the small sizes keep their shape.
        float minHalf = 0.55f / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        sum += Sample(new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size), minHalf);
                var c = sum / (Samples * Samples);
                int o = (y * size + x) * 4;
                float a = c.W;
                rgba[o] = ToByte(a > 0 ? c.X / a : 0);
                rgba[o + 1] = ToByte(a > 0 ? c.Y / a : 0);
                rgba[o + 2] = ToByte(a > 0 ? c.Z / a : 0);
                rgba[o + 3] = ToByte(a);
            }
        }
        return rgba;
    }

    /// <summary>Gives the open window the game's icon (title bar, task bar, window switcher).</summary>
    public static unsafe void SetWindowIcon(int size = 48)
    {
        var rgba = Render(size);
        var image = Raylib_cs.Raylib.GenImageColor(size, size, Raylib_cs.Color.Blank);
        if (image.Data == null) return;
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, (nint)image.Data, rgba.Length);
        Raylib_cs.Raylib.SetWindowIcon(image);
        Raylib_cs.Raylib.UnloadImage(image);
    }

    /// <summary>One sample, premultiplied: the tile, then each stroke's glow and core over it.</summary>
    private static Vector4 Sample(Vector2 p, float minHalf)
    {
        const float Margin = 0.03f, Corner = 0.19f;
        if (RoundedSquareDistance(p, Margin, Corner) > 0) return Vector4.Zero;
        var colour = Vector3.Lerp(SkyTop, SkyBottom, p.Y);
        foreach (var s in Strokes)
        {
            float d = Distance(s, p);
            float half = MathF.Max(s.HalfWidth, minHalf);
            if (s.Kind == Kind.Disc) { half = s.Radius; d = Vector2.Distance(p, s.A); }
            if (d <= half) colour = Vector3.Lerp(s.Colour, Vector3.One, 0.2f);
            else colour = Vector3.Max(colour, colour * 0.6f + s.Colour * (0.5f * MathF.Exp(-(d - half) / 0.03f)));
        }
        colour = Vector3.Min(colour, Vector3.One);
        return new Vector4(colour, 1f);
    }

    private static float Distance(in Stroke s, Vector2 p) => s.Kind switch
    {
        Kind.Ring => MathF.Abs(Vector2.Distance(p, s.A) - s.Radius),
        Kind.Segment => SegmentDistance(p, s.A, s.B),
        _ => Vector2.Distance(p, s.A),
    };

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float RoundedSquareDistance(Vector2 p, float margin, float corner)
    {
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - margin - corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    private static Vector3 Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
