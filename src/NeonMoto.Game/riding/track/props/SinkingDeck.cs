using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// The motion of a wooden deck hung over a drop: while its animation plays, the deck (a kinematic body) sinks
/// at <see cref="Speed"/> until it is <see cref="Depth"/> lower, carrying the bike down to the landing.
/// </summary>
public sealed class SinkingDeck : Component, IResetOnReuse
{
    public float Depth = 1.2f;
    public float Speed = 2f;

    private Rigidbody2D? _body;
    private Animator? _animation;
    private float _rest;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        _animation = GetComponent<Animator>();
        _rest = Transform.Position.Y;
    }

    protected override void FixedUpdate()
    {
        if (_body == null || _animation == null) return;
        bool sinking = _animation.Enabled && _body.Position.Y > _rest - Depth;
        _body.Velocity = sinking ? new Vector2(0f, -MathF.Min(Speed, (_body.Position.Y - (_rest - Depth)) / Time.FixedDeltaTime)) : Vector2.Zero;
    }

    /// <summary>A deck laid again sinks from where it now hangs.</summary>
    public void ResetForReuse() => _rest = Transform.Position.Y;
}
