namespace NeonMoto.Game.App;

/// <summary>A headless scripted run: the script, the data dir, and where the JSON report goes.</summary>
public sealed class HeadlessRunOptions
{
    /// <summary>The script to run; null with <see cref="ReplayPath"/> alone (the replay plays to its end).</summary>
    public string? ScriptPath { get; init; }
    /// <summary>A replay file to open once the game is up; the script, if any, runs after it opened.</summary>
    public string? ReplayPath { get; init; }
    public required string DataDir { get; init; }
    /// <summary>Game seconds a waiting line (click, scene) may wait before the run ends with a timeout.</summary>
    public double TimeoutSeconds { get; init; } = 600;
    public int? Seed { get; init; }
    /// <summary>The riding bot rides the player's bike.</summary>
    public bool Autopilot { get; init; }
    /// <summary>The local instant the wall clock starts at; null: now.</summary>
    public DateTime? ClockStart { get; init; }
    /// <summary>Build the developer controls into the screens.</summary>
    public bool Debug { get; init; }
    public TextWriter Output { get; init; } = Console.Out;
    public TextWriter Errors { get; init; } = Console.Error;
    /// <summary>Extra options the host passes through (adverts, consent, ...), by name.</summary>
    public IReadOnlyDictionary<string, string> Extra { get; init; } = new Dictionary<string, string>();
}
