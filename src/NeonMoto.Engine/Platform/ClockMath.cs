using System.Globalization;

namespace NeonMoto.Engine.Platform;

/// <summary>
/// Date arithmetic that stays inside the calendar: a clock set to the last second of year 9999 (or to the
/// first of year 1) ends a countdown or a day at the calendar's edge instead of throwing.
/// </summary>
public static class ClockMath
{
    /// <summary><paramref name="t"/> moved by <paramref name="by"/>, held at <see cref="DateTime.MinValue"/> and <see cref="DateTime.MaxValue"/>; the kind is kept.</summary>
    public static DateTime Plus(DateTime t, TimeSpan by)
    {
        long room = by.Ticks >= 0 ? DateTime.MaxValue.Ticks - t.Ticks : DateTime.MinValue.Ticks - t.Ticks;
        long ticks = by.Ticks >= 0 ? Math.Min(by.Ticks, room) : Math.Max(by.Ticks, room);
        return new DateTime(t.Ticks + ticks, t.Kind);
    }

    public static DateTime PlusHours(DateTime t, double hours) => Plus(t, Span(hours * TimeSpan.TicksPerHour));

    public static DateTime PlusDays(DateTime t, double days) => Plus(t, Span(days * TimeSpan.TicksPerDay));

    /// <summary>Midnight at the start of the day after <paramref name="t"/>; the calendar's last instant on its last day.</summary>
    public static DateTime NextDay(DateTime t) => PlusDays(t.Date, 1);

    /// <summary>Hours, minutes and seconds left, rounded up to the second, the hours counted in full: "04:59:59"; a span below zero reads "00:00:00".</summary>
    public static string Duration(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        long seconds = (long)Math.Ceiling(span.TotalSeconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    // Whole ticks, held inside what a span can be (a NaN is no time at all).
    private static TimeSpan Span(double ticks) =>
        double.IsNaN(ticks) ? TimeSpan.Zero
        : ticks >= TimeSpan.MaxValue.Ticks ? TimeSpan.MaxValue
        : ticks <= TimeSpan.MinValue.Ticks ? TimeSpan.MinValue
        : TimeSpan.FromTicks((long)ticks);
}
