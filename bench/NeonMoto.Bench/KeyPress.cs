using System.Diagnostics;
using NeonMoto.Engine;

namespace NeonMoto.Bench;

/// <summary>Times a key press headless: frames as fast as they run, without drawing.</summary>
public static class KeyPress
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Milliseconds and frames from <paramref name="key"/> going down (held for the first frame) until
    /// <paramref name="reached"/> holds after a frame, or <paramref name="maxFrames"/> frames have run;
    /// <paramref name="framesAfter"/> more frames are run and timed after that.
    /// </summary>
    public static (double Ms, int Frames) Time(KeyCode key, Func<bool> reached, int maxFrames, int framesAfter = 0)
    {
        var watch = Stopwatch.StartNew();
        Input.Host.SetKey(key, true);
        GameLoop.Frame(Dt);
        Input.Host.SetKey(key, false);
        int frames = 1;
        while (!reached() && frames < maxFrames)
        {
            GameLoop.Frame(Dt);
            frames++;
        }
        for (int f = 0; f < framesAfter; f++) GameLoop.Frame(Dt);
        return (watch.Elapsed.TotalMilliseconds, frames);
    }
}
