using System.Collections;
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The spin wheel window. A spin (the button or Space) turns the wheel 10 to 14 full turns plus a random
/// wedge along the curve over 5 to 9 s; each peg ticks the needle; at rest the wedge under the needle is
/// shown for 3.3 s. A spin costs nothing and pays the wedge it stops on (as it starts, in one saved step);
/// the wheel turns once a local day.
/// </summary>
public sealed class SpinWheelController : Component
{
    public const float ResultSeconds = 3.3f;
    public const int MinTurns = 10, MaxTurnsExclusive = 15;
    public const float MinSeconds = 5f, MaxSeconds = 9f;
    /// <summary>How long the balance takes to count the prize in once the wheel has stopped.</summary>
    public const float PrizeCountSeconds = 0.6f;

    /// <summary>One wedge: its picture and its Neon Cores.</summary>
    public sealed class RewardItem
    {
        public Action<ICanvas2D, Rect, float>? icon;
        public int count;
    }

    public RewardItem[] rewards = Array.Empty<RewardItem>();
    public RewardItemComponent[] rewardItemComponents = Array.Empty<RewardItemComponent>();
    public WheelDisc? Wheel;
    public Func<float, float> Curve = SpinCurve.EaseOut;
    public GameObject? SpinWheelArrowCollider;
    public GameObject? ResultPanel;
    public UiImage? ResultIcon;
    public Label? ResultCount;
    public Button? SpinButton;
    public Label? SpinKeyHint;
    /// <summary>The balance counter: it holds the prize back until the wheel stops on it (optional).</summary>
    public BalanceCountUp? Balance;

    public bool _isStarted;
    public float _startAngle, _endAngle;
    public int _randomRewardIndex;
    public float _currentRotationTime, _maxRotationTime;

    /// <summary>The wedge shown and paid by the last spin that came to rest, or -1.</summary>
    public int LastResult { get; private set; } = -1;

    private Coroutine? _result;
    private readonly CountdownText _nextSpin = new("Next spin in ");

    protected override void Awake()
    {
        HideResult();
        SpinWheelArrowCollider?.SetActive(false);
        Init();
    }

    public void Init() => ApplyValues();

    public void ApplyValues()
    {
        int n = Math.Min(rewards.Length, rewardItemComponents.Length);
        for (int i = 0; i < n; i++) rewardItemComponents[i].SetData(rewards[i]);
    }

    public void Close() => Main.instance?.ShowSpinWheelWindow(false);

    /// <summary>
    /// True once today's spin is taken (the wheel pays once a local day). The limit is "not before the day
    /// after the last spin": a clock set back to an earlier day gives no second spin.
    /// </summary>
    public static bool SpunToday => LastSpinDay is { } last && Services.Clock.Now.Date <= last;

