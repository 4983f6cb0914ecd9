/*
 * Checks the countdowns that keep their end instant in the store: the challenge locks, the attack
 * countdown and the gacha cooldown. The tests freeze the clock, write a stored end or leave it
 * out, place a countdown, then move the clock and step frames. The remaining time comes from the
 * stored end and the clock, not from counted frames, so an advance shows only after the next
 * frame. Store keys must be written before a countdown is placed, because it decides at its start
 * whether to resume, complete, begin or wait.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Challenges;

public class CountdownTests : GameTest
{
    /// <summary>
    /// Local kind matters, because the stored form encodes the kind along with the instant.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A booted game whose wall clock stands still at <see cref="Noon"/> unless a test moves it.</summary>
    private FakeClock BootStill()
    {
        // The clock is replaced after the boot and before any countdown is placed, so that each
        // countdown reads the frozen time from its start.
        Boot();
        var clock = new FakeClock(Noon);
        Services.Clock = clock;
        return clock;
    }

    /// <summary>
    /// Adds the component between BeginBuild and EndBuild and runs the wiring in that span, so
    /// labels, buttons and listeners are set before the component starts. A countdown that
    /// completes at its start is heard only by a listener added this way. One frame then runs
    /// before the component is returned.
    /// </summary>
    private T Place<T>(Action<T>? wire = null) where T : Component, new()
    {
        World.BeginBuild();
        var c = new GameObject(typeof(T).Name + "Probe").AddComponent<T>();
        wire?.Invoke(c);
        World.EndBuild();
        Frames(1);
        return c;
    }

    /// <summary>
    /// Only the part within a day is shown: 90,000 - 86,400 leaves 3,600 seconds, hence 01:00:00.
    /// Fractions are cut after the rounding to milliseconds, so 3,661.4 reads 01:01:01, while
    /// 59.9996 first becomes 60.000 and reads as a full minute. Negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0d, "00:00:00")]
    [InlineData(86_400d, "00:00:00")] // whole days are not shown
    [InlineData(90_000d, "01:00:00")]
    [InlineData(43_200d, "12:00:00")]
    [InlineData(3_661.4d, "01:01:01")]
    [InlineData(59.9996d, "00:01:00")] // rounded to the millisecond first
    [InlineData(-5d, "00:00:00")]
    public void FormatTime_shows_the_time_of_day_reached(double seconds, string expected) =>
        Assert.Equal(expected, PersistentCountdownBase.FormatTime(seconds));

    [Fact]
    public void The_stored_end_is_the_local_binary_form_and_reads_back()
    {
        var end = new DateTime(2026, 12, 24, 20, 0, 0, DateTimeKind.Local);
        string text = StoredEndInstant.Encode(end);
        // DateTime.ToBinary sets the top bit for a local time, so the number is negative. The sign
        // tells this form from a UTC or unspecified one.
        Assert.StartsWith("-", text);
        Assert.Equal(end.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.Equal(end, StoredEndInstant.Decode(text));
        // The last text is a valid long but holds more ticks than a DateTime can. Decode has to
        // answer null there too, and not throw.
        foreach (var bad in new[] { "", "12/24/2026 20:00:00", "abc", "-", "9223372036854775807" })
            Assert.Null(StoredEndInstant.Decode(bad));
    }

    [Fact]
    public void A_challenge_lock_starts_by_itself_counts_from_the_clock_and_opens_on_time()
    {
        var clock = BootStill();
        // A streak above zero makes its reset at completion visible.
        Store.SetInt(StoreKeys.Shadow_DeathStreak, 3);
        var label = new GameObject("TimerLabel").AddComponent<Label>();
        int completions = 0;
        // No end is stored, so the lock begins its 12 hours without being asked.
        var lockTimer = Place<ShadowPersistentCountdown>(c => { c.TimerText = label; c.OnCountdownComplete.AddListener(() => completions++); });

        Assert.True(lockTimer.countdownActive);
        Assert.Same(lockTimer, ShadowPersistentCountdown.Instance);
        Assert.Equal(Noon.AddHours(12), StoredEndInstant.Decode(Store.GetString(StoreKeys.ShadowCountdownEndTime)));
        Assert.Equal("12:00:00", label.Text);

        // Frames that never came (a sleeping machine) do not stretch the lock: the clock alone decides.
        clock.Advance(TimeSpan.FromHours(3) + TimeSpan.FromSeconds(1));
        Frames(1);
        // 12 h less 3 h and 1 s is 32,399 seconds, or 08:59:59, after a single frame.
        Assert.Equal(9 * 3600 - 1, lockTimer.GetRemainingSeconds(), 3);
        Assert.Equal("08:59:59", label.Text);

        // Now 12 h and 1 s have passed in all, one second beyond the end.
        clock.Advance(TimeSpan.FromHours(9));
        Frames(1);
        Assert.False(lockTimer.countdownActive);
        Assert.Equal(0, lockTimer.remainingSeconds);
        Assert.False(Store.HasKey(StoreKeys.ShadowCountdownEndTime));
        Assert.Equal(0, Store.GetInt(StoreKeys.Shadow_DeathStreak));
        Assert.Equal(1, completions);
        Assert.True(Logged(PersistentCountdownBase.Completed));
        // Further frames must not raise the completion again.
        Frames(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_lock_resumes_from_the_store_and_one_that_ran_out_while_closed_completes_at_start()
    {
        var clock = BootStill();
        // Stored before the countdown is placed, which makes it resume with 2 × 3,600 = 7,200
        // seconds and not start a fresh 12 hours.
        StoredEndInstant.Write(StoreKeys.DeathDuelCountdownEndTime, Noon.AddHours(2));
        var resumed = Place<DeathDuelPersistentCountdown>();
        Assert.True(resumed.countdownActive);
        Assert.Equal(7200, resumed.remainingSeconds, 3);
        Assert.True(Logged(PersistentCountdownBase.ResumedPrefix + "02:00:00"));

        // A second live instance does not take the slot.
        var second = Place<DeathDuelPersistentCountdown>();
        Assert.Same(resumed, DeathDuelPersistentCountdown.Instance);
        Assert.NotSame(resumed, second);

        // An end equal to the current time counts as reached.
        Store.SetInt(StoreKeys.Distance_DeathStreak, 4);
        StoredEndInstant.Write(StoreKeys.DitanceCountdownEndTime, clock.Now);
        int completions = 0;
        // The listener goes in through the wiring because completion happens before Place returns.
        var done = Place<DistancePersistentCountdown>(c => c.OnCountdownComplete.AddListener(() => completions++));
        Assert.Equal(1, completions);
        Assert.False(done.countdownActive);
        Assert.False(Store.HasKey(StoreKeys.DitanceCountdownEndTime));
        Assert.Equal(0, Store.GetInt(StoreKeys.Distance_DeathStreak));
        Assert.True(Logged(PersistentCountdownBase.CompletedWhileClosed));
    }

    [Fact]
    public void A_clock_set_back_shows_at_most_the_length_and_keeps_the_stored_end()
    {
        var clock = BootStill();
        // Reads the store anew on each call, so each check sees what is stored at that moment.
        DateTime? StoredEnd() => StoredEndInstant.Decode(Store.GetString(StoreKeys.CoreTrialCountdownEndTime));
        // Stored while the clock ran a day ahead: the end now lies 36 h away.
        StoredEndInstant.Write(StoreKeys.CoreTrialCountdownEndTime, Noon.AddHours(36));
        var resumed = Place<CoreTrialPersistentCountdown>();
        // The time shown is capped at the lock's length: the smaller of 36 h and 12 h. The stored
        // end is left alone.
        Assert.Equal(12 * 3600, resumed.remainingSeconds, 3);
        Assert.Equal(Noon.AddHours(36), StoredEnd());

        // And while it runs.
        clock.Advance(TimeSpan.FromHours(-30));
        // The clock now stands 30 h before noon and the end is 66 h away, yet the cap still gives
        // 12 h.
        Frames(1);
        Assert.Equal(12 * 3600, resumed.remainingSeconds, 3);
        Assert.Equal(Noon.AddHours(36), StoredEnd());

        // Forward again: the lock opens at its own end, not early (a rewritten end would open it now).
        clock.Advance(TimeSpan.FromHours(60));
        // The clock stands at noon + 30 h, so 36 - 30 = 6 h remain. Had the end been rewritten
        // when the clock went back, it would lie at noon - 18 h and already be past.
        Frames(1);
        Assert.True(resumed.countdownActive);
        Assert.Equal(6 * 3600, resumed.remainingSeconds, 3);
        Assert.Equal(Noon.AddHours(36), StoredEnd());
    }

    [Theory]
    [InlineData("12/24/2026 08:00:00")] // the date text another timer once wrote under a shared key
    [InlineData("not a time")]
    [InlineData("")]
    public void An_unreadable_end_is_dropped_with_a_warning_and_counts_as_nothing_stored(string stored)
    {
        BootStill();
        // The same bad text goes under two keys, since the two kinds of countdown answer an empty
        // store differently: one waits, the other starts.
        Store.SetString(StoreKeys.CountdownEndTime, stored);
        Store.SetString(StoreKeys.ShadowCountdownEndTime, stored);
        var attack = Place<PersistentCountdown>();
        var shadow = Place<ShadowPersistentCountdown>();

        Assert.False(attack.countdownActive); // nothing stored: the attack countdown waits for an attack
        Assert.False(Store.HasKey(StoreKeys.CountdownEndTime));
        Assert.True(shadow.countdownActive); // the lock starts afresh rather than never opening
        Assert.Equal(Noon.AddHours(12), StoredEndInstant.Decode(Store.GetString(StoreKeys.ShadowCountdownEndTime)));
        // One warning for each of the two dropped ends.
        Assert.Equal(2, Warnings.Count(w => w.Contains("is not readable", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_attack_countdown_drives_its_button_and_cancels_without_completing()
    {
        var clock = BootStill();
        var button = new GameObject("AttackButton").AddComponent<Button>();
        StoredEndInstant.Write(StoreKeys.CountdownEndTime, Noon.AddHours(5));
        int completions = 0;
        var countdown = Place<PersistentCountdown>(c => c.AttackButton = button);
        countdown.OnCountdownComplete += () => completions++;
        Assert.True(button.Interactable); // only after the short wait
        // The button is switched only once the delay has passed, so the run goes slightly beyond
        // it.
        Run(PersistentCountdownBase.ButtonDelay + 0.05);
        Assert.False(button.Interactable);

        // Starting while another count runs replaces it: the 5 h end gives way to noon + 6 h, or
        // 21,600 seconds.
        countdown.StartCountdown(6);
        Assert.Equal(6, countdown.hoursToCount);
        Assert.Equal(21600, countdown.remainingSeconds);
        Assert.True(Logged("Countdown started for 6 hours. Will complete at: 06/01/2026 18:00:00"));

        clock.Advance(TimeSpan.FromHours(1));
        Frames(1);
        countdown.CancelCountdown();
        Assert.False(countdown.countdownActive);
        Assert.Equal(5 * 3600, countdown.remainingSeconds, 3); // the last value stays readable
        Assert.False(Store.HasKey(StoreKeys.CountdownEndTime));
        // This reaches 19:00, past the cancelled end of 18:00, so a count still alive would have
        // completed.
        clock.Advance(TimeSpan.FromHours(6));
        Frames(2);
        Assert.Equal(0, completions);

        // Next start, an end that passed while closed re-enables the button.
        StoredEndInstant.Write(StoreKeys.CountdownEndTime, clock.Now.AddMinutes(-1));
        Place<PersistentCountdown>(c => c.AttackButton = button);
        Run(PersistentCountdownBase.ButtonDelay + 0.05);
        Assert.True(button.Interactable);
    }

    /// <summary>
    /// The cooldown needs the first-enter value at 1 and the claimed value at 0. Each of the other
    /// two rows breaks one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    public void The_gacha_cooldown_starts_by_itself_only_when_the_box_was_seen_and_nothing_waits(int firstEnter, int claimed, bool starts)
    {
        BootStill();
        Store.SetInt(StoreKeys.FirstEnterGatcha, firstEnter);
        Store.SetInt(StoreKeys.GatchaClaimed, claimed);
        var claim = new GameObject("ClaimButton").AddComponent<Button>();
        var countdown = Place<GatchaCountdown>(c => c.ClaimButton = claim);
        Run(PersistentCountdownBase.ButtonDelay + 0.05);
        Assert.Equal(starts, countdown.countdownActive);
        Assert.Equal(starts, Store.HasKey(StoreKeys.GatchaCountdownEndTime));
        // The claim button is the opposite of the cooldown: blocked while it runs, open otherwise.
        Assert.Equal(!starts, claim.Interactable);
        if (starts) Assert.Equal(24 * 3600, countdown.remainingSeconds, 3);
    }

    [Fact]
    public void A_quit_stores_the_running_end()
    {
        BootStill();
        var countdown = Place<ShadowPersistentCountdown>();
        // The end was already stored at the start. With the key deleted, the value read below can
        // only come from the quit.
        Store.DeleteKey(StoreKeys.ShadowCountdownEndTime);
        World.NotifyQuit();
        Assert.Equal(countdown.EndInstant, StoredEndInstant.Decode(Store.GetString(StoreKeys.ShadowCountdownEndTime)));
    }
}
