using System.Numerics;
using NeonMoto.Game.Riding.Track.Props;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// Every tuned number of the bike and rider, in SI units (m, kg, s). The riding constants (drive `speed`
/// 45-53 as an angular impulse per step, lean 20 / 10 x 100 x dt) work unscaled for a bike and rider of
/// about 18 kg: lighter and full throttle loops the bike over backwards, heavier and a back flip is out of
/// reach. So the machine is small and light, and everything else is sized around that.
/// </summary>
public static class BikeTuning
{
    // Mass split of the 18 kg total: frame 40 %, wheels 6 % each, rider 48 %.
    public const float TotalMass = 18f;
    public const float FrameMass = 0.37f * TotalMass;
    /// <summary>Fork and swing arm are welded on: light, so the weld never stretches on a landing.</summary>
    public const float ForkMass = 0.015f * TotalMass;
    public const float WheelMass = 0.06f * TotalMass;
    public const float RiderMass = 0.48f * TotalMass;

    // Rider split per body part (fractions of the total, both sides together for arms and legs).
    public const float PelvisShare = 0.08f, TorsoShare = 0.20f, HeadShare = 0.04f;
    public const float UpperArmShare = 0.03f, ForearmShare = 0.02f, ThighShare = 0.07f, ShinShare = 0.04f;

    // Geometry, relative to the bike root standing on the ground.
    public const float WheelRadius = 0.35f;
    public static readonly Vector2 RearAxle = new(-0.72f, WheelRadius);
    public static readonly Vector2 FrontAxle = new(0.72f, WheelRadius);
    public static readonly Vector2 FrameCentre = new(0f, 0.82f);
    /// <summary>Frame collider, convex, around <see cref="FrameCentre"/>: 1.6 x 0.45 m.</summary>
    public static readonly Vector2[] FrameShape = [new(-0.8f, -0.12f), new(0.45f, -0.22f), new(0.8f, 0.05f), new(0.55f, 0.23f), new(-0.8f, 0.16f)];

    // Grip: rubber on the track; nothing bounces.
    public const float WheelFriction = 1.2f;
    public const float GroundFriction = PropBuilder.GroundFriction;
    public const float FrameFriction = 0.5f;
    public const float LimbFriction = 0.6f;

    // Suspension: a wheel joint each, with ropes as travel limits (the wheel joint alone lets wheels drift).
    public const float RearSpringHz = 4.5f;
    public const float FrontSpringHz = 4f;
    /// <summary>Above critical on purpose: the spring's frequency is relative to the reduced mass, so 1.0 still bounced.</summary>
    public const float SpringDamping = 1.2f;
    public const float Compression = 0.16f;
    public const float Extension = 0.04f;
    /// <summary>Front fork rake, degrees from vertical.</summary>
    public const float ForkRake = 25f;
    /// <summary>Rope anchors this far along the axis make the ropes nearly straight travel stops.</summary>
    public const float RopeReach = 3f;

    // Hips: slider along the frame toward the lean target.
    public static readonly Vector3 LeanBackTarget = new(-0.20f, 0f, 0f);
    public static readonly Vector3 LeanForwardTarget = new(0.14f, 0f, 0f);
    public const float HipGain = 10f, HipMaxSpeed = 3f;
    public static float HipMaxForce => 3f * RiderMass * 9.81f;
    /// <summary>Spine motor: keeps the torso over the hips while riding; after a crash it is joint friction.</summary>
    public const float SpineTorque = 40f;
    /// <summary>Friction of the other rider joints, N m: a ragdoll that tumbles instead of flailing.</summary>
    public const float JointFriction = 0.6f;

    /// <summary>Frame damping: none, every bit of it costs rotation in a flip.</summary>
    public const float FrameAngularDamping = 0f;

    // Feel: what the rider's hands do beyond the drive and lean rules.
    /// <summary>Rolling resistance, m/s2, on the whole machine while a wheel is on the ground.</summary>
    public const float RollingDrag = 0.1f;
    /// <summary>Engine braking off the throttle: a constant part (m/s2) and a part per m/s of speed (1/s).</summary>
    public const float EngineBrake = 1.6f, EngineBrakePerSpeed = 0.12f;
    /// <summary>
    /// Both brakes together, m/s2, on top of the locked rear wheel: spread over every body of bike and rider
    /// in proportion to its mass, so a hard stop never tips the bike over the bars.
    /// </summary>
    public const float BrakeDeceleration = 4.5f;
    /// <summary>Below this speed the drags hold the bike still instead of rocking it, m/s.</summary>
    public const float StandstillSpeed = 0.05f;

    /// <summary>A held lean builds from this share of its torque to the whole over <see cref="LeanRampTime"/> s.</summary>
    public const float LeanStartShare = 0.3f, LeanRampTime = 0.3f;
    /// <summary>
    /// On the ground a held lean back builds on to this many times its torque: the rider throws his weight about,
    /// enough to lift the front at speed (the plain lean torque is a third of what the front weighs).
    /// </summary>
    public const float LeanGroundGain = 3.5f;
    /// <summary>
    /// The lean torque fades to nothing as the frame spins this fast in the lean's direction, rad/s: on the
    /// ground a wheelie rises at a pace a player can catch, in the air a flip still goes round in one jump.
    /// </summary>
    public const float LeanFadeSpinGround = 2.6f, LeanFadeSpinAir = 10f;
}
