/*
 * Exercises guns, pooled shots and enemy aim by stepping the fixture's frames and reading counters
 * such as volleys, ammo and pool sizes. Gun builds a launcher under an owner, Shot is the
 * projectile template it fires, and Wall puts up a collider whose Target keeps the damage it is
 * handed. Timing is counted in frames, so the frame counts, fire intervals, reload times and
 * lifetimes belong together: changing one can make an assertion look too early or too late.
 */
using System.Numerics;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Tests.Physics;
using NeonMoto.Engine.Weapons;

namespace NeonMoto.Engine.Tests.Weapons;

public class WeaponKitTests : PhysicsFixture
{
    /// <summary>
    /// One shared template whose factory builds a new object per call. The pool is looked up by
    /// this same instance, so the spawns in a test share one pool.
    /// </summary>
    private static readonly ObjectTemplate Shot = new("shot", () =>
    {
        var o = new GameObject("shot") { Tag = "Bullet" };
        o.AddComponent(new Rigidbody2D { UseGravity = false, IsBullet = true });
        o.AddComponent(new CircleCollider2D { Radius = 0.1f, IsTrigger = true });
        o.AddComponent(new Projectile { Lifetime = 2f });
        return o;
    });

    private sealed class Target : Component, IDamageable
    {
        public readonly List<DamagePack> Packs = new();
        public void ApplyDamage(DamagePack pack) => Packs.Add(pack);
    }

    /// <summary>
    /// Moves the owner and hangs the gun under it. The ammo argument sets both the load and the
    /// maximum, so ammo: 0 gives a gun that a reload cannot fill.
    /// </summary>
    private static Launcher Gun(GameObject owner, Vector2 at, int ammo = 3, float interval = 0.25f, float reload = 1f)
    {
        owner.Transform.Position = new Vector3(at, 0f);
        return new GameObject("gun", owner).AddComponent(new Launcher
        {
            Ammo = ammo, AmmoMax = ammo, FireInterval = interval, ReloadTime = reload, ProjectileTemplate = Shot,
            ProjectileSpeed = 30f, Damage = 7,
        });
    }

