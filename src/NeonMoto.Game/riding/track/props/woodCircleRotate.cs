using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A wooden wheel turning slowly, 20 degrees a second clockwise about the view axis: its top rolls the way the
/// bike rides. A wheel with a kinematic body turns through the body, so a tyre on it is carried along.
/// </summary>
public sealed class woodCircleRotate : Component
{
    public const float DegreesPerSecond = -20f;

    private Rigidbody2D? _body;

    protected override void Start() => _body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (_body is { IsKinematic: true, IsDestroyed: false }) return;
        Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
    }

    protected override void FixedUpdate()
    {
        if (_body is { IsKinematic: true, IsDestroyed: false }) _body.AngularVelocity = DegreesPerSecond * MathF.PI / 180f;
    }
}
