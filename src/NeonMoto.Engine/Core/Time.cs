namespace NeonMoto.Engine;

/// <summary>Game clocks: scaled time (stops at time scale 0) and real time, plus the fixed physics step.</summary>
public static partial class Time
{
    public const float DefaultFixedDeltaTime = 1f / 60f;
    /// <summary>Catch-up steps allowed in one frame; the remainder beyond them is dropped.</summary>
    public const int MaxStepsPerFrame = 5;
    /// <summary>A single frame never advances the clocks by more than this (a stalled window, a debugger).</summary>
    public const float MaxFrameDelta = 0.25f;

    private static float _deltaTime;

    private static float _timeScale = 1f;
    private static readonly List<object> Holds = new();

    /// <summary>
    /// The scale of game time (0 = paused). While something holds the game (<see cref="Hold"/>) it reads 0;
    /// a scale set meanwhile (a scene that starts under a full-screen break) applies when the last hold ends.
    /// </summary>
    public static float TimeScale
    {
        get => Holds.Count > 0 ? 0f : _timeScale;
        set => _timeScale = value;
    }

    /// <summary>
    /// How fast the world runs against real time (1 = normal, 0.5 = half speed), for players who need more
    /// time. It slows game time and the physics with it; the time scale itself still reads as set.
    /// </summary>
    public static float WorldSpeed
    {
        get => _worldSpeed;
        set => _worldSpeed = float.IsFinite(value) ? Math.Clamp(value, MinWorldSpeed, 1f) : 1f;
    }

    /// <summary>The slowest world speed a player can choose.</summary>
    public const float MinWorldSpeed = 0.5f;

    private static float _worldSpeed = 1f;

    /// <summary>True while something holds the game still.</summary>
    public static bool Held => Holds.Count > 0;

    /// <summary>Holds game time at 0 until <paramref name="owner"/> lets go, whatever sets the scale meanwhile.</summary>
    public static void Hold(object owner)
    {
        if (!Holds.Contains(owner)) Holds.Add(owner);
    }

    /// <summary>Ends <paramref name="owner"/>'s hold; the scale last set applies once no hold is left.</summary>
    public static void Release(object owner) => Holds.Remove(owner);
    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>Frames per second a scene asks the host to aim for; 0 leaves the host's own choice.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Scaled seconds of the current frame; inside a physics step, the fixed step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled game seconds since start.</summary>
    public static double TimeSinceStart { get; private set; }
    /// <summary>Real seconds since start, as the frames reported them.</summary>
    public static double RealTimeSinceStart { get; private set; }
    public static int FrameCount { get; private set; }
    public static bool InFixedStep { get; internal set; }
    /// <summary>How far (0..1) the current frame lies between the last two physics steps, for smooth drawing.</summary>
    public static float FixedAlpha { get; internal set; }

    internal static float Accumulator;

    internal static void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        if (realDelta > MaxFrameDelta) realDelta = MaxFrameDelta;
        UnscaledDeltaTime = realDelta;
        _deltaTime = realDelta * TimeScale * _worldSpeed;
        RealTimeSinceStart += realDelta;
        TimeSinceStart += _deltaTime;
        Accumulator += _deltaTime;
    }

    internal static void EndFrame() => FrameCount++;

    internal static void Reset()
    {
        _timeScale = 1f;
        _worldSpeed = 1f;
        Holds.Clear();
        FixedDeltaTime = DefaultFixedDeltaTime;
        TargetFrameRate = 0;
        _deltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeSinceStart = 0;
        RealTimeSinceStart = 0;
        FrameCount = 0;
        Accumulator = 0f;
        InFixedStep = false;
        FixedAlpha = 0f;
    }
}
