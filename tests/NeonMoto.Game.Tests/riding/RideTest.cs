

using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding;

/// <summary>Rides on the practice track: the test presses keys and lets time run, as a player would.</summary>
public abstract class RideTest : GameTest
{
    protected RideTest() => OpenTestTrack();
}
