using System.Numerics;

namespace NeonMoto.Engine;

/// <summary>
/// Particles as plain data: a fixed pool updated every frame (scaled time) and drawn as glowing dots in the
/// world. While playing it emits <see cref="Rate"/> per second at its object's position; <see cref="Emit"/>
/// bursts at once. The pool never grows, so a running emitter allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size;
    }

    private Particle[] _pool = new Particle[64];
    private GlowDot[] _dots = new GlowDot[64]; // what one frame draws, kept with the pool
    private int _count;
    private float _debt;
    private uint _seed = 2463534242;

    public bool IsPlaying { get; private set; }
    public bool PlayOnAwake { get; set; }
    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 30f;
    public float Lifetime { get; set; } = 0.6f;
    public float Speed { get; set; } = 2f;
    /// <summary>Spread of the launch direction around <see cref="Direction"/>, degrees either side.</summary>
    public float Spread { get; set; } = 180f;
    public Vector2 Direction { get; set; } = Vector2.UnitY;
    public Vector2 Gravity { get; set; } = new(0, -4f);
    public float StartSize { get; set; } = 0.12f;
    public float EndSize { get; set; } = 0.02f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.Transparent;
    /// <summary>Total particles emitted since start (tests read it).</summary>
    public int EmittedCount { get; private set; }

    public int Capacity
    {
        get => _pool.Length;
        set { if (value > 0 && value != _pool.Length) { _pool = new Particle[value]; _dots = new GlowDot[value]; _count = 0; } }
    }

    public int LiveCount => _count;

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _debt = 0f;
    }

    public void Clear() => _count = 0;

    public void Emit(int n)
    {
        var origin = Transform.Position2D;
        for (int i = 0; i < n; i++) Spawn(origin);
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsPlaying && Rate > 0f)
        {
            _debt += Rate * dt;
            var origin = Transform.Position2D;
            while (_debt >= 1f) { Spawn(origin); _debt -= 1f; }
        }
        for (int i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _pool[i] = _pool[--_count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    public override void Draw(ICanvas2D canvas)
    {
        if (_count == 0) return;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            float t = p.Age / p.Life;
            _dots[i] = new GlowDot(p.Position, p.Size + (EndSize - p.Size) * t, Color.Lerp(StartColor, EndColor, t));
        }
        canvas.GlowDots(_dots.AsSpan(0, _count));
    }

    private void Spawn(Vector2 origin)
    {
        EmittedCount++;
        int slot = _count < _pool.Length ? _count++ : Next(_pool.Length);
        float angle = (Random01() * 2f - 1f) * Spread;
        float speed = Speed * (0.5f + Random01());
        var dir = Transform.Rotate(Direction.LengthSquared() > 0f ? Vector2.Normalize(Direction) : Vector2.UnitY, angle);
        _pool[slot] = new Particle
        {
            Position = origin,
            Velocity = dir * speed,
            Age = 0f,
            Life = Lifetime * (0.6f + 0.8f * Random01()),
            Size = StartSize * (0.7f + 0.6f * Random01()),
        };
    }

    // Its own small generator: drawing noise must not move the game's seeded random stream.
    private float Random01()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / (float)0x1000000;
    }

    private int Next(int n) => (int)(Random01() * n);
}
