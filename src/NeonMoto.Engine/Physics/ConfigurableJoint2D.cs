using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace NeonMoto.Engine.Physics;

/// <summary>
/// A slider with a target: this body keeps its angle to the connected body and slides along
/// <see cref="Axis"/> (in the connected body's frame) between the limits, driven toward
/// <see cref="TargetPosition"/> (an offset from where it started, projected on the axis) by a motor whose
/// speed follows the error. This is the rider's hip on the seat: moving the target leans the rider.
/// </summary>
public sealed class ConfigurableJoint2D : Joint2D
{
    private PrismaticJoint? Slider => AetherJoint as PrismaticJoint;

    public Vector2 Axis { get; set; } = Vector2.UnitX;
    public Vector3 TargetPosition { get; set; }
    public float LowerLimit { get; set; } = -0.2f;
    public float UpperLimit { get; set; } = 0.2f;
    /// <summary>Motor speed per metre of error (1/s).</summary>
    public float Gain { get; set; } = 10f;
    /// <summary>Fastest slide, m/s.</summary>
    public float MaxSpeed { get; set; } = 3f;
    /// <summary>Strongest push of the drive, N.</summary>
    public float MaxForce { get; set; } = 500f;

    private Vector2 UnitAxis => Axis.LengthSquared() > 0f ? Vector2.Normalize(Axis) : Vector2.UnitX;

    /// <summary>Offset along the axis from the start, in metres.</summary>
    public float Translation => Slider?.JointTranslation ?? 0f;

    internal override Joint Create(Body a, Body b, AVector2 anchorA, AVector2 anchorB)
    {
        var j = new PrismaticJoint(a, b, anchorA, anchorB, UnitAxis.ToAether(), false)
        {
            LimitEnabled = true,
            MotorEnabled = true,
        };
        j.SetLimits(LowerLimit, UpperLimit);
        return j;
    }

    internal override void PreStep(float dt)
    {
        var j = Slider;
        if (j == null) return;
        float target = Math.Clamp(Vector2.Dot(new Vector2(TargetPosition.X, TargetPosition.Y), UnitAxis), LowerLimit, UpperLimit);
        j.MotorSpeed = Math.Clamp(Gain * (target - j.JointTranslation), -MaxSpeed, MaxSpeed);
        j.MaxMotorForce = MaxForce;
    }
}
