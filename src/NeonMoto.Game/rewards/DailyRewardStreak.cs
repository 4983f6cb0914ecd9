using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Analytics;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The calendar days in a row on which a daily reward was claimed, up to seven. A day let pass breaks
/// the streak: an advert restores it, or the player starts again from day 1. The window pays the
/// rewards; the streak only counts them.
/// </summary>
public sealed class DailyRewardStreak : Component
{
    public const int MaxStreak = 7;
    public const string StreakKey = StoreKeys.DailyStreak;
    public const string LastClaimKey = StoreKeys.LastClaimDate;
    public const string StreakBrokenKey = StoreKeys.StreakBroken;
    public const string RestoreEvent = AnalyticsEvents.DailyStreakRestore;
    public const string IgnoreEvent = AnalyticsEvents.DailyRewardIgnore;
    public const float ReloadWait = 1f;

    private static DailyRewardStreak? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static DailyRewardStreak? Instance => _instance.OrNull();

    public GameObject? claimButton;
    public GameObject? IgnoreButton;
    public GameObject? adButton;
    public UiImage[] dayImages = Array.Empty<UiImage>();
    public Action<ICanvas2D, Rect, float>? activeSprite;
    public Action<ICanvas2D, Rect, float>? inactiveSprite;
    public Action<ICanvas2D, Rect, float>? streakBreakSprite;

    public int currentStreak;
    public DateTime lastClaimDate = DateTime.MinValue;
    public bool isClaiming;
    public bool streakBroken;
    public bool RestoreStreak;

    protected override void Start()
    {
        if (_instance.IsLive() && !ReferenceEquals(_instance, this))
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        LoadStreakData();
        CheckStreakStatus();
        UpdateUI();
    }

    public int GetCurrentStreak() => currentStreak;

    private void LoadStreakData()
    {
        currentStreak = Store.GetInt(StreakKey);
        streakBroken = Store.GetInt(StreakBrokenKey) == 1;
        lastClaimDate = CultureDate.Read(LastClaimKey, rewriteAs: "")?.Date ?? DateTime.MinValue;
    }

    /// <summary>Recomputes the broken state from the dates (the stored flag is only a record).</summary>
    public void CheckStreakStatus()
    {
        var today = CultureDate.Today;
        if (lastClaimDate == DateTime.MinValue)
        {
            // Day 1 of the window opens only 24 h after sign-up, so a streak never claimed has nothing
            // it could have missed yet: it is not broken.
            if (CultureDate.Read(StoreKeys.FirstOpenDate, rewriteAs: CultureDate.Format(today)) == null)
                Store.SetString(StoreKeys.FirstOpenDate, CultureDate.Format(today));
            streakBroken = false;
            return;
        }
        streakBroken = (today - lastClaimDate.Date).Days > 1;
    }

    public bool HasClaimedToday() => lastClaimDate.Date == CultureDate.Today;

    public void UpdateUI()
    {
        claimButton?.SetActive(!streakBroken && !HasClaimedToday());
        adButton?.SetActive(streakBroken);
        IgnoreButton?.SetActive(streakBroken);
        UpdateStreakImages();
    }

    private void UpdateStreakImages()
    {
        if (dayImages.Length != MaxStreak) return;
        for (int i = 0; i < MaxStreak; i++)
        {
            if (i < currentStreak) dayImages[i].Painter = activeSprite;
            else if (i == currentStreak && streakBroken && streakBreakSprite != null) dayImages[i].Painter = streakBreakSprite;
            else dayImages[i].Painter = inactiveSprite;
        }
    }

    private void SaveStreakData()
    {
        Store.SetInt(StreakKey, currentStreak);
        Store.SetString(LastClaimKey, CultureDate.Format(lastClaimDate));
        Store.SetInt(StreakBrokenKey, streakBroken ? 1 : 0);
        Store.Save();
    }

    /// <summary>Counts today's claim; the window calls it after it paid the day's reward.</summary>
    public void OnClaimButtonPressed()
    {
        if (isClaiming || streakBroken || HasClaimedToday()) return;
        isClaiming = true;
        if (currentStreak < MaxStreak) currentStreak++;
        lastClaimDate = CultureDate.Today;
        streakBroken = false;
        SaveStreakData();
        CheckStreakStatus();
        UpdateUI();
        isClaiming = false;
    }

    /// <summary>The restore button: an advert; the restore itself comes with the advert's reward.</summary>
    public void OnAdButtonPressed()
    {
        if (!streakBroken) return;
        var ads = AdMobManager.Instance.OrNull();
        if (ads != null) ads.ShowRewardedAd();
        else Log.Warning("The streak's restore advert was asked for with no advertising manager in the scene.");
        FbAnalytics.LogEvent(RestoreEvent);
    }

    /// <summary>
    /// The advert's reward: the count stays and the next day not yet paid is claimable today, so the streak
    /// goes on from there. A day already paid (the missed days may have been claimed from the calendar
    /// meanwhile) keeps its mark and is never paid again; the calendar is moved on only when every day it has
    /// reached is paid, and then just far enough for that next day, so the days after it follow one a day.
    /// </summary>
    public void RestoreStreakOnBrokenDay()
    {
        if (!streakBroken) return;
        int d = currentStreak + 1;
        while (d <= MaxStreak && DailyRewardsWindow.IsDailyRewardClaimed(d)) d++;
        streakBroken = false;
        var today = CultureDate.Today;
        lastClaimDate = today.AddDays(-1);
        var window = DailyRewardsWindow.Instance;
        bool reached = window != null && window.GetDaysSinceSignUp() >= d;
        if (!reached) Store.SetString(StoreKeys.sign_up_time, CultureDate.FormatRoundTrip(today.AddDays(1 - d)));
        SaveStreakData();
        UpdateUI();
        RestoreStreak = !reached;
        if (window != null) window.SelectBrokenDayInRewardUI(d);
        else Log.Warning("The streak was restored with no daily rewards window in the scene.");
    }

    /// <summary>The ignore button: the break is accepted and the calendar starts again at day 1.</summary>
    public void RestoreStreakFromStart()
    {
        var today = CultureDate.Today;
        currentStreak = 0;
        lastClaimDate = ClockMath.PlusDays(today, -1);
        streakBroken = false;
        Store.SetString(StoreKeys.sign_up_time, CultureDate.Format(ClockMath.PlusDays(today, -1)));
        for (int n = 1; n <= MaxStreak; n++) Store.DeleteKey(StoreKeys.RewardClaimed(n));
        SaveStreakData();
        CheckStreakStatus();
        UpdateUI();
        SelectDayInRewardUI(1);
    }

    private void SelectDayInRewardUI(int day)
    {
        var window = DailyRewardsWindow.Instance;
        if (window != null)
        {
            window.SelectDay(day);
            window.RefreshClaimButton();
        }
        FbAnalytics.LogEvent(IgnoreEvent);
        LaodScene(SceneNames.MainMenu);
    }

    public void LaodScene(string SceneName)
    {
        IRewardsMenu.Current?.LoadingPanel?.SetActive(true);
        StartCoroutine(DelayedSceneLoad.Run(null, SceneName, (int)ReloadWait, (int)ReloadWait + 1, realTime: false));
    }
}
