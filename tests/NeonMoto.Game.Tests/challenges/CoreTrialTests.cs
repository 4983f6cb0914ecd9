/*
 * Plays the Core Trial inside a booted game and checks its panels, stored values, scenes and event
 * counts. A test opens the trial with chosen store values, acts through the live manager, a button
 * click or a forced crash, then steps frames before it reads the screen. A revive or restart loads
 * the scene again and puts a new manager in the static slot, so the manager is looked up at each
 * use. Lives and the spent free revive are static and outlive that reload, which the revive tests
 * depend on.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Scenes;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Challenges;

/// <summary>The Core Trial: its own track, its win and lose panels, what Next pays, revives and extra lives.</summary>
public sealed class CoreTrialTests : GameTest
{
    /// <summary>
    /// Looked up afresh on each use, since a reload replaces the instance. It throws when there is
    /// none, so a test stops with a clear message and not a null reference.
    /// </summary>
    private static CoreLevelManager Trial => CoreLevelManager.Instance ?? throw new InvalidOperationException("no live Core Trial manager");

    /// <summary>
    /// Boots first, then enters the mode with the store values. The autopilot has to be chosen here
    /// because it is an argument of the boot.
    /// </summary>
    private void OpenTrial(bool autopilot = false, params (string Key, int Value)[] keys)
    {
        Boot(autopilot: autopilot);
        EnterTrial(keys);
    }

    private void EnterTrial(params (string Key, int Value)[] keys) => EnterMode(ModeFlags.CoreMode, keys);

    [Fact]
    public void The_trial_lays_its_own_track_with_many_cores_and_a_finish_in_this_mode_only()
    {
        OpenTrial();
        Assert.True(Trial.CoreTrack!.ActiveInHierarchy);
        var cores = new List<Engine.Physics.Collider2D>();
        Trial.CoreTrack.GetComponentsInChildren(cores);
        Assert.True(cores.Count(static c => c.Tag == "NeonCore") >= 15);
        Assert.Contains(cores, static c => c.Tag == "Finish");

        // The mode is selected before the load, so the scene comes up for Distance. The trial's
        // manager is still alive there, and it is its track that must be inactive.
        ModeFlags.Select(ModeFlags.DistanceMode);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Frames(2);
        Assert.False(Trial.CoreTrack!.ActiveInHierarchy);
    }

    [Fact]
    public void A_trial_won_by_the_riding_bot_pays_one_hundred_on_Next_once()
    {
        // The streak starts at 2 so that the zero read later shows that the win cleared it.
        OpenTrial(autopilot: true, (StoreKeys.NeonCore, 50), (StoreKeys.Coretrial_DeathStreak, 2));
        Assert.True(RunUntil(() => Trial.Decided, 90), $"the bot stopped at x {Frame.X:F1}, crash {Motorcycle_Controller.crash}");
        Assert.True(Trial.Won);
        Assert.True(Shown(Trial.WinScreen));
        Frames(1);
        Assert.False(Shown(Hud.MainCanvas)); // nothing of the ride shows beneath the panel
        Assert.False(Shown("win text"));
        Assert.Equal("+100", Trial.RewardText!.Text);
        Assert.Equal(0, Store.GetInt(StoreKeys.Coretrial_DeathStreak));
        Assert.Equal(1, Events("ShadowCallenge_Win"));

        // The cores picked up on the way, which the HUD counted into the balance, are paid with the reward.
        int picked = Manager.NeonCore_counter;
        // Without at least one picked core the sums below could not tell a payout of the pickups
        // from none.
        Assert.True(picked > 0, "the bot picked up no cores on the trial's track");
        // The click pays and starts the way to the menu. The direct call after it is a second
        // press before the scene has changed, and must add nothing: 50 + 100 + picked.
        Click("CoreNextButton");
        Trial.nextbutton();
        Assert.Equal(150 + picked, Store.GetInt(StoreKeys.NeonCore));
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 6));
        // Read again in the menu, to show that leaving the ride does not pay the pickups a second
        // time.
        Assert.Equal(150 + picked, Store.GetInt(StoreKeys.NeonCore));
        // The reward and the pickups are booked as two entries under one reason, not as one sum.
        Assert.Equal([("nextbutton", 100), ("nextbutton", picked)], Store.Backend.Ledger(2).Select(r => (r.Reason, r.Amount)));
    }

    [Fact]
    public void The_doubled_reward_of_a_win_pays_two_hundred()
    {
        OpenTrial(keys: (StoreKeys.NeonCore, 0));
        // The win is called directly with no ride before it, so no pickups blur the amount: 0 + 2
        // × 100 = 200.
        Trial.WinFunctionality();
        // This flag makes the shared revive call count as the doubled reward.
        Manager.LevelComplete_doubleReward = true;
        Hud.Revive();
        Hud.Revive(); // a second grant doubles nothing more
        Assert.Equal("+200", Trial.RewardText!.Text);
        Assert.False(Trial.DoubleRewardButton!.Interactable);
        Trial.nextbutton();
        Assert.Equal(200, Store.GetInt(StoreKeys.NeonCore));
    }

    [Fact]
    public void Every_crash_raises_the_streak_shows_the_lives_before_the_revive_and_Next_after_a_loss_pays_nothing()
    {
        // The balance of 50 is there to show that a loss leaves it as it was.
        OpenTrial(keys: [(StoreKeys.NeonCore, 50), (StoreKeys.Coretrial_DeathStreak, 0)]);
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        Assert.True(Shown(Trial.LooseScreen));
        Assert.Equal("You have 3 turns left!", Trial.Tries_Left_Text!.Text);
        Assert.Equal(1, Store.GetInt(StoreKeys.Coretrial_DeathStreak));
        Assert.Equal(1, Events("CoreTrial_lose"));
        Assert.NotNull(Control("CoreFreeReviveButton"));

        // The instance is not null even before the reload, so the wait must look for a manager
        // other than this one.
        var before = Trial;
        Click("CoreFreeReviveButton"); // the free revive: one life fewer, the trial again
        Assert.True(RunUntil(() => CoreLevelManager.Instance is { } m && m != before, 8));
        // The first panel still said 3, as it shows the lives before the revive takes one.
        Assert.Equal(2, GameManager.Total_Lives);
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        Assert.Equal(2, Store.GetInt(StoreKeys.Coretrial_DeathStreak));
        Assert.Equal("You have 2 turns left!", Trial.Tries_Left_Text!.Text);
        Assert.NotNull(Control("CoreWatchAdtoRevivebutton")); // the free revive was this program run's one

        Click("CoreLoseNextButton");
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 6));
        Assert.Equal(50, Store.GetInt(StoreKeys.NeonCore));
        // Going back to the menu after the loss fills the lives up again, from 2 to 3.
        Assert.Equal(3, GameManager.Total_Lives);
    }

    [Fact]
    public void With_no_lives_left_the_extra_lives_advert_gives_three_and_restarts_the_trial()
    {
        GameManager.Total_Lives = 0;
        OpenTrial();
        // Zeroed again once the scene is up, so that the buttons and the crash meet zero lives
        // whatever the opening did to the count.
        GameManager.Total_Lives = 0;
        Trial.Active_Buttons();
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        Assert.NotNull(Control("CoreExtraLives_Button"));
        Assert.Null(Control("CoreFreeReviveButton"));
        Assert.Null(Control("CoreWatchAdtoRevivebutton"));

        Trial.ExtraLifes = true; // asked for, and the advert paid:
        // Returns the names of the handlers that granted something. The extra lives must be
        // granted without the ordinary revive also firing.
        var granted = RewardDispatch.Run();
        Assert.Contains("CoreLevelManager.GiveExtraLifes()", granted);
        Assert.DoesNotContain("GPuiManager.Revive()", granted);
        Assert.Equal(3, GameManager.Total_Lives);
        Assert.Equal(1, Events("Core_Reward_Extra_3_lives"));
        Assert.Equal(SceneNames.GamePlay, Trial.PendingScene);

        // The new lives do not bring back a free revive already spent in this program run.
        CoreLevelManager.Free_Revived = true;
        // The restart is still only pending here, so the flag set above is in place before the new
        // scene chooses its revive button.
        var before = Trial;
        Assert.True(RunUntil(() => CoreLevelManager.Instance is { } m && m != before, 8));
        Frames(1);
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        Assert.Equal("You have 3 turns left!", Trial.Tries_Left_Text!.Text);
        Assert.NotNull(Control("CoreWatchAdtoRevivebutton"));
        Assert.Null(Control("CoreFreeReviveButton"));
    }
}
