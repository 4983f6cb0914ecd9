using System.Collections;
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The quest window: the scrolling list of quests, Go and Claim on each, and the reward panel a claim
/// shows for 3.3 s. A claim pays the quest's Neon Cores.
/// </summary>
public sealed class QuestWindow : Component
{
    public const float RewardSeconds = 3.3f;
    public const string ClaimedLine = "Reward claimed. You can do your own logic here!";
    public const string GoLine = "You can add your own logic here!";

    private static QuestWindow? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static QuestWindow? instance => _instance.OrNull();

    public Func<GameObject, UIBehaviour>? QuestItemTemplate;
    public DataList? DataList;
    public GameObject? RewardClaimingPanel;
    public UiImage? RewardClaimingIcon;
    public Label? RewardClaimingCount;

    private Coroutine? _reward;

    protected override void Awake()
    {
        _instance = this;
        RewardClaimingPanel?.SetActive(false);
    }

    public void Init() => _LoadItemsList();

    public void Refresh() => _LoadItemsList();

    public void Close() => Main.instance?.ShowQuestWindow(false);

    private void _LoadItemsList()
    {
        var manager = QuestManager.instance;
        if (DataList == null || manager == null) return;
        DataList.Clear();
        var options = new DataListOptions { itemTemplate = QuestItemTemplate };
        foreach (var quest in manager.quests) options.list.Add(new UIBehaviourOptions { index = quest.index });
        DataList.SetData(options);
    }

    /// <summary>Claims a quest at its target, once: marks it, pays its Neon Cores and shows the reward.</summary>
    public void ClaimQuest(QuestItem questItem)
    {
        using var operation = NeonMoto.Engine.Storage.Store.Operation();
        var quest = questItem.GetQuest();
        var manager = QuestManager.instance;
        if (quest == null || manager == null) return;
        if (manager.IsQuestClaimed(quest.index) || manager.GetQuestValue(quest.index) < quest.maxValue)
        {
            Log.Warning($"Quest {quest.index} is not ready to claim (claimed or below its target); nothing paid.");
            return;
        }
        manager.ClaimQuest(quest.index, true);
        var reward = quest.rewards;
        if (reward != null && reward.type == RewardType.COIN) CorePayout.Add(reward.count);
        else if (reward != null) Log.Warning($"Quest {quest.index} offers {reward.type}, which this game has no currency for; nothing paid.");
        else NeonMoto.Engine.Storage.Store.Save();
        if (_reward != null) StopCoroutine(_reward);
        _reward = StartCoroutine(RewardStep(reward));
        _LoadItemsList();
    }

    private IEnumerator RewardStep(RewardItem? reward)
    {
        if (RewardClaimingPanel != null && reward != null)
        {
            RewardClaimingPanel.SetActive(true);
            if (RewardClaimingIcon != null) RewardClaimingIcon.Painter = reward.icon;
            if (RewardClaimingCount != null) RewardClaimingCount.Text = "x" + reward.count.ToString(CultureInfo.InvariantCulture);
        }
        yield return new WaitForSeconds(RewardSeconds);
        RewardClaimingPanel?.SetActive(false);
        _reward = null;
        Log.Info(ClaimedLine);
    }

    /// <summary>Go: a daily-reward quest opens the daily rewards window.</summary>
    public void GoQuest(QuestItem questItem)
    {
        var quest = questItem.GetQuest();
        if (quest == null) return;
        Log.Info(quest.goal.ToString());
        Log.Info(GoLine);
        if (quest.goal == QuestGoals.COLLECT_DAILY_REWARDS) Main.instance?.OnClickDailyRewardsButton();
    }
}
