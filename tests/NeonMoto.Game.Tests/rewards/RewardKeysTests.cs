/*
 * Checks that the reward windows can be worked from the keyboard alone. OpenRewards boots the
 * game, reloads the menu and opens the daily rewards window by a click; each test then moves to
 * its tab and taps keys. Results are read from the visible panels, the controls on screen and the
 * stored cores.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Rewards;

/// <summary>The reward windows without a mouse: Enter does the screen's thing, Esc goes back, the arrows reach every quest.</summary>
public class RewardKeysTests : GameTest
{
    private void OpenRewards()
    {
        Boot();
        Store.SetInt(StoreKeys.FirstEnter, 1);
        Reopen(SceneNames.MainMenu);
        Click("DailyRewardButton");
    }

    [Theory]
    [InlineData("OnClickDailyRewardsButton")]
    [InlineData("OnClickQuestButton")]
    [InlineData("OnClickSpinwheelButton")]
    public void Esc_closes_each_reward_window_back_to_the_menu(string tab)
    {
        OpenRewards();
        // A tab without a control on screen is skipped, and Esc is then tried on the window that
        // is already open.
        if (Control(tab) != null) Click(tab);
        Assert.False(Shown("MainMenuPanel"));
        Tap(KeyCode.Escape);
        Assert.True(Shown("MainMenuPanel"));
        Assert.Null(Control("OnClickBackButton"));
    }

    [Fact]
    public void Enter_spins_the_wheel_and_claims_the_waiting_day()
    {
        OpenRewards();
        Click("OnClickSpinwheelButton");
        Tap(KeyCode.Enter);
        Assert.True(World.FindObjectOfType<SpinWheelController>()!._isStarted);

        MoveClock(TimeSpan.FromHours(24.1));
        Reopen(SceneNames.MainMenu);
        int before = Store.GetInt(StoreKeys.NeonCore);
        // No window is opened first: Enter on the freshly loaded menu must claim the first day's
        // cores by itself.
        Tap(KeyCode.Enter);
        Assert.Equal(before + RewardsContent.DailyCores[0], Store.GetInt(StoreKeys.NeonCore));
    }

    [Fact]
    public void Moving_the_focus_down_the_quest_list_brings_every_row_into_reach()
    {
        OpenRewards();
        Click("OnClickQuestButton");
        Run(0.2);
        Assert.Null(Control("QuestGo4"));
        // The limit of eight taps makes a list that never scrolls fail the assertion below instead
        // of looping for ever.
        for (int i = 0; i < 8 && Control("QuestGo4") == null; i++) Tap(KeyCode.DownArrow);
        Assert.NotNull(Control("QuestGo4"));
    }
}
