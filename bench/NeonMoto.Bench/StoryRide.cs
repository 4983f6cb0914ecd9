using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Bench;

/// <summary>
/// What the economy benches share: a headless game on an in-memory save, booted with the shipped remote values
/// applied and past the first-open and brake tutorial, and a story level entered on the starting bike and gun
/// with the gun on auto-fire.
/// </summary>
public static class StoryRide
{
    public const float Dt = BenchGame.Dt;

    public static void Boot(string name, int seed)
    {
        BenchGame.Boot(name, seed, autopilot: true);
        // The level's length comes from the remote values: wait until the shipped ones are in.
        BenchGame.WaitForRemoteValues();
        Store.SetInt(StoreKeys.FirstOpen, 1);
        Store.SetInt(StoreKeys.BrakeeTutorial, 1);
    }

    /// <summary>Loads story level <paramref name="level"/> (1-based) and runs its first frame.</summary>
    public static void Enter(int level)
    {
        ModeFlags.Select(ModeFlags.LevelMode);
        Store.SetInt(StoreKeys.Current_Level, level - 1);
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, Math.Max(Store.GetInt(StoreKeys.TotalLevels_Unlocked), level - 1));
        SceneManager.LoadNow(SceneNames.GamePlay);
        GameLoop.Frame(Dt);
        BikeShootingsystem.Instance?.AutoShoot_On_Off(true);
    }

    /// <summary>The middle value of <paramref name="values"/> (the upper one of an even count).</summary>
    public static T Median<T>(IEnumerable<T> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
