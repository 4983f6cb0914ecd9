using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace NeonMoto.Engine.Physics;

/// <summary>Welds this body to the connected body in their current relative pose.</summary>
public sealed class FixedJoint2D : Joint2D
{
    internal override Joint Create(Body a, Body b, AVector2 anchorA, AVector2 anchorB) =>
        new WeldJoint(a, b, anchorA, anchorB, false);
}
