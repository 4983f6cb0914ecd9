namespace NeonMoto.Engine;

/// <summary>Where the game's clocks stand between two frames: what a recorded run starts from and its replay starts from again.</summary>
public readonly record struct ClockState(double Scaled, double Real, int Frames, float PendingStep, float Scale);

public static partial class Time
{
    /// <summary>
    /// The clocks now. Delayed calls fall due against the scaled and real clocks and the physics steps are
    /// cut from the pending step time, so a replay that starts from the same state meets every due time
    /// and every step in the same frame as the run it replays.
    /// </summary>
    public static ClockState CaptureClocks() => new(TimeSinceStart, RealTimeSinceStart, FrameCount, Accumulator, _timeScale);

    /// <summary>Sets the clocks to <paramref name="state"/> (a replay's start, or the way back from one).</summary>
    public static void RestoreClocks(ClockState state)
    {
        TimeSinceStart = state.Scaled;
        RealTimeSinceStart = state.Real;
        FrameCount = state.Frames;
        Accumulator = Math.Max(0f, state.PendingStep);
        _timeScale = state.Scale;
    }
}
