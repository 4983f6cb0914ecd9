namespace NeonMoto.Game.Rewards;

/// <summary>One day of the reward calendar: its picture, its Neon Cores and its day (1 to 7).</summary>
public sealed class RewardData
{
    public Action<NeonMoto.Engine.ICanvas2D, NeonMoto.Engine.Rect, float>? icon;
    public int count;
    public int day;
}
