/*
 * Checks the daily timer, which stores its end as date text under its own key and begins a new day
 * when it runs out. Place boots the game once, freezes the clock and builds a timer, and a second
 * call in the same test keeps the clock, the store and the completion count. It runs no frame, so
 * a test can read the state between the timer's start and its first update.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Challenges;

public class PerfectCountdownTimerTests : GameTest
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    private FakeClock _clock = null!;
    private Label _label = null!;
    private int _completions;

    /// <summary>
    /// The stored end and the length must be in place before EndBuild, because the timer reads them
    /// as it starts. The listener is also added before then, so a completion at the start would be
    /// counted.
    /// </summary>
    private PerfectCountdownTimer Place(string initialTime = "24:00:00", string? stored = null)
    {
        if (_clock == null)
        {
            Boot();
            _clock = new FakeClock(Noon);
            Services.Clock = _clock;
        }
        // Null leaves the store as it is, which lets a second timer find the end the first one
        // wrote.
        if (stored != null) Store.SetString(PerfectCountdownTimer.EndTimeKey, stored);
        World.BeginBuild();
        var obj = new GameObject("DailyTimer");
        _label = new GameObject("DailyTimerLabel", obj).AddComponent<Label>();
        var timer = obj.AddComponent<PerfectCountdownTimer>();
        timer.initialTime = initialTime;
        timer.countdownDisplay = _label;
        timer.OnTimerComplete.AddListener(() => _completions++);
        World.EndBuild();
        return timer;
    }

    [Fact]
    public void It_counts_in_total_hours_and_keeps_its_end_apart_from_the_attack_countdown()
    {
        var timer = Place("30:00:00");
        Assert.Equal("30:00:00", _label.Text); // hours past a day are shown
        // The attack countdown's end goes under its own key, in its own binary form. The quit
        // below must write the timer's end and leave this one unchanged.
        Store.SetString(StoreKeys.CountdownEndTime, StoredEndInstant.Encode(Noon.AddHours(6)));
        _clock.Advance(TimeSpan.FromMinutes(90));
        Run(0.1);
        // 30 h less 90 minutes is 28:30:00. The hours are a total and do not wrap at 24.
        Assert.Equal("28:30:00", _label.Text);
        World.NotifyQuit();
        Assert.Equal(Noon.AddHours(30).ToString(System.Globalization.CultureInfo.InvariantCulture), Store.GetString(PerfectCountdownTimer.EndTimeKey));
        Assert.Equal(StoredEndInstant.Encode(Noon.AddHours(6)), Store.GetString(StoreKeys.CountdownEndTime));
        Assert.True(timer.IsRunning);
    }

    [Fact]
    public void Running_out_opens_the_daily_challenge_once_and_begins_the_next_day()
    {
        Store.SetInt(StoreKeys.DailychallengePlayed, 1);
        // This end passed 28 hours before the frozen noon.
        var timer = Place(stored: "05/31/2026 08:00:00");
        Frames(3);
        Assert.Equal(1, _completions); // not again on the first frame
        Assert.Equal(0, Store.GetInt(StoreKeys.DailychallengePlayed));
        // The next day counts from now. The old end plus 24 h would be 08:00 today, already past,
        // and would complete again at once.
        Assert.Equal(Noon.AddHours(24), timer.TargetTime);
        Assert.Equal(Noon.AddHours(24).ToString(System.Globalization.CultureInfo.InvariantCulture), Store.GetString(PerfectCountdownTimer.EndTimeKey));
        Assert.Equal(1, Count(PerfectCountdownTimer.CompleteLine));

        // A later start with the renewed end does not open it again.
        GameObject.Destroy(timer.GameObject);
        Frames(1);
        // Set back to played, so a wrongly repeated opening would show as a zero.
        Store.SetInt(StoreKeys.DailychallengePlayed, 1);
        Place();
        Frames(2);
        Assert.Equal(1, _completions);
        Assert.Equal(1, Store.GetInt(StoreKeys.DailychallengePlayed));

        // The clock lands exactly on the renewed end, which counts as reached.
        _clock.Advance(TimeSpan.FromHours(24));
        Frames(1);
        Assert.Equal(2, _completions);
    }

    /// <summary>
    /// One text lacks its third part and the other has no numbers. Both give a length of zero, and
    /// after completing the timer stops and begins no next day.
    /// </summary>
    [Theory]
    [InlineData("24:00")]
    [InlineData("a:b:c")]
    public void A_bad_length_shows_zero_and_completes_on_the_first_frame(string initialTime)
    {
        var timer = Place(initialTime);
        Assert.Equal("00:00:00", _label.Text);
        Assert.Contains(Warnings, w => w.Contains(initialTime, StringComparison.Ordinal));
        Frames(1);
        Assert.Equal(1, _completions);
        Assert.False(timer.IsRunning);
    }

    [Fact]
    public void An_unreadable_stored_end_is_dropped_with_a_warning()
    {
        // A bare number is not the date text this timer reads, so it counts as nothing stored and
        // a full 24 h begins. The new target is set at once, but the key is still empty before the
        // first frame.
        var timer = Place(stored: "-8584372036854775808");
        Assert.False(Store.HasKey(PerfectCountdownTimer.EndTimeKey));
        Assert.Contains(Warnings, w => w.Contains("is not readable", StringComparison.Ordinal));
        Assert.Equal(Noon.AddHours(24), timer.TargetTime);
        Frames(1);
        Assert.Equal(0, _completions);
    }
}
