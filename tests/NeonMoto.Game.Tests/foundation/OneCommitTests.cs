using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Foundation;

/// <summary>
/// Operations whose steps each saved: the whole operation now goes to the file in one commit, so a crash
/// between two of its writes cannot leave half of it (the pending amount gone without the pay, a claim
/// paid with the streak a day short).
/// </summary>
public class OneCommitTests : GameTest
{
    private CommitRecorder Record()
    {
        var recorder = new CommitRecorder(Store.Backend);
        Store.Backend = recorder;
        return recorder;
    }

    [Fact]
    public void A_city_collection_empties_the_generator_and_pays_in_one_commit()
    {
        Boot();
        foreach (var (key, value) in new[] { (StoreKeys.Current_Level, 3), (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.FirstEnter, 1),
                     (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.PendingCoins, 40), (StoreKeys.NeonCore, 50) })
            Store.SetInt(key, value);
        Store.SetString(StoreKeys.LastLoginTime, NeonMoto.Game.City.HourlyLedger.Format(Clock.Now));
        var recorder = Record();
        SceneManager.LoadNow(SceneNames.MainMenu);
        Session.Frame();
        Click("OpenBuildingPanel");
        Run(0.3);

        Click("SynthesizerCollectButton");
        Frames(1);
        var commit = recorder.CommitThatSet(StoreKeys.PendingCoins, 0);
        Assert.Equal(StoreValue.Of(90), commit.Keys[StoreKeys.NeonCore]);
        Assert.Equal(("CollectCoresFunction", 40, 90), Assert.Single(commit.Ledger) is var r ? (r.Reason, r.Amount, r.Balance) : default);
    }

    [Fact]
    public void A_daily_claim_marks_pays_and_counts_the_streak_and_the_quest_in_one_commit()
    {
        Boot();
        Store.SetInt(StoreKeys.FirstEnter, 1);
        Reopen(SceneNames.MainMenu);
        MoveClock(TimeSpan.FromDays(1));
        var recorder = Record();
        Reopen(SceneNames.MainMenu);

        Click("ClaimDailyReward");
        Frames(1);
        var commit = recorder.CommitThatSet(StoreKeys.RewardClaimed(1), 1);
        Assert.Equal(StoreValue.Of(100), commit.Keys[StoreKeys.NeonCore]);
        Assert.Equal(StoreValue.Of(1), commit.Keys[StoreKeys.DailyStreak]);
        Assert.Equal(StoreValue.Of(1), commit.Keys[StoreKeys.QuestValue(0)]);
        Assert.True(commit.Keys.ContainsKey(StoreKeys.LastClaimDate));
        Assert.Equal("OnClickClaimButton", Assert.Single(commit.Ledger).Reason);
    }
}
