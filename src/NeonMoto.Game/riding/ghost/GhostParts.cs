using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// The bodies a ghost follows, in the order its poses are kept (the frame, the rear and front wheels, then
/// the rider's limbs), and one pose of each as the ride stands.
/// </summary>
public static class GhostParts
{
    /// <summary>Fills <paramref name="parts"/> with the bike's bodies; returns the rider whose limbs were taken, if any.</summary>
    public static Rider? Collect(Motorcycle_Controller bike, List<Rigidbody2D> parts)
    {
        parts.Clear();
        parts.Add(bike.body);
        parts.Add(bike.rearWheel);
        parts.Add(bike.frontWheel);
        var rider = bike.GetComponent<RiderDrawable>()?.Rider;
        if (rider != null) foreach (var limb in rider.Limbs) parts.Add(limb.Body);
        return rider;
    }

    /// <summary>Where the bike's frame (the first of <paramref name="parts"/>) is now, or null before the parts are taken or once it is gone.</summary>
    public static System.Numerics.Vector2? Frame(List<Rigidbody2D> parts) =>
        parts.Count > 0 && parts[0].IsLive() ? parts[0].Position : null;

    /// <summary>Each body's pose now; a body gone (a limb torn off) stands where the frame is.</summary>
    public static GhostPose[] Sample(List<Rigidbody2D> parts)
    {
        var poses = new GhostPose[parts.Count];
        for (int i = 0; i < poses.Length; i++)
        {
            var rb = parts[i];
            poses[i] = rb.IsLive() ? new GhostPose(rb.Position, rb.Rotation) : (i > 0 ? poses[0] : default);
        }
        return poses;
    }
}
