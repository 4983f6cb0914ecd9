/*
 * Makes the templates that the guns' projectiles are built from. Each template holds a factory,
 * and the player's and enemies' factories both end in Shot, which assembles one body, trigger
 * circle and projectile. GunKind.All fixes the player templates, one per gun in index order, while
 * the enemy shots differ in tag, colour and radius.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Combat;

/// <summary>The projectiles of the fight: one per player gun, the drones' and the heavy guns' shots.</summary>
public static class ShotTemplates
{
    /// <summary>The trigger volume an enemy shot is after: the rider's body.</summary>
    public static readonly string[] RiderVolume = [Tags.Player1];

    /// <summary>Seconds a player's shot flies before it is put away.</summary>
    public const float PlayerShotLifetime = 1.4f;

    private static readonly ObjectTemplate[] Player = GunKind.All.Select(PlayerShot).ToArray();

    public static readonly ObjectTemplate Drone = new("drone shot", () => EnemyShot(Tags.BulletMiniAI, Color.FromHex(0xFF3B3B), 0.16f));
    public static readonly ObjectTemplate Heavy = new("heavy shot", () => EnemyShot(Tags.Bullet, Color.FromHex(0xFF7A1A), 0.24f));

    /// <summary>
    /// Clamps the gun index, so with three guns -1 gives the Pulse shot and 7 gives the Nova shot
    /// instead of an index error.
    /// </summary>
    public static ObjectTemplate ForGun(int index) => Player[Math.Clamp(index, 0, Player.Length - 1)];

    private static ObjectTemplate PlayerShot(GunKind kind) => new(kind.Name + " shot", () =>
        Shot(Tags.Bullet, CombatLayers.PlayerShot, kind.Color, kind.ShotRadius, kind.ShotLength, kind.ShotWidth, PlayerShotLifetime));

    private static GameObject EnemyShot(string tag, Color color, float radius)
    {
        // An enemy shot's width follows from its radius: the drone's 0.16 gives 0.176 and the
        // heavy shot's 0.24 gives 0.264.
        var o = Shot(tag, CombatLayers.EnemyShot, color, radius, 0.35f, radius * 1.1f, 3.5f);
        o.GetComponent<Projectile>()!.PassLayerMask = 1 << BikeLayers.Ragdoll;
        return o;
    }

    private static GameObject Shot(string tag, int layer, Color color, float radius, float length, float width, float lifetime)
    {
        var o = new GameObject(tag) { Tag = tag, Layer = layer };
        o.AddComponent(new Rigidbody2D { UseGravity = false, IsBullet = true });
        o.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
        o.AddComponent(new Projectile { Color = color, Length = length, Width = width, Lifetime = lifetime, DrawOrder = 45 });
        return o;
    }
}
