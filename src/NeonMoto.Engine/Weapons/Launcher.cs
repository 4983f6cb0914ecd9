using System.Numerics;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Weapons;

/// <summary>
/// A gun: <see cref="Shoot"/> fires one volley when there is ammunition (or it is unlimited) and the fire
/// interval has passed since the last volley; calls in between do nothing. Each volley costs one round and
/// launches <see cref="ProjectilesPerVolley"/> shots from the muzzle along the object's right direction.
/// Once <see cref="Ammo"/> is 0 or less the launcher reloads itself after <see cref="ReloadTime"/> seconds
/// of scaled time and sets <see cref="Ammo"/> back to <see cref="AmmoMax"/>.
/// </summary>
public sealed class Launcher : Component
{
    private float _sinceVolley = float.PositiveInfinity;
    private float _reloadLeft;
    private int _volleys;
    private AudioSource? _voice;

    public int Ammo { get; set; } = 30;
    public int AmmoMax { get; set; } = 30;
    public bool InfiniteAmmo { get; set; }
    /// <summary>Least seconds between two volleys.</summary>
    public float FireInterval { get; set; } = 0.2f;
    public float ReloadTime { get; set; } = 2f;

    public ObjectTemplate? ProjectileTemplate { get; set; }
    public float ProjectileSpeed { get; set; } = 30f;
    public int Damage { get; set; } = 10;
    public int ProjectilesPerVolley { get; set; } = 1;
    /// <summary>Angle between neighbouring shots of one volley, degrees.</summary>
    public float SpreadDegrees { get; set; } = 4f;
    /// <summary>Muzzle in the gun object's own coordinates.</summary>
    public Vector2 MuzzleOffset { get; set; }
    /// <summary>The body the gun rides on; its velocity is added to the shots so they leave a moving bike ahead of it.</summary>
    public Rigidbody2D? Carrier { get; set; }
    /// <summary>Who fired, as told to what the shots hit (the whole machine: a bike, an enemy); the launcher's root object when unset.</summary>
    public GameObject? Owner { get; set; }
    /// <summary>Whether shots fly through everything under the owner.</summary>
    public bool IgnoreOwner { get; set; } = true;
    public IReadOnlyCollection<string>? TriggerTargets { get; set; }
    /// <summary>Clip played once per volley, none when empty.</summary>
    public string FireSound { get; set; } = "";
    public float FireVolume { get; set; } = 0.6f;

    public bool IsReloading => _reloadLeft > 0f;
    /// <summary>Volleys fired since the launcher was made.</summary>
    public int Volleys => _volleys;
    /// <summary>Seconds since the last volley (infinite before the first).</summary>
    public float SinceVolley => _sinceVolley;
    public Vector2 MuzzlePosition => Transform.TransformPoint(MuzzleOffset);
    public Vector2 Forward => Transform.Right;

    /// <summary>Raised after every volley.</summary>
    public event Action<Launcher>? Fired;

    public bool CanShoot => IsActiveAndEnabled && (InfiniteAmmo || Ammo >= 1) && _sinceVolley >= FireInterval;

    /// <summary>Fires a volley if it can; true when it did.</summary>
    public bool Shoot()
    {
        if (!CanShoot) return false;
        _sinceVolley = 0f;
        _volleys++;
        if (!InfiniteAmmo) Ammo--;
        Launch();
        if (FireSound.Length > 0) Voice().PlayOneShot(FireSound, FireVolume);
        Fired?.Invoke(this);
        if (!InfiniteAmmo && Ammo <= 0) BeginReload();
        return true;
    }

    // The voice is made as the launcher starts, so a first shot mid-ride adds no component.
    protected internal override void Start()
    {
        if (FireSound.Length > 0) Voice();
    }

    private AudioSource Voice() => GameObject.GetComponentCached(ref _voice) ?? (_voice = GameObject.AddComponent<AudioSource>());

    private void Launch()
    {
        if (ProjectileTemplate == null) return;
        var origin = MuzzlePosition;
        var forward = Forward;
        var inherited = Carrier.IsLive() ? Carrier.Velocity : Vector2.Zero;
        var owner = Owner ?? GameObject.Root;
        var ignore = IgnoreOwner ? owner : null;
        int n = Math.Max(1, ProjectilesPerVolley);
        for (int i = 0; i < n; i++)
        {
            float angle = (i - (n - 1) * 0.5f) * SpreadDegrees;
            var dir = Transform.Rotate(forward, angle);
            var shot = PoolManager.Spawn(ProjectileTemplate, origin, 0f);
            var projectile = shot.GetComponent<Projectile>();
            if (projectile == null) continue;
            projectile.TriggerTargets = TriggerTargets;
            projectile.Launch(dir * ProjectileSpeed + inherited, new DamagePack(Damage, owner), ignore);
        }
    }

    private void BeginReload()
    {
        if (_reloadLeft <= 0f) _reloadLeft = MathF.Max(ReloadTime, 1e-4f);
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        _sinceVolley += dt;
        if (_reloadLeft > 0f)
        {
            _reloadLeft -= dt;
            if (_reloadLeft <= 0f)
            {
                _reloadLeft = 0f;
                Ammo = AmmoMax;
            }
        }
        else if (!InfiniteAmmo && Ammo <= 0 && AmmoMax > 0)
        {
            BeginReload();
        }
    }
}
