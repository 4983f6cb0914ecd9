using System.Numerics;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Engine.Weapons;

/// <summary>
/// A shot in flight: a small trigger body without gravity that flies straight, and on the first solid thing
/// it meets (or a trigger whose tag is in <see cref="TriggerTargets"/>) hands its damage pack to the
/// <see cref="IDamageable"/> of that object or its parents and goes back to its pool. It never hits objects
/// under <see cref="IgnoreRoot"/> (the shooter's own machine) or other shots.
/// Drawn as a glowing streak along its flight unless a <see cref="Painter"/> draws it.
/// </summary>
public sealed class Projectile : Drawable, ITriggerHandler2D
{
    private Rigidbody2D? _body;
    private float _age;
    private bool _flying;

    public DamagePack Pack { get; set; }
    /// <summary>Seconds of flight before it fizzles out.</summary>
    public float Lifetime { get; set; } = 1.5f;
    public GameObject? IgnoreRoot { get; set; }
    /// <summary>Tags of trigger volumes that stop the shot (a rider's body); other triggers are flown through.</summary>
    public IReadOnlyCollection<string>? TriggerTargets { get; set; }
    /// <summary>Layers whose solid colliders the shot flies through (a rider's limbs around the body it is after).</summary>
    public int PassLayerMask { get; set; }

    public Color Color { get; set; } = Color.FromHex(0x00F0FF);
    public float Length { get; set; } = 0.6f;
    public float Width { get; set; } = 0.08f;
    public Action<ICanvas2D, Projectile>? Painter { get; set; }

    /// <summary>Raised when the shot stops on something (impact effects listen).</summary>
    public event Action<Projectile, Collider2D>? Hit;

    public bool Flying => _flying;
    public Vector2 Velocity => _body?.Velocity ?? Vector2.Zero;
    /// <summary>Where to draw it this frame (between physics steps).</summary>
    public Vector2 DrawPosition => _body != null ? _body.InterpolatedPosition : Transform.Position2D;
    public float Age => _age;

    /// <summary>Sends it off from where it stands.</summary>
    public void Launch(Vector2 velocity, DamagePack pack, GameObject? ignoreRoot)
    {
        _body ??= GetComponent<Rigidbody2D>();
        Pack = pack;
        IgnoreRoot = ignoreRoot;
        _age = 0f;
        _flying = true;
        if (_body != null) _body.Velocity = velocity;
        if (velocity.LengthSquared() > 0f) Transform.LocalRotation = MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI;
    }

    protected internal override void Update()
    {
        if (!_flying) return;
        _age += Time.DeltaTime;
        if (_age >= Lifetime) Stop();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!_flying || !other.Live) return;
        if (other.IsTrigger ? TriggerTargets == null || !TriggerTargets.Contains(other.Tag) : (PassLayerMask & (1 << other.PhysicsLayer)) != 0) return;
        if (IgnoreRoot != null && IsUnder(other.GameObject, IgnoreRoot)) return;
        if (other.GameObject.GetComponentInParent<Projectile>() != null) return;

        other.GameObject.GetComponentInParent<IDamageable>()?.ApplyDamage(Pack);
        Hit?.Invoke(this, other);
        Stop();
    }

    public void OnTriggerExit2D(Collider2D other) { }

    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    private void Stop()
    {
        _flying = false;
        PoolManager.Despawn(GameObject);
    }

    public override void Draw(ICanvas2D canvas)
    {
        if (!_flying) return;
        if (Painter != null) { Painter(canvas, this); return; }
        var head = DrawPosition;
        var v = Velocity;
        var dir = v.LengthSquared() > 1e-6f ? Vector2.Normalize(v) : Transform.Right;
        var tail = head - dir * Length * MathF.Min(1f, 0.25f + _age * 8f);
        canvas.Line(tail, head, Width * 3f, Color.WithAlpha((byte)(Color.A / 4)));
        canvas.Line(tail, head, Width, Color);
        canvas.FillCircle(head, Width * 0.9f, Color.FromHex(0xFFFFFF, 230));
    }
}
