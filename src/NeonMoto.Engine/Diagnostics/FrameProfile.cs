using System.Diagnostics;

namespace NeonMoto.Engine;

/// <summary>The parts of a frame the profile times on their own.</summary>
public enum FramePhase
{
    /// <summary>The fixed steps' components (FixedUpdate).</summary>
    FixedUpdate,
    /// <summary>The fixed-step systems (the physics world's step and its events).</summary>
    Physics,
    /// <summary>Pointer and keys, Update, delayed calls, coroutines, tweens and LateUpdate.</summary>
    Update,
    /// <summary>Destroys, a scene load, late starts and the end-of-frame hooks (the store's commit).</summary>
    EndOfFrame,
    /// <summary>The interface fitted again at a larger interface size (inside the update and the drawing).</summary>
    UiLayout,
    /// <summary>The screen backdrops drawn (sky, skyline).</summary>
    Backdrop,
    /// <summary>The world drawn through the camera.</summary>
    World,
    /// <summary>The screen drawables over the world, the interface and the notice toast drawn.</summary>
    Hud,
    /// <summary>The glow worked out from the noted shapes and laid over the frame.</summary>
    GlowPasses,
}

/// <summary>
/// Where a frame's time goes, for a bench that asks: each timed part adds the stopwatch ticks it took while
/// the profile is on; off (the game), a part costs one test of a flag and no clock read.
/// </summary>
public static class FrameProfile
{
    private static readonly long[] Ticks = new long[Enum.GetValues<FramePhase>().Length];

    public static bool Enabled { get; set; }

    /// <summary>The start of a timed part: a timestamp, or 0 while the profile is off.</summary>
    public static long Begin() => Enabled ? Stopwatch.GetTimestamp() : 0L;

    /// <summary>Adds the time since <paramref name="begun"/> (from <see cref="Begin"/>) to <paramref name="phase"/>.</summary>
    public static void End(FramePhase phase, long begun)
    {
        if (begun != 0L) Ticks[(int)phase] += Stopwatch.GetTimestamp() - begun;
    }

    /// <summary>The ticks <paramref name="phase"/> took since it was last taken; starts it again from zero.</summary>
    public static long Take(FramePhase phase)
    {
        long t = Ticks[(int)phase];
        Ticks[(int)phase] = 0L;
        return t;
    }
}
