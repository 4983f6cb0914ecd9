using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The switcher of the three reward windows (daily rewards, quests, spin wheel): one at a time, the main
/// menu hidden beneath it and shown again when a window closes. Its skip-a-day, wipe and quest handlers
/// are developer controls, built into the layout only with --debug.
/// </summary>
public sealed class Main : Component
{
    private static Main? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static Main? instance => _instance.OrNull();

    public GameObject? MainMenu;
    public GameObject? DailyRewardsWindow;
    public GameObject? QuestWindow;
    public GameObject? SpinWheelWindow;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        ShowQuestWindow(false);
        ShowSpinWheelWindow(false);
    }

    public void ShowDailyRewardsWindow(bool isTrue)
    {
        if (DailyRewardsWindow == null) return;
        DailyRewardsWindow.SetActive(isTrue);
        if (isTrue) DailyRewardsWindow.GetComponent<DailyRewardsWindow>()?.ApplyValues();
        else ShowMainMenu(true);
    }

    public void ShowQuestWindow(bool isTrue)
    {
        if (QuestWindow == null) return;
        QuestWindow.SetActive(isTrue);
        if (isTrue) QuestWindow.GetComponent<QuestWindow>()?.Refresh();
        else ShowMainMenu(true);
    }

    public void ShowSpinWheelWindow(bool isTrue)
    {
        if (SpinWheelWindow == null) return;
        SpinWheelWindow.SetActive(isTrue);
        if (isTrue) SpinWheelWindow.GetComponent<SpinWheelController>()?.ApplyValues();
        else ShowMainMenu(true);
    }

    public void ShowMainMenu(bool isTrue) => MainMenu?.SetActive(isTrue);

    public void OnClickDailyRewardsButton()
    {
        ShowDailyRewardsWindow(true);
        ShowQuestWindow(false);
        ShowSpinWheelWindow(false);
        ShowMainMenu(false);
    }

    public void OnClickQuestButton()
    {
        ShowQuestWindow(true);
        ShowDailyRewardsWindow(false);
        ShowSpinWheelWindow(false);
        ShowMainMenu(false);
    }

    public void OnClickSpinwheelButton()
    {
        ShowQuestWindow(false);
        ShowDailyRewardsWindow(false);
        ShowSpinWheelWindow(true);
        ShowMainMenu(false);
    }

    /// <summary>Back to the menu: every reward window closes.</summary>
    public void OnClickBackButton()
    {
        ShowQuestWindow(false);
        ShowDailyRewardsWindow(false);
        ShowSpinWheelWindow(false);
    }

    public void OnClickCollectDailyRewards() => ShowDailyRewardsWindow(true);

    /// <summary>Moves the calendar one day on: the sign-up instant goes back so one more day is reached.</summary>
    public void OnClickNextButton()
    {
        var window = DailyRewardsWindow?.GetComponent<DailyRewardsWindow>() ?? Rewards.DailyRewardsWindow.Instance;
        if (window == null)
        {
            Log.Warning("A day skip was asked for with no daily rewards window in the scene.");
            return;
        }
        int n = window.GetDaysSinceSignUp();
        Store.SetString(StoreKeys.sign_up_time, CultureDate.Format(ClockMath.PlusHours(CultureDate.Now, -(n * 24 + 24))));
        window.ApplyValues();
    }

    public void OnClickFinishMission() => QuestManager.instance?.OnAchieveQuestGoal(QuestGoals.COMPLETE_MISSION);
    public void OnClickKillEnemy() => QuestManager.instance?.OnAchieveQuestGoal(QuestGoals.DESTROY_ENEMY);
    public void OnClickUpgradeHero() => QuestManager.instance?.OnAchieveQuestGoal(QuestGoals.UPGRADE_HERO);

    public void OnClickResetQuest()
    {
        QuestManager.instance?.ResetAllDailyQuests();
        if (QuestWindow != null && QuestWindow.ActiveInHierarchy) QuestWindow.GetComponent<QuestWindow>()?.Refresh();
    }

    /// <summary>Deletes every key of the store, as a fresh install would find it, and starts the game again.</summary>
    public void OnClickResetDailyRewardsButton()
    {
        foreach (var (key, _) in Store.Backend.Snapshot().ToList()) Store.DeleteKey(key);
        Store.Save();
        Log.Warning("Every key of the progress store was deleted by the developer reset.");
        SceneManager.LoadScene(SceneNames.Splash);
    }
}
