namespace NeonMoto.Game.App;

/// <summary>How the game is started: by the window, the headless runner or a test.</summary>
public sealed class GameOptions
{
    /// <summary>Where the save, the log and the settings live.</summary>
    public required string DataDir { get; init; }
    public bool Headless { get; init; }
    /// <summary>Seed for the game's random numbers; null picks one from the clock.</summary>
    public int? Seed { get; init; }
    /// <summary>Keep the progress store in memory only (tests that need no file).</summary>
    public bool InMemoryStore { get; init; }
    /// <summary>Write the diagnostic log to stderr as well as the file.</summary>
    public bool LogToStderr { get; init; } = true;
    /// <summary>Answers the sponsor-break consent question for unattended runs: "accept" or "decline"; null asks.</summary>
    public string? Consent { get; init; }
    /// <summary>Sponsor-break fill for this run: "always", "never" or "random"; null reads the settings file.</summary>
    public string? AdFill { get; init; }
    /// <summary>A riding bot rides every player bike that starts (tests, unattended runs).</summary>
    public bool Autopilot { get; init; }
    /// <summary>
    /// The local instant the wall clock starts at. Null: the machine's clock in a window; in a headless run
    /// the instant of the boot, running on with the run's frames.
    /// </summary>
    public DateTime? ClockStart { get; init; }
    /// <summary>Build the developer controls into the screens (skip a day, wipe the store, quest counters).</summary>
    public bool Debug { get; init; }
    /// <summary>Open the track editor on this patch file as the game starts.</summary>
    public string? EditFile { get; init; }
    /// <summary>A replay file the window plays once the game is up.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>
    /// The data dir the game uses when none is given: $XDG_DATA_HOME/neonmoto or ~/.local/share/neonmoto,
    /// and on Windows %LOCALAPPDATA%\NeonMoto.
    /// </summary>
    public static string DefaultDataDir()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "NeonMoto");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".local", "share");
        return Path.Combine(root, "neonmoto");
    }
}
