using System.Collections;
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The seven-day reward calendar. Day d can be claimed from the d-th calendar day after the day of
/// sign-up (the days turn at midnight, the same days the streak counts, so a player who comes every day
/// never finds today's day still shut); a claim pays the day's Neon Cores, shows the result, raises the
/// daily-reward quests and counts a day of the streak. While nothing can be claimed the window says
/// when the next day opens. It opens by itself at menu start while a reward waits (from the second time
/// it loads on).
/// </summary>
public sealed class DailyRewardsWindow : Component
{
    public const float ResultSeconds = 3.3f;
    public const string ClaimEvent = AnalyticsEvents.DailyRewardClaim;
    /// <summary>Most coins one claim flies to the balance; the amount itself is paid in full.</summary>
    public const int MaxFlyingCoins = 25;

    private static DailyRewardsWindow? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static DailyRewardsWindow? Instance => _instance.OrNull();

    public bool JustClaimed;
    public GameObject? ResultPanel;
    public UiImage? ResultIcon;
    public Label? ResultCount;
    public Button? ClaimButton;
    public RewardData[] rewards = Array.Empty<RewardData>();
    public DailyRewardItem[] rewardItemComponents = Array.Empty<DailyRewardItem>();
    /// <summary>Flies coins from the result to the balance (optional).</summary>
    public CoinAnimationManager? Coins;
    /// <summary>When the next day opens, while nothing can be claimed (optional).</summary>
    public Label? NextDayText;
    private long _nextDayShown = long.MinValue;

    private Coroutine? _result;

    // The load-time decision runs at Start: the window may hide itself there, which Awake must not do.
    protected override void Start()
    {
        HideResult();
        if (!_instance.IsLive()) _instance = this;
        ApplyValues();
        if (JustClaimed) return;
        if (Store.GetInt(StoreKeys.FirstDaily) == 0)
        {
            Store.SetInt(StoreKeys.FirstDaily, 1);
            GameObject.SetActive(false);
            return;
        }
        var selected = DailyRewardItem.selectedItem;
        bool waiting = selected != null && !IsDailyRewardClaimed(selected.day);
        GameObject.SetActive(waiting);
        if (waiting) Main.instance?.ShowMainMenu(false);
    }

    /// <summary>Calendar days from the day of sign-up to today; the first call signs the player up now.</summary>
    public int GetDaysSinceSignUp()
    {
        var now = CultureDate.Now;
        var signUp = CultureDate.Read(StoreKeys.sign_up_time, rewriteAs: CultureDate.Format(now));
        if (signUp == null)
        {
            if (Store.GetString(StoreKeys.sign_up_time).Length == 0) Store.SetString(StoreKeys.sign_up_time, CultureDate.Format(now));
            return 0;
        }
        return Math.Max(0, (now.Date - signUp.Value.Date).Days);
    }

    /// <summary>
    /// What the window says while no day can be claimed: which day opens next and in how long (at the
    /// midnight it is reached), or that every day is claimed; empty while a day waits to be claimed.
    /// </summary>
    public string NextDayLine()
    {
        int reached = GetDaysSinceSignUp();
        int next = 0;
        for (int day = 1; day <= rewards.Length; day++)
        {
            if (IsDailyRewardClaimed(day)) continue;
            if (day <= reached) return "";
            next = day;
            break;
        }
        if (next == 0) return "Every day of the calendar is claimed";
        var now = CultureDate.Now;
        var opens = ClockMath.PlusDays(now.Date, next - reached);
        return "Day " + next.ToString(CultureInfo.InvariantCulture) + " opens in " + ClockMath.Duration(opens - now);
    }

    protected override void Update()
    {
        if (NextDayText == null) return;
        // The line changes once a second; it is written only then.
        long second = (long)Math.Floor((CultureDate.Now - DateTime.MinValue).TotalSeconds);
        if (second == _nextDayShown) return;
        _nextDayShown = second;
        NextDayText.Text = NextDayLine();
    }

    public bool IsDailyRewardReadyToCollect(int day) => GetDaysSinceSignUp() >= day;

    public static bool IsDailyRewardClaimed(int day) => Store.GetInt(StoreKeys.RewardClaimed(day)) == 1;

    public void Init() => ApplyValues();

    public void ApplyValues()
    {
        int a = GetDaysSinceSignUp();
        int n = Math.Min(rewards.Length, rewardItemComponents.Length);
        for (int i = 0; i < n; i++)
            rewardItemComponents[i].SetData(rewards[i], a, IsDailyRewardClaimed(rewards[i].day));
        RefreshClaimButton();
    }

