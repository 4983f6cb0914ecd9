using NeonMoto.Engine;

namespace NeonMoto.Game.Rewards;

/// <summary>Kinds of quest reward. Only <see cref="COIN"/> (Neon Cores) has a currency in this game.</summary>
public enum RewardType
{
    COIN = 0,
    GEM = 1,
    BLUE_STONE = 2,
    KEY = 3,
}

/// <summary>The one reward of a quest: its kind, its picture and how many.</summary>
public sealed class RewardItem
{
    public RewardType type = RewardType.COIN;
    public Action<ICanvas2D, Rect, float>? icon;
    public int count;
}
