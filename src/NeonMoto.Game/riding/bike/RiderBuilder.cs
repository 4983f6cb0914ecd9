using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;
using static NeonMoto.Game.Riding.Bike.BikeTuning;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>One rounded limb of the rider: its body and its length (drawn as a segment along its x axis).</summary>
public sealed record Limb(Rigidbody2D Body, float Length, float Thickness, bool FarSide);

/// <summary>The built rider: limbs for drawing, the joints the controller lets go on a crash.</summary>
public sealed record Rider(
    IReadOnlyList<Limb> Limbs, Rigidbody2D Head, Rigidbody2D Torso, Rigidbody2D Pelvis,
    HingeJoint2D LeftHand, HingeJoint2D RightHand, HingeJoint2D LeftFoot, HingeJoint2D RightFoot, ConfigurableJoint2D Hips);

/// <summary>
/// The rider as limbs on the "Ragdoll" layer, seated on the frame: hands pinned to the bar, feet to the
/// pegs, hips on a slider along the frame. The body volume (tag "Player1") is a trigger around torso and head.
/// Points are in the bike root's frame, the bike facing +x.
/// </summary>
public static class RiderBuilder
{
    private static readonly Vector2 Hip = new(-0.22f, 1.12f);
    private static readonly Vector2 Neck = new(0.02f, 1.66f);
    private static readonly Vector2 Elbow = new(0.28f, 1.42f);
    private static readonly Vector2 Hand = new(0.5f, 1.22f);
    private static readonly Vector2 Knee = new(0.18f, 0.98f);
    private static readonly Vector2 Foot = new(-0.02f, 0.66f);

    public static Rider Build(GameObject riderRoot, Rigidbody2D frame, bool ai)
    {
        var limbs = new List<Limb>();
        var pelvis = Segment(riderRoot, "pelvis", Hip + new Vector2(-0.06f, 0f), Hip + new Vector2(0.12f, 0.02f), 0.2f, PelvisShare, false, limbs);
        var torso = Segment(riderRoot, "torso", Hip, Neck, 0.26f, TorsoShare, false, limbs);
        var head = HeadBody(riderRoot, Neck + new Vector2(0.07f, 0.17f));
        pelvis.IsBullet = torso.IsBullet = head.IsBullet = true;

        var hips = pelvis.GameObject.AddComponent(new ConfigurableJoint2D
        {
            ConnectedBody = frame, Axis = Vector2.UnitX, LowerLimit = LeanBackTarget.X, UpperLimit = LeanForwardTarget.X,
            Gain = HipGain, MaxSpeed = HipMaxSpeed, MaxForce = HipMaxForce,
        });
        Hinge(torso, pelvis, Hip, -35f, 35f, SpineTorque);
        Hinge(head, torso, Neck, -30f, 30f, JointFriction);

        HingeJoint2D? leftHand = null, rightHand = null, leftFoot = null, rightFoot = null;
        foreach (bool far in new[] { true, false })
        {
            string side = far ? "right" : "left";
            var upperArm = Segment(riderRoot, side + " upper arm", Neck + new Vector2(0f, -0.04f), Elbow, 0.11f, UpperArmShare / 2f, far, limbs);
            var forearm = Segment(riderRoot, side + " forearm", Elbow, Hand, 0.1f, ForearmShare / 2f, far, limbs);
            var thigh = Segment(riderRoot, side + " thigh", Hip, Knee, 0.16f, ThighShare / 2f, far, limbs);
            var shin = Segment(riderRoot, side + " shin", Knee, Foot, 0.12f, ShinShare / 2f, far, limbs);
            Hinge(upperArm, torso, Neck + new Vector2(0f, -0.04f), -120f, 60f, JointFriction);
            Hinge(forearm, upperArm, Elbow, -20f, 110f, JointFriction);
            Hinge(thigh, pelvis, Hip, -80f, 60f, JointFriction);
            Hinge(shin, thigh, Knee, -100f, 20f, JointFriction);
            var hand = Pin(forearm, frame, Hand);
            var foot = Pin(shin, frame, Foot);
            if (far) { rightHand = hand; rightFoot = foot; }
            else { leftHand = hand; leftFoot = foot; }
        }

        var volume = new GameObject("rider body", torso.GameObject) { Tag = Tags.Player1, Layer = BikeLayers.Ragdoll };
        volume.AddComponent(new BoxCollider2D { Size = new Vector2(0.75f, 0.3f), Offset = new Vector2(0.1f, 0f), IsTrigger = true });
        limbs.Sort(static (a, b) => b.FarSide.CompareTo(a.FarSide));
        limbs.Add(new Limb(head, 0f, 0.15f, false));
        return new Rider(limbs, head, torso, pelvis, leftHand!, rightHand!, leftFoot!, rightFoot!, hips);
    }

    /// <summary>A limb from <paramref name="a"/> to <paramref name="b"/>: its local x runs along the segment.</summary>
    private static Rigidbody2D Segment(GameObject parent, string name, Vector2 a, Vector2 b, float thickness, float share, bool far, List<Limb> limbs)
    {
        var o = new GameObject(name, parent) { Layer = BikeLayers.Ragdoll };
        var d = b - a;
        o.Transform.LocalPosition = new Vector3((a + b) / 2f, 0f);
        o.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var rb = o.AddComponent(new Rigidbody2D { Mass = share * TotalMass });
        o.AddComponent(new BoxCollider2D { Size = new Vector2(d.Length(), thickness), Friction = LimbFriction });
        limbs.Add(new Limb(rb, d.Length(), thickness, far));
        return rb;
    }

    private static Rigidbody2D HeadBody(GameObject parent, Vector2 at)
    {
        var o = new GameObject("head", parent) { Layer = BikeLayers.Ragdoll };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var rb = o.AddComponent(new Rigidbody2D { Mass = HeadShare * TotalMass });
        o.AddComponent(new CircleCollider2D { Radius = 0.15f, Friction = LimbFriction });
        return rb;
    }

    private static void Hinge(Rigidbody2D child, Rigidbody2D parent, Vector2 at, float lower, float upper, float friction)
    {
        child.GameObject.AddComponent(new HingeJoint2D
        {
            ConnectedBody = parent, Anchor = LocalOf(child, at), UseLimits = true, LowerAngle = lower, UpperAngle = upper,
            UseMotor = true, MotorSpeed = 0f, MaxMotorTorque = friction,
        });
    }

    private static HingeJoint2D Pin(Rigidbody2D limb, Rigidbody2D frame, Vector2 at) =>
        limb.GameObject.AddComponent(new HingeJoint2D { ConnectedBody = frame, Anchor = LocalOf(limb, at) });

    /// <summary>A point of the bike root's frame in the limb's own frame (the bike is built unrotated).</summary>
    private static Vector2 LocalOf(Rigidbody2D limb, Vector2 rootPoint)
    {
        var t = limb.Transform;
        var local = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        return Transform.Rotate(rootPoint - local, -t.LocalRotation);
    }
}
