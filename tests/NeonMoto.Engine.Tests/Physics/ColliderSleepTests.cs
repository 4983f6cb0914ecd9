/*
 * Checks that colliders switched off, changed and switched on again act on their current shape,
 * place and settings. The first two tests let a ball fall and read from its final height what it
 * met: the resting height follows from radius, offset and ground, and a ball that meets nothing
 * keeps falling. The third fills a pool during a scene build and fires one of its copies at a
 * trigger zone. Changes are made while the object is off, and frames are then run so that physics
 * can act on them.
 */
using System.Numerics;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Weapons;

namespace NeonMoto.Engine.Tests.Physics;

/// <summary>Colliders switched off and on again (pooled shots between uses) come back as they are now.</summary>
public sealed class ColliderSleepTests : PhysicsFixture
{
    public static TheoryData<string> ChangesWhileOff => new() { "none", "radius", "trigger", "offset", "layer" };

    [Theory]
    [MemberData(nameof(ChangesWhileOff))]
    public void A_ball_switched_off_and_on_again_rests_on_the_ground_as_it_is_now(string change)
    {
        Ground();
        var ball = Ball("ball", new Vector2(0f, 2f), 0.5f);
        Frames(90);
        // A radius of 0.5 puts the resting centre at 0.5, so the ground's surface lies at 0.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        ball.SetActive(false);
        var circle = ball.GetComponent<CircleCollider2D>()!;
        switch (change)
        {
            case "radius": circle.Radius = 1f; break;
            case "trigger": circle.IsTrigger = true; break;
            case "offset": circle.Offset = new Vector2(0f, -0.5f); break;
            // The pair of layers 5 and 0 is told to ignore each other, so the ball no longer
            // lands.
            case "layer": ball.Layer = 5; Physics2D.IgnoreLayerCollision(5, 0, true); break;
        }
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        ball.SetActive(true);
        Frames(120);

        float y = ball.Transform.Position.Y;
        switch (change)
        {
            case "none": Assert.InRange(y, 0.45f, 0.55f); break;
            case "radius": Assert.InRange(y, 0.95f, 1.05f); break;
            // The circle's centre hangs 0.5 below the object and rests at 0.5, so the object
            // itself rests at 1.
            case "offset": Assert.InRange(y, 0.95f, 1.05f); break;
            // Covers "trigger" and "layer", the two changes that stop the ground from holding the
            // ball.
            default: Assert.True(y < -1f, $"a ball that no longer meets the ground falls through it (y {y})"); break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ground_line_switched_off_moved_and_on_again_holds_a_ball_where_it_now_lies(bool newPoints)
    {
        var line = new GameObject("line");
        var edge = line.AddComponent(new EdgeCollider2D { Points = [new(-5f, 0f), new(0f, 0f), new(5f, 0f)] });
        // Lets the line take part in a frame at its first place before it is switched off.
        Frames(1);
        line.SetActive(false);
        line.Transform.Position = new Vector3(20f, 1f, 0f);
        if (newPoints) edge.Points = [new(-5f, 2f), new(0f, 2f), new(5f, 2f)];
        line.SetActive(true);
        // The line first spanned x from -5 to 5, so at x = 20 only its new place can catch the
        // ball.
        var ball = Ball("ball", new Vector2(20f, 6f), 0.5f);
        Frames(150);

        // The points are relative to the object, now at height 1: 1 + 0 + radius 0.5 is 1.5, and
        // with the new points 1 + 2 + 0.5 is 3.5.
        float rest = newPoints ? 3.5f : 1.5f;
        Assert.InRange(ball.Transform.Position.Y, rest - 0.05f, rest + 0.05f);
    }

    [Fact]
    public void A_pool_filled_while_a_scene_is_built_hands_out_woken_copies_that_hit_what_they_meet()
    {
        var template = new ObjectTemplate("shot", () =>
        {
            var o = new GameObject("shot");
            o.AddComponent(new Rigidbody2D { UseGravity = false });
            o.AddComponent(new CircleCollider2D { Radius = 0.2f, IsTrigger = true });
            return o;
        });
        World.BeginBuild();
        var pool = new GameObject("pools").AddComponent<PoolManager>().PoolFor(template);
        // While a build is open the request is only noted; the three copies are made by the time
        // EndBuild returns.
        pool.Prewarm(3);
        Assert.Equal(0, pool.Created);
        World.EndBuild();
        Assert.Equal(3, pool.Created);
        Assert.Equal(3, pool.Sleeping);

        var zone = new GameObject("zone") { Tag = "Finish" };
        zone.Transform.Position = new Vector3(5f, 0f, 0f);
        zone.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 4f), IsTrigger = true });
        var shot = pool.Spawn(Vector2.Zero, 0f);
        var log = shot.AddComponent<ContactLog>();
        shot.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(10f, 0f);
        // Without gravity the shot flies level at 10 units a second. Its edge meets the zone's
        // near side, x = 4.5, once its centre reaches 4.3, after about 0.43 s.
        Frames(60);

        // Still three, so Spawn woke a sleeping copy and made no fourth.
        Assert.Equal(3, pool.Created);
        Assert.Contains("trigger enter zone Finish", log.Lines);
    }
}
