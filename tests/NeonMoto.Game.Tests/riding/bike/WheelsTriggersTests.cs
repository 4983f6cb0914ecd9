/*
 * Builds one patch at a time and lets the bot ride to chosen x positions, checking after each
 * stretch what the wheels did to the props, the drive and the camera. RideTo continues from where
 * the bike is, so the calls in a test form one ride and their targets have to rise. The second
 * number limits the seconds. Sampled speed, crash state and health callbacks are shared static
 * state that some tests set before the stretch that needs them.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.Riding.Track;

namespace NeonMoto.Game.Tests.Riding.Bike;

/// <summary>Wheel contact rules on real patches, with the bot riding; what a player would see happen to the props.</summary>
public sealed class WheelsTriggersTests : GameTest
{
    public WheelsTriggersTests() => Boot();

    private static SmoothFollow Cam => GameObject.FindWithTag("MainCamera")!.GetComponent<SmoothFollow>()!;

    [Fact]
    public void Bridge_planks_fall_behind_the_rear_wheel_and_the_camera_pulls_back_until_the_far_side()
    {
        PatchRide.Build([PatchRide.Patch("basic-bridge")], 45f);
        // The distance before the bridge, which the camera must return to on the far side.
        float distance = Cam.distance;
        var planks = new List<Rigidbody2D>();
        GameObject.Find("bridge")!.GetComponentsInChildren(planks);

        // Stops the ride in the middle of the bridge, where the first plank must have fallen and
        // the last must still stand.
        PatchRide.RideTo(50f, 10f);
        Assert.Equal(WheelsTriggers.BridgeCamDistance, Cam.distance);
        // A kinematic body ignores gravity, so a plank falls once this is switched off.
        Assert.False(planks[0].IsKinematic);
        Assert.True(planks[^1].IsKinematic, "planks ahead of the bike still stand");

        PatchRide.RideTo(75f, 10f);
        Assert.Equal(distance, Cam.distance);
        Assert.All(planks, p => Assert.False(p.IsKinematic));
    }

    [Fact]
    public void A_slow_zone_cuts_the_drive_and_closes_the_camera_in_and_the_reset_strip_restores_the_sampled_speed()
    {
        PatchRide.Build([PatchRide.Patch("basic-slow-zone")], 47.5f);
        PatchRide.RideTo(10f, 5f);
        // Set after the bike is under way, so that the speed the reset strip gives back is known
        // exactly.
        BodyTrigger.bikesSpeed = 47.5f;

        // Ends inside the slow zone, where both the drive and the camera must hold their slow
        // values.
        PatchRide.RideTo(58f, 10f);
        Assert.Equal(WheelsTriggers.SlowSpeed, Bike.speed);
        Assert.Equal(WheelsTriggers.SlowCamDistance, Cam.distance);

        PatchRide.RideTo(80f, 10f);
        Assert.Equal(47.5f, Bike.speed);
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void Coins_are_counted_per_wheel_and_written_to_the_store_and_the_coin_is_gone()
    {
        PatchRide.Build([PatchRide.Patch("basic-pipe")], 45f);
        // Counted before the ride, as collected coins leave the world and can no longer be found.
        int coins = World.FindObjectsOfType<PickupDrawable>().Count(d => d.Kind == PickupKind.Coin);

        PatchRide.RideTo(100f, 15f);

        // The contact script sits on two of the bike's children, and each keeps its own count; the
        // other children give null and are dropped.
        var wheels = Bike.GameObject.Children.Select(c => c.GetComponent<WheelsTriggers>()).Where(w => w != null).ToList();
        Assert.Equal(2, wheels.Count);
        int taken = wheels.Sum(w => w!.coinsCollected);
        Assert.True(taken > 0);
        Assert.Equal(coins - taken, World.FindObjectsOfType<PickupDrawable>().Count(d => d.Kind == PickupKind.Coin));
        // The store holds the count of one wheel, not the sum: with 3 and 5 collected it may read
        // 3 or 5, but not 8.
        Assert.Contains(Store.GetInt("CoinsLevel"), wheels.Select(w => w!.coinsCollected));
    }

    [Fact]
    public void A_pipe_turns_see_through_under_a_wheel_and_solid_again_once_the_rear_wheel_leaves()
    {
        PatchRide.Build([PatchRide.Patch("basic-pipe")], 45f);
        var pipe = GameObject.Find("pipe")!.GetComponent<TunnelDrawable>()!;

        // At 35 the bike is in the pipe and at 60 it is past it, so the two checks see the
        // material change and change back.
        PatchRide.RideTo(35f, 10f);
        Assert.Equal(PropMaterial.SeeThrough, pipe.Material);
        PatchRide.RideTo(60f, 10f);
        Assert.Equal(PropMaterial.PipeSolid, pipe.Material);
    }

    [Fact]
    public void A_springboard_throws_the_bike_up_and_plays_its_board()
    {
        PatchRide.Build([PatchRide.Patch("basic-checkpoint-springboard")], 45f);
        PatchRide.RideTo(28f, 10f);
        // A second short leg catches the bike just after the board, while the upward speed is
        // still there to measure.
        PatchRide.RideTo(34f, 2f);

        Assert.True(Bike.body.Velocity.Y > 5f, $"vy {Bike.body.Velocity.Y:F1}");
        Assert.True(GameObject.Find("springboard board")!.GetComponent<Animator>()!.HasPlayed);
    }

    [Fact]
    public void Ridden_props_come_alive_hurdles_sink_sliding_wood_slides_and_dropped_planks_fall()
    {
        PatchRide.Build([PatchRide.Patch("easy-circle-hurdles")], 45f);
        var hurdle = GameObject.Find("circle hurdle")!;
        float y0 = hurdle.Transform.Position.Y;
        PatchRide.RideTo(50f, 10f);
        // No bike reaches this x, so the call simply rides on for 1.5 s and gives the hurdle time
        // to sink.
        PatchRide.RideTo(float.MaxValue, 1.5f);
        Assert.True(hurdle.GetComponent<Animator>()!.Enabled);
        Assert.True(hurdle.Transform.Position.Y < y0 - 0.5f);

        PatchRide.Build([PatchRide.Patch("easy-sliding-wood")], 45f);
        var wood = GameObject.Find("sliding wood")!;
        var start = wood.Transform.Position;
        PatchRide.RideTo(60f, 10f);
        // The wood must have moved both back and down, which tells a slide along a slope from a
        // plain fall.
        Assert.True(wood.Transform.Position.X < start.X - 0.2f && wood.Transform.Position.Y < start.Y - 0.2f);

        PatchRide.Build([PatchRide.Patch("basic-planks")], 45f);
        var plank = GameObject.Find("wood plank")!.GetComponent<Rigidbody2D>()!;
        PatchRide.RideTo(60f, 10f);
        Assert.False(plank.IsKinematic);
        Assert.True(plank.UseGravity);
    }

    [Fact]
    public void A_broken_bridge_gives_way_stops_the_drive_and_the_cut_below_gives_it_back()
    {
        PatchRide.Build([PatchRide.Patch("easy-broken-bridge")], 45f);
        PatchRide.RideTo(10f, 5f);
        // The speed that the cut below the bridge has to restore, set before the bridge takes the
        // drive away.
        BodyTrigger.bikesSpeed = 45f;
        var bridge = GameObject.Find("broken bridge")!;

        PatchRide.RideTo(44f, 10f);
        // The drive is zero here but the bike still rolls on, which is how it gets to the cut
        // further along.
        Assert.Equal(0f, Bike.speed);
        Assert.True(bridge.GetComponent<Animator>()!.Enabled);
        Assert.InRange(Bike.pitch, 0.5f, 1.8f);

        PatchRide.RideTo(90f, 10f);
        Assert.Equal(45f, Bike.speed);
        Assert.True(bridge.GetComponent<Rigidbody2D>()!.Rotation < -15f);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(0f, true)]
    public void A_bullet_on_a_wheel_costs_5_health_or_crashes_the_bike_when_none_is_left(float health, bool crashes)
    {
        // No bot, so the bike stays put under the falling bullet.
        PatchRide.Build([PatchRide.Patch("basic-pipe")], 45f, bot: false);
        float left = health;
        FlowCalls.Scene.PlayerHealth = () => left;
        FlowCalls.Scene.DecreaseHealth = d => left -= d;
        var bullet = new GameObject("bullet") { Tag = "Bullet" };
        // Half a unit above the wheel's centre, so gravity brings the bullet down onto it for a
        // real contact.
        bullet.Transform.Position = new Vector3(Bike.rearWheel.Transform.Position2D + new Vector2(0f, 0.5f), 0f);
        bullet.AddComponent(new Rigidbody2D { UseGravity = true });
        bullet.AddComponent(new CircleCollider2D { Radius = 0.1f });
        var lines = new List<string>();
        Log.LineWritten += (_, m) => lines.Add(m);

        // Stops at the first hit, so only one cost is counted; 60 frames without a hit fail the
        // check below.
        for (int i = 0; i < 60 && !lines.Contains("Bulletpass"); i++) GameLoop.Frame(PatchRide.Dt);

        Assert.Contains("Bulletpass", lines);
        Assert.Equal(crashes, Motorcycle_Controller.crash);
        // From 10 the hit leaves 5; from 0 nothing is taken and the bike crashes instead.
        Assert.Equal(crashes ? 0f : 5f, left);
    }
}
