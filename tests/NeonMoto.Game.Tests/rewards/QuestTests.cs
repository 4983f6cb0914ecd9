/*
 * Drives the quest list through the menu's reward windows and checks the stored counts and claims
 * behind it. OpenQuests boots the game, writes the given store keys, reloads the menu and goes by
 * way of the daily rewards window to the quest tab, so Window and Quests can be used only after
 * it. Some tests then press the row buttons, while others call the manager or the window directly
 * to reach cases the buttons do not offer.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Rewards;

/// <summary>Quests: counted by daily claims, listed with their bars, claimed once at their target.</summary>
public class QuestTests : GameTest
{
    private static QuestManager Quests => QuestManager.instance!;
    private static QuestWindow Window => QuestWindow.instance!;

    private void OpenQuests(params (string Key, int Value)[] keys)
    {
        Boot();
        Store.SetInt(StoreKeys.FirstEnter, 1);
        // Written before the menu is loaded again, so the scene starts with these counts already
        // in the store.
        foreach (var (key, value) in keys) Store.SetInt(key, value);
        Reopen(SceneNames.MainMenu);
        Click("DailyRewardButton");
        Click("OnClickQuestButton");
        Run(0.2);
    }

    [Fact]
    public void A_quest_at_its_target_claims_once_and_pays_its_cores()
    {
        OpenQuests(("quest_value_0", 1));
        Assert.Null(Control("QuestGo0"));
        Assert.NotNull(Control("QuestGo1"));
        int before = Store.GetInt(StoreKeys.NeonCore);
        Click("QuestClaim0");
        Assert.Equal(1, Store.GetInt("quest_claimed_0"));
        Assert.Equal(before + 50, Store.GetInt(StoreKeys.NeonCore));
        Assert.True(Shown(Window.RewardClaimingPanel));
        Assert.Equal("x50", Window.RewardClaimingCount!.Text);
        RunUntilLogged(QuestWindow.ClaimedLine, 4);
        Assert.False(Shown(Window.RewardClaimingPanel));

        var row = (QuestItem)Window.DataList!.GetItem(0)!;
        Assert.True(Shown(row.ClaimedLabel));
        Assert.False(Shown(row.ProgressBar!.GameObject));
        Assert.Null(Control("QuestClaim0"));
        // The claim button is gone by now, so the call goes straight to the window: a claimed row
        // must leave the balance alone and log a warning.
        Window.ClaimQuest(row);
        Assert.Equal(before + 50, Store.GetInt(StoreKeys.NeonCore));
        Assert.Contains(Warnings, w => w.Contains("not ready to claim"));
    }

    [Fact]
    public void Events_count_every_quest_of_their_goal_up_to_its_target()
    {
        OpenQuests();
        for (int i = 0; i < 6; i++) Quests.OnAchieveQuestGoal(QuestGoals.COLLECT_DAILY_REWARDS);
        Quests.OnAchieveQuestGoal(QuestGoals.DESTROY_ENEMY);
        // Six daily claims stop at the targets 1, 2, 3 and 5, while the last quest, whose target
        // is 7, stands at 6. The DESTROY_ENEMY event adds to none of them.
        Assert.Equal([1, 2, 3, 5, 6], Quests.quests.Select(q => Quests.GetQuestValue(q.index)));
        Quests.SetQuestValue(99, 1);
        Assert.False(Store.HasKey("quest_value_99"));
        Assert.Contains(Warnings, w => w.Contains("Quest index 99"));
    }

    /// <summary>
    /// The fraction is cut, not rounded: 2 of 3 is 66.7 and gives 66. A target of zero gives 100
    /// whatever the value, which also avoids a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(3, 0, 100)]
    [InlineData(1, 2, 50)]
    [InlineData(2, 3, 66)]
    [InlineData(5, 5, 100)]
    [InlineData(0, 7, 0)]
    public void Progress_is_the_whole_per_cent_of_the_target(int value, int target, int percent) =>
        Assert.Equal(percent, QuestItem.Percent(value, target));

    [Fact]
    public void A_quest_with_no_target_starts_complete_and_the_list_reuses_its_rows()
    {
        OpenQuests();
        // The target is changed on the live quest, so Refresh is needed before the row shows it.
        Quests.quests[1].maxValue = 0;
        Window.Refresh();
        Assert.NotNull(Control("QuestClaim1"));
        Assert.Null(Control("QuestGo1"));
        var row = (QuestItem)Window.DataList!.GetItem(1)!;
        Assert.Equal("100%", row.ProgressBar!.progressText!.Text);
        Assert.Equal("0/0", row.ProgressText!.Text);

        Click("OnClickDailyRewardsButton");
        Click("OnClickQuestButton");
        // Created counts the rows ever built; had the second opening built new ones, it would
        // exceed the number of quests.
        Assert.Equal(Quests.quests.Length, Window.DataList.Created);
    }

    [Fact]
    public void The_list_scrolls_to_rows_below_the_fold_and_go_leads_to_the_daily_rewards()
    {
        // The quest is complete at 7, so its claim control is missing only because the row is not
        // yet scrolled into view.
        OpenQuests(("quest_value_4", 7));
        Assert.Null(Control("QuestClaim4"));
        Tap(KeyCode.S);
        Tap(KeyCode.S);
        Assert.NotNull(Control("QuestClaim4"));

        Click("QuestGo3");
        Assert.True(Logged("COLLECT_DAILY_REWARDS"));
        Assert.True(Shown(DailyRewardsWindow.Instance!.GameObject));
        Assert.False(Shown(Window.GameObject));
    }
}
