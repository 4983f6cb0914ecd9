using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.App;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Bench;

/// <summary>
/// The riding bot with the gun on automatic through story levels 1 to 10, the rider made unkillable so every
/// level is ridden to its finish: how many of the enemies on the track the gun destroys, and the cores the kills pay.
/// </summary>
public static class CombatBench
{
    private const float Dt = 1f / 60f;

    public static IEnumerable<Figure> Run()
    {
        int met = 0, destroyed = 0, cores = 0, finished = 0;
        for (int level = 0; level < 10; level++)
        {
            var (m, d, c, f) = Level(level);
            met += m;
            destroyed += d;
            cores += c;
            if (f) finished++;
            Console.Error.WriteLine($"combat: level {level + 1}: {d} of {m} enemies destroyed, {c} kill cores, finished {f}");
        }
        yield return new Figure("combat.levels_finished", finished, "of 10");
        yield return new Figure("combat.enemies", met, "enemies");
        yield return new Figure("combat.destroyed", destroyed, "enemies");
        yield return new Figure("combat.destroyed_share", met == 0 ? 0 : 100.0 * destroyed / met, "%");
        yield return new Figure("combat.kill_cores", cores, "cores");
    }

    private static (int Met, int Destroyed, int Cores, bool Finished) Level(int level)
    {
        BenchGame.Boot("combat", 11 + level, autopilot: true);
        ModeFlags.Select(ModeFlags.LevelMode);
        Store.SetInt(StoreKeys.Current_Level, level);
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, level);
        foreach (var key in new[] { StoreKeys.BrakeeTutorial, StoreKeys.ShootTutorial, StoreKeys.CoresTutorial }) Store.SetInt(key, 1);
        // The gun's rounds per level come with the remote values: a player meets the level after they arrived.
        BenchGame.WaitForRemoteValues();
        SceneManager.LoadNow(SceneNames.GamePlay);
        int frames = 0;
        while (LevelGenerator.Shared.GeneratedLevelPatches.Count == 0 && frames++ < 60 * 15) GameLoop.Frame(Dt);
        FlowCalls.Scene.PlayerHealth = static () => float.PositiveInfinity;
        FlowCalls.Scene.DecreaseHealth = static _ => { };
        var killable = World.FindObjectsOfType<DamageManager>();
        var turretCores = World.FindObjectsOfType<ExplosionEffectsScript>().Where(static e => e.GameObject.Parent?.GetComponent<WeaponController>() != null).ToList();
        int met = killable.Count + turretCores.Count;
        while (!BodyTrigger.finish && frames++ < 60 * 300)
        {
            GameLoop.Frame(Dt);
            if (Motorcycle_Controller.crash) break;
        }
        int destroyed = CombatTally.Kills + CombatTally.PartsShotOut;
        var result = (met, destroyed, CombatTally.KillCores, BodyTrigger.finish);
        GameApp.Shutdown();
        return result;
    }
}
