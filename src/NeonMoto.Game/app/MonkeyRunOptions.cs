namespace NeonMoto.Game.App;

/// <summary>A monkey run: the data dir, the seed and how many actions, and where the report goes.</summary>
public sealed class MonkeyRunOptions
{
    public required string DataDir { get; init; }
    public required int Seed { get; init; }
    public required int Events { get; init; }
    /// <summary>Game seconds after which the run stops even with actions left (null: no limit).</summary>
    public double? MaxGameSeconds { get; init; }
    public DateTime? ClockStart { get; init; }
    public TextWriter Output { get; init; } = Console.Out;
    public TextWriter Errors { get; init; } = Console.Error;
    public IReadOnlyDictionary<string, string> Extra { get; init; } = new Dictionary<string, string>();
}
