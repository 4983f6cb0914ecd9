using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Combat.Enemies;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.Track.Props;

namespace NeonMoto.Game.Combat;

/// <summary>
/// Mounts the three guns on a player bike: children of its frame (so they ride with it), each with its
/// launcher, the automatic fire (off until the player picks it) and its look; the bike's shooting system
/// holds them in gun-index order.
/// </summary>
public static class GunBuilder
{
    /// <summary>Where the gun sits on the frame, in the frame's own coordinates: under the bars, ahead of the tank.</summary>
    public static readonly Vector2 MountPoint = new(0.38f, 0.12f);
    public static readonly Vector2 Muzzle = new(0.72f, 0.02f);
    /// <summary>The barrel dips a little so shots and the look ahead meet a drum on the road, yet clear the ground within range.</summary>
    public const float Tilt = -2f;
    /// <summary>Trigger volumes that stop the player's shots: explosives.</summary>
    private static readonly string[] ShotTargets = [EnemyBuilder.EnemyTag];

    public static BikeShootingsystem Mount(GameObject bike)
    {
        var frame = bike.GetChild(BikeBuilder.FrameChildIndex);
        var carrier = frame.GetComponent<Rigidbody2D>();
        var guns = new GameObject[GunKind.All.Length];
        for (int i = 0; i < guns.Length; i++) guns[i] = Gun(frame, carrier, i);
        // The rider's own view rides with the bike, off until a view gate puts it on.
        var eye = new GameObject(CamerPosChanger.EyeName, bike);
        eye.AddComponent<FirstPersonView>();
        eye.AddComponent(new VisorDrawable { DrawOrder = 45 });
        return bike.AddComponent(new BikeShootingsystem { GameWapons = guns, FirstPersonCamera = eye });
    }

    private static GameObject Gun(GameObject frame, Rigidbody2D? carrier, int index)
    {
        var kind = GunKind.All[index];
        var o = new GameObject(kind.Name + " gun", frame);
        o.Transform.LocalPosition = new Vector3(MountPoint, 0f);
        o.Transform.LocalRotation = Tilt;
        var launcher = o.AddComponent(new Launcher
        {
            Ammo = kind.AmmoMax, AmmoMax = kind.AmmoMax, FireInterval = kind.FireInterval, ReloadTime = kind.ReloadTime,
            ProjectileTemplate = ShotTemplates.ForGun(index), ProjectileSpeed = kind.ShotSpeed, Damage = kind.Damage,
            ProjectilesPerVolley = kind.PerVolley, SpreadDegrees = kind.Spread, MuzzleOffset = Muzzle, Carrier = carrier, Owner = frame.Parent ?? frame,
            FireSound = kind.Sound, FireVolume = 0.45f, TriggerTargets = ShotTargets,
        });
        o.AddComponent(new AutoShoot()).Enabled = false;
        o.AddComponent(new GunDrawable { Kind = index, Launcher = launcher, Frame = carrier, DrawOrder = 21 });
        return o;
    }
}
