namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// A run the player chose to race instead of the best (from the best-runs list): it rides as the ghost and
/// the splits are taken against it, on its own level and track only. The best time and the new-best rule
/// still go by the real best.
/// </summary>
public static class GhostRace
{
    public sealed record Chosen(int Level, string Track, GhostRun Run, string Label);

    public static Chosen? Current { get; set; }

    /// <summary>The chosen run when it belongs to this level and track, else null.</summary>
    public static GhostRun? For(int level, string track) =>
        Current is { } c && c.Level == level && c.Track == track ? c.Run : null;

    public static void Reset() => Current = null;
}
