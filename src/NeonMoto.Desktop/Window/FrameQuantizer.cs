namespace NeonMoto.Desktop.Window;

/// <summary>
/// Rounds the window's frame times to whole 1/480 s, carrying what is left over into the next frame, so no
/// time is lost or made. A run's replay keeps every frame's time: on this grid a steady 60 Hz or 144 Hz
/// display gives the same few values again and again, which the replay file packs to almost nothing.
/// </summary>
public sealed class FrameQuantizer
{
    public const float TicksPerSecond = 480f;
    private double _carry;

    public float Next(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        double total = _carry + seconds;
        double ticks = Math.Round(total * TicksPerSecond);
        _carry = total - ticks / TicksPerSecond;
        return (float)(ticks / TicksPerSecond);
    }
}
