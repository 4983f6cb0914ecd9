using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The one way the reward windows pay Neon Cores: through the menu, which adds, saves at once and updates
/// the balance it shows; without a menu, straight into the store, saved just the same.
/// </summary>
public static class CorePayout
{
    public static void Add(int cores)
    {
        var menu = MainMenuManager.Instance;
        if (menu != null)
        {
            menu.UpdateCoresText_DailyReward(cores);
            return;
        }
        Store.SetInt(StoreKeys.NeonCore, Store.GetInt(StoreKeys.NeonCore) + cores);
        Store.Save();
    }
}
