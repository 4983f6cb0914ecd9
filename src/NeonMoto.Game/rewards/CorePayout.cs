using System.Runtime.CompilerServices;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The one way the reward windows pay Neon Cores: through the menu, which pays, saves at once and updates
/// the balance it shows; without a menu, straight into the wallet, saved just the same. The ledger names
/// the operation that paid (the caller's name unless one is given).
/// </summary>
public static class CorePayout
{
    public static void Add(int cores, [CallerMemberName] string reason = "")
    {
        var menu = IRewardsMenu.Current;
        if (menu != null)
        {
            menu.UpdateCoresText_DailyReward(cores, reason);
            return;
        }
        Wallet.Pay(Currency.NeonCore, cores, reason);
        Store.Save();
    }
}
