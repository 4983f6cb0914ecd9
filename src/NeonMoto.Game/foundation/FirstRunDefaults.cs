/*
 * Seeds the store from one table of integers: Write walks Keys and fills the gaps, so a partly
 * filled save gains the missing entries and keeps its progress.
 */
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>The store's first-run values, written in this order, each only when the key is missing.</summary>
public static class FirstRunDefaults
{
    public static readonly (string Key, int Value)[] Keys =
    {
        (StoreKeys.TotalLevels, 50000),
        (StoreKeys.Current_Level, 0),
        (StoreKeys.TotalLevels_Unlocked, 0),
        (StoreKeys.FirstEntry, 0),
        (StoreKeys.Selected_Bike, 0),
        (StoreKeys.Selected_Wepon, 0),
        (StoreKeys.NeonCore, 50),
        (StoreKeys.Flora, 50),
        (StoreKeys.ShadowMode, 0),
        (StoreKeys.BasicShadowMode, 0),
        (StoreKeys.CoreMode, 0),
        (StoreKeys.LevelMode, 0),
        (StoreKeys.FirstEntry_shadow, 0),
        (StoreKeys.DailychallengePlayed, 0),
        (StoreKeys.Synthesizer_Unlocked, 0),
        (StoreKeys.Flora_Unlocked, 0),
        (StoreKeys.Resistance_Unlocked, 0),
        (StoreKeys.FirstBuildingunlockPopup, 0),
        (StoreKeys.FirstDaily, 0),
        (StoreKeys.FirstEnter, 0),
        (StoreKeys.FirstOpen, 0),
    };

    /// <summary>
    /// Can be run again on a used store, since a second pass finds the keys present and changes
    /// nothing.
    /// </summary>
    public static void Write()
    {
        // Presence is tested, not value: a NeonCore balance spent down to 0 stays 0 and is not
        // raised to 50 again.
        foreach (var (key, value) in Keys)
            if (!Store.HasKey(key)) Store.SetInt(key, value);
    }
}
