using NeonMoto.Engine.Platform;

namespace NeonMoto.Game.Tests.App;

/// <summary>A clock tests move by hand.</summary>
public sealed class FakeClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    public void Advance(TimeSpan by) => Now += by;
}
