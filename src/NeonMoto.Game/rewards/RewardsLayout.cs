using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// The reward side of the main menu, wired the way a scene file would wire it: the window switcher, the
/// quests, the streak, the three reward windows and the gacha box. Start order matters: the quest
/// manager and the streak are made before the windows that read them.
/// </summary>
public static class RewardsLayout
{
    public sealed record Parts(Main Main, DailyRewardsWindow Daily, QuestWindow Quests, SpinWheelController Wheel, DailyRewardStreak Streak);

    public static Parts Build(GameObject canvas, GameObject mainMenuRoot)
    {
        var quests = new GameObject("QuestManager").AddComponent<QuestManager>();
        quests.quests = RewardsContent.Quests();
        var streak = new GameObject("DailyRewardStreak").AddComponent<DailyRewardStreak>();
        var main = new GameObject("Main").AddComponent<Main>();

        var daily = DailyRewardsWindowBuilder.Build(canvas, main, streak);
        var questWindow = QuestWindowBuilder.Build(canvas, main);
        var wheel = SpinWheelBuilder.Build(canvas, main);

        main.MainMenu = mainMenuRoot;
        main.DailyRewardsWindow = daily.GameObject;
        main.QuestWindow = questWindow.GameObject;
        main.SpinWheelWindow = wheel.GameObject;
        return new Parts(main, daily, questWindow, wheel, streak);
    }

    /// <summary>The daily claim's coins fly from the result card into the menu's Neon Core balance.</summary>
    public static void FlyCoinsTo(DailyRewardsWindow daily, UiElement balance)
    {
        if (daily.ResultPanel == null || daily.ResultIcon == null) return;
        var coins = daily.ResultPanel.AddComponent<CoinAnimationManager>();
        coins.CoinTemplate = Flow.Hud.FlowPanelKit.Coin;
        coins.CoinParent = daily.ResultPanel;
        coins.CoinStart = daily.ResultIcon;
        coins.CoinEnd = balance;
        daily.Coins = coins;
    }
}
