using System.Numerics;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The band of quads that covers a ring's texture where it is not clear: between a polygon inside the ring's
/// hole and one round its outside, cut to the ring's square. Points are relative to the ring's centre, y down.
/// Each quarter (0: x and y positive, then on round by quarter turns) is split into <c>m</c> sectors by
/// edges whose normals are at multiples of 90°/m, so the outer polygon meets each side of the square on a
/// straight edge and a quarter is a whole number of quads (a rounded rectangle's corner is one quarter).
/// </summary>
internal static class RingBand
{
    /// <summary>What a triangle costs against a shaded pixel when choosing between a band and one quad.</summary>
    public const float TriangleCost = 256f;

    /// <summary>The most sectors a quarter is split into.</summary>
    public const int MaxSectors = 6;

    /// <summary>
    /// The corners of one quarter's outer polygon (<paramref name="outer"/>) and inner one (<paramref name="inner"/>),
    /// <paramref name="m"/> each, for a square of half side <paramref name="half"/>, nothing to shade inside
    /// <paramref name="clearInside"/> nor outside <paramref name="clearOutside"/>. False when the polygons do
    /// not fit (the outer one would leave the square, or the hole is too small).
    /// </summary>
    public static bool Quarter(float half, float clearInside, float clearOutside, int m, Span<Vector2> outer, Span<Vector2> inner)
    {
        if (m < 1 || clearInside <= 0f || clearOutside <= clearInside) return false;
        float step = MathF.PI / 2f / m;
        float side = MathF.Min(half, clearOutside);
        for (int k = 0; k < m; k++)
        {
            // Edge k's normal is at k steps; the square's sides stand in for the edges on the axes.
            float a0 = k * step, a1 = (k + 1) * step;
            float d0 = k == 0 ? side : clearOutside, d1 = k + 1 == m ? side : clearOutside;
            float det = MathF.Sin(a1 - a0);
            var v = new Vector2((d0 * MathF.Sin(a1) - d1 * MathF.Sin(a0)) / det, (d1 * MathF.Cos(a0) - d0 * MathF.Cos(a1)) / det);
            if (v.X > half + 1e-3f || v.Y > half + 1e-3f || v.X < -1e-3f || v.Y < -1e-3f) return false;
            outer[k] = v;
            float mid = (k + 0.5f) * step;
            inner[k] = new Vector2(MathF.Cos(mid), MathF.Sin(mid)) * clearInside;
        }
        return true;
    }

    /// <summary>Where the inner polygon's edge crosses an axis (half a sector from its nearest corners).</summary>
    public static float InnerOnAxis(float clearInside, int m) => clearInside * MathF.Cos(MathF.PI / 4f / m);

    /// <summary>
    /// The quads of a whole ring, <c>4 m</c> of them, four corners each (counter-clockwise on screen) into
    /// <paramref name="corners"/>; false (nothing written) when the band does not fit.
    /// </summary>
    public static bool Whole(float half, float clearInside, float clearOutside, int m, Span<Vector2> corners)
    {
        Span<Vector2> o = stackalloc Vector2[MaxSectors], i = stackalloc Vector2[MaxSectors];
        if (m > MaxSectors || !Quarter(half, clearInside, clearOutside, m, o, i)) return false;
        // Round the ring, each quad from one pair of corners to the next, across the axes too.
        var lastOuter = Turn(o[m - 1], 3);
        var lastInner = Turn(i[m - 1], 3);
        int n = 0;
        for (int q = 0; q < 4; q++)
        {
            for (int k = 0; k < m; k++)
            {
                Step(corners, ref n, ref lastOuter, ref lastInner, Turn(o[k], q), Turn(i[k], q));
            }
        }
        return true;
    }

    /// <summary>
    /// The quads of one quarter of a ring (a rounded corner), <c>m + 1</c> of them from the axis before it to
    /// the axis after it, four corners each (counter-clockwise on screen); false when the band does not fit.
    /// </summary>
    public static bool Corner(float half, float clearInside, float clearOutside, int m, int quarter, Span<Vector2> corners)
    {
        Span<Vector2> o = stackalloc Vector2[MaxSectors], i = stackalloc Vector2[MaxSectors];
        if (m > MaxSectors || !Quarter(half, clearInside, clearOutside, m, o, i)) return false;
        float side = o[0].X, onAxis = InnerOnAxis(clearInside, m);
        var lastOuter = Turn(new Vector2(side, 0f), quarter);
        var lastInner = Turn(new Vector2(onAxis, 0f), quarter);
        int n = 0;
        for (int k = 0; k <= m; k++)
        {
            var po = Turn(k < m ? o[k] : new Vector2(0f, side), quarter);
            var pi = Turn(k < m ? i[k] : new Vector2(0f, onAxis), quarter);
            Step(corners, ref n, ref lastOuter, ref lastInner, po, pi);
        }
        return true;
    }

    /// <summary>One quad of the band, from the last pair of corners to the next (which becomes the last).</summary>
    private static void Step(Span<Vector2> corners, ref int n, ref Vector2 lastOuter, ref Vector2 lastInner, Vector2 outer, Vector2 inner)
    {
        corners[n++] = lastOuter;
        corners[n++] = lastInner;
        corners[n++] = inner;
        corners[n++] = outer;
        lastOuter = outer;
        lastInner = inner;
    }

    /// <summary>The corner <paramref name="p"/> of quarter 0 turned to quarter <paramref name="quarter"/>.</summary>
    public static Vector2 Turn(Vector2 p, int quarter) => (quarter & 3) switch
    {
        0 => p,
        1 => new Vector2(-p.Y, p.X),
        2 => new Vector2(-p.X, -p.Y),
        _ => new Vector2(p.Y, -p.X),
    };

    /// <summary>
    /// The sectors per quarter that shade least (0: the plain square is cheaper). <paramref name="whole"/>: a
    /// whole ring, whose quarters share the quads across the axes; otherwise one quarter on its own.
    /// </summary>
    public static int Choose(float half, float clearInside, float clearOutside, bool whole)
    {
        Span<Vector2> outer = stackalloc Vector2[MaxSectors], inner = stackalloc Vector2[MaxSectors];
        float best = (whole ? 4f : 1f) * half * half + 2f * TriangleCost;
        int choice = 0;
        for (int m = 1; m <= MaxSectors; m++)
        {
            if (!Quarter(half, clearInside, clearOutside, m, outer, inner)) continue;
            float area = QuarterArea(half, clearInside, m, outer[..m], inner[..m]);
            int quads = whole ? 4 * m : m + 1;
            float cost = (whole ? 4f : 1f) * area + 2f * quads * TriangleCost;
            if (cost < best)
            {
                best = cost;
                choice = m;
            }
        }
        return choice;
    }

    // The band's area in one quarter: the outer polygon's corner fan less the inner one's.
    private static float QuarterArea(float half, float clearInside, int m, ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner)
    {
        float side = outer[0].X;
        float onAxis = InnerOnAxis(clearInside, m);
        float area = Fan(new Vector2(side, 0f), outer, new Vector2(0f, side)) - Fan(new Vector2(onAxis, 0f), inner, new Vector2(0f, onAxis));
        return MathF.Max(0f, area);
    }

    // The area of the polygon from the centre through first, the corners and last.
    private static float Fan(Vector2 first, ReadOnlySpan<Vector2> corners, Vector2 last)
    {
        float twice = 0f;
        var prev = first;
        foreach (var c in corners)
        {
            twice += prev.X * c.Y - prev.Y * c.X;
            prev = c;
        }
        twice += prev.X * last.Y - prev.Y * last.X;
        return MathF.Abs(twice) / 2f;
    }
}
