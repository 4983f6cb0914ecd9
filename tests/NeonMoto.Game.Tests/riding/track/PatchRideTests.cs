using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Track;

/// <summary>The riding bot gets through every patch at the slowest and the fastest bike's drive: none is impassable.</summary>
public sealed class PatchRideTests : GameTest
{
    public PatchRideTests() => Boot();

    public static TheoryData<string, float> EveryPatchAtBothSpeeds()
    {
        var data = new TheoryData<string, float>();
        // The first level's own patches are ridden with its lessons (a drone there waits to be shot down);
        // the lessons' own tests ride them.
        foreach (var p in TrackLibrary.Patches.Where(static p => p.Set != PatchSet.Tutorial))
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
        PatchRide.Build([patch, PatchRide.Patch("basic-pipe")], speed);

        var (reached, seconds, x) = PatchRide.RideTo(PatchTemplate.Length + 5f, 30f);

        Assert.True(reached, $"{name} at speed {speed}: stopped at x {x:F1} after {seconds:F1} s, crash {Motorcycle_Controller.crash}, rider touched {PatchRide.LastTouch}");
    }

    [Theory]
    [InlineData(45f)]
    [InlineData(53f)]
    public void The_bot_rides_every_patch_laid_end_to_end_to_the_finish(float speed)
    {
        // Patches with a finish line last: the first finish line ends the ride.
        var all = TrackLibrary.Patches.Where(static p => p.Set != PatchSet.Tutorial).OrderBy(HasFinish).ToList();
        int finishes = all.Count(HasFinish);
        PatchRide.Build(all, speed);

        var (reached, seconds, x) = PatchRide.RideTo(float.MaxValue, all.Count * 15f);

        Assert.True(reached && BodyTrigger.finish, $"speed {speed}: stopped at x {x:F1} (patch {(int)(x / PatchTemplate.Length)}) after {seconds:F1} s, rider touched {PatchRide.LastTouch}");
        Assert.True(x > (all.Count - finishes) * PatchTemplate.Length, $"finished at x {x:F1}");
    }

    private static bool HasFinish(TrackPatch p) => p.Set is PatchSet.Finish or PatchSet.RaceFinish || p.Props.Any(static q => q.Type == "Finish");
}
