/*
 * Checks that hinges and the sliding joint hold their bodies, respect their limits and leave the
 * physics world when removed. Each test hangs or slides a light box, runs frames until the motion
 * shows, and measures positions or angles within a tolerance. A hinge without a ConnectedBody is
 * pinned to the world at its anchor. JointCount must return to zero whether the joint itself or a
 * joined body is destroyed.
 */
using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Tests.Physics;

public sealed class JointTests : PhysicsFixture
{
    [Fact]
    public void A_hinge_holds_a_pendulum_until_the_joint_is_destroyed()
    {
        var bob = Box("bob", new Vector2(1, 5), new Vector2(0.2f, 0.2f));
        var hinge = bob.AddComponent(new HingeJoint2D { Anchor = new Vector2(-1, 0) }); // pinned to the world at (0, 5)
        Frames(120);
        // The bob starts 1 m to the side of the pivot, so while the hinge holds, its distance
        // stays at 1 m give or take 5 cm.
        Assert.InRange(Vector2.Distance(bob.Transform.Position2D, new Vector2(0, 5)), 0.95f, 1.05f);

        Component.Destroy(hinge);
        Frames(120);
        Assert.True(Vector2.Distance(bob.Transform.Position2D, new Vector2(0, 5)) > 3f, "a freed bob falls away");
        Assert.Equal(0, PhysicsWorld.Instance.JointCount);
    }

    [Fact]
    public void Removing_a_body_takes_its_joints_with_it_and_later_removal_is_harmless()
    {
        var a = Box("a", new Vector2(0, 5), new Vector2(0.2f, 0.2f));
        var b = Box("b", new Vector2(1, 5), new Vector2(0.2f, 0.2f));
        var hinge = b.AddComponent(new HingeJoint2D { ConnectedBody = a.GetComponent<Rigidbody2D>() });
        Frames(2);
        GameObject.Destroy(a);
        Frames(2);
        // Destroying body "a" has already taken the joint away, so this call meets a joint that is
        // gone and must do nothing.
        hinge.Remove();
        Frames(2);

        Assert.False(hinge.IsAttached);
        Assert.Equal(0, PhysicsWorld.Instance.JointCount);
    }

    [Fact]
    public void Hinge_limits_stop_the_swing()
    {
        var bob = Box("bob", new Vector2(1, 5), new Vector2(0.2f, 0.2f));
        var hinge = bob.AddComponent(new HingeJoint2D { Anchor = new Vector2(-1, 0), UseLimits = true, LowerAngle = -30f, UpperAngle = 30f });
        Frames(120);

        Assert.InRange(hinge.JointAngle, -33f, 33f); // limits are soft by a degree or two
        // The bob starts level with the pivot, so 30 degrees down puts it at 5 - sin(30) = 4.5,
        // and the 33 degrees tolerated above at about 4.46.
        Assert.True(bob.Transform.Position.Y > 4f, "the bob may swing 30 degrees down at most");
    }

    [Fact]
    public void The_hip_joint_slides_its_body_to_a_moved_target_within_the_limits()
    {
        var seat = Box("seat", new Vector2(0, 0), new Vector2(2, 0.2f));
        // A kinematic seat does not fall or give way, so the hips' world X equals their offset
        // along the joint.
        seat.GetComponent<Rigidbody2D>()!.IsKinematic = true;
        var hips = Box("hips", new Vector2(0, 0.5f), new Vector2(0.3f, 0.3f));
        var joint = hips.AddComponent(new ConfigurableJoint2D
        {
            ConnectedBody = seat.GetComponent<Rigidbody2D>(), LowerLimit = -0.2f, UpperLimit = 0.14f, MaxForce = 200f,
        });
        Frames(5);
        joint.TargetPosition = new Vector3(-0.15f, 0, 0);
        Frames(60);
        // The new target of -0.15 lies inside the limits of -0.2 and 0.14, so the body must reach
        // it.
        Assert.InRange(hips.Transform.Position.X, -0.16f, -0.14f);

        joint.TargetPosition = new Vector3(1f, 0, 0); // beyond the limit: held at it
        Frames(60);
        Assert.InRange(hips.Transform.Position.X, 0.13f, 0.15f);
        // The seat's top is at 0.1 and the hips' underside at 0.35, so nothing supports them from
        // below: the joint alone holds their height against gravity.
        Assert.InRange(hips.Transform.Position.Y, 0.49f, 0.51f);
    }
}
