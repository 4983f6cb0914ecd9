using NeonMoto.Game.Tests.App;

using static NeonMoto.Game.Riding.Bike.Motorcycle_Controller;

namespace NeonMoto.Game.Tests.Riding.Bike;

/// <summary>Turns a held frame through chosen angles, one frame each, and reads the flip score.</summary>
public sealed class FlipScoringTests : GameTest
{
    public FlipScoringTests() => OpenTestTrack();

    [Theory]
    [InlineData(new float[] { 100, 215, 330 }, 100)]           // nose up through the window: back flip
    [InlineData(new float[] { 250, 215, 20 }, 150)]            // nose down through the window: front flip
    [InlineData(new float[] { 200, 230, 330 }, 0)]             // spun past the window between frames
    [InlineData(new float[] { 215, 330, 10 }, 100)]            // after a back flip no front flip follows
    [InlineData(new float[] { 215, 330, 215, 335 }, 200)]      // two back flips
    [InlineData(new float[] { -145, -30 }, 100)]               // angles beyond one turn are read in [0, 360)
    public void Flips_score_only_through_the_upside_down_window(float[] angles, int expected)
    {
        var frame = Bike.body;
        frame.IsKinematic = true;
        foreach (var a in angles)
        {
            frame.Transform.Rotation = a;
            Frames(1);
        }
        Assert.Equal(expected, score);
    }
}
