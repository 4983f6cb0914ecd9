namespace NeonMoto.Game.City;

/// <summary>
/// The two producing buildings' levels: the rate per hour and the storage cap of levels 1 to 4. A stored
/// level above 4 reads as 4 (and is written back as 4); 0 or less changes nothing.
/// </summary>
public static class ProductionLevels
{
    public const int MaxLevel = 4;
    public const int RateStep = 10;
    public const int StorageStep = 50;

    public static int Rate(int level) => RateStep * Math.Clamp(level, 1, MaxLevel);

    public static int Storage(int level) => StorageStep * Math.Clamp(level, 1, MaxLevel);

    /// <summary>The level to apply for a stored value, or null when the stored value is 0 or less.</summary>
    public static int? Applicable(int stored) => stored <= 0 ? null : Math.Min(stored, MaxLevel);
}
