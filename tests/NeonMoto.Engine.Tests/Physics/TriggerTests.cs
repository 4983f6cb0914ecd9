/*
 * Checks that triggers report enter and exit without stopping a body, and which components hear
 * them. Each test drops a small ball from y = 6 through Zone, a static box in the air, and runs 90
 * frames, long enough to fall right through. ContactLog components on the zone, the ball or a
 * child of the ball show who was told.
 */
using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsFixture
{
    /// <summary>
    /// Centred at y = 3 and 1 high, so it covers 2.5 to 3.5, well below the ball's start.
    /// </summary>
    private static GameObject Zone(string tag = "CheckPoint")
    {
        var zone = new GameObject("zone") { Tag = tag };
        zone.Transform.LocalPosition = new Vector3(0, 3, 0);
        zone.AddComponent(new BoxCollider2D { Size = new Vector2(4, 1), IsTrigger = true });
        return zone;
    }

    [Fact]
    public void A_body_falls_through_a_trigger_and_both_hear_enter_then_exit()
    {
        var zone = Zone();
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = Ball("ball", new Vector2(0, 6), 0.25f);
        var log = ball.AddComponent<ContactLog>();
        Frames(90);

        Assert.True(ball.Transform.Position.Y < 1f, "the trigger must not hold the ball up");
        Assert.Equal(["trigger enter zone CheckPoint", "trigger exit zone"], log.Lines);
        Assert.Equal(["trigger enter ball Untagged", "trigger exit ball"], zoneLog.Lines);
    }

    [Fact]
    public void A_trigger_on_a_child_of_a_body_reports_to_the_child_and_the_body()
    {
        Zone("Finish");
        var ball = Ball("ball", new Vector2(0, 6), 0.25f);
        var rootLog = ball.AddComponent<ContactLog>();
        // Has no Rigidbody2D of its own, so its collider belongs to the ball's body. That is why
        // the event goes to the child's handler and to the one on the ball.
        var sensor = new GameObject("sensor", ball) { Tag = "Player1" };
        sensor.AddComponent(new CircleCollider2D { Radius = 0.3f, IsTrigger = true });
        var childLog = sensor.AddComponent<ContactLog>();
        Frames(90);

        // Contains is used because the ball's own circle crosses the zone as well, so a log may
        // hold more than this one line.
        Assert.Contains("trigger enter zone Finish", childLog.Lines);
        Assert.Contains("trigger enter zone Finish", rootLog.Lines);
    }

    [Fact]
    public void A_disabled_handler_hears_nothing()
    {
        Zone();
        var ball = Ball("ball", new Vector2(0, 6), 0.25f);
        var log = ball.AddComponent<ContactLog>();
        // Turns off the handler alone. The ball still has its body and collider and still passes
        // through the zone.
        log.Enabled = false;
        Frames(90);

        Assert.Empty(log.Lines);
    }
}
