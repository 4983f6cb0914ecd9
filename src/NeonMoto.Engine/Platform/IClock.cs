namespace NeonMoto.Engine.Platform;

/// <summary>The device's local wall clock (hours of production, countdowns, daily rewards).</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
