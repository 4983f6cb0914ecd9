using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Tests.Riding.Track;

/// <summary>
/// A test scene of track patches laid end to end from x = 0, a Neon bike with its rider trigger at the
/// start, the follow camera and the coin objects: what the gameplay scene gives the wheels, minus the flow.
/// </summary>
public static class PatchRide
{
    public const string SceneName = "PatchRide";
    public const float Dt = 1f / 60f;

    public static Motorcycle_Controller Build(IReadOnlyList<TrackPatch> patches, float speed, bool bot = true)
    {
        Motorcycle_Controller.ResetClassState();
        BodyTrigger.ResetClassState();
        LastTouch = "";
        SceneManager.Register(SceneName, () =>
        {
            Physics2D.IgnoreLayerCollision(BikeLayers.Ragdoll, BikeLayers.Ragdoll, true);
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<SmoothFollow>();
            TrackLibrary.BuildSceneObjects();
            for (int i = 0; i < patches.Count; i++)
                PatchBuilder.Build(patches[i]).Transform.Position = new Vector3(i * PatchTemplate.Length, 0f, 0f);
            var bike = BikeBuilder.BuildPlayer(0, new Vector2(2f, 0f));
            bike.GetComponent<Motorcycle_Controller>()!.speed = speed;
            bike.FindChild("rider body")!.AddComponent<BodyTrigger>();
            bike.FindChild("rider body")!.AddComponent<TouchLog>();
            if (bot) bike.AddComponent<RidingBot>();
        });
        SceneManager.LoadNow(SceneName);
        // The bot never shoots back: barrels it rides over and enemy shots cost it nothing, so a ride tests the track.
        FlowCalls.Scene.PlayerHealth = () => float.PositiveInfinity;
        FlowCalls.Scene.DecreaseHealth = _ => { };
        GameLoop.Frame(Dt);
        return Motorcycle_Controller.motorcycle_Controller!;
    }

    /// <summary>What the rider's body touched last (a failed ride says what it hit).</summary>
    public static string LastTouch = "";

    private sealed class TouchLog : Component, ITriggerHandler2D
    {
        private bool _done;

        public void OnTriggerEnter2D(Collider2D other)
        {
            if (_done) return;
            LastTouch = $"{other.Tag} ({other.Name}) at x {other.Transform.Position.X:F1}, frame angle {Motorcycle_Controller.motorcycle_Controller?.BodyAngle:F0}";
            _done = Motorcycle_Controller.crash;
        }
        public void OnTriggerExit2D(Collider2D other) { }
    }

    public static TrackPatch Patch(string name) => TrackLibrary.Patches.Single(p => p.Name == name);

    /// <summary>Rides until the frame passes <paramref name="x"/>, the bike crashes, the finish is reached or time runs out.</summary>
    public static (bool Reached, float Seconds, float X) RideTo(float x, float maxSeconds)
    {
        var bike = Motorcycle_Controller.motorcycle_Controller!;
        int frames = (int)(maxSeconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            GameLoop.Frame(Dt);
            if (Motorcycle_Controller.crash) return (false, i * Dt, bike.body.Position.X);
            if (BodyTrigger.finish || bike.body.Position.X > x) return (true, i * Dt, bike.body.Position.X);
        }
        return (false, maxSeconds, bike.body.Position.X);
    }
}
