namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// What the last finished story run measured against the best one, for the level-complete panel and the
/// headless report: this run's time and splits, and the best time before it (null: the first finish).
/// </summary>
public sealed record GhostOutcome(int Level, string Track, float Seconds, float? BestBefore, IReadOnlyList<float> Splits, bool NewBest)
{
    /// <summary>The last outcome of this run of the app (class-wide: the panel of the same scene reads it).</summary>
    public static GhostOutcome? Last { get; set; }

    public static void Reset() => Last = null;

    /// <summary>The best time now: this run's when it beat the old one.</summary>
    public float Best => BestBefore is { } b && b <= Seconds ? b : Seconds;
}
