/*
 * Exercises how damage turns into a death and what that death sets off. ApplyDamage lowers the hit
 * points, and the killing hit pays cores in the level mode, tells the listeners, leaves an effect,
 * and then destroys the object or returns it to its pool. The last test reaches the same path
 * through real gunfire. Each test starts on a freshly opened test track.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Combat.Enemies;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Combat;

public class DamageManagerTests : GameTest
{
    public DamageManagerTests() => OpenTestTrack();

    /// <summary>
    /// Counts the calls it gets, so a death announced twice shows up as 2.
    /// </summary>
    private sealed class DeathListener : Component, IOnDead
    {
        public int Heard;
        public void OnDead() => Heard++;
    }

    private GameObject Drone()
    {
        var drone = EnemyBuilder.Drone(new Vector2(-80f, 40f), 0f);
        Frames(1);
        return drone;
    }

    private static int Run_cores => GameManager.Instance!.NeonCore_counter;

    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(0, 0, false)] // outside the Level mode: nothing paid, no notice, the rest as usual
    public void A_kill_pays_five_cores_only_in_the_level_mode_and_always_leaves_its_effect(int levelMode, int paid, bool notice)
    {
        Store.SetInt("LevelMode", levelMode);
        var drone = Drone();
        var listener = drone.AddComponent<DeathListener>();
        var hp = drone.GetComponent<DamageManager>()!;
        var shooter = new GameObject("shooter");
        hp.ApplyDamage(new DamagePack(10, shooter));
        Assert.Same(shooter, hp.LatestHit);
        Assert.False(hp.IsDead);
        // Damage equal to the remaining hit points kills; none need be left over.
        hp.ApplyDamage(new DamagePack(hp.HP, shooter));
        // The drone is dead but not destroyed until the next frame, so this hit still reaches it.
        // It must not pay, notify or explode a second time.
        hp.ApplyDamage(new DamagePack(50, shooter)); // another shot of the same volley
        Assert.Equal(paid, Run_cores);
        Assert.Equal(notice, BulletCanvas.Instance!.NeonCoreCanvas!.ActiveSelf);
        Assert.Equal(1, listener.Heard);
        Assert.Single(World.FindObjectsOfType<ExplosionEffect>());
        Frames(1);
        Assert.True(drone.IsDestroyed);
        Run(2.1f);
        Assert.False(BulletCanvas.Instance!.NeonCoreCanvas!.ActiveSelf);
    }

    [Fact]
    public void A_pooled_enemy_goes_back_to_its_pool_and_wakes_whole()
    {
        var template = new ObjectTemplate("pooled drone", () => EnemyBuilder.Drone(Vector2.Zero, 0f));
        var drone = PoolManager.Spawn(template, new Vector2(-80f, 40f), 0f);
        Frames(1);
        var hp = drone.GetComponent<DamageManager>()!;
        // The pool reference is what sends this drone back to its pool at death, where the others
        // are destroyed.
        Assert.NotNull(hp.objPool);
        hp.HP = 5;
        hp.ApplyDamage(5);
        Assert.False(drone.IsDestroyed);
        Assert.False(drone.ActiveSelf);
        var again = PoolManager.Spawn(template, new Vector2(-80f, 40f), 0f);
        // The same object comes back, so its dead state must have been cleared, or it would return
        // already dead.
        Assert.Same(drone, again);
        Assert.False(hp.IsDead);
    }

    [Fact]
    public void Negative_hit_points_ignore_further_damage()
    {
        var hp = Drone().GetComponent<DamageManager>()!;
        // Negative hit points make an object immune: 100 damage leaves the -1 as it is and causes
        // no death.
        hp.HP = -1;
        hp.ApplyDamage(new DamagePack(100, null));
        Assert.Equal(-1, hp.HP);
        Assert.False(hp.IsDead);
    }

    [Fact]
    public void The_guns_shots_kill_a_drone_in_the_line_of_fire()
    {
        Store.SetInt("LevelMode", 1);
        var drone = EnemyBuilder.Drone(Guns.Weapon!.MuzzlePosition + new Vector2(8f, 0f), 0f);
        // Without its hover and aim the drone stays level with the muzzle, 8 units ahead, so a
        // miss can't come from its own movement.
        drone.RemoveHover();
        drone.GetComponent<EnemyAim>()!.Enabled = false;
        Guns.Weapon.Ammo = 20;
        Guns.canShoot = true;
        Assert.True(RunUntil(() => drone.IsDestroyed, 3f));
        Assert.Equal(5, Run_cores);
    }
}
