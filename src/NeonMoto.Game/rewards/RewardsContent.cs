using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// What the reward windows offer, in one place: the seven days (rising through the week, day 7 the
/// largest), the wheel's wedges and the quests. Every prize is Neon Cores, the currency they pay in.
/// </summary>
public static class RewardsContent
{
    public static readonly int[] DailyCores = [50, 75, 100, 150, 200, 300, 500];

    /// <summary>The wheel's wedges in order; the wheel is drawn so that a turn of -k wedges brings wedge (n - k) mod n under the needle.</summary>
    public static readonly int[] WheelCores = [25, 200, 50, 100, 75, 300, 40, 150];

    public static Action<ICanvas2D, Rect, float> CoreIcon => MenuIcons.Picture(MenuIcons.NeonCore, Color.White);

    public static RewardData[] Days()
    {
        var days = new RewardData[DailyCores.Length];
        for (int i = 0; i < days.Length; i++) days[i] = new RewardData { icon = CoreIcon, count = DailyCores[i], day = i + 1 };
        return days;
    }

    public static Quest[] Quests()
    {
        (string Text, int Target, int Cores)[] rows =
        [
            ("Claim your first daily reward", 1, 50),
            ("Claim 2 daily rewards", 2, 100),
            ("Claim 3 daily rewards", 3, 150),
            ("Claim 5 daily rewards", 5, 250),
            ("Claim all 7 daily rewards of the week", 7, 500),
        ];
        var quests = new Quest[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            quests[i] = new Quest
            {
                index = i, goal = QuestGoals.COLLECT_DAILY_REWARDS, maxValue = rows[i].Target, description = rows[i].Text,
                rewards = new RewardItem { type = RewardType.COIN, icon = CoreIcon, count = rows[i].Cores },
            };
        }
        return quests;
    }
}
