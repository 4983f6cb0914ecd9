using System.Numerics;

namespace NeonMoto.Engine.Physics;

/// <summary>Queries and global rules of the physics world, in the words game code uses.</summary>
public static class Physics2D
{
    /// <summary>Whether rays report triggers. Off: a ground probe passing a checkpoint gate still finds the ground.</summary>
    public static bool QueriesHitTriggers { get; set; }

    public static Vector2 Gravity
    {
        get => PhysicsWorld.Instance.Gravity;
        set => PhysicsWorld.Instance.Gravity = value;
    }

    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit2D hit) =>
        PhysicsWorld.Instance.Raycast(origin, direction, distance, PhysicsLayers.DefaultRaycastLayers, out hit);

    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit2D hit) =>
        PhysicsWorld.Instance.Raycast(origin, direction, distance, layerMask, out hit);

    /// <summary>Stops (or restores) contacts between two colliders; an existing contact ends at the next step.</summary>
    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => PhysicsWorld.Instance.IgnorePair(a, b, ignore);

    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => PhysicsWorld.Instance.IsPairIgnored(a, b);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => PhysicsLayers.IgnoreLayerCollision(layerA, layerB, ignore);

    public static void IgnoreLayerCollision(string layerA, string layerB, bool ignore = true) =>
        PhysicsLayers.IgnoreLayerCollision(Layer(layerA), Layer(layerB), ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => PhysicsLayers.GetIgnoreLayerCollision(layerA, layerB);

    private static int Layer(string name)
    {
        int l = PhysicsLayers.NameToLayer(name);
        if (l < 0) throw new ArgumentException($"There is no physics layer \"{name}\".", nameof(name));
        return l;
    }
}
