using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The reward side of the main menu, wired the way a scene file would wire it: the window switcher, the
/// quests, the streak, the three reward windows and the gacha box. Start order matters: the quest
/// manager and the streak are made before the windows that read them.
/// </summary>
public static class RewardsLayout
{
    public sealed record Parts(Main Main, DailyRewardsWindow Daily, QuestWindow Quests, SpinWheelController Wheel, DailyRewardStreak Streak,
        GatchaFunctionality Gatcha);

    public static Parts Build(GameObject canvas, GameObject mainMenuRoot)
    {
        var quests = new GameObject("QuestManager").AddComponent<QuestManager>();
        quests.quests = RewardsContent.Quests();
        var streak = new GameObject("DailyRewardStreak").AddComponent<DailyRewardStreak>();
        var main = new GameObject("Main").AddComponent<Main>();

        var daily = DailyRewardsWindowBuilder.Build(canvas, main, streak);
        var questWindow = QuestWindowBuilder.Build(canvas, main);
        var wheel = SpinWheelBuilder.Build(canvas, main);
        var gatcha = GatchaBuilder.Build(mainMenuRoot, canvas);

        main.MainMenu = mainMenuRoot;
        main.DailyRewardsWindow = daily.GameObject;
        main.QuestWindow = questWindow.GameObject;
        main.SpinWheelWindow = wheel.GameObject;
        return new Parts(main, daily, questWindow, wheel, streak, gatcha);
    }

    /// <summary>
    /// The coins of a daily claim and of the gacha fly into the icon of the menu's Neon Core balance, which
    /// counts the cores in as they land; the wheel's prize shows there once the wheel stops.
    /// </summary>
    public static void FlyCoinsTo(Parts parts, Label balance)
    {
        var icon = balance.GameObject.Parent?.FindChild("icon")?.GetComponent<UiElement>() ?? balance;
        var counter = BalanceCountUp.On(balance, StoreKeys.NeonCore);
        parts.Wheel.Balance = counter;
        var daily = parts.Daily;
        if (daily.ResultPanel != null && daily.ResultIcon != null)
        {
            var coins = daily.ResultPanel.AddComponent<CoinAnimationManager>();
            coins.CoinTemplate = FlyingCoin.Build;
            coins.CoinParent = daily.ResultPanel;
            coins.CoinStart = daily.ResultIcon;
            coins.CoinEnd = icon;
            coins.CountedBalance = counter;
            daily.Coins = coins;
        }
        var reward = parts.Gatcha.GatchaReward;
        if (reward == null) return;
        reward.CoinEnd = icon;
        reward.CountedBalance = counter;
    }
}
