using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// The stored form of a countdown's end instant: the decimal text of a signed 64-bit number whose low 62
/// bits are the instant in UTC as 100 ns ticks since 0001-01-01 and whose top bit marks a local-time value
/// (so the number is always negative). The instant is absolute: a change of time zone does not move it.
/// This is the form saves have always held, so it is kept bit for bit.
/// </summary>
public static class StoredEndInstant
{
    private const long LocalFlag = unchecked((long)0x8000_0000_0000_0000UL);
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFFL;

    /// <summary>The stored text for a local wall-clock instant.</summary>
    public static string Encode(DateTime localEnd)
    {
        var local = DateTime.SpecifyKind(localEnd, DateTimeKind.Local);
        long utcTicks = local.ToUniversalTime().Ticks;
        return (utcTicks | LocalFlag).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The local instant a stored text names, or null when the text is not that form.</summary>
    public static DateTime? Decode(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)) return null;
        long ticks = value & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks) return null;
        return new DateTime(ticks, DateTimeKind.Utc).ToLocalTime();
    }

    /// <summary>
    /// Reads the end instant under <paramref name="key"/>. A value that is not readable is dropped with a
    /// warning and reads as nothing stored, so one damaged value cannot leave a lock that never opens.
    /// </summary>
    public static DateTime? Read(string key)
    {
        if (!Store.HasKey(key)) return null;
        string text = Store.GetString(key, "");
        var end = Decode(text);
        if (end == null) Drop(key, text);
        return end;
    }

    public static void Write(string key, DateTime localEnd) => Store.SetString(key, Encode(localEnd));

    internal static void Drop(string key, string text)
    {
        Log.Warning($"The stored end time under \"{key}\" (\"{text}\") is not readable; it is dropped and counts as nothing stored.");
        Store.DeleteKey(key);
    }
}
