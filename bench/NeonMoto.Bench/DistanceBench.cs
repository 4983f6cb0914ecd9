using System.Diagnostics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Bench;

/// <summary>
/// Three game hours (or <c>--distance-minutes N</c>) of the Distance run with the riding bot, the rider made
/// unkillable so one run lasts the whole time: per game minute the mean cost of a frame, the slowest frame,
/// the bytes allocated per frame on the game's thread (ours apart from the physics library's; ours between
/// batches apart from the frames that lay or retire a batch) and the heap left after a full collection, so a
/// cost that grows with the distance shows as a rising column. A crash (a flip) restarts the run; the frames
/// of a restart's scene load are left out of the figures.
/// </summary>
public static class DistanceBench
{
    private const float Dt = 1f / 60f;
    private const int FramesPerMinute = 60 * 60;
    /// <summary>Game minutes to ride: three hours unless the command line asks for fewer.</summary>
    public static int Minutes { get; set; } = 180;
    /// <summary>Frames left out after a scene load: the new scene's first allocations are not the ride's.</summary>
    private const int SettleFrames = 120;

    /// <summary>The per-minute figures, in the order each minute's row holds them.</summary>
    private static readonly (string Name, string Unit)[] Columns =
    [
        ("frame_mean", "us"), ("frame_max", "us"), ("frame_physics_library", "us"), ("frame_cpu", "us"),
        ("alloc_ours", "B/frame"), ("alloc_ours_between_batches", "B/frame"), ("frames_allocating_between_batches", "frames"),
        ("alloc_per_batch_turnover", "B"), ("alloc_library", "B/frame"), ("distance", "m"), ("bike_x", "m"),
        ("heap_after_collection", "KB"),
    ];

    public static IEnumerable<Figure> Run()
    {
        BenchGame.Boot("distance", 17, autopilot: true);
        int restarts = 0, mostActive = 0, placed = 0;
        Enter();
        var figures = new List<Figure>();
        var table = new double[Minutes, Columns.Length];
        var clock = new Stopwatch();
        for (int minute = 1; minute <= Minutes; minute++)
        {
            double ticks = 0, slowest = 0, libraryUs = 0;
            var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
            long bytes = 0, libraryTotal = 0, steadyBytes = 0, turnoverBytes = 0;
            int steady = 0, allocatingSteady = 0, turnovers = 0;
            int measured = 0, settle = 0;
            for (int i = 0; i < FramesPerMinute; i++)
            {
                if (Motorcycle_Controller.crash)
                {
                    placed += EndlessLevelsInstentiate.instance?.BatchesPlaced ?? 0;
                    restarts++;
                    Enter();
                    settle = SettleFrames;
                    continue;
                }
                int turnover0 = Turnover();
                long library = PhysicsWorld.Instance.LibraryAllocatedBytes;
                long libraryTicks = PhysicsWorld.Instance.LibraryStepTicks;
                long before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                GameLoop.Frame(Dt);
                clock.Stop();
                long after = GC.GetAllocatedBytesForCurrentThread();
                long libraryBytes = PhysicsWorld.Instance.LibraryAllocatedBytes - library;
                mostActive = Math.Max(mostActive, EndlessLevelsInstentiate.instance?.ActiveBatches ?? 0);
                if (settle > 0)
                {
                    settle--;
                    continue;
                }
                double us = clock.Elapsed.TotalMilliseconds * 1000.0;
                ticks += us;
                libraryUs += (PhysicsWorld.Instance.LibraryStepTicks - libraryTicks) * 1e6 / Stopwatch.Frequency;
                slowest = Math.Max(slowest, us);
                long ours = after - before - libraryBytes;
                bytes += ours;
                libraryTotal += libraryBytes;
                measured++;
                if (Turnover() != turnover0)
                {
                    turnoverBytes += ours;
                    turnovers += Turnover() - turnover0;
                }
                else
                {
                    steadyBytes += ours;
                    steady++;
                    if (ours > 0) allocatingSteady++;
                }
            }
            double cpuUs = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds * 1000.0;
            double[] row =
            [
                measured == 0 ? 0 : ticks / measured,
                slowest,
                measured == 0 ? 0 : libraryUs / measured,
                // The process's CPU time over the minute's frames: less shaken than the wall clock by other work on the machine.
                cpuUs / FramesPerMinute,
                measured == 0 ? 0 : (double)bytes / measured,
                steady == 0 ? 0 : (double)steadyBytes / steady,
                allocatingSteady,
                turnovers == 0 ? 0 : (double)turnoverBytes / turnovers,
                measured == 0 ? 0 : (double)libraryTotal / measured,
                DistanceUIManager.Distance_Coverd,
                BikeX(),
                // Outside the timed frames: what the ride keeps alive, without the garbage that is merely not collected yet.
                GC.GetTotalMemory(forceFullCollection: true) / 1024.0,
            ];
            // Kept in the table made before the ride, so the figures themselves do not grow the heap being measured.
            for (int c = 0; c < Columns.Length; c++) table[minute - 1, c] = row[c];
        }
        for (int minute = 1; minute <= Minutes; minute++)
        {
            string m = minute.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
            for (int c = 0; c < Columns.Length; c++)
                figures.Add(new Figure($"distance.minute_{m}.{Columns[c].Name}", table[minute - 1, c], Columns[c].Unit));
        }
        placed += EndlessLevelsInstentiate.instance?.BatchesPlaced ?? 0;
        figures.Add(new Figure("distance.batches_placed", placed, "batches"));
        figures.Add(new Figure("distance.most_active_batches", mostActive, "batches"));
        figures.Add(new Figure("distance.restarts", restarts, "runs"));
        GameApp.Shutdown();
        return figures;
    }

    /// <summary>How far the bike's frame is along the track (a bike that stopped shows the same figure each minute).</summary>
    private static double BikeX() => Motorcycle_Controller.motorcycle_Controller is { } bike ? bike.body.Transform.Position2D.X : 0;

    /// <summary>Batches placed and retired so far in this scene: a change marks a frame of batch turnover.</summary>
    private static int Turnover()
    {
        var pool = EndlessLevelsInstentiate.instance;
        return pool == null ? 0 : pool.BatchesPlaced + pool.BatchesRetired;
    }

    /// <summary>A fresh Distance run at the start line, three lives, the rider out of harm's way.</summary>
    private static void Enter()
    {
        GameManager.Total_Lives = 3;
        DistanceUIManager.ClearRun();
        ModeFlags.Select(ModeFlags.DistanceMode);
        Store.SetInt(StoreKeys.BrakeeTutorial, 1);
        SceneManager.LoadNow(SceneNames.GamePlay);
        GameLoop.Frame(Dt);
        FlowCalls.Scene.PlayerHealth = static () => float.PositiveInfinity;
        FlowCalls.Scene.DecreaseHealth = static _ => { };
    }
}
