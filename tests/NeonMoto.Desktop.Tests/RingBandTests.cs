using System.Numerics;
using NeonMoto.Desktop.Rendering;

namespace NeonMoto.Desktop.Tests;

public sealed class RingBandTests
{
    // half side of the ring's square, clear inside, clear outside (output pixels)
    public static TheoryData<float, float, float> Rings => new()
    {
        { 43f, 37f, 45.5f },   // a HUD button's outline at 720p
        { 64f, 56f, 66.9f },   // the same at 1080p
        { 200f, 120f, 203f },  // a wide ring
        { 20f, 17f, 23.5f },   // a small one, whose clear edge is far outside its square
        { 10f, 2f, 13f },      // a thick one with a small hole
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Every_sector_count_covers_the_ring_inside_its_square_and_nothing_outside_it(float half, float clearInside, float clearOutside)
    {
        for (int m = 1; m <= RingBand.MaxSectors; m++)
        {
            var whole = new Vector2[16 * m];
            if (RingBand.Whole(half, clearInside, clearOutside, m, whole)) CheckCover(whole, half, clearInside, clearOutside, -1, m);
            for (int quarter = 0; quarter < 4; quarter++)
            {
                var corner = new Vector2[4 * (m + 1)];
                if (RingBand.Corner(half, clearInside, clearOutside, m, quarter, corner)) CheckCover(corner, half, clearInside, clearOutside, quarter, m);
            }
        }
    }

    // Points where the texture may show (between the clear radii, inside the square, in the quarter if one)
    // are covered; points outside the square are never; and every quad turns counter-clockwise on screen.
    private static void CheckCover(Vector2[] corners, float half, float clearInside, float clearOutside, int quarter, int m)
    {
        for (int q = 0; q < corners.Length; q += 4)
        {
            float area = 0f;
            for (int i = 0; i < 4; i++)
            {
                Vector2 a = corners[q + i], b = corners[q + (i + 1) % 4];
                area += a.X * b.Y - b.X * a.Y;
            }
            Assert.True(area <= 1e-3f, $"quad {q / 4} of m={m} quarter={quarter} turns clockwise");
        }
        float step = half / 60f;
        for (float y = -half - 3f; y <= half + 3f; y += step)
        {
            for (float x = -half - 3f; x <= half + 3f; x += step)
            {
                var p = new Vector2(x, y);
                bool covered = Covered(corners, p);
                bool inSquare = MathF.Abs(x) < half && MathF.Abs(y) < half;
                if (!inSquare)
                {
                    Assert.False(covered && (MathF.Abs(x) > half + 1e-3f || MathF.Abs(y) > half + 1e-3f), $"({x}, {y}) outside the square is covered (m={m} quarter={quarter})");
                    continue;
                }
                bool inQuarter = quarter < 0 || quarter switch
                {
                    0 => x > 0 && y > 0,
                    1 => x < 0 && y > 0,
                    2 => x < 0 && y < 0,
                    _ => x > 0 && y < 0,
                };
                float d = p.Length();
                if (inQuarter && d > clearInside + 1e-3f && d < clearOutside - 1e-3f)
                    Assert.True(covered, $"({x}, {y}) at {d:F2} is not covered (m={m} quarter={quarter}, {clearInside}..{clearOutside} in {half})");
            }
        }
    }

    private static bool Covered(Vector2[] corners, Vector2 p)
    {
        for (int q = 0; q < corners.Length; q += 4)
        {
            bool inside = true;
            for (int i = 0; i < 4 && inside; i++)
            {
                Vector2 a = corners[q + i], b = corners[q + (i + 1) % 4];
                if ((a - b).LengthSquared() < 1e-8f) continue;
                // Counter-clockwise on screen (y down): inside is where the cross product is not positive.
                inside = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) <= 1e-3f;
            }
            if (inside) return true;
        }
        return false;
    }

    [Fact]
    public void A_thin_wide_ring_takes_a_band_and_a_small_or_filled_one_keeps_its_square()
    {
        Assert.True(RingBand.Choose(64f, 56f, 66.9f, whole: true) > 0);
        Assert.True(RingBand.Choose(64f, 56f, 66.9f, whole: false) > 0);
        // Too small for the band's triangles to pay for the pixels they save.
        Assert.Equal(0, RingBand.Choose(6f, 3f, 9f, whole: true));
        // A hole the filtered texture fills in.
        Assert.Equal(0, RingBand.Choose(64f, -1f, 66.9f, whole: true));
    }
}
