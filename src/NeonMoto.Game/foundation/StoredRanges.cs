using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// Stored counters and choices the game counts with, checked as the save is read at start: a value outside
/// what the game can play (a level below the first, one so high that the next win would wrap, a bike or gun
/// that does not exist) is brought back and logged by key. A counter goes to the nearest end of its range;
/// a choice goes back to the first bike or gun, which every player owns.
/// </summary>
public static class StoredRanges
{
    /// <summary>The last story level's index ("Current_Level" is 0-based; the game counts 50,000 levels).</summary>
    public const int LastLevelIndex = 49_999;

    /// <summary>Bikes and guns are numbered 0 to 2.</summary>
    public const int LastBikeIndex = 2, LastGunIndex = 2;

    /// <summary>Each key's range, and what an outside value becomes (null: the nearest end).</summary>
    public static readonly (string Key, int Min, int Max, int? Fallback)[] Ranges =
    [
        (StoreKeys.Current_Level, 0, LastLevelIndex, null),
        (StoreKeys.TotalLevels_Unlocked, 0, LastLevelIndex, null),
        (StoreKeys.Selected_Bike, 0, LastBikeIndex, 0),
        (StoreKeys.Selected_Wepon, 0, LastGunIndex, 0),
    ];

    public static void Apply()
    {
        foreach (var (key, min, max, fallback) in Ranges)
        {
            if (!Store.HasKey(key)) continue;
            int stored = Store.GetInt(key, min);
            int used = stored >= min && stored <= max ? stored : fallback ?? Math.Clamp(stored, min, max);
            if (used == stored) continue;
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "Stored \"{0}\" was {1}, outside {2} to {3}; it is now {4}.", key, stored, min, max, used));
            Store.SetInt(key, used);
        }
    }
}
