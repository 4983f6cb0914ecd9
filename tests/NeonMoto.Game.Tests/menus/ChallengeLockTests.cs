/*
 * Checks the timed locks that a death streak puts on the challenge cards. Opening the main menu
 * with a long enough streak in the store starts a countdown, whose end is stored as well; when it
 * runs out, the streak goes back to 0, the stored end is removed and the card's button returns.
 * Tests move the clock by hand and then run frames, since the countdown takes note of the new time
 * while frames run.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

public class ChallengeLockTests : GameTest
{
    private void OpenChallenges(params (string Key, int Value)[] keys)
    {
        // Boots when no movable clock exists yet, so a test that has already booted and stored an
        // end time keeps that state. The keys are written before the menu reopens because the menu
        // starts the locks from them.
        if (BootList.MovableClock == null) Boot();
        Store.SetInt(StoreKeys.Current_Level, 19);
        foreach (var (key, value) in keys) Store.SetInt(key, value);
        Reopen(SceneNames.MainMenu);
        Click("OpenShadowChallengePanel");
        Frames(1);
    }

    private static Label LockLabel(string card) =>
        GameObject.Find(card)!.FindChild("LockedTimer")!.FindChild(ChallengePanelBuilder.CountdownLabel)!.GetComponent<Label>()!;

    [Fact]
    public void A_locked_card_shows_the_live_time_left_and_opens_when_it_runs_out()
    {
        OpenChallenges((StoreKeys.DeathDuel_DeathStreak, 3));
        // The DeathDuel streak locks the button named ShadowChallenge; basic_ShadowChallenge
        // belongs to the Shadow streak and stays open here.
        Assert.Null(Control(nameof(MainMenuManager.ShadowChallenge)));
        Assert.NotNull(Control(nameof(MainMenuManager.basic_ShadowChallenge)));
        // The lock lasts 12 hours, and the pattern allows for the few seconds that may pass before
        // the label is read.
        Assert.Matches("^(12:00:00|11:59:5[0-9])$", LockLabel("DeathDuelCard").Text);
        Assert.True(Store.HasKey(StoreKeys.DeathDuelCountdownEndTime));

        MoveClock(TimeSpan.FromHours(4));
        Frames(1);
        Assert.StartsWith("07:59:5", LockLabel("DeathDuelCard").Text);

        // 4 + 8 hours, plus the moments already elapsed, takes the clock past the 12 hour end.
        MoveClock(TimeSpan.FromHours(8));
        Frames(2);
        Assert.False(Shown(LockLabel("DeathDuelCard").GameObject.Parent));
        Assert.Equal(0, Store.GetInt(StoreKeys.DeathDuel_DeathStreak));
        Assert.False(Store.HasKey(StoreKeys.DeathDuelCountdownEndTime));
        Click(nameof(MainMenuManager.ShadowChallenge));
        Assert.Equal(1, Store.GetInt(StoreKeys.ShadowMode));
    }

    [Fact]
    public void A_lock_that_ran_out_while_the_game_was_closed_is_open_at_the_next_visit()
    {
        Boot();
        // An end five minutes in the past, stored before the menu opens, stands for a lock that
        // expired between visits.
        StoredEndInstant.Write(StoreKeys.CoreTrialCountdownEndTime, Clock.Now.AddMinutes(-5));
        OpenChallenges((StoreKeys.Coretrial_DeathStreak, 4));
        Assert.NotNull(Control(nameof(MainMenuManager.CoreTrialChallenge)));
        Assert.Equal(0, Store.GetInt(StoreKeys.Coretrial_DeathStreak));
        Assert.True(Logged(PersistentCountdownBase.CompletedWhileClosed));
    }

    [Fact]
    public void The_lock_counts_while_the_challenge_panel_is_closed()
    {
        OpenMenu(SceneNames.MainMenu, (StoreKeys.Current_Level, 19), (StoreKeys.Shadow_DeathStreak, 3));
        // The countdown is running before the panel has been opened, so it cannot depend on the
        // panel being visible.
        Assert.True(ShadowPersistentCountdown.Instance!.countdownActive);
        MoveClock(TimeSpan.FromHours(12));
        Frames(2);
        Click("OpenShadowChallengePanel");
        Frames(1);
        Assert.NotNull(Control(nameof(MainMenuManager.basic_ShadowChallenge)));
    }
}
