using System.Numerics;

namespace NeonMoto.Engine.Physics;

/// <summary>
/// What a collision callback learns about the contact. A value handed to the callback: it is not kept by the
/// physics world, so nothing is allocated per contact.
/// </summary>
public readonly struct Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D Collider { get; }
    /// <summary>The collider that was hit; its <see cref="Component.Tag"/> and <see cref="Component.Name"/> are its object's.</summary>
    public Collider2D OtherCollider { get; }
    public GameObject GameObject => OtherCollider.GameObject;
    public string Tag => OtherCollider.Tag;
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
    /// <summary>A contact point when the contact began (zero on exit).</summary>
    public Vector2 Point { get; }
    /// <summary>Contact normal pointing from the receiver toward the other collider (zero on exit).</summary>
    public Vector2 Normal { get; }
    /// <summary>Velocity of the other body relative to the receiver when the contact began or ended.</summary>
    public Vector2 RelativeVelocity { get; }
}
