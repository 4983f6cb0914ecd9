/*
 * Checks the arithmetic that credits production by the hour, without opening a game. Credit takes
 * the pending amount, the last credited instant, the current time and a rate, and its result feeds
 * the next call, so a whole hour is paid once and a part-hour waits. The stored text form and the
 * time until the storage is full are checked against the same fixed instant.
 */
using NeonMoto.Engine.Platform;
using NeonMoto.Game.City;

namespace NeonMoto.Game.Tests.City;

public class HourlyLedgerTests
{
    private static readonly DateTime Now = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Static fields initialise in textual order, so Now must stay above this one. Now falls on a
    /// full hour, so the truncation drops nothing; at rate 40 the year-one total is about 710
    /// million, which still fits the int cast below.
    /// </summary>
    private static readonly long HoursSinceYearOne = (long)Math.Truncate((Now - DateTime.MinValue).TotalHours);

    public static TheoryData<string, int, DateTime, int, int, long, DateTime> Cases => new()
    {
        // what, pending, credited up to, rate  ->  pending, hours, credited up to
        { "part-hour carries over", 0, Now.AddMinutes(-179), 10, 20, 2, Now.AddMinutes(-59) },
        { "under an hour adds nothing", 7, Now.AddMinutes(-59), 10, 7, 0, Now.AddMinutes(-59) },
        // The storage caps a collection, at the level the building has then; what accrues is not capped.
        { "accrues past any storage", 45, Now.AddHours(-3), 10, 75, 3, Now },
        // Nothing is credited and the instant stays: the hours count again once the clock is past it.
        { "a clock set back credits nothing", 30, Now.AddDays(1), 10, 30, 0, Now.AddDays(1) },
        { "never below 0", -30, Now.AddHours(-1), 10, 0, 1, Now },
        { "year one", 0, DateTime.MinValue, 40, (int)(40 * HoursSinceYearOne), HoursSinceYearOne, DateTime.MinValue.AddHours(HoursSinceYearOne) },
        { "year 9999 is a clock set back", 12, new DateTime(9999, 12, 31, 23, 0, 0), 40, 12, 0, new DateTime(9999, 12, 31, 23, 0, 0) },
        { "rate times hours beyond 32 bits", int.MaxValue - 5, Now.AddHours(-100000), int.MaxValue, int.MaxValue, 100000, Now },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Whole_hours_are_credited_and_the_instant_moves_by_exactly_those_hours(string what, int pending, DateTime since, int rate,
        int expected, long hours, DateTime upTo)
    {
        var a = HourlyLedger.Credit(pending, since, Now, rate);
        Assert.True(expected == a.Pending, what + ": pending " + a.Pending);
        Assert.Equal(hours, a.Hours);
        Assert.Equal(upTo, a.CreditedUpTo);
    }

    [Fact]
    public void Two_checks_never_credit_the_same_hour_twice()
    {
        // The first 90 minutes give one hour and leave the credited instant at Now minus 30. At
        // Now plus 29 only 59 minutes have run, so nothing is added; one minute later the hour is
        // whole and the total becomes 20.
        var first = HourlyLedger.Credit(0, Now.AddMinutes(-90), Now, 10);
        var second = HourlyLedger.Credit(first.Pending, first.CreditedUpTo, Now.AddMinutes(29), 10);
        var third = HourlyLedger.Credit(second.Pending, second.CreditedUpTo, Now.AddMinutes(30), 10);
        Assert.Equal((10, 10, 20), (first.Pending, second.Pending, third.Pending));
    }

    [Theory]
    [InlineData("12/24/2026 07:30:00", true)]
    [InlineData("01/01/0001 00:00:00", true)]
    [InlineData("24.12.2026 07:30", false)]
    [InlineData("not a date", false)]
    public void The_stored_instant_is_the_general_date_and_time_form(string text, bool readable)
    {
        Assert.Equal(readable, HourlyLedger.TryParse(text, out var t));
        if (readable) Assert.Equal(text, HourlyLedger.Format(t));
        Assert.Equal("12/24/2026 08:00:00", HourlyLedger.Format(Now));
    }

    [Theory]
    [InlineData(0, 0, 10, 50, "05:00:00")]   // five hours from the last credited instant
    [InlineData(20, 10, 10, 50, "02:50:00")] // the part-hour already run counts
    [InlineData(50, 10, 10, 50, "00:00:00")]
    public void Time_to_full_counts_from_the_credited_instant(int pending, int minutesRun, int rate, int cap, string expected)
    {
        // In the second row 30 units are missing at 10 per hour, which is three hours, less the 10
        // minutes already run: 02:50:00. A zero rate never fills the storage, so the last check
        // expects null and not a duration.
        var left = HourlyLedger.TimeToFull(pending, Now.AddMinutes(-minutesRun), Now, rate, cap);
        Assert.Equal(expected, ClockMath.Duration(left!.Value));
        Assert.Null(HourlyLedger.TimeToFull(0, Now, Now, 0, 50));
    }
}
