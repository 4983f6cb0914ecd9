/*
 * Rides a bike over built track patches to check that enemies really cross the height its gun
 * fires at. The first test steps the game frame by frame and follows an attacking drone against
 * the moving bike. The second compares a turret's core with the gun's height at the start, then
 * rides past it.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Combat.Enemies;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.Riding.Track;

namespace NeonMoto.Game.Tests.Combat;

/// <summary>Drones come down into the bike's straight-ahead line of fire as they attack, and turrets stand in it.</summary>
public sealed class DroneAttackTests : GameTest
{
    public DroneAttackTests() => Boot();

    [Fact]
    public void A_drone_drops_into_the_guns_line_ahead_of_the_bike_then_climbs_away_as_the_bike_comes_under_it()
    {
        var bike = PatchRide.Build([PatchRide.Patch("easy-checkpoint-hurdle"), PatchRide.Patch("basic-pipe")], 45f);
        // Single also demands that the track holds exactly one attacking drone.
        var drone = World.FindObjectsOfType<HoverMotion>().Single(static h => h.AttackRuns);
        float placedY = drone.Transform.Position.Y;
        bool inLine = false;
        float highestAfter = 0f;

        // The loop ends after 720 frames or once the bike reaches 110, so a stuck bike fails the
        // checks instead of hanging the test.
        for (int i = 0; i < 60 * 12 && bike.body.Position.X < 110f; i++)
        {
            GameLoop.Frame(PatchRide.Dt);
            var d = drone.Transform.Position;
            float ahead = d.X - bike.body.Position.X;
            float gun = bike.body.Position.Y + GunBuilder.MountPoint.Y + GunBuilder.Muzzle.Y;
            // The drone counts as in line when it is 6 to 16 units ahead and within 0.45 of the
            // gun's height.
            if (ahead is > 6f and < 16f && MathF.Abs(d.Y - gun) < 0.45f) inLine = true;
            // Heights count only after the drone has been in line and fallen behind the bike. If
            // that never happens the value stays 0 and the last check fails.
            if (inLine && ahead < 0f) highestAfter = MathF.Max(highestAfter, d.Y);
        }

        Assert.True(placedY > 4f, $"placed at {placedY:F1}");
        Assert.True(inLine, "the drone never came into the gun's line ahead of the bike");
        Assert.True(highestAfter > 4f, $"it stayed low ({highestAfter:F1}) once the bike was past");
    }

    [Fact]
    public void A_turret_on_the_track_has_its_core_across_the_guns_line_and_the_bike_rides_past_it()
    {
        var bike = PatchRide.Build([PatchRide.Patch("easy-circle-hurdles"), PatchRide.Patch("basic-pipe")], 45f);
        var core = World.FindObjectsOfType<ExplosionEffectsScript>().Single(static e => e.GameObject.Name == "armour core");
        var box = core.GetComponent<Engine.Physics.BoxCollider2D>()!;
        float gunAboveGround = bike.body.Position.Y + GunBuilder.MountPoint.Y + GunBuilder.Muzzle.Y;
        // The box is centred on the core, so half its height on either side gives the span the
        // gun's line must cross.
        float bottom = core.Transform.Position.Y - box.Size.Y / 2f, top = core.Transform.Position.Y + box.Size.Y / 2f;
        Assert.InRange(gunAboveGround, bottom, top);

        var (reached, _, x) = PatchRide.RideTo(PatchTemplate.Length + 5f, 30f);
        Assert.True(reached, $"stopped at x {x:F1}: {PatchRide.LastTouch}");
    }
}
