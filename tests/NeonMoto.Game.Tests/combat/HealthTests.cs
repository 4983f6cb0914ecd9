/*
 * Checks how the rider's health falls through direct calls, through the scene's flow calls and
 * from a drone's shot. The constructor opens the test track, where health starts at 100. Health is
 * then read back both as a number and as the fill of the HUD bar, which shows it as a fraction of
 * 100.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Combat.Enemies;
using NeonMoto.Game.Flow;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Combat;

public class HealthTests : GameTest
{
    public HealthTests() => OpenTestTrack();

    [Theory]
    [InlineData(new float[] { 20f }, 80f)]
    [InlineData(new float[] { 30f, 30f, 30f }, 10f)]
    [InlineData(new float[] { 90f, 25f }, 0f)] // more than is left: exactly 0, never below
    [InlineData(new float[] { 100f, 5f }, 0f)]
    [InlineData(new float[] { -20f }, 100f)] // health never rises during a scene
    public void Damage_lowers_health_and_floors_at_exactly_zero(float[] hits, float left)
    {
        // Hits apply in order, so 90 then 25 goes 100, 10, 0.
        foreach (var h in hits) Health.DecreaseHealth(h);
        Assert.Equal(left, Health.PlayerHealth);
        // No frame runs between the hits and this check, so DecreaseHealth itself has to bring the
        // bar up to date.
        Assert.Equal(left / 100f, GPuiManager.Instance!.PlayerHealthBar!.FillAmount, 3);
    }

    [Fact]
    public void The_rider_trigger_reaches_the_health_through_the_flow_calls()
    {
        Run(0.2f);
        Assert.Equal(1f, GPuiManager.Instance!.PlayerHealthBar!.FillAmount);
        Assert.Equal(100f, FlowCalls.Scene.PlayerHealth!());
        FlowCalls.Scene.DecreaseHealth!(15);
        Assert.Equal(85f, Health.PlayerHealth);
    }

    [Fact]
    public void A_drone_telegraphs_then_its_shot_costs_the_rider_the_drone_damage()
    {
        var drone = EnemyBuilder.Drone(Frame + new Vector2(9f, 4f), 0f);
        drone.RemoveHover();
        var aim = drone.GetComponent<NeonMoto.Engine.Weapons.EnemyAim>()!;
        Assert.True(RunUntil(() => aim.Charge > 0.5f, 3f));
        Assert.Equal(100f, Health.PlayerHealth); // winding up, nothing fired yet
        // Stopping at the first loss keeps a second shot out of the sum below, which uses the
        // remote damage value, or 20 when there is no remote config instance.
        Assert.True(RunUntil(() => Health.PlayerHealth < 100f, 4f));
        Assert.Equal(100f - (remoteConfigScript.Instance?.PlayerHealthDamageDrones ?? 20), Health.PlayerHealth);
        Assert.False(Motorcycle_Controller.crash);
    }
}

internal static class DroneTestExtensions
{
    /// <summary>A still drone aims the same way every run.</summary>
    public static void RemoveHover(this GameObject drone) => drone.GetComponent<HoverMotion>()!.Enabled = false;
}
