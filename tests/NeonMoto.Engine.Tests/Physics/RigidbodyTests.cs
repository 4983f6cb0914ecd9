/*
 * Checks mass, forces, damping, rotation limits, kinematic motion and the link between a body and
 * its transform. Most tests start from FloatingBox, a 1 by 1 body without gravity, so that a
 * change in velocity comes from what the test applies. Expected values are worked out from the
 * frame length of 1/60 s and compared after a known number of frames.
 */
using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsFixture
{
    /// <summary>
    /// Size and height are fixed while the mass varies. With no ground in the scene, nothing
    /// touches the box unless a test adds it.
    /// </summary>
    private static Rigidbody2D FloatingBox(float mass)
    {
        var o = Box("box", new Vector2(0, 10), new Vector2(1, 1));
        var rb = o.GetComponent<Rigidbody2D>()!;
        rb.UseGravity = false;
        rb.Mass = mass;
        return rb;
    }

    [Fact]
    public void Mass_scales_the_shape_so_inertia_follows()
    {
        var rb = FloatingBox(4f);
        Frames(1);
        Assert.Equal(4f, rb.Mass, 3);
        // For a mass of 4 and a 1 by 1 box this is 4 * 2 / 12, about 0.667.
        Assert.Equal(4f * (1f + 1f) / 12f, rb.Inertia, 3); // m (w² + h²) / 12
    }

    [Fact]
    public void An_impulse_changes_velocity_at_once_a_force_over_one_step()
    {
        var rb = FloatingBox(2f);
        Frames(1);
        rb.AddForce(new Vector2(10, 0), ForceMode2D.Impulse);
        // 10 / 2 = 5, read before another frame runs: an impulse does not wait for the step.
        Assert.Equal(5f, rb.Velocity.X, 3);

        rb.Velocity = Vector2.Zero;
        rb.AddForce(new Vector2(120, 0));
        Frames(1);
        // Force over mass times the step: 120 / 2 / 60 = 1 m/s.
        Assert.Equal(120f / 2f * Dt, rb.Velocity.X, 3);
        Frames(1); // forces do not pile up across steps
        // A force that stayed on the body would have raised this to 2.
        Assert.Equal(120f / 2f * Dt, rb.Velocity.X, 3);
    }

    [Fact]
    public void The_angular_cap_holds_against_impulses_and_a_frozen_body_does_not_turn()
    {
        var rb = FloatingBox(1f);
        rb.MaxAngularVelocity = 5f;
        Frames(1);
        // With an inertia of 1/6, one such impulse alone would add 600 rad/s, so the cap is what
        // keeps the value at 5.
        for (int i = 0; i < 10; i++) { rb.AddTorque(100f, ForceMode2D.Impulse); Frames(1); }
        Assert.Equal(5f, rb.AngularVelocity, 3);

        rb.FreezeRotation = true;
        // Taken once rotation is frozen, so the impulse that follows must leave this angle
        // unchanged.
        float angle = rb.Transform.Rotation;
        rb.AddTorque(100f, ForceMode2D.Impulse);
        Frames(10);
        Assert.Equal(0f, rb.AngularVelocity);
        Assert.Equal(angle, rb.Transform.Rotation, 3);
    }

    [Fact]
    public void Damping_slows_and_gravity_pulls_only_when_on()
    {
        var rb = FloatingBox(1f);
        rb.LinearDamping = 2f;
        rb.Velocity = new Vector2(10, 0);
        Frames(60);
        // Damping of 2 over one second leaves about 10 * e^-2, or 1.35. The wide range leaves room
        // for the way the step approximates the decay.
        Assert.InRange(rb.Velocity.X, 0.5f, 2f);
        Assert.Equal(0f, rb.Velocity.Y, 3);
        rb.UseGravity = true;
        Frames(10);
        Assert.True(rb.Velocity.Y < -0.5f);
    }

    [Fact]
    public void A_kinematic_body_keeps_its_velocity_and_pushes_a_dynamic_one()
    {
        // The facing sides are 1 m apart, so at 2 m/s they meet after half a second. After a full
        // second the pusher's centre is at 2, which puts the crate near 3.
        var pusher = Box("pusher", new Vector2(0, 0.5f), new Vector2(1, 1)).GetComponent<Rigidbody2D>()!;
        pusher.IsKinematic = true;
        pusher.Velocity = new Vector2(2, 0);
        var crate = Box("crate", new Vector2(2, 0.5f), new Vector2(1, 1)).GetComponent<Rigidbody2D>()!;
        // There is no ground here; without gravity the crate stays level with the pusher.
        crate.UseGravity = false;
        Frames(60);

        Assert.Equal(2f, pusher.Velocity.X, 3);
        Assert.True(crate.Transform.Position.X > 2.5f);
    }

    [Fact]
    public void The_transform_follows_the_body_and_moving_the_transform_teleports_it()
    {
        var rb = FloatingBox(1f);
        rb.Velocity = new Vector2(6, 0);
        Frames(30);
        // 6 m/s for 30 frames, half a second, is 3 m.
        Assert.InRange(rb.Transform.Position.X, 2.9f, 3.1f);
        Assert.Equal(rb.Transform.Position2D, rb.Position);
        Assert.True(rb.PreviousPosition.X < rb.Position.X);

        rb.Transform.Position = new Vector3(-5, 0, 0);
        Frames(1);
        // The teleport keeps the velocity, so one frame at 6 m/s moves the body on by 0.1, from -5
        // to -4.9.
        Assert.InRange(rb.Transform.Position.X, -4.95f, -4.85f);
    }

    [Fact]
    public void Physics_steps_after_fixed_update_in_the_same_step()
    {
        var rb = FloatingBox(1f);
        var pusher = rb.GameObject.AddComponent<Pusher>();
        Frames(1);
        Assert.Equal(1, pusher.Steps);
        // The force added in FixedUpdate already shows after one frame: 60 / 60 = 1 m/s. Had
        // physics stepped first, the velocity would still be 0.
        Assert.Equal(60f * Dt, rb.Velocity.X, 3);
    }

    private sealed class Pusher : Component
    {
        public int Steps;
        protected internal override void FixedUpdate()
        {
            Steps++;
            GetComponent<Rigidbody2D>()!.AddForce(new Vector2(60, 0));
        }
    }
}
