using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track.Props;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// The player's current bike as the parts of the ride below it see it: the camera, the cut-scenes and the
/// checkpoints are handed these readings (by the scene that builds them, or here as the game's code loads)
/// instead of reaching up into the bike.
/// </summary>
public static class CurrentBike
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's own wiring: a checkpoint must know the bike before any patch is laid, booted or not.")]
    internal static void HandToCheckpoints() => CheckpointRider.Register(static () => Motorcycle_Controller.score, Respawn);

    /// <summary>True while the current bike is in the air and has not crashed.</summary>
    public static bool InAir()
    {
        var bike = Motorcycle_Controller.motorcycle_Controller;
        return bike.IsLive() && bike.inAir && !Motorcycle_Controller.crash;
    }

    /// <summary>Where the current bike's frame is, or null without one.</summary>
    public static Vector2? FramePosition()
    {
        var bike = Motorcycle_Controller.motorcycle_Controller;
        return bike.IsLive() && bike.body.IsLive() ? bike.body.Position : null;
    }

    /// <summary>A fresh Neon bike standing at <paramref name="at"/>, its rider's trigger on: what a checkpoint respawns.</summary>
    public static GameObject Respawn(Vector2 at)
    {
        var bike = BikeBuilder.BuildPlayer(0, at);
        bike.FindChild("rider body")?.AddComponent<BodyTrigger>();
        return bike;
    }
}
