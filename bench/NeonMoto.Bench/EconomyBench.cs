using NeonMoto.Engine;
using NeonMoto.Game.App;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Bench;

/// <summary>
/// What a story level pays: the riding bot rides story levels 2, 6, 11, 31, 51 and 101 on the starting bike and gun
/// with the shipped remote values, and the figures are the Neon Cores collected by the finish and the
/// seconds of riding it took (several seeds each, the median). The garage's prices are set against them
/// (see GaragePrices). Level 1 is the tutorial, ridden as a new player's first run rather than set up here: a
/// fresh save with --autopilot clears it with 12 cores.
/// </summary>
public static class EconomyBench
{
    private const float Dt = StoryRide.Dt;
    private static readonly int[] Levels = [2, 6, 11, 31, 51, 101];
    private static readonly int[] Seeds = [11, 12, 13];

    public static IEnumerable<Figure> Run()
    {
        foreach (int level in Levels)
        {
            var rides = Seeds.Select(seed => Ride(level, seed)).ToList();
            yield return new Figure($"economy.level_{level}.cores", StoryRide.Median(rides.Select(static r => r.Cores)), "cores");
            yield return new Figure($"economy.level_{level}.ride", StoryRide.Median(rides.Select(static r => r.Seconds)), "s");
            yield return new Figure($"economy.level_{level}.finished", rides.Count(static r => r.Finished), "of " + rides.Count);
        }
    }

    private readonly record struct Result(int Cores, double Seconds, bool Finished);

    private static Result Ride(int level, int seed)
    {
        StoryRide.Boot("economy", seed);
        StoryRide.Enter(level);
        // Hits cost nothing, so a ride measures the whole level; a fall ends it.
        FlowCalls.Scene.PlayerHealth = static () => float.PositiveInfinity;
        FlowCalls.Scene.DecreaseHealth = static _ => { };
        int frames = 1;
        while (!BodyTrigger.finish && !Motorcycle_Controller.crash && frames < 60 * 400)
        {
            GameLoop.Frame(Dt);
            frames++;
        }
        var result = new Result(GameManager.Instance?.NeonCore_counter ?? 0, frames * Dt, BodyTrigger.finish);
        GameApp.Shutdown();
        return result;
    }
}
