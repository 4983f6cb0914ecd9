using System.Globalization;
using NeonMoto.Engine.Platform;

namespace NeonMoto.Game.City;

/// <summary>
/// The arithmetic of hourly production. The stored instant means "credited up to": only whole hours since
/// it are credited, and it moves on by exactly the hours credited, so the part-hour carries over to the
/// next check and no hour is credited twice. Amounts are worked out in 64 bits and kept between 0 and the
/// largest whole number: the storage cap bounds what a collection takes (at the level the building has
/// then), not what accrues. A clock that went back credits nothing and keeps the instant, so hours are
/// counted again only once the clock has passed it: setting the clock back and forward gives nothing.
/// </summary>
public static class HourlyLedger
{
    /// <summary>The outcome of one check: the new pending amount, the new "credited up to" instant, the hours credited.</summary>
    public readonly record struct Accrual(int Pending, DateTime CreditedUpTo, long Hours, bool ClockWentBack);

    public static Accrual Credit(int pending, DateTime creditedUpTo, DateTime now, int ratePerHour)
    {
        if (now < creditedUpTo) return new Accrual(Clamp(pending), creditedUpTo, 0, true);
        long hours = (long)Math.Truncate((now - creditedUpTo).TotalHours);
        if (hours <= 0) return new Accrual(Clamp(pending), creditedUpTo, 0, false);
        // Beyond what any storage holds the hours still move on, but the sum stays in range.
        long total = pending + (long)Math.Min(Math.Max(0, ratePerHour) * (double)hours, int.MaxValue);
        return new Accrual(Clamp(total), creditedUpTo.AddHours(hours), hours, false);
    }

    /// <summary>
    /// When the next whole hour falls due; null in the calendar's last hour, where none ever can (a wait
    /// for the calendar's last instant would be over at once, and over again after every check).
    /// </summary>
    public static DateTime? NextHour(DateTime creditedUpTo) =>
        creditedUpTo <= DateTime.MaxValue.AddHours(-1) ? creditedUpTo.AddHours(1) : null;

    /// <summary>
    /// Time left until the storage is full at this rate, counting the part-hour already run; zero when it
    /// is full, null when nothing is produced.
    /// </summary>
    public static TimeSpan? TimeToFull(int pending, DateTime creditedUpTo, DateTime now, int ratePerHour, int cap)
    {
        if (pending >= cap) return TimeSpan.Zero;
        if (ratePerHour <= 0) return null;
        long hoursNeeded = ((long)cap - pending + ratePerHour - 1) / ratePerHour;
        var full = ClockMath.PlusHours(creditedUpTo, hoursNeeded);
        return full > now ? full - now : TimeSpan.Zero;
    }

    private static int Clamp(long amount) => (int)Math.Clamp(amount, 0, int.MaxValue);

    // ---- the stored instant -----------------------------------------------------------------------------

    /// <summary>The device's local date and time in the general form (date, then time to the second).</summary>
    public static string Format(DateTime instant) => instant.ToString("G", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime instant)
    {
        bool ok = DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out instant);
        if (ok) instant = DateTime.SpecifyKind(instant, DateTimeKind.Local);
        return ok;
    }
}
