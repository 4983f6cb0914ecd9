using NeonMoto.Engine.Physics;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Replays;

/// <summary>
/// A fingerprint of where the player's bike is: the bit patterns of the position, angle and velocities of
/// its frame, wheels and the rider's limbs, folded with FNV-1a. Two runs that differ in the last bit of any
/// of them give different hashes.
/// </summary>
public static class ReplayHash
{
    private const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;

    public static ulong OfBike(Motorcycle_Controller? bike)
    {
        ulong h = Offset;
        if (bike == null) return h;
        foreach (var rb in Bodies(bike)) h = Fold(h, rb);
        return h;
    }

    private static IEnumerable<Rigidbody2D> Bodies(Motorcycle_Controller bike)
    {
        yield return bike.body;
        yield return bike.rearWheel;
        yield return bike.frontWheel;
        var rider = bike.GameObject.GetComponent<RiderDrawable>()?.Rider;
        if (rider == null) yield break;
        foreach (var limb in rider.Limbs) yield return limb.Body;
    }

    private static ulong Fold(ulong h, Rigidbody2D? rb)
    {
        if (rb == null || rb.IsDestroyed) return Mix(h, 0);
        h = Mix(h, Bits(rb.Position.X));
        h = Mix(h, Bits(rb.Position.Y));
        h = Mix(h, Bits(rb.Rotation));
        h = Mix(h, Bits(rb.Velocity.X));
        h = Mix(h, Bits(rb.Velocity.Y));
        return Mix(h, Bits(rb.AngularVelocity));
    }

    private static uint Bits(float v) => BitConverter.SingleToUInt32Bits(v);

    private static ulong Mix(ulong h, uint v)
    {
        for (int i = 0; i < 4; i++)
        {
            h ^= (v >> (i * 8)) & 0xff;
            h *= Prime;
        }
        return h;
    }
}
