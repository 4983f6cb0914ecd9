using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A circular hurdle's animation: once set going it spins and sinks into the track, out of the way.</summary>
public sealed class CircleHurdleMotion : Component, IResetOnReuse
{
    public float SinkDepth = 3f;
    public float SinkSpeed = 1f;
    /// <summary>Spin, radians per second (clockwise, rolling back toward the rider who passed).</summary>
    public float Spin = -3f;

    private Rigidbody2D? _body;
    private Animator? _animation;
    private float _startY;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        _animation = GetComponent<Animator>();
        _startY = Transform.Position.Y;
    }

    protected override void FixedUpdate()
    {
        if (_body == null || _animation == null || !_animation.Enabled) return;
        bool sinking = _body.Position.Y > _startY - SinkDepth;
        _body.Velocity = new System.Numerics.Vector2(0f, sinking ? -SinkSpeed : 0f);
        _body.AngularVelocity = sinking ? Spin : 0f;
    }

    /// <summary>A hurdle laid again sinks from where it now stands.</summary>
    public void ResetForReuse() => _startY = Transform.Position.Y;
}
