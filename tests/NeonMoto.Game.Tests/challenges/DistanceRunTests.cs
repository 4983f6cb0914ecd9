/*
 * Checks the Distance challenge from the first metre to the payout in the menu. The run's
 * distance, its progress to the next payout and its cores are static fields of the manager, so
 * they survive the reload of a revive, and tests can set them directly in place of a long ride.
 * They must be set after the mode is entered, and the manager must be looked up again after a
 * reload. Ending the run shows the result and settles the streak, and Next then pays the cores and
 * clears the run.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Challenges;

/// <summary>The Distance challenge's run: what counts as distance, what it pays, how the run ends and what Next pays.</summary>
public sealed class DistanceRunTests : GameTest
{
    /// <summary>
    /// Looked up on each use because a revive replaces the manager. The underscore keeps the name
    /// apart from the inherited Run method that lets time pass.
    /// </summary>
    private static DistanceUIManager Run_ => DistanceUIManager.Instance ?? throw new InvalidOperationException("no live Distance manager");

    private void OpenDistance(params (string Key, int Value)[] keys)
    {
        Boot();
        EnterDistance(keys);
    }

    /// <summary>
    /// Enters without booting, so a test can begin a second run in the same program run with the
    /// static values still in place.
    /// </summary>
    private void EnterDistance(params (string Key, int Value)[] keys) => EnterMode(ModeFlags.DistanceMode, keys);

    [Fact]
    public void The_distance_grows_with_the_held_throttle_and_pays_five_cores_per_twenty_dropping_the_overshoot()
    {
        OpenDistance((StoreKeys.NeonCore, 40));
        Assert.Equal("40", Run_.Neoncores_Text!.Text); // balance plus the run's cores at the start
        Assert.Equal("00m", Run_.Distance_Text!.Text);

        // Two counts are set: the progress toward the next payout and the whole distance. Both
        // stand just under 20, so one frame of throttle crosses the mark.
        DistanceUIManager.Distance_Obeserver = 19.99f;
        DistanceUIManager.Distance_Coverd = 19.99f;
        Bike.isAccBtn = true;
        Frames(1);
        Bike.isAccBtn = false;

        Assert.Equal(5, DistanceUIManager.rewardCores);
        // The progress restarts at exactly zero, so what was ridden beyond 20 does not count
        // toward the next payout. The whole distance keeps it.
        Assert.Equal(0f, DistanceUIManager.Distance_Obeserver); // not 19.99 + dt - 20
        Assert.Equal("5", Run_.Neoncores_Text.Text); // the run's cores alone after a payout
        Assert.Equal("20m", Run_.Distance_Text.Text);
        Assert.Equal(1, Run_.NC_Anim!.TriggerCounts.GetValueOrDefault("canPlay"));

        float before = DistanceUIManager.Distance_Coverd;
        Run(1);
        Assert.Equal(before, DistanceUIManager.Distance_Coverd); // no throttle, no distance
    }

    /// <summary>
    /// The number is rounded, not cut: 7.4 gives 07 and 7.5 gives 08. The padding sets a minimum
    /// width only, so longer numbers stay whole.
    /// </summary>
    [Theory]
    [InlineData(0f, "00m")]
    [InlineData(7.4f, "07m")]
    [InlineData(7.5f, "08m")]
    [InlineData(120.2f, "120m")]
    [InlineData(3600.4f, "3600m")]
    [InlineData(4321.6f, "4322m")] // past the ready texts
    public void The_distance_reads_as_a_whole_number_of_at_least_two_digits_then_m(float distance, string text) =>
        Assert.Equal(text, DistanceUIManager.DistanceFormat(distance));

    [Fact]
    public void A_crashed_bike_adds_no_distance_even_with_the_throttle_held()
    {
        OpenDistance();
        Bike.isAccBtn = true;
        Run(0.5);
        float ridden = DistanceUIManager.Distance_Coverd;
        // Shows that distance was being added before the crash. Otherwise the equality below would
        // hold for a bike that never moved.
        Assert.True(ridden > 0.4f);
        // The throttle stays held, so only the crash flag can stop the count.
        Motorcycle_Controller.crash = true;
        Run(2);
        Assert.Equal(ridden, DistanceUIManager.Distance_Coverd);
    }

    /// <summary>
    /// The limit belongs to the good side: 49.4 raises the streak from 0 to 1, while exactly 50
    /// clears a streak of 4.
    /// </summary>
    [Theory]
    [InlineData(30f, 2, 3)]
    [InlineData(49.4f, 0, 1)]
    [InlineData(50f, 4, 0)]
    [InlineData(120f, 2, 0)]
    public void The_end_of_a_run_raises_the_streak_under_fifty_and_clears_it_from_fifty(float distance, int streak, int expected)
    {
        OpenDistance((StoreKeys.Distance_DeathStreak, streak));
        DistanceUIManager.Distance_Coverd = distance;
        Run_.levelCompleteFunctionality();
        Assert.Equal(expected, Store.GetInt(StoreKeys.Distance_DeathStreak));
        Assert.True(Shown(Run_.LevelCompletePanel));
    }

    [Fact]
    public void A_crash_with_no_lives_left_goes_straight_to_the_result_and_one_with_lives_offers_the_revive()
    {
        OpenDistance();
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        Assert.True(Shown(Run_.LevelFailPanel));
        Assert.False(Shown(Run_.LevelCompletePanel));
        Assert.NotNull(Control("DistanceFreeReviveButton")); // a fresh run's first revive is free

        // The lives are set before the mode is entered again, so the test relies on entering to
        // leave the zero alone.
        GameManager.Total_Lives = 0;
        EnterDistance();
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        Assert.False(Shown(Run_.LevelFailPanel));
        Assert.True(Shown(Run_.LevelCompletePanel));
        Frames(1);
        Assert.False(Shown(Hud.MainCanvas)); // the read-outs and controls are not drawn beneath the result
    }

    [Fact]
    public void The_result_says_without_a_crash_of_the_longest_stretch_between_crashes_and_gives_the_whole_run_apart()
    {
        OpenDistance();
        // The first stretch is 20 and the second will be 28 - 20 = 8. The result names the longer
        // one, 20, and gives 28 as the whole run.
        DistanceUIManager.Distance_Coverd = 20f;
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        var before = Run_;
        Click("DistanceFreeReviveButton");
        Assert.True(RunUntil(() => DistanceUIManager.Instance is { } m && m != before, 8));
        Frames(2);
        DistanceUIManager.Distance_Coverd = 28f; // 8 more after the revive
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        // Declining the second revive is what brings up the result with both texts.
        Click("DistanceNoThanksButton");
        Assert.Equal("You complete 20 meters without a crash!", Run_.DistanceText_CompletePanel!.Text);
        Assert.Equal("The whole run: 28 meters", Run_.TotalText_CompletePanel!.Text);
    }

    [Fact]
    public void The_free_revive_keeps_the_run_counting_and_declining_ends_it()
    {
        OpenDistance();
        DistanceUIManager.Distance_Coverd = 33f;
        DistanceUIManager.rewardCores = 5;
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        var before = Run_;
        Click("DistanceFreeReviveButton");
        Assert.True(RunUntil(() => DistanceUIManager.Instance is { } m && m != before, 8));
        Assert.Equal(2, GameManager.Total_Lives);
        Frames(2);
        // The distance carries over to the new manager because it is static, and the read-out is
        // filled from it.
        Assert.Equal(33f, DistanceUIManager.Distance_Coverd);
        Assert.Equal("33m", Run_.Distance_Text!.Text);

        BodyTrigger.instance!.CrashBike();
        Frames(1);
        // The free revive is spent within this run, so the second crash offers the advert.
        Assert.NotNull(Control("DistanceWatchAdtoRevivebutton"));
        Click("DistanceNoThanksButton");
        Assert.True(Shown(Run_.LevelCompletePanel));
        Assert.Equal("You complete 33 meters without a crash!", Run_.DistanceText_CompletePanel!.Text);
        // Nothing was ridden after the revive, so the longest stretch and the whole run are both
        // 33.
        Assert.Equal("The whole run: 33 meters", Run_.TotalText_CompletePanel!.Text);
        Assert.Equal(1, Events("No_Revive"));

        // A fresh run offers the free first revive again, however often it was used before.
        Click("DistanceNextButton");
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 8));
        // No new boot comes before this entry. The free revive is renewed for each run here,
        // whereas the Core Trial gives one per program run.
        EnterDistance();
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        Assert.NotNull(Control("DistanceFreeReviveButton"));
    }

    [Fact]
    public void Next_pays_the_run_once_and_clears_it_and_the_doubled_reward_counts_the_streak_once()
    {
        OpenDistance((StoreKeys.NeonCore, 50), (StoreKeys.Distance_DeathStreak, 1));
        DistanceUIManager.Distance_Coverd = 30f;
        DistanceUIManager.rewardCores = 5;
        Run_.levelCompleteFunctionality();
        // 30 is under 50, so the streak goes from 1 to 2 as the result appears. The doubling below
        // must not raise it again.
        Assert.Equal(2, Store.GetInt(StoreKeys.Distance_DeathStreak));
        // Set before each grant, as this flag makes the revive call double the reward. The second
        // grant therefore really asks for another doubling and is refused.
        Manager.LevelComplete_doubleReward = true;
        Hud.Revive(); // the doubled-reward advert paid
        Manager.LevelComplete_doubleReward = true;
        Hud.Revive(); // and paid again: nothing more
        Assert.Equal(10, DistanceUIManager.rewardCores);
        Assert.Equal("10", Run_.RewardText_CompletePanel!.Text);
        Assert.Equal(2, Store.GetInt(StoreKeys.Distance_DeathStreak));
        Assert.False(Run_.DoubleRewardButton!.Interactable);

        Run_.nextbutton();
        // The second press finds the run already paid: 50 + 2 × 5 = 60, not 70.
        Run_.nextbutton();
        Assert.Equal(60, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(0, DistanceUIManager.rewardCores);
        Assert.Equal(0f, DistanceUIManager.Distance_Coverd);
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 6));
        Assert.Equal(60, Store.GetInt(StoreKeys.NeonCore));
    }

    [Theory]
    [InlineData("RestartButton")]
    [InlineData("HomeButton")]
    public void Leaving_through_the_pause_panel_starts_the_next_run_from_nothing(string exit)
    {
        OpenDistance((StoreKeys.NeonCore, 50));
        DistanceUIManager.Distance_Coverd = 44f;
        DistanceUIManager.rewardCores = 10;
        Click("PauseButton");
        Click(exit);
        // Waits until no load is pending and time runs again, so the values are read after the
        // pause and the scene change are over.
        Assert.True(RunUntil(() => !SceneManager.LoadPending && Time.TimeScale > 0f, 8));
        Assert.Equal(0f, DistanceUIManager.Distance_Coverd);
        Assert.Equal(0, DistanceUIManager.rewardCores);
        Assert.Equal(50, Store.GetInt(StoreKeys.NeonCore)); // Home pays nothing of the run
    }
}