    private static DateTime? LastSpinDay =>
        DateTime.TryParseExact(Store.GetString(StoreKeys.SpinWheelDay), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day : null;

    private static string Today => Services.Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void TurnWheel()
    {
        if (_isStarted || Wheel == null || rewards.Length == 0) return;
        // The wheel pays what it shows, so a free wheel with no limit would be a bottomless purse: one spin a day.
        if (SpunToday)
        {
            Log.Info("Today's spin of the wheel is taken; the next one opens at midnight.");
            return;
        }
        SpinWheelArrowCollider?.SetActive(true);
        _isStarted = true;
        _startAngle = ((Wheel.Angle % 360f) + 360f) % 360f;
        Wheel.Angle = _startAngle;
        int n = rewards.Length;
        _randomRewardIndex = GameRandom.Range(0, n);
        int turns = GameRandom.Range(MinTurns, MaxTurnsExclusive);
        _endAngle = -(_randomRewardIndex * 360 / n) - turns * 360;
        _currentRotationTime = 0f;
        _maxRotationTime = GameRandom.Range(MinSeconds, MaxSeconds);
        // The day is spent and the prize paid as the wheel starts, in one saved step: leaving mid-spin
        // neither loses the prize nor gives a second spin.
        using var operation = Store.Operation();
        Store.SetString(StoreKeys.SpinWheelDay, Today);
        int prize = rewards[(n - _randomRewardIndex) % n].count;
        // The counter keeps the prize back until the wheel stops: the result is not given away while it turns.
        Balance.OrNull()?.Hold(prize, _maxRotationTime);
        CorePayout.Add(prize);
        Log.Info($"Spin wheel turning to wedge {(n - _randomRewardIndex) % n}: {prize} Neon Cores paid.");
        RefreshSpinButton();
    }

    /// <summary>The spin button while today's spin is taken: not pressable, with the time to the next one.</summary>
    private void RefreshSpinButton()
    {
        bool open = !SpunToday;
        if (SpinButton != null)
        {
            SpinButton.Interactable = open;
            SpinButton.Text = open ? "SPIN" : "DONE";
        }
        if (SpinKeyHint != null)
        {
            var now = Services.Clock.Now;
            // With the clock set back the next day is further off than a day; the wait shown is at most a day.
            var next = ClockMath.NextDay(LastSpinDay ?? now.Date);
            var left = TimeSpan.FromTicks(Math.Min((next - now).Ticks, TimeSpan.TicksPerDay - TimeSpan.TicksPerSecond));
            SpinKeyHint.Text = open ? "Space or Enter spins" : _nextSpin.Of(left.TotalSeconds);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) TurnWheel();
        // The time to the next spin ticks on while the wheel turns and while the prize shows.
        RefreshSpinButton();
        if (!_isStarted || Wheel == null) return;
        float p = Math.Clamp(Curve(_maxRotationTime > 0f ? _currentRotationTime / _maxRotationTime : 1f), 0f, 1f);
        float angle = _startAngle + (_endAngle - _startAngle) * p;
        // A curve that never quite reaches 1 would leave the wheel turning for ever: once the time is up
        // it comes to rest on the chosen wedge, so what is shown is what lies under the needle.
        if (_currentRotationTime >= _maxRotationTime) angle = _endAngle;
        Wheel.Angle = angle;
        if (angle <= _endAngle)
        {
            _isStarted = false;
            SettleWheel();
        }
        _currentRotationTime += Time.DeltaTime;
    }

    private void SettleWheel()
    {
        SpinWheelArrowCollider?.SetActive(false);
        ShowResult(_randomRewardIndex);
    }

    /// <summary>A peg met the needle: a tick, while the wheel turns.</summary>
    public void OnTriggerNeedle()
    {
        if (_isStarted) SoundController.instance?.PlaySoundEffect(SoundNames.spin_tuk, false, 1f);
    }

    public void ShowResult(int resultIndex)
    {
        SoundController.instance?.PlaySoundEffect(SoundNames.spin_win, false, 1f);
        int n = rewards.Length;
        if (n == 0) return;
        if (resultIndex < 0 || resultIndex >= n)
        {
            Log.Warning($"Spin result {resultIndex} is outside the wheel's {n} wedges; nothing shown or paid.");
            return;
        }
        int shown = (n - resultIndex) % n;
        LastResult = shown;
        Balance.OrNull()?.LandAll(PrizeCountSeconds);
        Log.Info($"Spin wheel stopped on wedge {shown}: {rewards[shown].count} Neon Cores.");
        if (_result != null) StopCoroutine(_result);
        _result = StartCoroutine(Result(rewards[shown]));
    }

    private IEnumerator Result(RewardItem reward)
    {
        if (ResultPanel != null)
        {
            ResultPanel.SetActive(true);
            if (ResultIcon != null) ResultIcon.Painter = reward.icon;
            if (ResultCount != null) ResultCount.Text = "x" + reward.count.ToString(CultureInfo.InvariantCulture);
        }
        yield return new WaitForSeconds(ResultSeconds);
        _result = null;
        HideResult();
    }

    public void HideResult() => ResultPanel?.SetActive(false);

    // Closed mid-spin: the prize is already paid, so the balance shows it at once.
    protected override void OnDisable() => Balance.OrNull()?.LandAll();
}
