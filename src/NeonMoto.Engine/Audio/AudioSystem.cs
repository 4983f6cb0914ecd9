namespace NeonMoto.Engine.Audio;

/// <summary>The host's audio backend, the global pause, and a record of the clips started (tests, headless).</summary>
public static class AudioSystem
{
    private const int MaxRecorded = 10_000;
    // Sized once for the whole record: growing it by doubling put a burst of allocation into a frame now and then.
    private static readonly List<string> Played = new(MaxRecorded);
    private static bool _paused;

    public static IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>The global audio pause.</summary>
    public static bool Paused
    {
        get => _paused;
        set { _paused = value; Backend.SetPaused(value); }
    }

    public static IReadOnlyList<string> PlayedClips => Played;

    /// <summary>Raised with the clip's name each time a sound starts (captions show what is heard).</summary>
    public static event Action<string>? ClipStarted;

    internal static void Record(string clip)
    {
        if (Played.Count < MaxRecorded) Played.Add(clip);
        ClipStarted?.Invoke(clip);
    }

    public static void Reset()
    {
        Played.Clear();
        ClipStarted = null;
        _paused = false;
        Backend = new SilentAudioBackend();
    }
}
