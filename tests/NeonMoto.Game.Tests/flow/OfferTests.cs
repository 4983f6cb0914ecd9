





/*
 * Checks the adverts that a story level offers in return for ammunition, a revive, a doubled
 * reward or a free play-on. An offer's button sets a request flag on the manager, and the earned
 * advert is then turned into one grant according to those flags. Some tests set the flags by hand
 * and call the grant directly; others click the offer and watch the advert through. Remote
 * settings decide which offers a level makes, so the tests that change them do so before entering
 * the level.
 */
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The rewarded offers around a story level and the order in which one earned advert grants them.</summary>
public sealed class OfferTests : GameTest
{
    /// <summary>
    /// Each row joins the raised flags with a plus. The rows fix the precedence: revive beats
    /// play-on, pre-level ammunition beats the doubled reward, and the doubled reward beats
    /// play-on. Revive together with pre cancels both, so that pair grants nothing alone but lets
    /// play-on through when it is raised too.
    /// </summary>
    [Theory]
    [InlineData("revive", "Level_Revive_Reward")]
    [InlineData("revive+pre", "")]              // an impossible pair: no row of the first three applies
    [InlineData("revive+playOn", "Level_Revive_Reward")]
    [InlineData("pre", "PreLevelAmmo")]
    [InlineData("pre+double", "PreLevelAmmo")]
    [InlineData("mid", "MidLevelAmmo")]
    [InlineData("double", "DoubleRewardAd_levels")]
    [InlineData("double+playOn", "DoubleRewardAd_levels")]
    [InlineData("playOn", "Pre_level_Free_Revive")]
    [InlineData("revive+pre+playOn", "Pre_level_Free_Revive")]
    [InlineData("", "")]
    public void One_earned_advert_grants_the_first_matching_request_only(string flags, string granted)
    {
        BootWithAds(waitForAdvert: false);
        EnterLevel(4, 4);
        var m = Manager;
        // An empty string splits into one empty entry, which matches no flag name, so the last row
        // runs with all five requests down.
        var set = flags.Split('+');
        m.ReviveBool = set.Contains("revive");
        m.Level_start_2x_Ammo = set.Contains("pre");
        m.InGame_2x_Ammo = set.Contains("mid");
        m.LevelComplete_doubleReward = set.Contains("double");
        m.LevelStart_FreeRevive = set.Contains("playOn");
        // The panel is opened by hand so that its closing can be seen; only the mid-level grant is
        // expected to close it.
        Hud.LessAmmo_Panel!.SetActive(true);
        // Booting and entering the level may log events of their own; clearing them leaves just
        // what the grant logs.
        FbAnalytics.ClearLoggedEvents();

        Hud.Revive();

        var grants = new[] { "Level_Revive_Reward", "PreLevelAmmo", "MidLevelAmmo", "DoubleRewardAd_levels", "Pre_level_Free_Revive" };
        // The filter keeps the logged order and any repeats, so this fails on a second grant, on a
        // grant logged twice and on a wrong one. The checks below then tie each side effect to its
        // own grant.
        Assert.Equal(granted == "" ? Array.Empty<string>() : new[] { granted }, FbAnalytics.LoggedEventNames.Where(grants.Contains));
        Assert.Equal(granted == "Pre_level_Free_Revive", GameManager.PreLevelFreePlayOnsLevel);
        // The revive is the one grant here that asks for a scene load, of the ride itself.
        Assert.Equal(granted == "Level_Revive_Reward" ? SceneNames.GamePlay : null, Hud.PendingScene);
        Assert.Equal(granted == "MidLevelAmmo", !Hud.InGame_2xAmmo_button!.Interactable);
        Assert.Equal(granted != "MidLevelAmmo", Shown(Hud.LessAmmo_Panel));
        Assert.Equal(granted == "DoubleRewardAd_levels", Hud.IsRewardDoubled);
    }

    /// <summary>
    /// 0 and 4 lie on either side of the lives a revive can be paid from. The event is still
    /// logged, but the count stays as it was and no reload is requested.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_revive_paid_with_the_lives_out_of_range_logs_and_plays_but_takes_no_life(int lives)
    {
        BootWithAds(waitForAdvert: false);
        EnterLevel(1, 1);
        GameManager.Total_Lives = lives;
        Manager.ReviveBool = true;
        Hud.Revive();
        Assert.Equal(1, Events("Level_Revive_Reward"));
        Assert.Equal(lives, GameManager.Total_Lives);
        Assert.Null(Hud.PendingScene);
    }

    [Fact]
    public void Taking_the_ammunition_offer_then_the_play_on_grants_both_once_each()
    {
        BootWithAds();
        // Both offers need their remote switch on before the level is entered, as the start of the
        // ride is where they are made.
        Remote.PreLevelRewardedAd = true;
        Array.Fill(Remote.PreLevelFreePlayOnsLevel, true);
        EnterLevel(2, 2);
        ChooseFire();
        Run(0.2);
        Assert.True(Shown(Hud.Level_Start_2X_Ammo_Panel) && Shown(Hud.Level_Start_Fre_Revive_Panel));
        Assert.True(Hud.Show_PreLevel_revive);

        var gun = BikeShootingsystem.Instance!.Weapon!;
        Assert.Equal(40, gun.Ammo); // the third level's remote ammunition
        Click("Func_L_S_2x_Ammo");
        WatchAdvert();
        Assert.Equal(1, Events("PreLevelAmmo"));
        // The grant doubles the 40 rounds to 80. The same 80 is checked again after the second
        // advert, which must not double them to 160.
        Assert.Equal(80, gun.Ammo);
        Assert.False(Shown(Hud.Level_Start_2X_Ammo_Panel));

        // The game waited behind the break, so the offers' six seconds did not run out under it.
        Assert.True(Shown(Hud.Level_Start_Fre_Revive_Panel));
        Click("Func_L_S_FreeRevive");
        // Were the earlier request still raised, the second advert would match it first and grant
        // ammunition again instead of the play-on.
        Assert.False(Manager.Level_start_2x_Ammo); // the play-on request clears the ammunition request
        WatchAdvert();
        Assert.Equal(1, Events("PreLevelAmmo"));
        Assert.Equal(1, Events("Pre_level_Free_Revive"));
        Assert.True(GameManager.PreLevelFreePlayOnsLevel);
        Assert.Equal(80, gun.Ammo);
    }

