/*
 * Drives the crash and revive flow of a story level through its real panels and buttons. A test
 * boots with sponsor adverts, enters the first level, sets the life count or the remote switches,
 * then crashes the bike or calls the HUD directly. The outcome is read from which panel or button
 * is up, from the scene waiting to load and from the life count. Lives and the held play-on sit on
 * GameManager itself rather than on one level's objects, so the tests assign them after
 * EnterLevel.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The revive buttons, the free and the advert revive, and the held play-on's retry.</summary>
public sealed class ReviveTests : GameTest
{
    /// <summary>
    /// With the free revive switched on, the life count decides: the rows without the pre-level
    /// advert expect free at 3 lives and advert at 1, those with it expect free at 0 and advert at
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, "free")]
    [InlineData(true, true, 0, "free")]
    [InlineData(true, true, 2, "advert")]
    [InlineData(true, false, 1, "advert")]
    [InlineData(false, false, 3, "advert")]
    [InlineData(false, true, 3, "built")] // neither setting picks: the panel's own choice stands
    public void The_level_start_picks_the_revive_button(bool firstFree, bool preLevelAd, int lives, string shown)
    {
        BootWithAds(waitForAdvert: false);
        Remote.FirstFreeRevive = firstFree;
        Remote.PreLevelRewardedAd = preLevelAd;
        GameManager.Total_Lives = lives;
        EnterLevel(1, 1);
        // Set a second time because entering the level may change the count, and Active_Buttons
        // has to see the row's own value.
        GameManager.Total_Lives = lives;
        // Both buttons start shown, so a hidden one was hidden by Active_Buttons, and (true, true)
        // means it touched neither.
        Hud.Free_ReviveButton!.SetActive(true);
        Hud.Watch_AD_ReviveButton!.SetActive(true);
        Hud.Active_Buttons();
        bool free = Hud.Free_ReviveButton.ActiveSelf, advert = Hud.Watch_AD_ReviveButton.ActiveSelf;
        Assert.Equal(shown switch { "free" => (true, false), "advert" => (false, true), _ => (true, true) }, (free, advert));
    }

    [Fact]
    public void The_first_crash_of_a_level_revives_free_and_the_second_through_an_advert()
    {
        BootWithAds();
        Remote.FirstFreeRevive = true;
        EnterLevel(1, 1);
        Crash();
        Assert.True(Shown(Hud.RevivePanel));
        Click("REVIVE FREE");
        Assert.Null(Breaks.OpenBreak);
        Assert.Equal(2, GameManager.Total_Lives);
        Assert.True(LevelGenerator.Shared.Restarted); // the same track comes back
        // The scene is GamePlay before the reload too, so the wait also needs PendingScene to be
        // empty again.
        Assert.True(RunUntil(() => SceneIs(SceneNames.GamePlay) && Hud.PendingScene == null, 5));

        Assert.True(Hud.Watch_AD_ReviveButton!.ActiveSelf);
        Assert.False(Hud.Free_ReviveButton!.ActiveSelf);
        Crash();
        Click("WATCH AD TO REVIVE");
        Assert.True(Manager.ReviveBool);
        Assert.Equal(2, GameManager.Total_Lives); // nothing until the advert has paid
        WatchAdvert();
        Assert.Equal(1, Events("Level_Revive_Reward"));
        Assert.Equal(1, GameManager.Total_Lives);
        Assert.Equal(SceneNames.GamePlay, Hud.PendingScene);
        Assert.True(RunUntil(() => Hud.PendingScene == null && SceneIs(SceneNames.GamePlay), 5));
        Assert.Equal("Lives : 1", Hud.Lives_Text!.Text);
        Assert.Equal(0, Manager.NeonCore_counter); // the revived run's cores are not banked
    }

    [Fact]
    public void With_the_play_on_held_crashes_retry_at_once_until_the_lives_run_out_then_the_skip_panel_shows()
    {
        BootWithAds(waitForAdvert: false);
        EnterLevel(1, 1);
        GameManager.PreLevelFreePlayOnsLevel = true;
        GameManager.Total_Lives = 1;
        // The crash spends the last life, 1 to 0, and queues the reload without a panel; the next
        // crash finds 0 and gets the skip panel.
        Crash();
        Assert.False(Shown(Hud.RevivePanel) || Shown(Hud.SkipLevelPanel));
        Assert.Equal(SceneNames.GamePlay, Hud.PendingScene);
        Assert.Equal(0, GameManager.Total_Lives);
        Assert.True(RunUntil(() => Hud.PendingScene == null && SceneIs(SceneNames.GamePlay), 5));

        Crash();
        Assert.True(Shown(Hud.SkipLevelPanel));
        Assert.Null(Hud.PendingScene);
        Click("NO THANKS");
        Assert.True(Shown(Hud.losePanel));
        Assert.False(GameManager.PreLevelFreePlayOnsLevel); // giving up the level drops the play-on
        Assert.Equal(1, Events("Fail_Level_2"));
    }

    [Fact]
    public void The_decline_button_waits_nine_seconds_of_unpaused_play()
    {
        BootWithAds(waitForAdvert: false);
        EnterLevel(1, 1);
        GameManager.Total_Lives = 2;
        Hud.lose_Functionality();
        Session.Frame(); // the counter starts with its panel
        var counter = ReviveCounter.Instance!;
        Assert.True(counter.IsLive());
        Run(4);
        Hud.Pause();
        Run(6);
        Hud.Resume();
        // Unpaused time is now 4 + 4.8 = 8.8 seconds, so the text reads 00 while the button still
        // hides. The next 0.4 makes 9.2. Had the 6 paused seconds counted, the button would be up
        // already.
        Run(4.8);
        Assert.False(counter.No_ThanksButton!.ActiveSelf);
        Assert.Equal("00", counter.CountDown_Text!.Text);
        Run(0.4);
        Assert.True(counter.No_ThanksButton.ActiveSelf);
    }
}
