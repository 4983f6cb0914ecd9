using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Combat.Enemies;

/// <summary>
/// The enemies of the track. <c>threat</c> runs from 0 (the first level: slow, telegraphed, forgiving) to 1
/// (level 10 on: quicker, tougher, leading their shots). Drones hover and fire "BulletMiniAI"; turrets stand
/// on the track behind an armoured core that three hits blow up; the gunship hovers, fires heavy "Bullet"
/// volleys and has a reactor that silences it when shot out.
/// </summary>
public static class EnemyBuilder
{
    public const string EnemyTag = Tags.Enemy;

    /// <summary>How hard the enemies of the level being played are: 0 on the first level, 1 from level 10 on.</summary>
    public static float LevelThreat => Math.Clamp(Store.GetInt(StoreKeys.Current_Level) / 9f, 0f, 1f);

    /// <summary>Places a built enemy or explosive in its parent's coordinates (a track patch's).</summary>
    public static GameObject AtLocal(this GameObject o, float x, float y)
    {
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    public static GameObject Drone(Vector2 at, float threat, GameObject? parent = null)
    {
        threat = Math.Clamp(threat, 0f, 1f);
        var root = Root("drone", at, parent);
        root.Layer = CombatLayers.InLine;
        root.AddComponent(new CircleCollider2D { Radius = 0.55f });
        root.AddComponent(new DamageManager { HP = (int)(30 + 30 * threat), Effect = EffectTemplates.DroneDeath });
        var (aim, _) = Arm(root, new Vector2(0f, -0.15f), ShotTemplates.Drone, CombatSounds.DroneShot,
            interval: 1.9f - 0.8f * threat, speed: 12f + 7f * threat, perVolley: 1, range: 18f + 6f * threat,
            windUp: 0.95f - 0.4f * threat, lead: 0.15f + 0.6f * threat);
        root.AddComponent(new HoverMotion { Phase = at.X * 0.37f, AttackRuns = true });
        root.AddComponent(new EnemyDrawable { Look = EnemyLook.Drone, Aim = aim, DrawOrder = 30 });
        return root;
    }

    /// <summary>A turret on a pylon, its gun platform at <paramref name="ground"/>; the pylon is scenery the bike passes.</summary>
    public static GameObject Turret(Vector2 ground, float threat, GameObject? parent = null)
    {
        threat = Math.Clamp(threat, 0f, 1f);
        var root = Root("turret", ground, parent);
        var (aim, _) = Arm(root, new Vector2(0f, 1.45f), ShotTemplates.Heavy, CombatSounds.TurretShot,
            interval: 2.3f - 0.9f * threat, speed: 14f + 8f * threat, perVolley: 1, range: 20f + 4f * threat,
            windUp: 1.0f - 0.4f * threat, lead: 0.25f + 0.5f * threat);
        // Standing on the track, its core faces the gun's straight-ahead line (about a metre above the ground).
        Part(root, "armour core", new Vector2(0f, 0.6f), new Vector2(1.3f, 1.2f)).Layer = CombatLayers.InLine;
        root.AddComponent(new EnemyDrawable { Look = EnemyLook.Turret, Aim = aim, DrawOrder = 29 });
        return root;
    }

    public static GameObject Gunship(Vector2 at, float threat, GameObject? parent = null)
    {
        threat = Math.Clamp(threat, 0f, 1f);
        var root = Root("gunship", at, parent);
        root.AddComponent(new BoxCollider2D { Size = new Vector2(2.8f, 1.0f) });
        root.AddComponent(new DamageManager { HP = (int)(160 + 200 * threat), Effect = EffectTemplates.BossDeath });
        var (aim, _) = Arm(root, new Vector2(-0.4f, -0.45f), ShotTemplates.Heavy, CombatSounds.TurretShot,
            interval: 2.0f - 0.7f * threat, speed: 15f + 7f * threat, perVolley: 3, range: 24f + 4f * threat,
            windUp: 0.9f - 0.3f * threat, lead: 0.3f + 0.5f * threat);
        Part(root, "reactor", new Vector2(0.7f, 0.55f), new Vector2(0.7f, 0.5f));
        root.AddComponent(new HoverMotion { Amplitude = 0.5f, Period = 3.4f, Phase = at.X * 0.21f });
        root.AddComponent(new EnemyDrawable { Look = EnemyLook.Gunship, Aim = aim, DrawOrder = 30 });
        return root;
    }

    private static GameObject Root(string name, Vector2 at, GameObject? parent)
    {
        CombatLayers.Ensure();
        var root = new GameObject(name, parent) { Tag = EnemyTag, Layer = CombatLayers.Enemy };
        root.Transform.Position = new Vector3(at, 0f);
        return root;
    }

    /// <summary>The gun on its pivot, the aim that turns it and the controller an explosion can silence.</summary>
    private static (EnemyAim, Launcher) Arm(GameObject root, Vector2 pivotAt, ObjectTemplate shot, string sound,
        float interval, float speed, int perVolley, float range, float windUp, float lead)
    {
        var pivot = new GameObject("gun", root);
        pivot.Transform.LocalPosition = new Vector3(pivotAt, 0f);
        pivot.Transform.LocalRotation = 180f;
        var launcher = pivot.AddComponent(new Launcher
        {
            InfiniteAmmo = true, FireInterval = interval, ProjectileTemplate = shot, ProjectileSpeed = speed,
            ProjectilesPerVolley = perVolley, SpreadDegrees = 7f, MuzzleOffset = new Vector2(0.7f, 0f),
            TriggerTargets = ShotTemplates.RiderVolume, FireSound = sound, FireVolume = 0.5f, Owner = root,
        });
        var controller = root.AddComponent<WeaponController>();
        controller.Launchers.Add(launcher);
        var aim = root.AddComponent(new EnemyAim
        {
            TargetTag = Tags.Player1, Range = range, TurnSpeed = 100f, WindUp = windUp, Lead = lead,
            Pivot = pivot.Transform, Launcher = launcher, AimTolerance = 8f,
        });
        return (aim, launcher);
    }

    /// <summary>A shootable part: three hits blow it up, pay a core and silence the enemy it sits on.</summary>
    private static GameObject Part(GameObject root, string name, Vector2 at, Vector2 size)
    {
        var part = new GameObject(name, root) { Tag = EnemyTag, Layer = CombatLayers.Enemy };
        part.Transform.LocalPosition = new Vector3(at, 0f);
        part.AddComponent(new BoxCollider2D { Size = size });
        var script = part.AddComponent(new ExplosionEffectsScript { Explosion = EffectTemplates.Blast });
        new GameObject("core gain", part).AddComponent(new CoreGainEffect { DrawOrder = 63 });
        new GameObject("core glow", part).AddComponent(new PartGlow { Size = size, DrawOrder = 31 });
        part.AddComponent(new PartDrawable { Size = size, Target = script, DrawOrder = 31 });
        return part;
    }
}