    public void RefreshClaimButton()
    {
        if (ClaimButton == null) return;
        var selected = DailyRewardItem.selectedItem;
        ClaimButton.Interactable = selected != null && IsDailyRewardReadyToCollect(selected.day) && !IsDailyRewardClaimed(selected.day);
    }

    public void OnClickClaimButton()
    {
        // The mark, the pay, the quest count and the streak are one commit: the pay and the streak each
        // save, and between two commits a crash would leave the streak a day short.
        using var operation = Store.Operation();
        var selected = DailyRewardItem.selectedItem;
        if (selected == null) return;
        int d = selected.day;
        if (d < 1 || d > rewards.Length)
        {
            Log.Warning($"Daily reward day {d} is outside the calendar of {rewards.Length} days; nothing claimed.");
            return;
        }
        int amount = rewards[d - 1].count;
        Log.Error(d.ToString(CultureInfo.InvariantCulture));
        Log.Error("Amount " + amount.ToString(CultureInfo.InvariantCulture));
        if (IsDailyRewardClaimed(d) || !IsDailyRewardReadyToCollect(d)) return;

        // The day is marked before the cores are added; the operation's one commit keeps both together with
        // the streak: a crash can neither pay a day twice nor mark it paid without the pay.
        Store.SetInt(StoreKeys.RewardClaimed(d), 1);
        CorePayout.Add(amount);
        RaiseQuestGoal();

        ShowResult(d - 1);
        JustClaimed = true;
        FbAnalytics.LogEvent(ClaimEvent);
        DailyRewardStreak.Instance?.OnClaimButtonPressed();
        ApplyValues();
    }

    /// <summary>Marks the day claimed and raises the daily-reward quests.</summary>
    public void ClaimDailyReward(int day)
    {
        Store.SetInt(StoreKeys.RewardClaimed(day), 1);
        RaiseQuestGoal();
    }

    private static void RaiseQuestGoal()
    {
        var quests = QuestManager.instance;
        if (quests != null) quests.OnAchieveQuestGoal(QuestGoals.COLLECT_DAILY_REWARDS);
        else Log.Warning("A daily reward was claimed with no quest manager in the scene; no quest counted it.");
    }

    public void OnClickCloseButton() => Close();

    public void Close() => Main.instance?.ShowDailyRewardsWindow(false);

    public void ShowResult(int resultIndex)
    {
        if (_result != null) StopCoroutine(_result);
        _result = StartCoroutine(Result(resultIndex));
    }

    private IEnumerator Result(int resultIndex)
    {
        if (ResultPanel != null)
        {
            ResultPanel.SetActive(true);
            if (resultIndex >= 0 && resultIndex < rewards.Length)
            {
                if (ResultIcon != null) ResultIcon.Painter = rewards[resultIndex].icon;
                if (ResultCount != null) ResultCount.Text = "x" + rewards[resultIndex].count.ToString(CultureInfo.InvariantCulture);
                if (Coins != null)
                {
                    Coins.coinAmount = Math.Min(rewards[resultIndex].count, MaxFlyingCoins);
                    Coins.CountedAmount = rewards[resultIndex].count;
                    Coins.OnGetButtonclicked();
                }
            }
        }
        yield return new WaitForSeconds(ResultSeconds);
        _result = null;
        HideResult();
    }

    public void HideResult()
    {
        if (ResultPanel == null) return;
        ResultPanel.SetActive(false);
        Main.instance?.ShowDailyRewardsWindow(false);
    }

    /// <summary>Selects the first day card showing <paramref name="day"/>; an unknown day selects nothing.</summary>
    public void SelectDay(int day)
    {
        foreach (var item in rewardItemComponents)
        {
            if (item.day != day) continue;
            item.SetSelected(true);
            return;
        }
        Log.Warning($"Daily reward day {day} has no card; nothing selected.");
    }

    /// <summary>The streak's advert restore: the missed day becomes selected and, one day on, claimable.</summary>
    public void SelectBrokenDayInRewardUI(int brokenDay)
    {
        SelectDay(brokenDay);
        RefreshClaimButton();
        var streak = DailyRewardStreak.Instance;
        if (streak != null && streak.RestoreStreak)
        {
            streak.RestoreStreak = false;
            Main.instance?.OnClickNextButton();
        }
    }
}
