using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace NeonMoto.Engine.Physics;

/// <summary>
/// A pin: the two bodies share the anchor point and turn freely about it, within limits (degrees, relative
/// to the pose when the joint was made) and with an optional motor. A motor at speed 0 with a small torque
/// acts as joint friction.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    private RevoluteJoint? Hinge => AetherJoint as RevoluteJoint;

    public bool UseLimits { get; set; }
    public float LowerAngle { get; set; }
    public float UpperAngle { get; set; }
    public bool UseMotor { get; set; }
    /// <summary>Degrees per second.</summary>
    public float MotorSpeed { get; set; }
    public float MaxMotorTorque { get; set; }

    /// <summary>Current angle of this body relative to the connected body, degrees, 0 at creation.</summary>
    public float JointAngle => Hinge == null ? 0f : Hinge.JointAngle * AetherConvert.RadToDeg;

    internal override Joint Create(Body a, Body b, AVector2 anchorA, AVector2 anchorB)
    {
        var j = new RevoluteJoint(a, b, anchorA, anchorB, false);
        Apply(j);
        return j;
    }

    /// <summary>Pushes changed limits and motor settings to a live joint.</summary>
    public void ApplySettings()
    {
        if (Hinge != null) Apply(Hinge);
    }

    private void Apply(RevoluteJoint j)
    {
        j.LimitEnabled = UseLimits;
        if (UseLimits) j.SetLimits(LowerAngle * AetherConvert.DegToRad, UpperAngle * AetherConvert.DegToRad);
        j.MotorEnabled = UseMotor;
        j.MotorSpeed = MotorSpeed * AetherConvert.DegToRad;
        j.MaxMotorTorque = MaxMotorTorque;
    }
}
