using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The quests of the menu and their stored counters: an event of a quest's goal adds one, up to the
/// target; a quest at its target can be claimed once.
/// </summary>
public sealed class QuestManager : Component
{
    private static QuestManager? _instance;

    /// <summary>Empties the slot between runs (it would otherwise hold the last run's destroyed instance).</summary>
    internal static void ResetSlot() => _instance = null;

    public static QuestManager? instance => _instance.OrNull();

    public Quest[] quests = Array.Empty<Quest>();

    protected override void Awake()
    {
        _instance = this;
        for (int i = 0; i < quests.Length; i++)
            if (quests[i].index != i) Log.Warning($"Quest at place {i} carries index {quests[i].index}; the list will show another quest's data.");
    }

    public bool IsValidIndex(int index) => index >= 0 && index < quests.Length;

    public Quest? GetQuest(int index)
    {
        if (IsValidIndex(index)) return quests[index];
        Log.Warning($"Quest index {index} is outside the {quests.Length} quests; skipped.");
        return null;
    }

    public int GetQuestValue(int index) => Store.GetInt(StoreKeys.QuestValue(index));

    public void SetQuestValue(int index, int value)
    {
        if (GetQuest(index) == null) return;
        Store.SetInt(StoreKeys.QuestValue(index), value);
    }

    public bool IsQuestClaimed(int index) => Store.GetInt(StoreKeys.QuestClaimed(index)) == 1;

    public void ClaimQuest(int index, bool isTrue)
    {
        if (GetQuest(index) == null) return;
        Store.SetInt(StoreKeys.QuestClaimed(index), isTrue ? 1 : 0);
    }

    /// <summary>Counts one event for every quest of that goal (claimed ones too: they stay at their target).</summary>
    public void OnAchieveQuestGoal(QuestGoals goal)
    {
        foreach (var quest in quests)
        {
            if (quest.goal != goal) continue;
            int value = Math.Clamp(GetQuestValue(quest.index) + 1, 0, Math.Max(0, quest.maxValue));
            SetQuestValue(quest.index, value);
        }
    }

    public void ResetAllDailyQuests()
    {
        foreach (var quest in quests)
        {
            SetQuestValue(quest.index, 0);
            ClaimQuest(quest.index, false);
        }
    }
}
