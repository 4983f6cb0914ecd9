/*
 * Checks what a crash costs in a race, how the rival bike behaves, and in which modes the race
 * track is active. Each test opens a race through the RaceTest helpers, drives it with key
 * presses, crashes or button clicks, and then reads the live race manager, the saved store and the
 * logged events. Lives sit in the static GameManager.Total_Lives while the death streak is saved
 * in the store, so a test that needs a special number of lives sets it between booting and
 * entering the race.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Tests.Challenges;

public class RaceLivesTests : RaceTest
{
    [Fact]
    public void Revived_losses_count_and_the_lose_panel_shows_the_lives_before_the_revive()
    {
        OpenRace();
        Crash();
        // The panel still shows 3 here because the life goes with the revive: Total_Lives is 2
        // after it, and the second crash then shows 2.
        Assert.Equal("You have 3 turns left!", Race.Tries_Left_Text!.Text);
        Assert.Equal(1, Store.GetInt(StoreKeys.Shadow_DeathStreak));
        Click("ShadowFreeReviveButton");
        SecondsUntilNextLoad();
        Frames(2);
        Assert.Equal(2, GameManager.Total_Lives);

        // The free revive was spent: from now on a revive is by advert.
        Assert.False(Shown(Race.FreeReviveButton));
        Crash();
        Assert.Equal("You have 2 turns left!", Race.Tries_Left_Text!.Text);
        Assert.Equal(2, Store.GetInt(StoreKeys.Shadow_DeathStreak));
        Assert.NotNull(Control("ShadowWatchAdtoRevivebutton"));
    }

    [Fact]
    public void With_no_lives_left_only_new_lives_by_advert_are_offered()
    {
        Boot();
        // OpenRace would boot and enter in one go, so the two steps are made apart to have zero
        // lives in place when the race starts.
        GameManager.Total_Lives = 0;
        EnterRace(ModeFlags.ShadowMode);
        Crash();
        Assert.True(Shown(Race.DD_looseScreen));
        Assert.Null(Control("DD_FreeReviveButton"));
        Assert.Null(Control("DD_WatchAdtoRevivebutton"));
        Assert.NotNull(Control("DD_ExtraLives_Button"));

        Race.GiveExtraLifes(); // not asked for: nothing
        Assert.Equal(0, GameManager.Total_Lives);
        // The flag stands for the request: with it set the call adds 3 to the 0 lives, clears the
        // flag again and queues a reload of the gameplay scene.
        Race.ExtraLifes = true;
        Race.GiveExtraLifes();
        Assert.Equal(3, GameManager.Total_Lives);
        Assert.False(Race.ExtraLifes);
        Assert.Equal(SceneNames.GamePlay, Race.PendingScene);
        Assert.Equal(1, Events("Shadow_Reward_Extra_3_lives"));
    }

    [Fact]
    public void The_player_is_the_current_bike_and_the_rival_waits_on_the_line_for_the_first_throttle()
    {
        OpenRace();
        Assert.Same(Manager.Active_PlayerBike, Bike.GameObject);
        Assert.True(Rival.AIBike);
        // Both bikes are measured at the same child, so equal x values mean that they are level on
        // the line.
        float start = Manager.Active_AIBike!.GetChild(4).Transform.Position.X;
        Assert.Equal(Manager.Active_PlayerBike!.GetChild(4).Transform.Position.X, start, 2);
        Hold(KeyCode.DownArrow); // the player's keys are not the rival's
        Run(1);
        Release(KeyCode.DownArrow);
        Assert.False(Rival.isAccBtn);
        Assert.False(Rival.brake);
        Assert.Equal(start, Manager.Active_AIBike!.GetChild(4).Transform.Position.X, 1);

        Hold(KeyCode.UpArrow);
        Run(2);
        Release(KeyCode.UpArrow);
        Assert.True(Rival.isAccBtn);
        Assert.True(Manager.Active_AIBike!.GetChild(4).Transform.Position.X > start + 5f);
        Run(2);
        Assert.True(Rival.accelerate); // it holds the throttle after the player lets go
    }

    [Fact]
    public void The_riding_bot_attaches_to_the_player_in_a_race()
    {
        Boot(autopilot: true);
        EnterRace();
        Frames(2);
        Assert.NotNull(Manager.Active_PlayerBike!.GetComponent<RidingBot>());
        Assert.Null(Manager.Active_AIBike!.GetComponent<RidingBot>());
    }

    [Fact]
    public void The_rival_rides_the_track_to_the_finish_on_its_own()
    {
        OpenRace();
        Tap(KeyCode.UpArrow);
        // The limit of 45 seconds turns a stuck rival into a failure that reports where it
        // stopped.
        Assert.True(RunUntil(() => Race.Progress()!.Value.Rival > Race.FinishX, 45), $"the rival stopped at x {Race.Progress()!.Value.Rival:F1}");
        Assert.False(Race.Decided); // only the player's finish or crash ends the race
        Assert.True(Race.AIBikeFirst);
    }

    [Fact]
    public void The_race_track_is_laid_in_the_race_modes_only()
    {
        OpenRace();
        Assert.True(Race.RaceTrack!.ActiveInHierarchy);
        Assert.True(Race.FinishX > 300f);
        // Loading the level replaces the scene, so the manager is looked up again through
        // Instance.
        EnterLevel(3, 3);
        Assert.False(ShadowUIManager.Instance!.RaceTrack!.ActiveInHierarchy);
    }
}
