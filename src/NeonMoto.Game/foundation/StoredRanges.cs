using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// Stored counters the game counts with, checked as the save is read at start: a value outside what the
/// game can play (a level below the first, one so high that the next win would wrap) is brought to the
/// nearest end of its range and logged by key.
/// </summary>
public static class StoredRanges
{
    /// <summary>The last story level's index ("Current_Level" is 0-based; the game counts 50,000 levels).</summary>
    public const int LastLevelIndex = 49_999;

    public static readonly (string Key, int Min, int Max)[] Ranges =
    [
        (StoreKeys.Current_Level, 0, LastLevelIndex),
        (StoreKeys.TotalLevels_Unlocked, 0, LastLevelIndex),
    ];

    public static void Apply()
    {
        foreach (var (key, min, max) in Ranges)
        {
            if (!Store.HasKey(key)) continue;
            int stored = Store.GetInt(key, min);
            int used = Math.Clamp(stored, min, max);
            if (used == stored) continue;
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "Stored \"{0}\" was {1}, outside {2} to {3}; it is now {4}.", key, stored, min, max, used));
            Store.SetInt(key, used);
        }
    }
}
