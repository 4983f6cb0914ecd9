using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A fan's rotor turning at 600 degrees a second. The fan faces the viewer, so its shaft is the view axis and
/// the rotor spins as a disc in the picture.
/// </summary>
public sealed class FanRotating : Component
{
    public const float DegreesPerSecond = 600f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}
