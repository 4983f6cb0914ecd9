/*
 * Measures the bike in simulated time and hands out figures as the caller enumerates Run. Three
 * hand-driven rides each start on a new flat scene from Flat, with Ride setting the buttons before
 * each frame; RidePatch then lets the bot ride the library's patches. Both kinds of ride go
 * through Load, which resets the static crash and finish state before loading, so one ride's
 * outcome does not end the next. Boot comes first, and the shutdown runs only when the enumeration
 * reaches its end.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.App;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Bench;

/// <summary>
/// How the bike rides for a player, on a long flat: top speed, the stop from top speed with the brake held,
/// the roll-out with hands off after 4 s of throttle, the longest wheelie a simple rider holds; and the share
/// of story patches the riding bot gets through at the slowest and the fastest drive.
/// </summary>
public static class RidingBench
{
    private const float Dt = 1f / 60f;
    private const string FlatScene = "BenchFlat", PatchScene = "BenchPatch";
    private const float StartDrive = 45f;

    public static IEnumerable<Figure> Run()
    {
        Boot();
        var bike = Flat();
        Ride(6f, () => bike.isAccBtn = true);
        float top = bike.body.Velocity.Length();
        yield return new Figure("riding.top_speed", top, "m/s");
        float x0 = bike.body.Position.X;
        float maxPitch = 0f;
        // Below 0.2 m/s counts as stopped; a bike that never gets there reports the full 10 s.
        // Pitch is sampled before each frame, and Signed makes a rotation of 350 degrees count as
        // 10.
        float stopTime = Ride(10f, () => { bike.isAccBtn = false; bike.isBrakeBtn = true; maxPitch = MathF.Max(maxPitch, MathF.Abs(Signed(bike.body.Rotation))); },
            () => bike.body.Velocity.Length() < 0.2f);
        yield return new Figure("riding.stop.time", stopTime, "s");
        yield return new Figure("riding.stop.distance", bike.body.Position.X - x0, "m");
        yield return new Figure("riding.stop.max_pitch", maxPitch, "deg");
        yield return new Figure("riding.stop.crashed", Motorcycle_Controller.crash ? 1 : 0, "bool");

        bike = Flat();
        Ride(4f, () => bike.isAccBtn = true);
        x0 = bike.body.Position.X;
        float coastFrom = bike.body.Velocity.Length();
        float coastTime = Ride(60f, () => bike.isAccBtn = false, () => bike.body.Velocity.Length() < 0.2f);
        yield return new Figure("riding.coast.from_speed", coastFrom, "m/s");
        yield return new Figure("riding.coast.time", coastTime, "s");
        yield return new Figure("riding.coast.distance", bike.body.Position.X - x0, "m");

        bike = Flat();
        float longest = 0f, current = 0f;
        // Under way first, as a player pulls a wheelie: from a standstill the drive alone lifts the front.
        Ride(3f, () => bike.isAccBtn = true);
        Ride(20f, () =>
        {
            // The simple rider: throttle on, lean back below 30 degrees of pitch, lean forward above 45.
            float pitch = Signed(bike.body.Rotation);
            bike.isAccBtn = true;
            bike.isLeftBtn = pitch < 30f;
            bike.isRightBtn = pitch > 45f;
            // The ground lies at y = 0, so a wheel at rest has its centre one radius up. The front
            // must be over 0.15 above that while the rear stays within 0.1, which keeps a hop with
            // both wheels in the air from counting as a wheelie.
            bool up = bike.frontWheel.Position.Y > BikeTuning.WheelRadius + 0.15f && bike.rearWheel.Position.Y < BikeTuning.WheelRadius + 0.1f;
            // One frame without a wheelie restarts the stretch, so the figure is the longest
            // unbroken one, not the sum.
            current = up ? current + Dt : 0f;
            longest = MathF.Max(longest, current);
        }, () => Motorcycle_Controller.crash);
        yield return new Figure("riding.wheelie.longest", longest, "s");
        yield return new Figure("riding.wheelie.crashed", Motorcycle_Controller.crash ? 1 : 0, "bool");

        int rides = 0, finished = 0;
        foreach (var patch in TrackLibrary.Patches)
            foreach (float drive in new[] { 45f, 53f })
            {
                rides++;
                if (RidePatch(patch, drive)) finished++;
                else Console.Error.WriteLine($"riding: the bot did not get through {patch.Name} at drive {drive}");
            }
        yield return new Figure("riding.bot.patch_rides", rides, "rides");
        // 100.0 forces a floating-point division: 3 finished of 4 rides gives 75, where integers
        // would lose the fraction.
        yield return new Figure("riding.bot.patch_finish_rate", 100.0 * finished / rides, "%");
        GameApp.Shutdown();
    }

    private static void Boot() => BenchGame.Boot("ride", 7);

    /// <summary>Runs frames with <paramref name="each"/> before every one until <paramref name="until"/> or the time is up; the seconds run.</summary>
    private static float Ride(float seconds, Action each, Func<bool>? until = null)
    {
        // The cast drops a partial frame. The condition is tested after a frame has run, so the
        // shortest result is one Dt, and running out of time returns the limit itself.
        int frames = (int)(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            each();
            GameLoop.Frame(Dt);
            if (until != null && until()) return (i + 1) * Dt;
        }
        return seconds;
    }

    private static Motorcycle_Controller Flat()
    {
        SceneManager.Register(FlatScene, static () =>
        {
            Scene();
            var ground = new GameObject("ground") { Tag = "Ground" };
            // A floor at y = 0 from x = -40 to 4000, closed at both ends by walls 8 high.
            ground.AddComponent(new EdgeCollider2D { Points = [new(-40, 8), new(-40, 0), new(4000, 0), new(4000, 8)], Friction = BikeTuning.GroundFriction });
            Bike(StartDrive, bot: false);
        });
        return Load(FlatScene);
    }

    /// <summary>
    /// True once the finish trigger fires or the bike is 5 m past the patch; false on a crash or
    /// after 1800 frames, 30 s of riding. The crash is tested first, so crashing on the finishing
    /// frame counts as a failure.
    /// </summary>
    private static bool RidePatch(TrackPatch patch, float drive)
    {
        // The scene lambda captures the patch and the drive, so it is registered again for each
        // ride.
        SceneManager.Register(PatchScene, () =>
        {
            Scene();
            PatchBuilder.Build(patch).Transform.Position = Vector3.Zero;
            // A second patch follows the measured one, giving the bot ground to ride out on.
            // Single throws unless exactly one patch has this name.
            PatchBuilder.Build(TrackLibrary.Patches.Single(static p => p.Name == "basic-pipe")).Transform.Position = new Vector3(PatchTemplate.Length, 0f, 0f);
            Bike(drive, bot: true);
        });
        var bike = Load(PatchScene);
        for (int i = 0; i < 30 * 60; i++)
        {
            GameLoop.Frame(Dt);
            if (Motorcycle_Controller.crash)
            {
                Console.Error.WriteLine($"riding: crash at x {bike.body.Position.X:F1}, frame angle {bike.BodyAngle:F0}, after {i * Dt:F1} s");
                return false;
            }
            if (BodyTrigger.finish || bike.body.Position.X > PatchTemplate.Length + 5f) return true;
        }
        Console.Error.WriteLine($"riding: stuck at x {bike.body.Position.X:F1}");
        return false;
    }

    private static void Scene()
    {
        Physics2D.IgnoreLayerCollision(BikeLayers.Ragdoll, BikeLayers.Ragdoll, true);
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<SmoothFollow>();
        TrackLibrary.BuildSceneObjects();
    }

    /// <summary>
    /// The drive set here replaces the builder's speed. BodyTrigger supplies the finish flag
    /// RidePatch reads; without the bot, the lambdas given to Ride work the buttons.
    /// </summary>
    private static void Bike(float drive, bool bot)
    {
        var bike = BikeBuilder.BuildPlayer(0, new Vector2(2f, 0f));
        bike.GetComponent<Motorcycle_Controller>()!.speed = drive;
        bike.FindChild("rider body")!.AddComponent<BodyTrigger>();
        if (bot) bike.AddComponent<RidingBot>();
    }

    private static Motorcycle_Controller Load(string scene)
    {
        Motorcycle_Controller.ResetClassState();
        BodyTrigger.ResetClassState();
        SceneManager.LoadNow(scene);
        // Set after the load and before the first frame, so health stays infinite and hits take
        // nothing from it while the bike rides.
        FlowCalls.Scene.PlayerHealth = static () => float.PositiveInfinity;
        FlowCalls.Scene.DecreaseHealth = static _ => { };
        GameLoop.Frame(Dt);
        return Motorcycle_Controller.motorcycle_Controller!;
    }

    /// <summary>
    /// Brings an angle into (-180, 180]: 350 becomes -10 and -190 becomes 170. The remainder keeps
    /// the sign of its input, hence a branch for each side.
    /// </summary>
    private static float Signed(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
