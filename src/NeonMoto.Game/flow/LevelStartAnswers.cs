namespace NeonMoto.Game.Flow;

/// <summary>
/// What the player answered at a story level's start, kept while the game runs: the fire mode chosen for each
/// level (a later start of the same level asks no more; a new level still asks), and whether the next start is
/// a quick retry (R, C), which asks nothing at all and keeps the double ammunition taken on this level's offer.
/// </summary>
public static class LevelStartAnswers
{
    private static readonly Dictionary<int, bool> FireByLevel = new();
    private static int _ammoDoubledLevel = -1;

    /// <summary>True from a quick retry until the level it reloads has started.</summary>
    public static bool QuickRetry { get; set; }

    public static void RememberFire(int level, bool auto) => FireByLevel[level] = auto;

    public static bool TryFire(int level, out bool auto) => FireByLevel.TryGetValue(level, out auto);

    /// <summary>The pre-level double ammunition was granted on this level.</summary>
    public static void RememberAmmoDoubled(int level) => _ammoDoubledLevel = level;

    public static bool AmmoDoubled(int level) => _ammoDoubledLevel == level;

    public static void Reset()
    {
        FireByLevel.Clear();
        _ammoDoubledLevel = -1;
        QuickRetry = false;
    }
}
