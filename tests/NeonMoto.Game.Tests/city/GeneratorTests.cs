/*
 * Checks that the hourly generators credit whole hours and keep the remainder, whichever way time
 * passes: on screen, through a pause, a quit, a restart or a clock set back. The stored login time
 * works as the moment credited up to: each credit moves it forward by the hours paid and not to
 * the present. Tests set that moment relative to T0, move the clock, and compare the pending cores
 * and the stored time. Checking both matters, since a wrong stored time would pay an hour twice or
 * lose part of one later.
 */
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Tests.City;

/// <summary>The hourly generators on the city screen: start, the loop on screen, pause, quit and restarts.</summary>
public class GeneratorTests : CityTest
{
    private static readonly DateTime T0 = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The clock starts at T0, so the gap between the stored time and T0 is the production due on
    /// opening; a stored time after T0 plays a clock that was set back.
    /// </summary>
    private void OpenWithPlant(DateTime stored, int pending = 0, int level = 1) =>
        OpenCity(T0, (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.SynthesizerUpdate, level),
            (StoreKeys.PendingCoins, pending), (StoreKeys.LastLoginTime, Stamp(stored)));

    private static int Pending => Store.GetInt(StoreKeys.PendingCoins);

    [Fact]
    public void Two_hours_fifty_nine_credit_two_hours_and_carry_fifty_nine_minutes()
    {
        // Of the 179 minutes, 120 are paid as 2 times 10 cores, and the stored time moves up by
        // those 120 to 59 minutes before T0.
        OpenWithPlant(T0.AddMinutes(-179));
        Assert.Equal(20, Pending);
        Assert.Equal(T0.AddMinutes(-59), Stored(StoreKeys.LastLoginTime));
        Assert.Equal("20/50", Synth.StorageText!.Text);

        // The carried 59 minutes make the next hour due one minute later, on screen.
        MoveClock(TimeSpan.FromSeconds(61));
        Run(0.1);
        Assert.Equal(30, Pending);
        Assert.Equal("30/50", Synth.StorageText.Text);
    }

    [Fact]
    public void Fifty_nine_minutes_on_screen_then_a_restart_credit_the_hour_once()
    {
        OpenWithPlant(T0.AddMinutes(-30));
        Assert.Equal(0, Pending);
        MoveClock(TimeSpan.FromMinutes(59));
        Run(0.1);
        Assert.Equal(10, Pending); // the hour fell due after 30 minutes on screen
        Assert.Equal(T0.AddMinutes(30), Stored(StoreKeys.LastLoginTime));

        // The restart comes 29 minutes after the credited moment, so no further hour is due and
        // both values must stay as they are.
        Restart(Clock.Now);
        Assert.Equal(10, Pending);
        Assert.Equal(10, Synth.coresGenerator!.pendingCoins);
        Assert.Equal(T0.AddMinutes(30), Stored(StoreKeys.LastLoginTime));
    }

    [Fact]
    public void A_player_who_comes_back_every_forty_minutes_still_earns_every_hour()
    {
        OpenWithPlant(T0);
        var at = T0;
        // The visits fall at 40, 80 and 120 minutes: the first pays nothing, the second pays one
        // hour and leaves 20 minutes over, and the third completes the second hour. Storing the
        // present on each visit would never let an hour build up.
        for (int visit = 1; visit <= 3; visit++)
        {
            at = at.AddMinutes(40);
            Restart(at);
        }
        Assert.Equal(20, Pending); // 120 minutes
        Assert.Equal(T0.AddHours(2), Stored(StoreKeys.LastLoginTime));
    }

    [Fact]
    public void Production_past_the_storage_shows_full_and_is_capped_only_when_collected()
    {
        OpenWithPlant(T0.AddHours(-30), pending: 40, level: 2);
        // Thirty hours at the level 2 rate of 20 add 600 to the 40, so 640 are saved while the
        // label stops at the capacity of 100.
        Assert.Equal(40 + 30 * 20, Pending);
        Assert.Equal("100/100", Synth.StorageText!.Text);
        Assert.True(Synth.StorageFull);
        Assert.Equal("STORAGE FULL", Synth.TimeToFullText!.Text);
    }

