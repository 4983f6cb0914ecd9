using NeonMoto.Desktop.Rendering;

namespace NeonMoto.Desktop.Tests;

public sealed class CornerSegmentsTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    [InlineData(8f)]
    [InlineData(20f)]
    [InlineData(40f)]
    [InlineData(90f)]
    [InlineData(300f)]
    public void A_corner_strays_at_most_a_quarter_pixel_from_its_arc_within_raylibs_own_range(float radius)
    {
        int segments = RaylibCanvas.Segments(radius);
        Assert.InRange(segments, 4, 24); // below 4 raylib picks its own count
        // The chord of each segment falls short of the arc by r(1 - cos(half its angle)).
        float sag = radius * (1f - MathF.Cos(MathF.PI / 4f / segments));
        if (segments < 24) Assert.True(sag <= 0.25f, $"{segments} segments leave {sag:F3} px at radius {radius}");
    }
}