    [Fact]
    public void Winning_while_holding_the_play_on_keeps_it_and_the_next_level_offers_none()
    {
        BootWithAds(waitForAdvert: false);
        // With each entry switched on, the play-on already held is what keeps the offer from
        // appearing.
        Array.Fill(Remote.PreLevelFreePlayOnsLevel, true);
        EnterLevel(4, 4);
        GameManager.PreLevelFreePlayOnsLevel = true;
        Run(0.2);
        Assert.False(Shown(Hud.Level_Start_Fre_Revive_Panel));
        WinThroughTheBox();
        Click("Next_LevelComplete");
        // The ride scene is active both before and after the load, so its name alone would be true
        // at once. Waiting for no pending scene and a hidden win panel makes sure that the next
        // level is really there.
        Assert.True(RunUntil(() => Hud.PendingScene == null && SceneIs(SceneNames.GamePlay) && Hud.WinPanel != null && !Shown(Hud.WinPanel), 10));
        Run(0.2);
        Assert.Equal(5, NeonMoto.Engine.Storage.Store.GetInt("Current_Level"));
        Assert.True(GameManager.PreLevelFreePlayOnsLevel);
        Assert.False(Hud.Show_PreLevel_revive);
        Assert.False(Shown(Hud.Level_Start_Fre_Revive_Panel));
    }

    /// <summary>
    /// The second column names the one setting switched on. Level 3 with entry 2 on shows nothing,
    /// as it reads entry 3; level 12 shows the offer through the setting shared by 10 to 14.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]    // level index 0 … 9 read their own entry
    [InlineData(9, 9, true)]
    [InlineData(3, 2, false)]
    [InlineData(0, 2, false)]
    [InlineData(12, 11, true)]  // 10 … 14 share one setting
    [InlineData(17, 16, true)]  // 15 … 19 share the next
    [InlineData(20, -1, false)] // from 20 on nothing is offered
    public void The_play_on_offer_follows_the_level_index(int level, int flagIndex, bool shown)
    {
        BootWithAds(waitForAdvert: false);
        var remote = Remote;
        // Everything is switched off first, so an offer can come only from the single setting
        // raised below.
        Array.Fill(remote.PreLevelFreePlayOnsLevel, false);
        remote.PreLevelFreePlayOnsLevel_11_15 = remote.PreLevelFreePlayOnsLevel_16_20 = false;
        if (flagIndex is >= 0 and <= 9) remote.PreLevelFreePlayOnsLevel[flagIndex] = true;
        if (flagIndex == 11) remote.PreLevelFreePlayOnsLevel_11_15 = true;
        if (flagIndex == 16) remote.PreLevelFreePlayOnsLevel_16_20 = true;
        // For level 20 all settings are on, which shows that the level index itself rules the
        // offer out.
        if (level == 20) { Array.Fill(remote.PreLevelFreePlayOnsLevel, true); remote.PreLevelFreePlayOnsLevel_11_15 = remote.PreLevelFreePlayOnsLevel_16_20 = true; }
        EnterLevel(level, level);
        ChooseFire();
        Run(0.2);
        Assert.Equal(shown, Shown(Hud.Level_Start_Fre_Revive_Panel));
        Assert.Equal(shown, Hud.Show_PreLevel_revive);
        // The waits bracket the countdown: 0.2 + 5.7 = 5.9 s, still open, then 6.1 s, closed.
        Run(5.7);
        Assert.Equal(shown, Shown(Hud.Level_Start_Fre_Revive_Panel));
        Run(0.2);
        Assert.False(Shown(Hud.Level_Start_Fre_Revive_Panel)); // the offers close with their six-second countdown
    }

    [Fact]
    public void The_low_ammunition_offer_refills_once_and_is_not_offered_again()
    {
        BootWithAds();
        EnterLevel(4, 4);
        var gun = BikeShootingsystem.Instance!.Weapon!;
        Assert.Equal(50, gun.AmmoMax);
        // Seven of 50 rounds is low enough to bring up the offer, which is expected within a
        // second.
        gun.Ammo = 7;
        Assert.True(RunUntil(() => Shown(Hud.LessAmmo_Panel), 1), "no low-ammunition offer");
        Click("Func_InGame_2x_Ammo");
        Assert.True(Manager.InGame_2x_Ammo && !Manager.ReviveBool && !Manager.Level_start_2x_Ammo);
        WatchAdvert();
        // This grant fills the weapon up to its maximum of 50; it does not double the seven that
        // were left.
        Assert.Equal(50, gun.Ammo);
        Assert.Equal(1, Events("MidLevelAmmo"));
        Assert.False(Shown(Hud.LessAmmo_Panel));
        Assert.False(Hud.InGame_2xAmmo_button!.Interactable);
        // Three is below the seven that brought the offer up before, so the ammunition level
        // cannot be the reason it stays away.
        gun.Ammo = 3;
        Run(0.5);
        Assert.False(Shown(Hud.LessAmmo_Panel)); // offered once per scene
    }
}
