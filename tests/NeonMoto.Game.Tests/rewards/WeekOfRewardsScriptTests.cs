using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Rewards;

/// <summary>
/// A week played by script on a saved game, the wall clock started at an instant and moved a day at a time:
/// each day the player claims the day's reward, spins the wheel, opens the box and claims the quests done.
/// </summary>
public partial class WeekOfRewardsScriptTests : GameTest
{
    private static readonly DateTime Monday = new(2026, 12, 21, 8, 0, 0, DateTimeKind.Local);

    /// <summary>Leave the menu for the level list and come back: the menu reads the calendar when it starts.</summary>
    private const string ComeBack = "click LevelSelectionButton\nscene LevelSelection\nclick BackButton\nscene MainMenu\nwait 0.5\n";
    private const string SpinAndBox =
        "click DailyRewardButton\nclick OnClickSpinwheelButton\nclick SpinButton\nwait 10\nclick OnClickBackButton\nwait 0.5\n" +
        "click GatchaClaimButton\nclick GatchaGetButton\nwait 3\n";

    [GeneratedRegex(@"^Spin wheel turning to wedge \d+: (\d+) Neon Cores paid\.$")]
    private static partial Regex SpinPaid();

    [Fact]
    public void Seven_days_of_claims_spins_boxes_and_quests_pay_everything_they_show()
    {
        Boot(inMemory: false, clock: Monday);
        Store.SetInt(StoreKeys.FirstOpen, 1);
        Store.SetInt(StoreKeys.FirstEnter, 1);
        Boot(inMemory: false, clock: Monday);

        var script = new StringBuilder("scene MainMenu\nwait 0.5\n" + SpinAndBox);
        int[] questDoneOnDay = [1, 2, 3, 5, 7];
        for (int day = 1; day <= 7; day++)
        {
            script.Append("clock +1d\n").Append(ComeBack);
            script.Append("click ClaimDailyReward\nwait 4\n");
            int quest = Array.IndexOf(questDoneOnDay, day);
            if (quest >= 0)
            {
                string q = quest.ToString(CultureInfo.InvariantCulture);
                // The lower rows are below the fold: S scrolls the list down to them.
                string scroll = quest >= 3 ? "key down S\nwait 0.05\nkey up S\nwait 0.05\nkey down S\nwait 0.05\nkey up S\nwait 0.05\n" : "";
                script.Append($"click DailyRewardButton\nclick OnClickQuestButton\nwait 0.3\n{scroll}click QuestClaim{q}\nwait 4\nclick OnClickBackButton\n");
            }
            script.Append(SpinAndBox);
        }
        script.Append("end\n");

        Assert.True(Session.Run(ScriptParser.Parse(script.ToString()), timeoutSeconds: 60),
            "the script timed out: " + string.Join(" / ", Log.WarningsAndErrors) + " scene " + SceneManager.ActiveSceneName);

        Assert.Equal(7, Store.GetInt("DailyStreak"));
        for (int d = 1; d <= 7; d++) Assert.Equal(1, Store.GetInt("reward_claimed_" + d));
        for (int q = 0; q < 5; q++) Assert.Equal(1, Store.GetInt("quest_claimed_" + q));
        Assert.Equal(8, Events("Gatcha_Reward_Collected"));
        int spins = 0;
        var spinPaid = Lines.Select(l => SpinPaid().Match(l.Text)).Where(m => m.Success).Select(m => { spins++; return int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture); }).Sum();
        Assert.Equal(8, spins);
        int expected = 50 + RewardsContent.DailyCores.Sum() + 8 * GatchaFunctionality.DefaultRewardAmount
            + RewardsContent.Quests().Sum(q => q.rewards!.count) + spinPaid;
        Assert.Equal(expected, Store.GetInt(StoreKeys.NeonCore));
        // The claim's two diagnostic lines and the analytics events are written at error level; nothing else is.
        var analytics = new[] { "Daily_RewardClaim", "Gatcha_Reward_Available", "Gatcha_Reward_Collected" };
        Assert.DoesNotContain(Errors, e => !analytics.Contains(e) && !Regex.IsMatch(e, @"^(\d+|Amount \d+)$"));
    }
}
