using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// A constant spinner: turns its object by <see cref="rotationAxis"/> x <see cref="rotationSpeed"/> degrees per
/// second of scaled time. The side view has one rotation, about the view axis (z), so only the axis's z part
/// turns the object; a turn about x or y (in the view's plane) cannot be shown as a rotation and is kept as
/// <see cref="PlaneTurn"/>, which a drawable may show as foreshortening.
/// </summary>
public sealed class RotateToAngle : Component
{
    public float rotationSpeed = 100f;
    public Vector3 rotationAxis = new(0f, 1f, 0f);

    /// <summary>Degrees turned about the in-plane axes (x, y), for drawing only.</summary>
    public Vector2 PlaneTurn { get; private set; }

    protected override void Update()
    {
        float step = rotationSpeed * Time.DeltaTime;
        if (rotationAxis.Z != 0f) Transform.LocalRotation += rotationAxis.Z * step;
        if (rotationAxis.X != 0f || rotationAxis.Y != 0f)
            PlaneTurn = new Vector2((PlaneTurn.X + rotationAxis.X * step) % 360f, (PlaneTurn.Y + rotationAxis.Y * step) % 360f);
    }
}
