using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// Marks a rival that could be made to brake. It has no behaviour: the rival holds full throttle from the
/// player's first touch of the throttle to the end of the race.
/// </summary>
public sealed class BikeBrakeForAI : Component
{
}
