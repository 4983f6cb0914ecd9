/*
 * Plays the story level with no lives left, where an advert can win it, and checks what the
 * rewarded adverts pay and in which order. A click on an offer sets a request flag on the manager,
 * and a watched advert then grants what is flagged, which shows in the analytics events, the
 * ammunition, the panels and the stored balance. Flags outlive the click, so one advert can serve
 * an older request as well. The last test runs the same offers with no advert to show and expects
 * the requests to stay unpaid.
 */
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Combat;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>Out of lives: the skip by advert, what the same advert grants first, and the doubled reward after it.</summary>
public sealed class SkipLevelTests : GameTest
{
    [Fact]
    public void A_skip_reward_first_repeats_the_granted_ammunition_then_wins_the_level_with_three_stars()
    {
        BootWithAds();
        Remote.PreLevelRewardedAd = true;
        EnterLevel(4, 4);
        ChooseFire();
        Run(0.2);
        var gun = BikeShootingsystem.Instance!.Weapon!;
        Assert.Equal(50, gun.Ammo); // the fifth level's remote ammunition
        Click("Func_L_S_2x_Ammo");
        WatchAdvert();
        Assert.Equal(1, Events("PreLevelAmmo"));
        Assert.Equal(100, gun.Ammo);
        Cores(3);

        GameManager.Total_Lives = 0;
        // Set by hand so that the check below can show the skip clearing it.
        GameManager.CheckPointCrossed = true;
        Crash();
        Assert.True(Shown(Hud.SkipLevelPanel));
        Click("SkiplevelButton");
        Assert.True(Manager.skiplevel);
        Assert.True(Manager.Level_start_2x_Ammo); // the skip request leaves the other flags as they were
        WatchAdvert();

        Assert.Equal(2, Events("PreLevelAmmo")); // row 1 ran first and granted the ammunition again
        // The grant doubles what the gun holds: 50 became 100 with the first advert, and 100
        // becomes 200 with this one.
        Assert.Equal(200, gun.Ammo);
        // The skip refills the lives from the 0 set above.
        Assert.Equal(3, GameManager.Total_Lives);
        Assert.False(GameManager.CheckPointCrossed);
        Assert.False(Shown(Hud.SkipLevelPanel));
        Assert.True(Shown(Hud.NC_BoxRewardAnimation));
        Click("OnGetButtonclicked");
        Assert.True(RunUntil(() => Shown(Hud.WinPanel), 5));
        Assert.All(Hud.LevelComplete_Stars.Take(3), star => Assert.True(star.ActiveSelf));
        Assert.Equal("3", Hud.LevelComplete_NeonCores_text!.Text);
    }

    [Fact]
    public void Doubling_after_a_skip_doubles_once_and_does_not_skip_again()
    {
        BootWithAds();
        EnterLevel(4, 4);
        Cores(5);
        // Read after the five cores are picked up but before they are banked, so the final balance
        // can be compared with it.
        int before = Store.GetInt("NeonCore");
        GameManager.Total_Lives = 0;
        Crash();
        Click("SkiplevelButton");
        WatchAdvert();
        Click("OnGetButtonclicked");
        Assert.True(RunUntil(() => Shown(Hud.WinPanel), 5));

        Click("Fun_LevelComplete_DoubleReward");
        WatchAdvert();
        Assert.Equal(1, Events("DoubleRewardAd_levels"));
        Assert.True(Hud.IsRewardDoubled);
        Assert.Equal("5", Hud.LevelComplete_ExtraReward_text!.Text);
        Assert.Equal(10, Manager.NeonCore_counter);
        Assert.False(Hud.LevelComplete_DoubleRewardButton!.Interactable);
        Assert.False(Shown(Hud.NC_BoxRewardAnimation)); // the skip was granted once
        Assert.True(Shown(Hud.WinPanel));

        Click("Next_LevelComplete");
        Assert.True(RunUntil(() => Hud.PendingScene != null, 5));
        // Five picked-up cores plus five from the doubling are paid at Next, in one sum of 10.
        Assert.Equal(before + 10, Store.GetInt("NeonCore"));
        Assert.Equal(5, Store.GetInt("Current_Level"));
    }

    [Fact]
    public void With_no_fill_no_request_is_ever_granted_and_the_level_plays_on()
    {
        BootWithAds(fill: "never", waitForAdvert: false);
        Remote.FirstFreeRevive = false;
        Remote.PreLevelRewardedAd = true;
        // Turns the play-on offer on for the whole array, so the test does not depend on which
        // index this level reads.
        Array.Fill(Remote.PreLevelFreePlayOnsLevel, true);
        EnterLevel(4, 4);
        ChooseFire();
        Run(0.2);
        Click("Func_L_S_2x_Ammo");
        Click("Func_L_S_FreeRevive");
        // Opened by hand, so the test can press its button without emptying the gun first.
        Hud.LessAmmo_Panel!.SetActive(true);
        Click("Func_InGame_2x_Ammo");
        GameManager.Total_Lives = 2;
        Crash();
        Click("WATCH AD TO REVIVE");
        Run(8); // long past any break's five seconds
        Click("WATCH AD TO REVIVE");
        // Moves from the revive panel to the skip panel without another crash: no lives, the old
        // panel hidden, then the HUD's lose step called directly.
        GameManager.Total_Lives = 0;
        Hud.RevivePanel!.SetActive(false);
        Hud.lose_Functionality();
        Click("SkiplevelButton");
        Run(8);

        Assert.Null(Breaks.OpenBreak);
        Assert.False(Ads.HasRewarded);
        Assert.DoesNotContain(Lines, l => l.Text.StartsWith("User earned reward", StringComparison.Ordinal));
        Assert.DoesNotContain(FbAnalytics.LoggedEventNames, e => e is "PreLevelAmmo" or "MidLevelAmmo" or "Level_Revive_Reward" or "Pre_level_Free_Revive");
        Assert.True(Manager.skiplevel && Manager.ReviveBool); // every request stays pending
        Assert.False(GameManager.PreLevelFreePlayOnsLevel);
        Assert.Equal(0, GameManager.Total_Lives);
        Assert.Null(Hud.PendingScene);
        // The low-ammunition offer is still pending, but a result panel hides it while it is up.
        Assert.True(Shown(Hud.SkipLevelPanel) && !Shown(Hud.LessAmmo_Panel));
        // The refused request is itself logged as an error, so the next check rules out just
        // handler failures and exceptions, not errors as such.
        Assert.Contains("Rewarded ad is not ready yet.", Errors);
        Assert.DoesNotContain(Errors, e => e.StartsWith("Reward handler", StringComparison.Ordinal) || e.Contains("Exception", StringComparison.Ordinal));

        Click("NO THANKS"); // the way out still works
        Assert.True(Shown(Hud.losePanel));
    }
}
