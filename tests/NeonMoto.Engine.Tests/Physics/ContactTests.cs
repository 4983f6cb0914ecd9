/*
 * Checks how solid contacts reach the components on both objects: one enter per touching pair, one
 * exit when they part, and the speed of impact. Each test builds a small scene with the
 * PhysicsFixture helpers, runs frames, and compares the lines a ContactLog collected. A body over
 * many chain segments must still count as one contact, and callbacks must be free to destroy what
 * they touch.
 */
using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsFixture
{
    [Fact]
    public void A_falling_box_lands_once_and_hears_the_grounds_tag_and_name()
    {
        Ground(tag: "Ground");
        var box = Box("crate", new Vector2(0, 2), new Vector2(1, 1));
        var log = box.AddComponent<ContactLog>();
        Frames(120);

        Assert.Equal(["enter ground Ground"], log.Lines);
        // The ground lies at y = 0 and the box is 1 high, so its centre rests near 0.5.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Both_sides_hear_the_contact_and_the_exit_when_they_part()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        var ball = Ball("ball", new Vector2(0, 1));
        var log = ball.AddComponent<ContactLog>();
        Frames(60);
        // At 12 m/s upwards the ball rises almost 2 m in 10 frames, enough to part from the ground
        // and too short a time to land again.
        ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, 12);
        Frames(10);

        Assert.Equal(["enter ground Ground", "exit ground"], log.Lines);
        Assert.Equal(["enter ball Untagged", "exit ball"], groundLog.Lines);
    }

    [Fact]
    public void Rolling_across_many_chain_segments_is_one_contact()
    {
        var g = new GameObject("track") { Tag = "Ground" };
        var pts = new Vector2[301];
        // 301 points make 300 segments of 0.5 m, running from x = -5 to x = 145.
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(i * 0.5f - 5f, 0f);
        g.AddComponent(new EdgeCollider2D { Points = pts });
        var ball = Ball("ball", new Vector2(0, 0.5f));
        var log = ball.AddComponent<ContactLog>();
        Frames(5);
        ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(8, 0);
        // Two seconds at about 8 m/s carry the ball past x = 10, across at least 20 segment joins.
        Frames(120);

        Assert.True(ball.Transform.Position.X > 10f);
        Assert.Equal(["enter track Ground"], log.Lines);
    }

    [Fact]
    public void Callbacks_may_destroy_things_and_remove_joints()
    {
        Ground();
        var box = Box("crate", new Vector2(0, 1), new Vector2(1, 1));
        var log = box.AddComponent<ContactLog>();
        var hinge = box.AddComponent(new HingeJoint2D { Anchor = new Vector2(3, 0) });
        // Removes the joint and destroys its body inside the callback. DestroyImmediate is used so
        // that the object is gone before the callback returns, not at the end of the frame.
        log.OnEnter = _ => { hinge.Remove(); GameObject.DestroyImmediate(box); };
        Frames(60);

        Assert.True(box.IsDestroyed);
        Assert.Equal(0, PhysicsWorld.Instance.JointCount);
    }

    [Fact]
    public void Collision_with_relative_velocity_reports_the_impact_speed()
    {
        Ground();
        // Centre at 5.5 less a radius of 0.5 leaves 5 m to fall, which takes about 1 s, or some 61
        // of the 90 frames.
        var ball = Ball("ball", new Vector2(0, 5.5f));
        float impact = 0f;
        ball.AddComponent<ContactLog>().OnEnter = c => impact = c.RelativeVelocity.Length();
        Frames(90);

        // From 5 m of fall, v = sqrt(2 g h) ~ 9.9 m/s.
        Assert.InRange(impact, 9f, 10.5f);
    }
}
