/*
 * Measures coasting, braking and standing still on flat track. Each test brings the bike to a
 * known state with held keys, then follows speed, distance or pitch over time and compares them
 * with a range, so tuning has some room but a clear change in feel fails.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Tests.App;
using static NeonMoto.Game.Riding.Bike.Motorcycle_Controller;

namespace NeonMoto.Game.Tests.Riding.Bike;

/// <summary>How the bike answers a player on the flat: it rolls to a stop when left alone and the brake stops it hard and level.</summary>
public sealed class RidingFeelTests : GameTest
{
    public RidingFeelTests() => OpenTestTrack();

    [Fact]
    public void Hands_off_the_bike_rolls_to_a_stop_within_a_few_seconds()
    {
        Hold(KeyCode.UpArrow);
        Run(2f);
        Release(KeyCode.UpArrow);
        // Speed and place at the moment of release, the start of the roll-out that is measured
        // below.
        float from = Speed, x0 = Frame.X;

        bool stopped = RunUntil(() => Speed < 0.2f, 8f);

        Assert.True(from > 12f, $"under way at {from:F1} m/s");
        Assert.True(stopped, $"still at {Speed:F1} m/s after 8 s");
        Assert.InRange(Frame.X - x0, 10f, 40f);
        Assert.False(crashed);
    }

    [Fact]
    public void A_held_brake_stops_the_bike_from_top_speed_in_about_a_second_and_a_half_without_tipping_it()
    {
        Hold(KeyCode.UpArrow);
        Run(3f);
        Release(KeyCode.UpArrow);
        Hold(KeyCode.DownArrow);
        float from = Speed, steepest = 0f, time = 0f;

        // Advances one frame at a time to catch the steepest pitch on the way; the 4 s limit ends
        // the loop if the brake fails to stop the bike.
        while (Speed > 0.2f && time < 4f)
        {
            Run(1f / 60f);
            time += 1f / 60f;
            // Turns the wrapped angle into its distance from level: 350 becomes 10 and 10 stays
            // 10, so tipping either way counts.
            float pitch = Bike.BodyAngle > 180f ? 360f - Bike.BodyAngle : Bike.BodyAngle;
            steepest = MathF.Max(steepest, pitch);
        }

        Assert.True(from > 14f, $"from {from:F1} m/s");
        Assert.InRange(time, 1.1f, 1.9f);
        Assert.True(steepest < 10f, $"pitched {steepest:F0} degrees");
        Assert.False(crashed);
    }

    [Fact]
    public void At_a_standstill_the_drags_leave_the_bike_where_it_stands()
    {
        float x0 = Frame.X;
        Run(2f);
        Assert.InRange(Frame.X - x0, -0.1f, 0.1f);
    }
}
