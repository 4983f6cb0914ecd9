/*
 * Builds a short track for each patch in the library at two drive speeds, lets the bot ride it and
 * expects the target to be reached within 30 seconds. The failure message carries the place, the
 * time and the crash flag.
 */
using NeonMoto.Game.Content;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Tests.Riding;

/// <summary>The riding bot gets through every patch at the slowest and the fastest bike's drive: none is impassable.</summary>
public sealed class PatchRideTests : GameTest
{
    public PatchRideTests() => Boot();

    public static TheoryData<string, float> EveryPatchAtBothSpeeds()
    {
        var data = new TheoryData<string, float>();
        foreach (var p in TrackLibrary.Patches)
        {
            data.Add(p.Name, 45f);
            data.Add(p.Name, 53f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPatchAtBothSpeeds))]
    public void The_bot_rides_each_patch_from_start_to_end_without_a_crash(string name, float speed)
    {
        var patch = PatchRide.Patch(name);
        // A second patch follows the tested one because the target lies 5 units past the tested
        // patch's end, so the bike needs track there.
        PatchRide.Build([patch, PatchRide.Patch("basic-pipe")], speed);

        var (reached, seconds, x) = PatchRide.RideTo(PatchTemplate.Length + 5f, 30f);

        Assert.True(reached, $"{name} at speed {speed}: stopped at x {x:F1} after {seconds:F1} s, crash {Motorcycle_Controller.crash}");
    }
}
