using System.Diagnostics;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Bench;

/// <summary>
/// Riding the story tracks headless with the riding bot: how much faster than real time a whole story
/// level runs on one thread, what a riding frame allocates outside Aether's own step, and how often the
/// collector runs over a ten-minute ride.
/// </summary>
public static class TrackBench
{
    private const float Dt = 1f / 60f;
    private const string RideScene = "BenchRide";
    private const string SpeedFigure = "tracks.story_level.speed";

    public static IEnumerable<Figure> Run()
    {
        // The first levels pay for the JIT of every scene, prop and rule (the runtime keeps optimising hot
        // code for a while); a level takes half a second, so the figure is the median of the five after them.
        for (int i = 0; i < 3; i++) foreach (var _ in StoryLevel()) { }
        var runs = Enumerable.Range(0, 5).Select(static _ => StoryLevel().ToList()).ToList();
        var median = runs.OrderBy(static r => r.Find(static f => f.Name == SpeedFigure).Value).ElementAt(runs.Count / 2);
        foreach (var f in median) yield return f;
        foreach (var f in LongRide()) yield return f;
    }

    private static void BootHeadless() => BenchGame.Boot("track", 7, autopilot: true);

    /// <summary>A level of the 51-100 bracket (nine patches, about 1 km) from scene load to the finish line.</summary>
    private static IEnumerable<Figure> StoryLevel()
    {
        BootHeadless();
        Store.SetInt("LevelMode", 1);
        Store.SetInt("Current_Level", 60);
        LevelGenerator.Shared.totalPatchesToGenerate = 9;
        SceneManager.LoadNow(SceneNames.GamePlay);
        // The remote counts have not arrived in a bench; the bracket's count is set once the manager asks.
        var remote = remoteConfigScript.Instance;
        if (remote != null) remote.EasyPatchesamount[5] = 9;
        // The scene's health system fills its calls on the first frame; the bot then rides with the gun on
        // automatic and shots cost it nothing, so the figure measures a whole level, enemies and all.
        GameLoop.Frame(Dt);
        BikeShootingsystem.Instance?.AutoShoot_On_Off(true);
        Immortal();
        int frames = 1;
        var sw = Stopwatch.StartNew();
        while (!BodyTrigger.finish && !Motorcycle_Controller.crash && frames < 60 * 300)
        {
            GameLoop.Frame(Dt);
            frames++;
        }
        sw.Stop();
        double simulated = frames * Dt;
        yield return new Figure("tracks.story_level.patches", LevelGenerator.Shared.GeneratedLevelPatches.Count, "patches");
        yield return new Figure("tracks.story_level.finished", BodyTrigger.finish ? 1 : 0, "bool");
        yield return new Figure("tracks.story_level.simulated", simulated, "s");
        yield return new Figure(SpeedFigure, simulated / sw.Elapsed.TotalSeconds, "x real time");
        GameApp.Shutdown();
    }

    /// <summary>Ten minutes of riding over every ordinary and checkpoint patch, four times over (about 10 km).</summary>
    private static IEnumerable<Figure> LongRide()
    {
        BootHeadless();
        var course = new List<TrackPatch>();
        int laps = int.TryParse(Environment.GetEnvironmentVariable("NM_LAPS"), out var l) ? l : 4;
        for (int lap = 0; lap < laps; lap++) course.AddRange(TrackLibrary.Patches.Where(static p => p.Set != PatchSet.Finish));
        SceneManager.Register(RideScene, () => BuildRide(course));
        SceneManager.LoadNow(RideScene);
        Immortal();
        var world = PhysicsWorld.Instance;
        for (int i = 0; i < 300; i++) GameLoop.Frame(Dt);

        const int frames = 60 * 600;
        int crashes = 0;
        long bytes = 0, library0 = world.LibraryAllocatedBytes, burst = 0;
        int allocating = 0;
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread(), l0 = world.LibraryAllocatedBytes;
            GameLoop.Frame(Dt);
            long ours = GC.GetAllocatedBytesForCurrentThread() - a0 - (world.LibraryAllocatedBytes - l0);
            bytes += GC.GetAllocatedBytesForCurrentThread() - a0;
            if (ours > 0)
            {
                allocating++;
                burst = Math.Max(burst, ours);
            }
            if (Motorcycle_Controller.crash && i % 60 == 0) { crashes++; Respawn(course); }
        }
        sw.Stop();
        double library = world.LibraryAllocatedBytes - library0;
        yield return new Figure("tracks.ride_10min.speed", frames * Dt / sw.Elapsed.TotalSeconds, "x real time");
        var bike = Motorcycle_Controller.motorcycle_Controller;
        yield return new Figure("tracks.ride_10min.distance", bike.IsLive() ? bike.body.Position.X : 0, "m");
        yield return new Figure("tracks.ride_10min.crashes", crashes, "crashes");
        yield return new Figure("tracks.ride_10min.alloc_ours", Math.Max(0, (bytes - library) / frames), "B/frame");
        yield return new Figure("tracks.ride_10min.alloc_library", library / frames, "B/frame");
        yield return new Figure("tracks.ride_10min.alloc_frames", allocating, "frames of " + frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return new Figure("tracks.ride_10min.alloc_burst_max", burst, "B");
        yield return new Figure("tracks.ride_10min.gen0", GC.CollectionCount(0) - gen0, "collections");
        yield return new Figure("tracks.ride_10min.gen1", GC.CollectionCount(1) - gen1, "collections");
        yield return new Figure("tracks.ride_10min.gen2", GC.CollectionCount(2) - gen2, "collections");
        GameApp.Shutdown();
    }

    /// <summary>The rider cannot die: hits cost nothing, so a run measures the whole course.</summary>
    private static void Immortal()
    {
        FlowCalls.Scene.PlayerHealth = static () => float.PositiveInfinity;
        FlowCalls.Scene.DecreaseHealth = static _ => { };
    }

    private static void BuildRide(List<TrackPatch> course)
    {
        Physics2D.IgnoreLayerCollision(BikeLayers.Ragdoll, BikeLayers.Ragdoll, true);
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<SmoothFollow>();
        TrackLibrary.BuildSceneObjects();
        // The gameplay scene's pools of blasts and shots, filled as the scene fills them.
        CombatPools.Build();
        for (int i = 0; i < course.Count; i++)
            PatchBuilder.Build(course[i]).Transform.Position = new Vector3(i * PatchTemplate.Length, 0f, 0f);
        SpawnBike(new Vector2(2f, 0f));
    }

    private static void SpawnBike(Vector2 at)
    {
        var bike = BikeBuilder.BuildPlayer(0, at);
        bike.GetComponent<Motorcycle_Controller>()!.speed = 47.5f;
        bike.FindChild("rider body")!.AddComponent<BodyTrigger>();
    }

    /// <summary>A crash costs a new bike at the start of the next patch, as a respawn would.</summary>
    private static void Respawn(List<TrackPatch> course)
    {
        var old = Motorcycle_Controller.motorcycle_Controller;
        float x = old.IsLive() ? old.body.Position.X : 0f;
        int next = Math.Min(course.Count - 1, (int)(x / PatchTemplate.Length) + 1);
        if (old.IsLive()) GameObject.Destroy(old.GameObject);
        SpawnBike(new Vector2(next * PatchTemplate.Length + 2f, 0f));
    }
}
