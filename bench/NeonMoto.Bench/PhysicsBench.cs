using System.Diagnostics;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Bench;

/// <summary>
/// Physics cost per fixed step: one bike with rider riding a 300-segment track, and ten bikes. Allocation
/// per step is split into what Aether allocates inside its own World.Step and what the adapter and the
/// components (controller, raycasts, callbacks, transforms) allocate around it.
/// </summary>
public static class PhysicsBench
{
    private const int Warmup = 600;
    private const int Steps = 3000;

    public static IEnumerable<Figure> Run()
    {
        foreach (var f in Measure("physics.one_bike", 1)) yield return f;
        foreach (var f in Measure("physics.ten_bikes", 10)) yield return f;
    }

    private static IEnumerable<Figure> Measure(string prefix, int bikes)
    {
        Build(bikes);
        var world = PhysicsWorld.Instance;
        for (int i = 0; i < Warmup; i++) GameLoop.Frame(Time.FixedDeltaTime);

        // Wall time of a whole fixed step: every component's FixedUpdate, then the physics world.
        var times = new double[Steps];
        long frameBytes = 0;
        long libraryStart = world.LibraryAllocatedBytes;
        var sw = new Stopwatch();
        for (int i = 0; i < Steps; i++)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            GameLoop.Frame(Time.FixedDeltaTime);
            sw.Stop();
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - a0;
            times[i] = sw.Elapsed.TotalMicroseconds;
        }
        Array.Sort(times);
        double mean = times.Average();
        double library = (double)(world.LibraryAllocatedBytes - libraryStart) / Steps;
        double total = (double)frameBytes / Steps;
        yield return (prefix + ".step_mean", mean, "us");
        yield return (prefix + ".step_p99", times[(int)(Steps * 0.99)], "us");
        yield return (prefix + ".steps_per_second", 1e6 / mean, "steps/s");
        yield return (prefix + ".alloc_library", library, "B/step");
        yield return (prefix + ".alloc_ours", Math.Max(0, total - library), "B/step");
        GameLoop.Reset();
    }

    /// <summary>Bikes under throttle on a gently rolling 300-segment track (900 m), spaced so they never meet.</summary>
    private static void Build(int bikes)
    {
        GameLoop.Reset();
        Log.ToStderr = false;
        Motorcycle_Controller.ResetClassState();
        World.BeginBuild();
        var ground = new GameObject("ground") { Tag = "Ground" };
        var pts = new Vector2[301];
        for (int i = 0; i < pts.Length; i++)
            pts[i] = new Vector2(-20f + i * 3f, 0.25f * MathF.Sin(i * 0.7f));
        ground.AddComponent(new EdgeCollider2D { Points = pts, Friction = BikeTuning.GroundFriction });
        var controllers = new List<Motorcycle_Controller>();
        for (int b = 0; b < bikes; b++)
        {
            var bike = BikeBuilder.BuildPlayer(b % 3, new Vector2(b * 4f, 0.3f));
            controllers.Add(bike.GetComponent<Motorcycle_Controller>()!);
        }
        World.EndBuild();
        GameLoop.Frame(Time.FixedDeltaTime);
        foreach (var c in controllers)
        {
            c.speed = 30f; // steady riding that stays on the 600 m track for the whole run
            c.isAccBtn = true;
        }
    }
}
