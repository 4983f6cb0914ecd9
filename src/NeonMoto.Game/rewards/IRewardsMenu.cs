using NeonMoto.Engine;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The main menu as the reward windows see it: it pays cores and shows the balance, and it has the loading
/// panel a window raises before it reloads the menu. Looked up when asked (null outside the menu).
/// </summary>
public interface IRewardsMenu
{
    void UpdateCoresText();
    void UpdateCoresText_DailyReward(int Cores, string reason);
    GameObject? LoadingPanel { get; }

    /// <summary>The menu of the scene, or null.</summary>
    public static IRewardsMenu? Current => World.FindObjectOfType<IRewardsMenu>(includeInactive: true);
}
