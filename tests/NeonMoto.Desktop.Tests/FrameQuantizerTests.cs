/*
 * Feeds 2000 jittered frame times to one FrameQuantizer and checks each result as it comes, with
 * the seed fixed so that a failure repeats.
 */
using NeonMoto.Desktop.Window;

namespace NeonMoto.Desktop.Tests;

public class FrameQuantizerTests
{
    [Theory]
    [InlineData(1 / 60.0, 0.0003)]
    [InlineData(1 / 144.0, 0.0002)]
    [InlineData(1 / 30.0, 0.002)]
    public void Frame_times_fall_on_the_grid_and_add_up_to_the_time_that_passed(double period, double jitter)
    {
        var q = new FrameQuantizer();
        var random = new Random(5);
        double real = 0, given = 0;
        var seen = new HashSet<float>();
        for (int i = 0; i < 2000; i++)
        {
            // For 1/60 s and 0.0003 this gives about 16.37 to 16.97 ms.
            float dt = (float)(period + (random.NextDouble() * 2 - 1) * jitter);
            real += dt;
            float q1 = q.Next(dt);
            given += q1;
            seen.Add(q1);
            Assert.Equal(0, Math.Abs(q1 * FrameQuantizer.TicksPerSecond - Math.Round(q1 * FrameQuantizer.TicksPerSecond)), 3);
            // Checked on each frame, so rounding errors may not pile up beyond about 2.08 ms
            // either way.
            Assert.InRange(real - given, -1 / 480.0, 1 / 480.0);
        }
        Assert.True(seen.Count <= 3, $"{seen.Count} different frame times");
    }
}
