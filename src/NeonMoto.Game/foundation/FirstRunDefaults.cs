/*
 * Seeds the progress store from one table of integer defaults, leaving saved progress untouched
 * however often it runs.
 */
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>The store's first-run values, written in this order, each only when the key is missing.</summary>
public static class FirstRunDefaults
{
    /// <summary>
    /// An entry added here also reaches existing saves at the next write; a changed value reaches
    /// only stores lacking that key.
    /// </summary>
    public static readonly (string Key, int Value)[] Keys =
    {
        ("TotalLevels", 50000),
        ("Current_Level", 0),
        ("TotalLevels_Unlocked", 0),
        ("FirstEntry", 0),
        ("Selected_Bike", 0),
        ("Selected_Wepon", 0),
        ("NeonCore", 50),
        ("Flora", 50),
        ("ShadowMode", 0),
        ("BasicShadowMode", 0),
        ("CoreMode", 0),
        ("LevelMode", 0),
        ("FirstEntry_shadow", 0),
        ("DailychallengePlayed", 0),
        ("Synthesizer_Unlocked", 0),
        ("Flora_Unlocked", 0),
        ("Resistance_Unlocked", 0),
        ("FirstBuildingunlockPopup", 0),
        ("FirstDaily", 0),
        ("FirstEnter", 0),
        ("FirstOpen", 0),
    };

    public static void Write()
    {
        // The test is presence, not value: a NeonCore balance stored as 0 stays 0 instead of
        // returning to 50.
        foreach (var (key, value) in Keys)
            if (!Store.HasKey(key)) Store.SetInt(key, value);
    }
}
