/*
 * Plays the daily reward calendar by moving the wall clock and reopening the menu, which is when
 * the window and the streak look at the date. Calendar days are counted in midnights passed since
 * sign-up, while the streak follows the days on which something was claimed. Most tests sign up
 * with FirstVisit, move on with ComeBackAfter and collect with ClaimAndWait, in that order.
 * Results are read from the store's keys, the logged events and the warnings.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Scenes;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Rewards;

/// <summary>The seven-day calendar and the streak, played over days of a moved wall clock.</summary>
public class DailyRewardsTests : GameTest
{
    /// <summary>
    /// Fetched on each access and not cached, because the tests reopen the menu between uses. A
    /// missing window gives a clear error here instead of a null reference later.
    /// </summary>
    private static DailyRewardsWindow Window => DailyRewardsWindow.Instance ?? throw new InvalidOperationException("no daily window");
    private static DailyRewardStreak Streak => DailyRewardStreak.Instance ?? throw new InvalidOperationException("no streak");
    private static bool WindowShown => Shown(Window.GameObject);

    /// <summary>The first visit to the menu: it signs the player up and keeps the window closed.</summary>
    private void FirstVisit(bool debug = false)
    {
        Boot(debug: debug);
        Store.SetInt(StoreKeys.FirstEnter, 1);
        Reopen(SceneNames.MainMenu);
        Assert.False(WindowShown);
    }

    /// <summary>The player closes the game and comes back after <paramref name="hours"/> hours.</summary>
    private void ComeBackAfter(double hours)
    {
        // The clock moves first, so that the reopened menu reads the new time. Calls add up: 14.9
        // and then 0.2 hours make 15.1 hours after sign-up.
        MoveClock(TimeSpan.FromHours(hours));
        Reopen(SceneNames.MainMenu);
    }

    /// <summary>Claims the selected day and waits for the result card to close the window.</summary>
    private void ClaimAndWait()
    {
        Click("ClaimDailyReward");
        Assert.True(Shown(Window.ResultPanel));
        // The window closes by itself after the result card, and a test that went on sooner would
        // find it still in the way.
        Assert.True(RunUntil(() => !WindowShown, 4), "the result never closed the window");
    }

    [Fact]
    public void Nothing_is_claimable_on_the_day_of_sign_up_and_day_one_opens_at_the_next_midnight()
    {
        FirstVisit();
        Assert.NotEqual("", Store.GetString(StoreKeys.sign_up_time));
        // Signed up at 09:00; at 23:54 the same day nothing is open, and the window says when day 1 opens.
        ComeBackAfter(14.9);
        Assert.False(WindowShown);
        Assert.False(Window.ClaimButton!.Interactable);
        Assert.Equal("Day 1 opens in 00:06:00", Window.NextDayLine());

        // Twelve minutes on from 23:54 is 00:06 the next day. Day 1 is open although only 15.1
        // hours have passed, so midnights count and not full days.
        ComeBackAfter(0.2);
        Assert.Equal("", Window.NextDayLine());
        Assert.True(WindowShown, "the window should open by itself once day 1 is reached");
        Assert.False(Shown("MainMenuPanel"), "the menu is hidden beneath the window");
        Assert.Equal(1, DailyRewardItem.selectedItem!.day);
        // A streak never claimed has missed nothing yet.
        Assert.False(Streak.streakBroken);
        Assert.Null(Control("RestoreStreak"));

        ClaimAndWait();
        // The first 50 is what the player held before the claim, the second is the pay for day 1.
        Assert.Equal(50 + 50, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(1, Store.GetInt("reward_claimed_1"));
        Assert.Equal(1, Store.GetInt("DailyStreak"));
        Assert.Equal(1, Store.GetInt("quest_value_0"));
        Assert.Equal(1, Events("Daily_RewardClaim"));
        Assert.True(Shown("MainMenuPanel"), "the menu comes back when the result closes");
    }

    [Fact]
    public void Days_left_waiting_are_each_paid_but_the_streak_counts_one_claim_a_day()
    {
        FirstVisit();
        // From 09:00 this reaches 09:06 three days later, so days 1 to 3 are all open and the
        // latest is selected first.
        ComeBackAfter(72.1);
        Assert.Equal(3, DailyRewardItem.selectedItem!.day);
        ClaimAndWait();
        Assert.Equal(50 + 100, Store.GetInt(StoreKeys.NeonCore));

        Click("DailyRewardButton");
        // With day 3 claimed, the selection falls back to day 2, the latest one still unclaimed.
        Assert.Equal(2, DailyRewardItem.selectedItem!.day);
        ClaimAndWait();
        Assert.Equal(50 + 100 + 75, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(1, Store.GetInt("reward_claimed_2"));
        // Both claims fall on the same date, so the streak stays at 1 while quest_value_1 has
        // reached 2.
        Assert.Equal(1, Store.GetInt("DailyStreak"));
        Assert.Equal(2, Store.GetInt("quest_value_1"));
    }

    [Fact]
    public void A_missed_day_breaks_the_streak_and_starting_again_opens_day_one()
    {
        FirstVisit();
        ComeBackAfter(24.1);
        ClaimAndWait();
        // Day 1 was claimed on the first day after sign-up, and this lands on the third, so a
        // whole day went by without a claim.
        ComeBackAfter(48);
        Assert.True(Streak.streakBroken);
        Assert.NotNull(Control("RestoreStreak"));
        Assert.False(Shown("StreakClaimHint"));

        Click("IgnoreStreakBreak");
        Assert.Equal(0, Store.GetInt("DailyStreak"));
        // Starting again has to clear the marks of the whole week, or day 1 would still count as
        // claimed after the reload.
        for (int d = 1; d <= 7; d++) Assert.False(Store.HasKey("reward_claimed_" + d));
        Assert.Equal(1, Events("Ignore_DailyReward"));
        // The menu reloads about a second after the click, and the two frames below let the new
        // scene start before it is checked.
        Assert.Equal(1, SecondsUntilNextLoad(3), 1);
        Frames(2);
        Assert.True(WindowShown);
        // Day 1 can be claimed right after the reload, with no wait for a midnight as there is
        // after a real sign-up.
        Assert.Equal(1, DailyRewardItem.selectedItem!.day);
        Assert.False(Streak.streakBroken);
        ClaimAndWait();
        Assert.Equal(1, Store.GetInt("DailyStreak"));
    }

    [Fact]
    public void The_advert_restores_a_broken_streak_and_the_missed_day_becomes_claimable()
    {
        // The steps of FirstVisit are repeated here because that helper boots the game without
        // adverts.
        BootWithAds();
        Store.SetInt(StoreKeys.FirstEnter, 1);
        Reopen(SceneNames.MainMenu);
        ComeBackAfter(24.1);
        ClaimAndWait();
        ComeBackAfter(48);
        Assert.True(Streak.streakBroken);

        Click("RestoreStreak");
        WatchAdvert();
        Assert.False(Streak.streakBroken);
        Assert.Equal(1, Events("DailyStreak_RewardedAD"));
        Assert.Equal(1, Store.GetInt("DailyStreak"));
        // The missed day is in the calendar already: the calendar stays where it is, the missed day is selected.
        Assert.Equal(3, Window.GetDaysSinceSignUp());
        Assert.Equal(2, DailyRewardItem.selectedItem!.day);
        Assert.True(Window.ClaimButton!.Interactable);
        Click("ClaimDailyReward");
        // Restoring left the count at 1. Claiming the missed day is what raises it to 2.
        Assert.Equal(2, Store.GetInt("DailyStreak"));
    }

    [Fact]
    public void A_week_of_claims_pays_every_day_the_streak_stops_at_seven_and_a_later_break_restores_at_seven()
    {
        FirstVisit();
        int paid = 0;
        for (int day = 1; day <= 7; day++)
        {
            // Each step is a day and 36 seconds, so seven visits drift only about four minutes
            // from 09:00 and each one crosses exactly one midnight.
            ComeBackAfter(24.01);
            Assert.Equal(day, DailyRewardItem.selectedItem!.day);
            ClaimAndWait();
            paid += RewardsContent.DailyCores[day - 1];
            Assert.Equal(day, Store.GetInt("DailyStreak"));
        }
        Assert.Equal(50 + paid, Store.GetInt(StoreKeys.NeonCore));
        Assert.True(RewardsContent.DailyCores[6] > RewardsContent.DailyCores[5]);

        ComeBackAfter(24.01);
        Assert.False(WindowShown, "after day 7 nothing is left to claim");
        // The window is closed, so there is no button to click, and the streak's handler is called
        // directly to show that the count does not pass 7.
        Streak.OnClaimButtonPressed();
        Assert.Equal(7, Streak.GetCurrentStreak());

        // A break after the full week: the advert's reward restores it; the "missed" day 8 has no card.
        ComeBackAfter(48);
        Assert.True(Streak.streakBroken);
        // Run carries out the reward handlers without playing an advert, and the name appears in
        // its result because this handler had a streak to restore.
        Assert.Contains("DailyRewardStreak.RestoreStreakOnBrokenDay()", RewardDispatch.Run());
        Assert.False(Streak.streakBroken);
        Assert.Equal(7, Store.GetInt("DailyStreak"));
        Assert.Contains(Warnings, w => w.Contains("day 8 has no card"));
    }

    /// <summary>
    /// The days expected follow from what is lost. A spoilt sign_up_time is replaced by the present
    /// time, which gives 0. Spoiling FirstOpenDate leaves the sign-up alone, so one visit of 24.1
    /// hours gives 1. The LastClaimDate case makes two such visits, 48.2 hours, which gives 2.
    /// </summary>
    [Theory]
    [InlineData("sign_up_time", false, 0)]
    [InlineData("FirstOpenDate", false, 1)]
    [InlineData("LastClaimDate", true, 2)]
    public void A_stored_date_that_does_not_read_counts_as_absent_is_rewritten_and_warned(string key, bool claimFirst, int days)
    {
        FirstVisit();
        if (claimFirst)
        {
            ComeBackAfter(24.1);
            ClaimAndWait();
        }
        // Spoilt after the earlier visits, so that the next opening of the menu is the first to
        // read it.
        Store.SetString(key, "not a date");
        ComeBackAfter(24.1);
        Assert.Contains(Warnings, w => w.Contains(key) && w.Contains("does not read as a date"));
        Assert.NotEqual("not a date", Store.GetString(key));
        Assert.False(Streak.streakBroken);
        Assert.Equal(days, Window.GetDaysSinceSignUp());
    }

    [Fact]
    public void A_claim_with_no_quest_manager_still_pays_marks_the_day_and_counts_the_streak()
    {
        FirstVisit();
        ComeBackAfter(24.1);
        // Removed only after the menu has reopened, so the scene starts as usual and the claim
        // itself is what meets the missing manager.
        GameObject.DestroyImmediate(GameObject.Find("QuestManager"));
        ClaimAndWait();
        Assert.Contains(Warnings, w => w.Contains("no quest manager"));
        Assert.Equal(1, Store.GetInt("reward_claimed_1"));
        Assert.Equal(100, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(1, Store.GetInt("DailyStreak"));
    }

    [Fact]
    public void An_unknown_day_is_logged_and_selects_nothing_and_the_dispatch_row_is_bound()
    {
        FirstVisit();
        ComeBackAfter(24.1);
        var before = DailyRewardItem.selectedItem;
        Window.SelectDay(9);
        // Day 9 has no card among the seven, and the earlier selection must survive so that a
        // claim still has a valid day.
        Assert.Same(before, DailyRewardItem.selectedItem);
        Assert.Contains(Warnings, w => w.Contains("day 9"));
        Assert.DoesNotContain("DailyRewardStreak.RestoreStreakOnBrokenDay()", RewardDispatch.WaitingHandlers);
        // An advert paying while the streak is whole restores nothing.
        Assert.DoesNotContain("DailyRewardStreak.RestoreStreakOnBrokenDay()", RewardDispatch.Run());
    }

    [Fact]
    public void The_developer_controls_exist_only_in_a_debug_run()
    {
        FirstVisit();
        // Inactive buttons are searched too, because a debug button that was merely hidden would
        // otherwise slip through.
        Assert.DoesNotContain(World.FindObjectsOfType<NeonMoto.Engine.Ui.Button>(includeInactive: true), b => b.Name.StartsWith("Debug", StringComparison.Ordinal));

        FirstVisit(debug: true);
        Click("DailyRewardButton");
        Click("DebugNextDay");
        // The button stands in for MoveClock: the day count goes from 0 to 1 without the test
        // touching the clock.
        Assert.Equal(1, Window.GetDaysSinceSignUp());
        Assert.True(Window.ClaimButton!.Interactable);
        Assert.NotNull(World.FindObjectsOfType<NeonMoto.Engine.Ui.Button>(includeInactive: true).FirstOrDefault(b => b.Name == "DebugResetStore"));
    }
}
