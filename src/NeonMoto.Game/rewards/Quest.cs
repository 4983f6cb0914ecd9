namespace NeonMoto.Game.Rewards;

/// <summary>A counter towards a goal: its id (also its place in the list and its store keys), goal, target, text and reward.</summary>
public sealed class Quest
{
    public int index;
    public QuestGoals goal;
    public int maxValue;
    public string description = "";
    public RewardItem? rewards;
}
