using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace NeonMoto.Engine.Physics;

/// <summary>A rope: the anchors may come closer but never further apart than <see cref="MaxDistance"/>.</summary>
public sealed class DistanceLimitJoint2D : Joint2D
{
    public float MaxDistance { get; set; } = 1f;

    internal override Joint Create(Body a, Body b, AVector2 anchorA, AVector2 anchorB) =>
        new RopeJoint(a, b, anchorA, anchorB, false) { MaxLength = MaxDistance };
}
