using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Weapons;

/// <summary>
/// Turns a gun toward a target within range and fires it. Before each volley it winds up for
/// <see cref="WindUp"/> seconds while on target (<see cref="Charge"/> goes 0 to 1, which the enemy's look
/// shows), so the player sees a shot coming. It fires through the <see cref="WeaponController"/> on its object
/// when there is one (and stays quiet while that is disabled), otherwise straight through its launcher.
/// The target is found by tag among active objects when none is set.
/// </summary>
public sealed class EnemyAim : Component
{
    private float _search;
    private WeaponController? _controller;
    private Rigidbody2D? _targetBody;

    // Enemies built together search in the same frames; one scan of the objects serves all of them.
    private static string? _foundTag;
    private static int _foundFrame = -1;
    private static Transform? _found;

    public Transform? Target { get; set; }
    /// <summary>The tag of the object to aim at; the game names it (empty aims at nothing until a target is set).</summary>
    public string TargetTag { get; set; } = "";
    public float Range { get; set; } = 25f;
    /// <summary>Degrees per second the gun can turn.</summary>
    public float TurnSpeed { get; set; } = 120f;
    /// <summary>How far off the target (degrees) the gun may point and still wind up.</summary>
    public float AimTolerance { get; set; } = 10f;
    public float WindUp { get; set; } = 0.6f;
    /// <summary>0 aims at the target, 1 at where it will be when a shot gets there.</summary>
    public float Lead { get; set; }
    /// <summary>The transform that turns; this object when unset.</summary>
    public Transform? Pivot { get; set; }
    public Launcher? Launcher { get; set; }
    /// <summary>World angle (degrees) the gun rests at with nothing in range.</summary>
    public float RestAngle { get; set; } = 180f;

    public float Charge { get; private set; }
    public bool InRange { get; private set; }
    public bool OnTarget { get; private set; }

    protected internal override void OnDisable()
    {
        Charge = 0f;
        InRange = OnTarget = false;
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        var target = CurrentTarget(dt);
        var pivot = Pivot ?? Transform;
        var origin = pivot.Position2D;
        InRange = target != null && Vector2.Distance(target.Position2D, origin) <= Range;
        float want = InRange ? AimAngle(target!, origin) : RestAngle;
        float now = pivot.Rotation;
        float delta = Wrap(want - now);
        float step = Math.Clamp(delta, -TurnSpeed * dt, TurnSpeed * dt);
        pivot.LocalRotation += step;
        OnTarget = InRange && MathF.Abs(delta - step) <= AimTolerance;

        if (!OnTarget || !Armed())
        {
            Charge = MathF.Max(0f, Charge - dt / MathF.Max(WindUp, 1e-3f) * 2f);
            return;
        }
        Charge = WindUp <= 0f ? 1f : MathF.Min(1f, Charge + dt / WindUp);
        if (Charge < 1f) return;
        if (Pull()) Charge = 0f;
    }

    private WeaponController? Controller() => GameObject.GetComponentCached(ref _controller);

    private bool Armed()
    {
        var controller = Controller();
        if (controller != null) return controller.IsActiveAndEnabled;
        return Launcher.IsLive() && Launcher.IsActiveAndEnabled;
    }

    private bool Pull()
    {
        var controller = Controller();
        if (controller != null) return controller.Fire();
        return Launcher.IsLive() && Launcher.Shoot();
    }

    private float AimAngle(Transform target, Vector2 origin)
    {
        var at = target.Position2D;
        if (Lead > 0f && Launcher.IsLive() && Launcher.ProjectileSpeed > 0f)
        {
            var body = TargetBody(target);
            if (body != null)
            {
                float flight = Vector2.Distance(at, origin) / Launcher.ProjectileSpeed;
                at += body.Velocity * flight * Lead;
            }
        }
        var d = at - origin;
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    private Rigidbody2D? TargetBody(Transform target) => target.GameObject.GetComponentCached(ref _targetBody);

    private Transform? CurrentTarget(float dt)
    {
        if (Target != null && Target.GameObject.ActiveInHierarchy) return Target;
        _search -= dt;
        if (_search > 0f) return null;
        _search = 0.5f;
        Target = FindTarget(TargetTag);
        return Target;
    }

    private static Transform? FindTarget(string tag)
    {
        if (tag.Length == 0) return null;
        bool stale = _found != null && (_found.GameObject.IsDestroyed || !_found.GameObject.ActiveInHierarchy || _found.GameObject.Tag != tag);
        if (stale || _foundFrame != Time.FrameCount || !string.Equals(_foundTag, tag, StringComparison.Ordinal))
        {
            _found = GameObject.FindWithTag(tag)?.Transform;
            _foundTag = tag;
            _foundFrame = Time.FrameCount;
        }
        return _found;
    }

    internal static void ResetShared()
    {
        _found = null;
        _foundTag = null;
        _foundFrame = -1;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
