/*
 * Drives a story level to its win panel or pause panel, presses a button there, and then reads the
 * level counters and core balance back from the store. Each test opens a level with a chosen pair
 * of counters, usually grants some cores, presses the button and lets the requested scene load
 * before the final checks. Levels are indexed from zero, so index 2 is the third level. The
 * expected balances are a starting 50 plus the cores of the run: four cores give 54.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>What Next, the building announcement and Home do to the story counters and the balance.</summary>
public sealed class LevelAdvanceTests : GameTest
{
    /// <summary>
    /// A level is at the frontier when its index equals the unlocked counter. From (4, 4) both
    /// counters become 5, while a replay of level 1 with 3 unlocked stays at (1, 3), yet its four
    /// cores are still paid.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)] // the frontier: both counters move on
    [InlineData(4, 4, 5, 5)]
    [InlineData(1, 3, 1, 3)] // a replayed older level: nothing moves, the same level loads again
    [InlineData(0, 7, 0, 7)]
    public void Next_moves_the_counters_only_at_the_frontier_and_always_pays_the_run(int level, int unlocked, int levelAfter, int unlockedAfter)
    {
        OpenLevel(level, unlocked);
        Cores(4);
        WinThroughTheBox();
        Click("Next_LevelComplete");
        SecondsUntilNextLoad();
        Assert.Equal(SceneNames.GamePlay, SceneManager.ActiveSceneName);
        Assert.Equal(levelAfter, Store.GetInt("Current_Level"));
        Assert.Equal(unlockedAfter, Store.GetInt("TotalLevels_Unlocked"));
        Assert.Equal(54, Store.GetInt("NeonCore"));
        Assert.Equal(3, GameManager.Total_Lives);
    }

    /// <summary>
    /// The button is looked up once and the same object is tapped three times: twice with no time
    /// between, then again a second later. A repeated payment would leave 56 or more instead of 53,
    /// and a repeated advance would leave level 3 instead of 2.
    /// </summary>
    [Fact]
    public void A_second_press_of_Next_pays_and_advances_once()
    {
        OpenLevel(1, 1);
        Cores(3);
        WinThroughTheBox();
        var next = Engine.Ui.UiSystem.FindButtons("Next_LevelComplete")[0];
        next.Tap();
        next.Tap();
        Run(1);
        next.Tap();
        SecondsUntilNextLoad();
        Assert.Equal(2, Store.GetInt("Current_Level"));
        Assert.Equal(53, Store.GetInt("NeonCore"));
    }

    [Theory]
    [InlineData(2, 2)] // the third level at the frontier
    [InlineData(2, 6)] // ... and as a replay
    public void Winning_the_third_level_announces_the_buildings_instead_of_moving_on(int level, int unlocked)
    {
        OpenLevel(level, unlocked);
        WinThroughTheBox();
        Click("Next_LevelComplete");
        Run(0.5);
        Assert.True(Shown(Hud.BuildingUnlockedPanel));
        // While the announcement is up no scene load has been requested and the level counter
        // still has its old value; closing the panel is what moves the story on.
        Assert.Null(Hud.PendingScene);
        Assert.Equal(level, Store.GetInt("Current_Level"));

        Click("Cross_BuildingUnlockPanelFun");
        SecondsUntilNextLoad();
        Assert.Equal(SceneNames.GamePlay, SceneManager.ActiveSceneName);
        // At the frontier (2, 2) both counters end at 3. The replay (2, 6) loads level 2 again and
        // leaves the unlocked counter at 6.
        Assert.Equal(unlocked == level ? 3 : 2, Store.GetInt("Current_Level"));
        Assert.Equal(unlocked == level ? 3 : unlocked, Store.GetInt("TotalLevels_Unlocked"));
    }

    [Fact]
    public void Going_to_the_buildings_advances_and_asks_the_menu_for_its_building_screen()
    {
        OpenLevel(2, 2);
        Cores(2);
        WinThroughTheBox();
        Click("Next_LevelComplete");
        Run(0.5);
        Click("Activate_buildingUnlockPanelFun");
        // These three values are read before any load has run, so the popup flag, the level and
        // the payment must all be written by the click itself.
        Assert.Equal(1, Store.GetInt("FirstBuildingunlockPopup"));
        Assert.Equal(3, Store.GetInt("Current_Level"));
        Assert.Equal(52, Store.GetInt("NeonCore"));
        SecondsUntilNextLoad();
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveSceneName);
        // The text, spelling included, has to match the logged message exactly; the 3 at its end
        // is the new unlocked count.
        Assert.Contains(Log.WarningsAndErrors, l => l.Contains("Total level unclocked3"));
    }

    /// <summary>
    /// Both ways home pay the five cores, 50 + 5 = 55, but leaving from the pause panel keeps level
    /// 3 while leaving from the win panel advances to 4.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void Home_counts_the_level_as_won_only_from_the_level_complete_panel(bool fromWinPanel, int levelAfter)
    {
        OpenLevel(3, 3);
        Cores(5);
        if (fromWinPanel)
        {
            WinThroughTheBox();
        }
        else
        {
            Click("Pause");
            Assert.True(Shown(Hud.PausePanel));
        }
        Engine.Ui.UiSystem.FindButtons("HomeButton")[0].Tap();
        SecondsUntilNextLoad();
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveSceneName);
        Assert.Equal(levelAfter, Store.GetInt("Current_Level"));
        Assert.Equal(55, Store.GetInt("NeonCore"));
        // The pause must not leak into the menu: time runs at normal speed again and the restart
        // flag is down, whichever panel Home was pressed on.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(LevelGenerator.Shared.Restarted);
    }

    [Fact]
    public void A_doubled_reward_flies_into_the_balance_before_the_next_level_loads()
    {
        OpenLevel(1, 1);
        Cores(3);
        WinThroughTheBox();
        // What the double-reward grant leaves behind on the panel.
        Hud.IsRewardDoubled = true;
        Manager.NeonCore_counter = 6;
        Click("Next_LevelComplete");
        var coins = Hud.CoinAnim_LevelComplete!;
        // Six coins for a doubled three: one coin object flies per core, so the amount and the
        // list length agree.
        Assert.Equal(6, coins.coinAmount);
        Assert.Equal(6, coins.Coins.Count);
        // The order is fixed by two waits. At 1.6 s the counter already reads 50 + 6 = 56 with no
        // load requested; by 2.1 s the load is pending and the doubled flag is cleared. The last
        // check shows that the flight and the payment do not add the six twice, which would give
        // 62.
        Run(1.6);
        Assert.Equal("56", coins.CoinsText!.Text);
        Assert.Null(Hud.PendingScene);
        Run(0.5);
        Assert.Equal(SceneNames.GamePlay, Hud.PendingScene);
        Assert.False(Hud.IsRewardDoubled);
        SecondsUntilNextLoad();
        Assert.Equal(56, Store.GetInt("NeonCore"));
    }
}
