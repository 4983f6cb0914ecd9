/*
 * Sends bullets, wheels and a real ride into barrels and an enemy turret, and checks what is
 * destroyed, paid and lost. The constructor opens the test track and hooks the scene's neon
 * callback, so payments land in _cores with the session time they came at. Tests either call
 * OnTriggerEnter2D themselves or let the physics do it, then advance the session with Frames or
 * Run, because blasts and payments follow the hit only after some time.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.App;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Combat.Enemies;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Combat;

public class ExplosiveTests : GameTest
{
    private readonly List<string> _cores = new();

    public ExplosiveTests()
    {
        OpenTestTrack();
        FlowCalls.Scene.AddingNeonCounter = i => _cores.Add($"core{i}@{HeadlessSession.Now:0.00}");
    }

    private ExplosionEffectsScript Barrel(out GameObject barrel)
    {
        barrel = BarrelBuilder.Build(new Vector2(-80f, 40f));
        // One frame lets the barrel's start code run before a test hits it.
        Frames(1);
        return barrel.GetComponent<ExplosionEffectsScript>()!;
    }

    private static int Blasts => World.FindObjectsOfType<ExplosionEffect>().Count;

    [Fact]
    public void Two_hits_only_wear_it_down_the_third_destroys_it_and_pays_one_core_after_a_moment()
    {
        var script = Barrel(out var barrel);
        var bullet = Thing("Bullet");
        script.OnTriggerEnter2D(bullet);
        script.OnTriggerEnter2D(bullet);
        // Health reaches 0 on the second hit, yet the barrel is spent only by a hit that finds it
        // already at 0, hence three bullets.
        Assert.Equal(0, script.Health);
        Assert.False(script.Spent);
        Assert.True(barrel.GetComponent<Collider2D>()!.Enabled);

        script.OnTriggerEnter2D(bullet);
        double at = HeadlessSession.Now;
        Assert.True(script.Spent);
        Assert.False(barrel.GetComponent<Collider2D>()!.Enabled);
        Assert.False(barrel.GetChild(1).ActiveSelf); // the hazard light goes out
        script.OnTriggerEnter2D(bullet); // a second shot of the same volley pays nothing more
        // The core is due 0.3 s after the third hit: at 0.2 s nothing has come, at 0.35 s it has.
        Run(0.2f);
        Assert.Empty(_cores);
        Assert.Equal(1, Blasts);
        Run(0.15f);
        Assert.Equal(new[] { $"core1@{at + 0.3:0.00}" }, _cores);
        Assert.True(script.AddingCoreEfffect!.ActiveSelf);
        Run(2f);
        Assert.True(barrel.IsDestroyed);
    }

    [Theory]
    [InlineData(100f, 70f, false)]
    [InlineData(20f, 0f, false)]
    [InlineData(0f, 0f, true)] // no health left: the touch crashes the bike instead
    public void A_wheel_touching_an_explosive_costs_30_health_sets_it_off_and_pays_nothing(float before, float after, bool crash)
    {
        Health.PlayerHealth = before;
        var script = Barrel(out var barrel);
        var wheel = Thing("Player");
        script.OnTriggerEnter2D(wheel);
        // Were it counted, 100 would end at 40, and the 20 case would crash, since its health is
        // already 0 by then.
        script.OnTriggerEnter2D(wheel); // the second wheel of the same bike
        Assert.Equal(after, Health.PlayerHealth);
        Assert.Equal(crash, Motorcycle_Controller.crash);
        Run(0.15f);
        Assert.Equal(1, Blasts);
        Assert.False(barrel.GetComponent<BarrelDrawable>()!.Enabled);
        Run(1f);
        Assert.Empty(_cores);
    }

    [Fact]
    public void Riding_into_a_barrel_sets_it_off_through_the_physics()
    {
        BarrelBuilder.Build(new Vector2(Frame.X + 9f, 0f));
        Hold(KeyCode.UpArrow);
        // Stops at the first loss, so the next check sees the cost of one contact: 100 - 30 = 70.
        Assert.True(RunUntil(() => Health.PlayerHealth < 100f, 5f));
        Assert.Equal(70f, Health.PlayerHealth);
        Run(0.2f);
        Assert.Equal(1, Blasts);
    }

    [Fact]
    public void Every_explosive_puts_the_time_scale_back_to_one_when_it_starts()
    {
        // Set before the barrel exists, because the reset happens in its first frame.
        Time.TimeScale = 0.25f;
        BarrelBuilder.Build(new Vector2(-80f, 40f));
        Frames(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Blowing_up_an_enemy_part_silences_the_enemy_it_sits_on()
    {
        var turret = EnemyBuilder.Turret(new Vector2(-80f, 40f), 0f);
        Frames(1);
        var core = turret.GetComponentInChildren<ExplosionEffectsScript>()!;
        var bullet = Thing("Bullet");
        // The turret's core takes three hits like a barrel. Weapon and aim must be off at once,
        // while the payment needs the 0.4 s run below.
        for (int i = 0; i < 3; i++) core.OnTriggerEnter2D(bullet);
        Assert.False(turret.GetComponent<WeaponController>()!.Enabled);
        Assert.False(turret.GetComponent<EnemyAim>()!.Enabled);
        Run(0.4f);
        Assert.Single(_cores);
    }
}
