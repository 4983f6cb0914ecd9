namespace NeonMoto.Desktop.CommandLine;

/// <summary>A screenshot to take: at a time in seconds since start, or at quit when <see cref="AtSeconds"/> is null.</summary>
public sealed record ScreenshotRequest(string Path, double? AtSeconds);

/// <summary>How the desktop host was asked to run, after the command line was read and checked.</summary>
public sealed class HostOptions
{
    public required string DataDir { get; init; }
    public bool Headless { get; init; }
    public string? ScriptPath { get; init; }
    /// <summary>A replay file to play (headless: its report is printed).</summary>
    public string? ReplayPath { get; init; }
    public double TimeoutSeconds { get; init; } = 600;
    public int? Seed { get; init; }
    public bool VSync { get; init; } = true;
    public bool ShowFps { get; init; }
    /// <summary>The glow post-process; off for slow (software) OpenGL.</summary>
    public bool Bloom { get; init; } = true;
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];
    public double? QuitAfterSeconds { get; init; }
    /// <summary>A file that gets each frame's time and mean relative luminance; null: none.</summary>
    public string? LuminanceLog { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>--windowed was given: the window mode comes from the command line, not the settings.</summary>
    public bool Windowed { get; init; }
    /// <summary>Window size in pixels; null picks 1600x900, shrunk to the monitor.</summary>
    public (int Width, int Height)? Resolution { get; init; }
    /// <summary>"accept" or "decline" answers the sponsor-break consent question; null asks.</summary>
    public string? Consent { get; init; }
    /// <summary>Sponsor-break fill, "never", "always" or "random"; null reads the settings file.</summary>
    public string? AdFill { get; init; }
    /// <summary>The riding bot rides the player's bike.</summary>
    public bool Autopilot { get; init; }
    /// <summary>The patch file the track editor opens at start (--edit).</summary>
    public string? EditFile { get; init; }
    /// <summary>The local instant the wall clock starts at; null: the machine's clock.</summary>
    public DateTime? ClockStart { get; init; }
    /// <summary>Build the developer controls into the screens.</summary>
    public bool Debug { get; init; }
    public const int DefaultMonkeyEvents = 1000;
    /// <summary>Seed of a headless random-play run (--monkey); null: no monkey.</summary>
    public int? MonkeySeed { get; init; }
    /// <summary>How many actions the monkey takes.</summary>
    public int MonkeyEvents { get; init; } = DefaultMonkeyEvents;
    /// <summary>Write the game's icon files into this folder and exit (--write-icons).</summary>
    public string? IconsDir { get; init; }
}