    private static Target Wall(Vector2 at, GameObject? parent = null)
    {
        var o = new GameObject("wall", parent);
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 4f) });
        return o.AddComponent<Target>();
    }

    [Fact]
    public void Volleys_wait_for_the_fire_interval_cost_a_round_and_the_empty_gun_reloads_itself()
    {
        var gun = Gun(new GameObject("bike"), Vector2.Zero, ammo: 2, interval: 0.25f, reload: 1f);
        Frames(1);
        Assert.True(gun.Shoot());
        Assert.False(gun.Shoot()); // within the interval
        Assert.Equal(1, gun.Ammo);
        Frames(16);
        Assert.True(gun.Shoot());
        Assert.Equal(0, gun.Ammo);
        Frames(16);
        Assert.False(gun.Shoot()); // empty: nothing until the reload is done
        Assert.True(gun.IsReloading);
        // With the 16 frames above, 61 have passed since the last round went, just over the 1 s
        // reload at 60 frames a second. The reload therefore has to start when the gun empties,
        // not at the refused shot.
        Frames(45);
        Assert.Equal(2, gun.Ammo);
        Assert.True(gun.Shoot());
        Assert.Equal(3, gun.Volleys);
    }

    [Fact]
    public void An_unlimited_gun_never_runs_dry_and_a_gun_with_nothing_to_reload_stays_empty()
    {
        var free = Gun(new GameObject("enemy"), Vector2.Zero, ammo: 0);
        free.InfiniteAmmo = true;
        var dry = Gun(new GameObject("bike"), new Vector2(0f, 20f), ammo: 0);
        // Twenty frames outlast the 0.25 s interval, so only ammo can refuse a shot here.
        for (int i = 0; i < 5; i++) { free.Shoot(); dry.Shoot(); Frames(20); }
        Assert.Equal(5, free.Volleys);
        Assert.Equal(0, dry.Volleys);
        Assert.Equal(0, dry.Ammo);
    }

    [Fact]
    public void A_shot_hands_its_damage_and_owner_to_what_it_hits_and_flies_through_its_own_machine()
    {
        new GameObject("pools").AddComponent<PoolManager>();
        var bike = new GameObject("bike");
        var own = Wall(new Vector2(1f, 0f), bike); // a part of the shooter's own machine, in the line of fire
        var gun = Gun(bike, Vector2.Zero);
        var target = Wall(new Vector2(6f, 0f));
        Frames(1);
        gun.Shoot();
        // The target is 6 units off at speed 30, about 0.2 s of flight. The wait stays well short
        // of the shot's 2 s lifetime, so it is the hit that puts it to sleep.
        Frames(30);
        Assert.Empty(own.Packs);
        var pack = Assert.Single(target.Packs);
        Assert.Equal(7, pack.Damage);
        Assert.Same(bike, pack.Owner);
        Assert.Empty(World.FindObjectsOfType<Projectile>()); // back asleep in its pool
    }

    [Fact]
    public void The_pool_wakes_sleeping_copies_before_it_builds_new_ones()
    {
        var pools = new GameObject("pools").AddComponent<PoolManager>();
        var a = PoolManager.Spawn(Shot, Vector2.Zero, 0f);
        PoolManager.Despawn(a);
        var b = PoolManager.Spawn(Shot, new Vector2(3f, 4f), 0f);
        Assert.Same(a, b);
        Assert.Equal(new Vector2(3f, 4f), b.Transform.Position2D);
        Assert.Equal(1, pools.PoolFor(Shot).Created);
        // The first copy is awake again, so the pool must build a second. Only this one gets the
        // 0.5 s lifetime, which leaves one sleeper after 40 frames.
        PoolManager.Spawn(Shot, Vector2.Zero, 0f, lifetime: 0.5f);
        Assert.Equal(2, pools.PoolFor(Shot).Created);
        Frames(40);
        Assert.Equal(1, pools.PoolFor(Shot).Sleeping);
    }

    [Fact]
    public void Without_a_pool_manager_a_timed_spawn_is_a_plain_object_that_removes_itself()
    {
        var o = PoolManager.Spawn(Shot, Vector2.Zero, 0f, lifetime: 0.5f);
        Assert.Null(o.GetComponent<PooledObject>());
        Frames(40);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void The_aim_turns_toward_a_target_in_range_winds_up_and_fires_and_a_disabled_controller_silences_it()
    {
        var enemy = new GameObject("enemy");
        var gun = Gun(enemy, Vector2.Zero, ammo: 0, interval: 0.1f);
        gun.InfiniteAmmo = true;
        // A volley counts even with no projectile to spawn.
        gun.ProjectileTemplate = null;
        var controller = enemy.AddComponent<WeaponController>();
        controller.Launchers.Add(gun);
        var aim = enemy.AddComponent(new EnemyAim { TargetTag = "Target", Range = 10f, TurnSpeed = 360f, WindUp = 0.5f, Pivot = gun.Transform, Launcher = gun });
        var player = new GameObject("player") { Tag = "Target" };
        player.Transform.Position = new Vector3(0f, 30f, 0f); // out of range
        Frames(60);
        Assert.False(aim.InRange);
        Assert.Equal(0, gun.Volleys);

        player.Transform.Position = new Vector3(0f, 6f, 0f);
        // A quarter turn at 360 degrees a second takes 0.25 s, about 15 frames, leaving some 5 of
        // the 30 that the wind-up needs.
        Frames(20); // turned, still winding up
        Assert.True(aim.OnTarget);
        Assert.InRange(gun.Transform.Rotation, 85f, 95f);
        Assert.Equal(0, gun.Volleys);
        Frames(30);
        Assert.Equal(1, gun.Volleys);

        // The player stays in range, so only the disabled controller can hold fire.
        controller.Enabled = false;
        Frames(120);
        Assert.Equal(1, gun.Volleys);
    }
}
