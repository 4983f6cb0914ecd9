using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// Rises along its own up axis at 2 m/s for as long as it runs. A piece with a kinematic body rises through the
/// body, so what stands on it rides up with it.
/// </summary>
public sealed class MoveUp : Component
{
    public const float Speed = 2f;

    /// <summary>Kept for the layouts that set it; the riser moves whatever it says.</summary>
    public bool canMove = true;

    private Rigidbody2D? _body;

    protected override void OnEnable() => _body = GetComponent<Rigidbody2D>();

    protected override void OnDisable()
    {
        if (_body is { IsKinematic: true, IsDestroyed: false }) _body.Velocity = System.Numerics.Vector2.Zero;
    }

    protected override void Update()
    {
        if (_body is { IsKinematic: true, IsDestroyed: false }) return;
        Transform.Position2D += Transform.Up * (Speed * Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (_body is { IsKinematic: true, IsDestroyed: false }) _body.Velocity = _body.Up * Speed;
    }
}
