/*
 * Checks what a physics ray reports: the nearest collider on its mask, nothing when it cannot
 * reach, and no hit on triggers or on the circle it starts in. Each test builds its colliders,
 * runs a frame and then casts, mostly straight down.
 */
using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Tests.Physics;

public sealed class RaycastTests : PhysicsFixture
{
    [Fact]
    public void The_nearest_collider_on_the_mask_is_hit_with_its_tag()
    {
        Ground(0f, "Ground");
        var roof = new GameObject("roof") { Tag = "Roof", Layer = PhysicsLayers.Define("Roofs") };
        roof.Transform.LocalPosition = new Vector3(0, 2, 0);
        roof.AddComponent(new BoxCollider2D { Size = new Vector2(2, 0.2f) });
        Frames(1);

        Assert.True(Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY, 10f, out var hit));
        Assert.Equal("Roof", hit.Tag);
        // The roof is 0.2 thick around y = 2, so its top is at 2.1 and a ray from 5 travels 2.9.
        Assert.InRange(hit.Distance, 2.85f, 2.95f);

        // A mask has one bit for each layer; this one leaves out the roof's, so the same ray goes
        // on to the ground.
        int groundOnly = 1 << PhysicsLayers.Default;
        Assert.True(Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY, 10f, groundOnly, out hit));
        Assert.Equal("Ground", hit.Tag);
        Assert.Equal("ground", hit.Collider!.Name);
        Assert.Equal(new Vector2(0, 1), hit.Normal);
    }

    [Theory]
    [InlineData(0f, 1f, 4f)]     // pointing away
    [InlineData(0f, -1f, 0.5f)]  // too short
    [InlineData(0f, 0f, 4f)]     // no direction
    [InlineData(0f, -1f, 0f)]    // no length
    public void Rays_that_cannot_reach_report_nothing(float dx, float dy, float length)
    {
        Ground();
        Frames(1);
        Assert.False(Physics2D.Raycast(new Vector2(0, 1), new Vector2(dx, dy), length, out var hit));
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void Triggers_and_the_circle_the_ray_starts_in_are_not_hit()
    {
        Ground();
        var gate = new GameObject("gate");
        gate.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        // The gate spans y from 1 to 2, right across the ray's way to the ground.
        gate.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1), IsTrigger = true });
        var wheel = Ball("wheel", new Vector2(0, 3), 0.35f);
        // Without gravity the wheel stays around the ray's starting point.
        wheel.GetComponent<Rigidbody2D>()!.UseGravity = false;
        Frames(1);

        Assert.True(Physics2D.Raycast(new Vector2(0, 3), -Vector2.UnitY, 10f, out var hit));
        Assert.Equal("ground", hit.Collider!.Name);
    }

    [Fact]
    public void A_ray_in_steady_state_allocates_nothing()
    {
        Ground();
        Frames(1);
        // A first ray outside the measurement, so that one-time allocations are not counted.
        Physics2D.Raycast(new Vector2(0, 1), -Vector2.UnitY, 2f, out _);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Physics2D.Raycast(new Vector2(i * 0.1f, 1), -Vector2.UnitY, 2f, out _);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
