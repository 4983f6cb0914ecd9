using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// The collapse of a broken bridge: while its animation plays, the hinged plank (a kinematic body turning
/// about its hinge) swings its far end down until it hangs at <see cref="DropDegrees"/>.
/// </summary>
public sealed class BridgeTilt : Component, IResetOnReuse
{
    public float DropDegrees = 20f;
    /// <summary>Swing speed, degrees per second.</summary>
    public float Rate = 70f;

    private Rigidbody2D? _body;
    private Animator? _animation;
    private float _rest;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        _animation = GameObject.GetComponentInParent<Animator>();
        _rest = Transform.Rotation;
    }

    protected override void FixedUpdate()
    {
        if (_body == null || _animation == null) return;
        bool swinging = _animation.Enabled && _body.Rotation > _rest - DropDegrees;
        _body.AngularVelocity = swinging ? -Rate * MathF.PI / 180f : 0f;
    }

    /// <summary>A bridge laid again swings down from where it now rests.</summary>
    public void ResetForReuse() => _rest = Transform.Rotation;
}
