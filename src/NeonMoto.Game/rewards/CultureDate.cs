using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// Dates of the daily rewards as the store keeps them: the culture's short date and long time, whole
/// seconds ("03/02/2026 09:00:00" in the invariant culture the game runs in), read back by the culture's
/// lenient parser, which also takes the round-trip form with its UTC offset.
/// </summary>
public static class CultureDate
{
    public static DateTime Now => Services.Clock.Now;

    /// <summary>The current local date at 00:00:00.</summary>
    public static DateTime Today => Services.Clock.Now.Date;

    public static string Format(DateTime t) => t.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>The round-trip form with seven fractional digits and the local UTC offset.</summary>
    public static string FormatRoundTrip(DateTime t) =>
        DateTime.SpecifyKind(t, DateTimeKind.Local).ToString("o", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime t) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out t);

    /// <summary>
    /// Reads a stored date. An empty or absent key gives null. A text that does not parse counts as
    /// absent too: it is replaced by <paramref name="rewriteAs"/> (or deleted when that is null) and a
    /// warning is logged, so one damaged value cannot stop the daily rewards for good.
    /// </summary>
    public static DateTime? Read(string key, string? rewriteAs)
    {
        var text = Store.GetString(key);
        if (text.Length == 0) return null;
        if (TryParse(text, out var t)) return t;
        Log.Warning($"The stored date {key} = \"{text}\" does not read as a date; it counts as absent and is rewritten.");
        if (rewriteAs == null) Store.DeleteKey(key);
        else Store.SetString(key, rewriteAs);
        return null;
    }
}
