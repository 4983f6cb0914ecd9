namespace NeonMoto.Game.Rewards;

/// <summary>What a quest counts. Only daily reward claims raise a goal in play; the others come from the developer controls.</summary>
public enum QuestGoals
{
    COMPLETE_MISSION = 0,
    DESTROY_ENEMY = 1,
    UPGRADE_HERO = 2,
    COLLECT_DAILY_REWARDS = 3,
}
