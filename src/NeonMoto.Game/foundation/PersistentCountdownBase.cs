using System.Collections;
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// A cooldown that stays locked while the game is closed: its end instant lives in the progress store,
/// and the time left is read from that end and the wall clock every frame. A sleeping machine or a frozen
/// frame therefore cannot stretch a lock. The stored end is never moved by the clock: while the clock is
/// set back the time left shows at most the countdown's own length, and the lock still opens at its end,
/// so setting the clock back and then forward again opens nothing early. The members differ in store
/// key, length, what a start with nothing stored does, and what they drive.
/// </summary>
public abstract class PersistentCountdownBase : Component
{
    public const string ResumedPrefix = "Resuming existing countdown. Time remaining: ";
    public const string CompletedWhileClosed = "Countdown completed while game was closed.";
    public const string Completed = "Countdown completed!";
    public const string Cancelled = "Countdown cancelled.";

    /// <summary>Length in hours used when the component starts a countdown by itself; every start call overwrites it.</summary>
    public int hoursToCount;
    public bool countdownActive;
    /// <summary>Time left in seconds; 0 while no countdown runs.</summary>
    public double remainingSeconds;

    private DateTime _end;

    protected PersistentCountdownBase(int defaultHours) => hoursToCount = defaultHours;

    /// <summary>The progress-store key of the end instant.</summary>
    public abstract string EndTimeKey { get; }

    /// <summary>The end instant of the running countdown (local time); meaningless while none runs.</summary>
    public DateTime EndInstant => _end;

    protected static DateTime Now => Services.Clock.Now;

    protected override void Start()
    {
        RegisterInstance();
        ResumeOrBegin();
    }

    /// <summary>Fills the member's class-wide slot if it is empty or its holder is gone.</summary>
    protected abstract void RegisterInstance();

    /// <summary>
    /// The start step: resume from the stored end instant, report one that passed while the game was closed,
    /// or, with nothing stored (or nothing readable), do what the member does then.
    /// </summary>
    public void ResumeOrBegin()
    {
        var stored = StoredEndInstant.Read(EndTimeKey);
        if (stored is not { } end)
        {
            BeginWithNothingStored();
            return;
        }
        var now = Now;
        if (now < end)
        {
            _end = end;
            countdownActive = true;
            remainingSeconds = AtMostLength((end - now).TotalSeconds);
            Resumed();
            ShowRemaining();
            Log.Info(ResumedPrefix + FormatTime(remainingSeconds));
            return;
        }
        Store.DeleteKey(EndTimeKey);
        RaiseComplete();
        CompletedBeforeStart();
        Log.Info(CompletedWhileClosed);
    }

    /// <summary>Starts or restarts a countdown of <paramref name="hours"/> hours and stores its end.</summary>
    public void StartCountdown(int hours)
    {
        var now = Now;
        if (!CanStart(hours))
        {
            Log.Warning($"A countdown of {hours} hours cannot be started; nothing changed.");
            return;
        }
        hoursToCount = hours;
        _end = ClockMath.PlusHours(now, hours);
        StoredEndInstant.Write(EndTimeKey, _end);
        remainingSeconds = hours * 3600;
        countdownActive = true;
        ShowRemaining();
        Log.Info("Countdown started for " + hours.ToString(CultureInfo.InvariantCulture) + " hours. Will complete at: "
            + _end.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// Whether a countdown of <paramref name="hours"/> can start now (its end must be a time the clock can
    /// name): an operation that pays for a countdown asks first and charges only then.
    /// </summary>
    public static bool CanStart(int hours) =>
        hours >= 0 && Now.Ticks + (long)hours * TimeSpan.TicksPerHour <= DateTime.MaxValue.Ticks;

    /// <summary>Stops the countdown and forgets its end without raising completion; the last time left stays readable.</summary>
    public void CancelCountdown()
    {
        if (Store.HasKey(EndTimeKey)) Store.DeleteKey(EndTimeKey);
        countdownActive = false;
        Log.Info(Cancelled);
    }

    public double GetRemainingSeconds() => remainingSeconds;

    public string GetFormattedRemainingTime() => FormatTime(remainingSeconds);

    /// <summary>
    /// "hh:mm:ss" of the time of day a span of <paramref name="seconds"/> reaches, rounded to the millisecond:
    /// whole days are not shown (86,400 s reads 00:00:00, 90,000 s 01:00:00). Every countdown here is a day or less.
    /// </summary>
    public static string FormatTime(double seconds)
    {
        var span = Shown(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>The second of the day <see cref="FormatTime"/> shows for <paramref name="seconds"/> (the same number, the same text).</summary>
    public static int ShownSecondOfDay(double seconds)
    {
        var span = Shown(seconds);
        return span.Hours * 3600 + span.Minutes * 60 + span.Seconds;
    }

    private static TimeSpan Shown(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0) seconds = 0;
        double ms = Math.Min(Math.Round(seconds * 1000d, MidpointRounding.AwayFromZero), TimeSpan.MaxValue.TotalMilliseconds - 1);
        return TimeSpan.FromMilliseconds(ms);
    }

    protected override void Update()
    {
        if (!countdownActive) return;
        var now = Now;
        remainingSeconds = AtMostLength((_end - now).TotalSeconds);
        if (remainingSeconds <= 0)
        {
            remainingSeconds = 0;
            countdownActive = false;
            Store.DeleteKey(EndTimeKey);
            RaiseComplete();
            RanOut();
            Log.Info(Completed);
            return;
        }
        ShowRemaining();
    }

    protected override void OnApplicationQuit()
    {
        if (!countdownActive) return;
        StoredEndInstant.Write(EndTimeKey, _end);
        Store.Save();
    }

    /// <summary>A clock set back makes the end look further away than the length allows: show at most the length.</summary>
    private double AtMostLength(double seconds) => Math.Min(seconds, Math.Max(0, hoursToCount) * 3600d);

    /// <summary>What a start with nothing stored does; nothing by default.</summary>
    protected virtual void BeginWithNothingStored() { }

    /// <summary>Raises the member's completion event.</summary>
    protected abstract void RaiseComplete();

    /// <summary>A stored countdown was found still running at start.</summary>
    protected virtual void Resumed() { }

    /// <summary>A stored countdown was found finished at start.</summary>
    protected virtual void CompletedBeforeStart() { }

    /// <summary>The countdown ran out while its scene was on (not at a start).</summary>
    protected virtual void RanOut() { }

    /// <summary>Members that show the time themselves write it here while time is left.</summary>
    protected virtual void ShowRemaining() { }

    /// <summary>Seconds of scaled time before a driven button follows the countdown's state.</summary>
    public const float ButtonDelay = 0.2f;

    /// <summary>Sets <paramref name="button"/>'s interactable state after <see cref="ButtonDelay"/> (if it is still there).</summary>
    protected void SetInteractableSoon(Func<Button?> button, bool active) => StartCoroutine(SetInteractableLater(button, active));

    private static IEnumerator SetInteractableLater(Func<Button?> button, bool active)
    {
        yield return new WaitForSeconds(ButtonDelay);
        if (button() is { } b && b.IsLive()) b.Interactable = active;
    }
}
