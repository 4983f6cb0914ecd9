using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Tests.Physics;

/// <summary>
/// Play far from zero (a Distance run 60 km out): the physics origin follows the bodies in motion, and
/// everything the game reads or gives in game coordinates (poses, rays, contact points, forces, joints to
/// the world) is where it would be at zero.
/// </summary>
public sealed class FarFromZeroTests : PhysicsFixture
{
    [Theory]
    [InlineData(0f)]
    [InlineData(60000f)]
    [InlineData(-20000f)]
    public void A_scene_far_out_behaves_in_game_coordinates_as_it_does_at_zero(float x)
    {
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(x, 0f, 0f);
        ground.AddComponent(new EdgeCollider2D { Points = [new(-50, 0), new(50, 0)] });
        var log = ground.AddComponent<ContactLog>();
        var points = new List<Vector2>();
        log.OnEnter = c => points.Add(c.Point);
        var ball = Ball("ball", new Vector2(x + 3f, 2f));
        var bob = Box("bob", new Vector2(x + 1f, 5f), new Vector2(0.2f, 0.2f));
        bob.AddComponent(new HingeJoint2D { Anchor = new Vector2(-1, 0) }); // pinned to the world at (x, 5)
        Frames(150);

        float origin = PhysicsWorld.Instance.Origin.X;
        Assert.Equal(MathF.Round(x / PhysicsWorld.OriginStep) * PhysicsWorld.OriginStep, origin);
        Assert.InRange(ball.Transform.Position.Y, 0.49f, 0.51f);
        Assert.InRange(ball.Transform.Position.X, x + 2.99f, x + 3.01f);
        Assert.InRange(Vector2.Distance(bob.Transform.Position2D, new Vector2(x, 5f)), 0.95f, 1.05f);
        var landed = Assert.Single(points);
        Assert.InRange(landed.X, x + 2.9f, x + 3.1f);
        Assert.InRange(landed.Y, -0.05f, 0.05f);

        Assert.True(Physics2D.Raycast(new Vector2(x - 10f, 3f), -Vector2.UnitY, 10f, out var hit));
        Assert.Equal(new Vector2(x - 10f, 0f), hit.Point, new ToleranceComparer(0.001f));
        var body = ball.GetComponent<Rigidbody2D>()!;
        Assert.Equal(ball.Transform.Position2D + Vector2.UnitX, body.LocalToWorld(Vector2.UnitX), new ToleranceComparer(0.01f));
        body.AddForceAtPosition(new Vector2(0f, 5f), body.WorldCenterOfMass + Vector2.UnitX, ForceMode2D.Impulse);
        Frames(1);
        Assert.True(MathF.Abs(body.AngularVelocity) > 1f, "an impulse off the centre, given in game coordinates, turns the ball");
    }

    [Fact]
    public void The_origin_moves_on_with_the_moving_bodies_and_a_body_keeps_its_place_across_the_move()
    {
        var ground = new GameObject("ground");
        ground.AddComponent(new EdgeCollider2D { Points = [new(-20000, 0), new(20000, 0)] });
        // Resting bodies fall asleep and stop counting; a thrown one leads the origin on.
        var ball = Ball("ball", new Vector2(0f, 0.5f));
        Frames(120);
        Assert.Equal(0f, PhysicsWorld.Instance.Origin.X);

        ball.Transform.Position = new Vector3(9000f, 0.5f, 0f);
        ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0.5f, 0f);
        Frames(2);
        Assert.Equal(PhysicsWorld.OriginStep, PhysicsWorld.Instance.Origin.X);
        Assert.InRange(ball.Transform.Position.X - 9000f, 0f, 0.05f);
        Frames(60);
        Assert.InRange(ball.Transform.Position.Y, 0.49f, 0.51f);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
