using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace NeonMoto.Engine.Physics;

/// <summary>
/// Suspension: this body (a wheel) spins freely at the anchor and slides on a spring along
/// <see cref="Axis"/> (in the connected body's frame). It has no travel limit of its own: pair it with
/// <see cref="DistanceLimitJoint2D"/>s.
/// </summary>
public sealed class WheelJoint2D : Joint2D
{
    public Vector2 Axis { get; set; } = Vector2.UnitY;
    /// <summary>Spring frequency in Hz (relative to the two bodies' reduced mass).</summary>
    public float Frequency { get; set; } = 4f;
    public float DampingRatio { get; set; } = 0.7f;

    public float Translation => (AetherJoint as WheelJoint)?.JointTranslation ?? 0f;

    internal override Joint Create(Body a, Body b, AVector2 anchorA, AVector2 anchorB)
    {
        var worldAnchor = b.GetWorldPoint(anchorB);
        var axis = Axis.LengthSquared() > 0f ? Vector2.Normalize(Axis) : Vector2.UnitY;
        var worldAxis = a.GetWorldVector(axis.ToAether());
        return new WheelJoint(a, b, worldAnchor, worldAxis, true)
        {
            Frequency = Frequency,
            DampingRatio = DampingRatio,
            MotorEnabled = false,
        };
    }
}
