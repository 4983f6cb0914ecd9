using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using CountdownEvent = NeonMoto.Game.Foundation.CountdownEvent;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The daily challenge's timer: counts down a length written as "hh:mm:ss" on a plain label and, when it
/// runs out, opens the daily challenge again and begins the next period at once, so each day opens once.
/// Its end is kept as date-and-time text under a key of its own.
/// </summary>
public sealed class PerfectCountdownTimer : Component
{
    public const string CompleteLine = "Countdown complete!";
    public const string EndTimeKey = StoreKeys.DailyChallengeTimerEndTime;

    /// <summary>The text form of the stored end: month/day/year then 24-hour time, whole seconds.</summary>
    private static readonly CultureInfo StoredForm = CultureInfo.InvariantCulture;

    public bool startOnAwake = true;
    public bool persistAcrossSessions = true;
    public string initialTime = "24:00:00";
    public Label? countdownDisplay;
    public float uiUpdateInterval = 0.05f;

    /// <summary>Listeners wired where the timer is placed (the menu re-checks the daily challenge).</summary>
    public CountdownEvent OnTimerComplete { get; } = new();

    private DateTime? _targetTime;
    private double _nextUIUpdate;
    private bool _isRunning;

    public bool IsRunning => _isRunning;
    public DateTime? TargetTime => _targetTime;

    private static DateTime Now => Services.Clock.Now;

    protected override void Awake()
    {
        ParseInitialTime();
        if (persistAcrossSessions) LoadTimerState();
        if (startOnAwake)
        {
            _isRunning = true;
            _nextUIUpdate = 0;
        }
        UpdateDisplay();
    }

    protected override void Update()
    {
        if (!_isRunning) return;
        if (Time.TimeSinceStart >= _nextUIUpdate)
        {
            UpdateDisplay();
            _nextUIUpdate = Time.TimeSinceStart + uiUpdateInterval;
        }
        if (Reached()) TimerComplete();
    }

    public void StartTimer()
    {
        _isRunning = true;
        _nextUIUpdate = 0;
        UpdateDisplay();
    }

    public void PauseTimer() => _isRunning = false;

    public void ResetTimer()
    {
        ParseInitialTime();
        UpdateDisplay();
    }

    /// <summary>The configured length, or null (with a warning) when it is not three whole numbers "h:m:s".</summary>
    public TimeSpan? Length()
    {
        var parts = initialTime.Split(':');
        if (parts.Length == 3
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int h)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int m)
            && int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s))
        {
            return new TimeSpan(0, h, m, s);
        }
        Log.Warning($"The timer length \"{initialTime}\" is not hours:minutes:seconds; the timer has no end.");
        return null;
    }

    private void ParseInitialTime()
    {
        if (Length() is { } length) _targetTime = ClockMath.Plus(Now, length);
    }

    private void LoadTimerState()
    {
        if (!Store.HasKey(EndTimeKey)) return;
        string text = Store.GetString(EndTimeKey, "");
        if (!DateTime.TryParse(text, StoredForm, DateTimeStyles.AssumeLocal, out var end))
        {
            StoredEndInstant.Drop(EndTimeKey, text);
            return;
        }
        _targetTime = DateTime.SpecifyKind(end, DateTimeKind.Local);
        if (Reached()) TimerComplete();
    }

    private void SaveTimerState()
    {
        if (_targetTime is not { } end) return;
        Store.SetString(EndTimeKey, end.ToString(StoredForm));
        Store.Save();
    }

    private bool Reached() => _targetTime is not { } end || Now >= end;

    private void UpdateDisplay()
    {
        if (countdownDisplay == null) return;
        var left = _targetTime is { } end ? end - Now : TimeSpan.Zero;
        if (left <= TimeSpan.Zero) left = TimeSpan.Zero;
        countdownDisplay.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}",
            (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private void TimerComplete()
    {
        _isRunning = false;
        UpdateDisplay();
        Log.Info(CompleteLine);
        // The next period begins now: a stored end that stayed in the past would open the challenge again at
        // every start.
        if (Length() is { } length)
        {
            _targetTime = ClockMath.Plus(Now, length);
            if (persistAcrossSessions) SaveTimerState();
        }
        Store.SetInt(StoreKeys.DailychallengePlayed, 0);
        OnTimerComplete.Invoke();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!persistAcrossSessions) return;
        if (paused) SaveTimerState();
        else LoadTimerState();
    }

    protected override void OnApplicationQuit()
    {
        if (persistAcrossSessions) SaveTimerState();
    }
}