    [Fact]
    public void A_clock_set_back_credits_nothing_until_it_passes_the_time_credited_up_to_again()
    {
        // The stored time lies a day ahead and must stay there: pulling it back to the clock would
        // let the same hours be paid again.
        OpenWithPlant(T0.AddDays(1), pending: 30);
        Assert.Equal(30, Pending);
        Assert.Equal(T0.AddDays(1), Stored(StoreKeys.LastLoginTime));
        Assert.Single(Warnings, w => w.Contains("clock is earlier", StringComparison.Ordinal));

        MoveClock(TimeSpan.FromDays(-1)); // and further back while on screen
        Run(0.1);
        Assert.Equal(30, Pending);
        Assert.Equal(T0.AddDays(1), Stored(StoreKeys.LastLoginTime));

        // Forward again: only the hours past the instant count.
        MoveClock(TimeSpan.FromDays(2).Add(TimeSpan.FromMinutes(150)));
        Run(0.1);
        Assert.Equal(50, Pending);
        // Still a single warning, although the clock was found to be behind more than once.
        Assert.Single(Warnings, w => w.Contains("clock is earlier", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("01/01/0001 00:00:00", "50/50", true)]
    [InlineData("12/31/9999 23:59:59", "0/50", false)]
    public void Year_one_fills_the_storage_and_year_9999_credits_nothing(string stored, string shown, bool counted)
    {
        OpenCity(T0, (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.LastLoginTime, stored));
        Assert.Equal(shown, Synth.StorageText!.Text);
        // After the long catch-up the stored time lies within the last hour, because what is left
        // over is always less than an hour.
        if (counted) Assert.InRange(Stored(StoreKeys.LastLoginTime), T0.AddHours(-1), T0.AddSeconds(1));
        else Assert.Equal(0, Pending);
    }

    [Fact]
    public void An_unreadable_stored_time_counts_as_absent_and_is_rewritten()
    {
        // The day-first text with dots does not match the stored format, so the generator starts
        // counting from the clock and keeps the 7 cores already pending.
        OpenCity(T0, (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.PendingCoins, 7),
            (StoreKeys.LastLoginTime, "24.12.2026 07:00"));
        Assert.Equal(7, Pending);
        Assert.Equal(T0, Stored(StoreKeys.LastLoginTime));
        Assert.Contains(Warnings, w => w.Contains("24.12.2026 07:00", StringComparison.Ordinal));
    }

    [Fact]
    public void Pause_and_quit_credit_first_and_never_simply_write_now()
    {
        OpenWithPlant(T0.AddMinutes(-20));
        MoveClock(TimeSpan.FromMinutes(70)); // 90 minutes since the stored time
        GameApp.Pause(true);
        Assert.Equal(10, Pending);
        // Of the 90 minutes one hour is paid, so the stored time goes from 20 minutes before T0 to
        // 40 after it, and 30 minutes carry over.
        Assert.Equal(T0.AddMinutes(40), Stored(StoreKeys.LastLoginTime));
        GameApp.Pause(false);

        MoveClock(TimeSpan.FromMinutes(45)); // 2 h 15 min since the stored time
        // On quitting, the clock is 75 minutes past the credited moment: one more hour brings the
        // pending cores to 20 and the stored time to 100 minutes after T0.
        Session.Dispose(); // quits
        Boot(inMemory: false, clock: T0);
        Assert.Equal(20, Pending);
        Assert.Equal(T0.AddMinutes(100), Stored(StoreKeys.LastLoginTime));
    }

    [Fact]
    public void Generators_that_never_started_leave_the_stored_time_alone()
    {
        // The city is never opened (and the Flora building is locked): pause and quit change nothing.
        Boot(inMemory: false, clock: T0);
        Store.SetInt(StoreKeys.Current_Level, 3);
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, 3);
        Store.SetInt(StoreKeys.Synthesizer_Unlocked, 1);
        Store.SetString(StoreKeys.LastLoginTime, Stamp(T0.AddMinutes(-50)));
        Engine.SceneManager.LoadNow(SceneNames.MainMenu);
        Session.Frame();
        // Nearly three hours are now due on paper, so a generator that credited or stamped without
        // having started would show in the values below.
        MoveClock(TimeSpan.FromHours(2));
        GameApp.Pause(true);
        GameApp.Pause(false);
        Session.Dispose();
        Boot(inMemory: false, clock: T0);
        Assert.Equal(Stamp(T0.AddMinutes(-50)), Store.GetString(StoreKeys.LastLoginTime));
        Assert.False(Store.HasKey(StoreKeys.FloraLastLoginTime));
        Assert.Equal(0, Store.GetInt(StoreKeys.PendingCoins));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 30)]
    [InlineData(7, 40)]
    public void The_rate_follows_the_level_key(int level, int rate)
    {
        OpenWithPlant(T0.AddHours(-1), level: level);
        Assert.Equal(rate, Synth.coresGenerator!.coinsPerHour);
        Assert.Equal(Math.Min(rate, 40), Pending);
        // A level above the top one is written back as 4, which is why level 7 earns the level 4
        // rate of 40.
        if (level > 4) Assert.Equal(4, Store.GetInt(StoreKeys.SynthesizerUpdate));
    }
}
