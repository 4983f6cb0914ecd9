using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Rewards;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The hub between runs: shows the balances, opens entries as the story advances, launches the five
/// modes and sends the player on to the level list and the garage. Everything it shows is read from the
/// store when the scene starts; everything it decides is written back at once.
/// </summary>
public sealed class MainMenuManager : Component, IRewardsMenu
{
    /// <summary>Whole-second wait before any scene the menu loads: 3 or 4 s, scaled time.</summary>
    public const int LoadWaitMin = 3, LoadWaitMaxExclusive = 5;
    /// <summary>"Current_Level" (0-based) from which the entries are shown.</summary>
    public const int DailyChallengeFromLevel = 5, CyberCityFromLevel = 3;

    public const string ShadowStartEvent = AnalyticsEvents.ShadowStart;
    public const string DeathDuelStartEvent = AnalyticsEvents.DeathDuelStart;
    public const string DistanceStartEvent = AnalyticsEvents.DistanceStart;
    public const string CoreTrialStartEvent = AnalyticsEvents.CoreTrialStart;

    private static MainMenuManager? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static MainMenuManager? Instance => _instance.OrNull();

    public Label? NeonCores_text;
    public Label? FloraText;
    public GameObject? DailyChallengeButton;
    public GameObject? CyberCityButton;
    public GameObject? DailyRewardButton;

    public GameObject? MainMenuPanel;
    public GameObject? LoadingPanel;
    GameObject? IRewardsMenu.LoadingPanel => LoadingPanel;
    public GameObject? SettingPanel;
    public GameObject? UpgradePanel;
    public GameObject? ShadowChallengePanel;
    public GameObject? BuildingPanel;

    /// <summary>The scene the pending delayed load will open, or null.</summary>
    public string? PendingScene { get; private set; }

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        Time.TimeScale = 1f;
        UpdateCoresText();

        MainMenuPanel?.SetActive(true);
        LoadingPanel?.SetActive(false);
        SettingPanel?.SetActive(false);
        UpgradePanel?.SetActive(false);
        ShadowChallengePanel?.SetActive(false);
        BuildingPanel?.SetActive(false);

        CheckDailychallenge_Availability();
        ActiveDailyChallengeButton();
        ActiveCyberCityButton();

        if (Store.GetInt(StoreKeys.FirstBuildingunlockPopup) == 1) BuildingPanel?.SetActive(true);

        if (Store.GetInt(StoreKeys.FirstEnter) != 0)
        {
            DailyRewardButton?.SetActive(true);
        }
        else
        {
            DailyRewardButton?.SetActive(false);
            Store.SetInt(StoreKeys.FirstEnter, 1);
        }
    }

    public void UpdateCoresText()
    {
        if (NeonCores_text != null) NeonCores_text.Text = Balance(Currency.NeonCore);
        if (FloraText != null) FloraText.Text = Balance(Currency.Flora);
    }

    /// <summary>Credits a claimed daily reward and saves at once, so the reward cannot be lost.</summary>
    public void UpdateCoresText_DailyReward(int Cores, string reason = nameof(UpdateCoresText_DailyReward))
    {
        Wallet.Pay(Currency.NeonCore, Cores, reason);
        Store.Save();
        if (NeonCores_text != null) NeonCores_text.Text = Balance(Currency.NeonCore);
    }

    private static string Balance(Currency currency) => Wallet.Balance(currency).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Hides the challenge panel after a launch and on the very first visit; never shows it.</summary>
    public void CheckDailychallenge_Availability()
    {
        int played = Store.GetInt(StoreKeys.DailychallengePlayed);
        if (played != 0)
        {
            if (played == 1) ShadowChallengePanel?.SetActive(false);
            return;
        }
        if (Store.GetInt(StoreKeys.FirstEntry_shadow) == 0)
        {
            ShadowChallengePanel?.SetActive(false);
            Store.SetInt(StoreKeys.FirstEntry_shadow, 1);
        }
    }

    public void ActiveDailyChallengeButton() =>
        DailyChallengeButton?.SetActive(Store.GetInt(StoreKeys.Current_Level) >= DailyChallengeFromLevel);

    public void ActiveCyberCityButton() =>
        CyberCityButton?.SetActive(Store.GetInt(StoreKeys.Current_Level) >= CyberCityFromLevel);

    /// <summary>Back from the building screen: straight back to play after an announcement, else to the menu.</summary>
    public void Building_BacktoGame_check()
    {
        if (Store.GetInt(StoreKeys.FirstBuildingunlockPopup) == 1)
        {
            Store.SetInt(StoreKeys.FirstBuildingunlockPopup, 0);
            LoadingPanel?.SetActive(true);
            LoadNextScene(SceneNames.GamePlay);
            return;
        }
        MainMenuPanel?.SetActive(true);
        BuildingPanel?.SetActive(false);
    }

    public void LevelSelectionButton() => LeaveMenuFor(SceneNames.LevelSelection);
    public void BikeUpgradeButton() => LeaveMenuFor(SceneNames.BikeSelection);
    public void WeponUpgradeButton() => LeaveMenuFor(SceneNames.WeaponSelection);

    private void LeaveMenuFor(string scene)
    {
        MainMenuPanel?.SetActive(false);
        LoadingPanel?.SetActive(true);
        LoadNextScene(scene);
    }

    /// <summary>
    /// The level the story carries on with: the one to play next, not an older one replayed from the level
    /// list (replays go through the list).
    /// </summary>
    public static int StoryFrontier => Math.Max(Store.GetInt(StoreKeys.Current_Level), Store.GetInt(StoreKeys.TotalLevels_Unlocked));

    public void LevelModeButton()
    {
        Store.SetInt(StoreKeys.Current_Level, StoryFrontier);
        ModeFlags.Select(ModeFlags.LevelMode);
        LeaveMenuFor(SceneNames.GamePlay);
    }

    public void basic_ShadowChallenge() => LaunchChallenge(ModeFlags.BasicShadowMode, ShadowStartEvent);
    public void ShadowChallenge() => LaunchChallenge(ModeFlags.ShadowMode, DeathDuelStartEvent);
    public void DistanceChallenge() => LaunchChallenge(ModeFlags.DistanceMode, DistanceStartEvent);
    public void CoreTrialChallenge() => LaunchChallenge(ModeFlags.CoreMode, CoreTrialStartEvent);

    private void LaunchChallenge(string flag, string startEvent)
    {
        ModeFlags.Select(flag);
        LoadingPanel?.SetActive(true);
        LoadNextScene(SceneNames.GamePlay);
        Store.SetInt(StoreKeys.DailychallengePlayed, 1);
        FbAnalytics.LogEvent(startEvent);
    }

    public void RateUs() => MenuLinks.Open(MenuLinks.RateUs);
    public void MoreGames() => MenuLinks.Open(MenuLinks.MoreGames);
    public void PrivcyPolicy() => MenuLinks.Open(MenuLinks.PrivacyPolicy);

    /// <summary>The generic handler: a control logs the event name set on it.</summary>
    public void AnalyticsEvent(string EventName)
    {
        if (string.IsNullOrEmpty(EventName))
        {
            Log.Warning("An analytics control has no event name; nothing logged.");
            return;
        }
        FbAnalytics.LogEvent(EventName);
    }

    public void LoadNextScene(string SceneName)
    {
        PendingScene = SceneName;
        StartCoroutine(DelayedSceneLoad.Run(null, SceneName, LoadWaitMin, LoadWaitMaxExclusive, realTime: false));
    }
}
