using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>How a held piece of the road (a slab, a crate, a plank, hanging stones) is let go.</summary>
internal static class BodyRelease
{
    /// <summary>From held still (kinematic) to falling under gravity like any loose body.</summary>
    public static void LetFall(this Rigidbody2D body)
    {
        body.UseGravity = true;
        body.IsKinematic = false;
    }
}
