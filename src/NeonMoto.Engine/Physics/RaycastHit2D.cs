using System.Numerics;

namespace NeonMoto.Engine.Physics;

/// <summary>The closest hit of a ray: the collider (with its object's tag and name), the point, the surface normal and the distance.</summary>
public struct RaycastHit2D
{
    public Collider2D? Collider;
    public Vector2 Point;
    public Vector2 Normal;
    public float Distance;
    /// <summary>Fraction of the ray's length at the hit (0 at the origin).</summary>
    public float Fraction;

    public readonly bool Hit => Collider != null;
    public readonly string? Tag => Collider?.Tag;
}
