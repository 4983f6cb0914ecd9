/*
 * Follows rewarded, interstitial and banner breaks from request to close and checks what the game
 * gets out of them. A test boots with a chosen consent and fill or with adverts already loaded,
 * asks the advert manager for a break, advances the session, and reads the outcome from the log,
 * from Breaks and from the manager's flags. For rewards a RewardProbe stands in for a game screen:
 * the test raises GiveReward, and an earned reward pays the waiting probe and lowers the flag
 * again. Showing uses up the loaded advert, so a second break has to wait for a reload.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.GameServices.Ads;

namespace NeonMoto.Game.Tests.GameServices.Sponsor;

public class SponsorBreakTests : GameTest
{
    [Fact]
    public void A_rewarded_break_watched_to_the_end_grants_the_request_then_the_next_one_loads()
    {
        BootLoaded();
        var probe = RewardProbe.Make("UpgradeScreen");
        using var row = RewardProbe.StandIn(3, probe);
        probe.GiveReward = true;
        Ads.ShowRewardedAd();
        Assert.True(Logged("Showing rewarded ad."));
        Assert.True(Logged("Rewarded ad full screen content opened."));
        Assert.True(Logged("Rewarded ad recorded an impression."));
        Assert.True(Logged("Rewarded ad paid 0 XXX."));

        // The countdown lasts about five seconds. At 4.5 the half second left is rounded up to
        // "REWARD IN 1"; another 0.6 makes 5.1, just past the end.
        Session.RunSeconds(4.5);
        Assert.Equal(0, probe.Granted);
        Assert.Equal("REWARD IN 1", Breaks.OpenBreak!.StatusLabel!.Text);
        Session.RunSeconds(0.6);
        Assert.Equal(1, probe.Granted);
        // Paying lowers the flag, so one request cannot be paid twice; the last assertion checks
        // that closing and reloading pay nothing more.
        Assert.False(probe.GiveReward);
        Assert.True(Logged("User earned reward: 1 Reward"));
        Assert.NotNull(Breaks.OpenBreak); // still up until the player closes it

        Click("SponsorClose");
        Assert.True(Logged("Rewarded ad full screen content closed."));
        Assert.False(Ads.HasRewarded);
        Session.RunSeconds(0.9);
        Assert.Equal(1, Count("Loading rewarded ad.")); // the reload waits its second first
        Assert.True(Session.RunUntil(() => Ads.HasRewarded, 3));
        Assert.Equal(2, Count("Rewarded ad loaded."));
        Assert.Equal(1, probe.Granted);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // opened from the pause panel: closing it leaves the game paused
    public void The_game_waits_behind_a_break_and_comes_back_as_it_was(float scale)
    {
        BootLoaded();
        // Set before the break opens, because this is the value it has to put back. In the 0 case,
        // a break that simply restored 1 would unpause the game behind the pause panel.
        Time.TimeScale = scale;
        Ads.ShowRewardedAd();
        Session.Frame();
        Assert.Equal(0f, Time.TimeScale);
        double before = Time.TimeSinceStart;
        Session.RunSeconds(5.2);
        Assert.Equal(before, Time.TimeSinceStart); // the countdown ran on real time, the game did not move
        Click("SponsorClose");
        Session.Frame();
        Assert.Equal(scale, Time.TimeScale);
    }

    [Fact]
    public void A_rewarded_break_closed_early_earns_nothing_and_the_request_stays_for_the_next_reward()
    {
        BootLoaded();
        var probe = RewardProbe.Make("UpgradeScreen");
        using var row = RewardProbe.StandIn(2, probe);
        probe.GiveReward = true;
        Ads.ShowRewardedAd();
        Session.RunSeconds(2);
        Assert.Equal("SKIP - NO REWARD", Control("SponsorClose")!.Text);
        Click("SponsorClose");
        // Two seconds watched and four more make six, past the five-second mark, so a countdown
        // still running after the close would have paid by now.
        Session.RunSeconds(4);
        Assert.Equal(0, probe.Granted);
        Assert.True(probe.GiveReward);
        Assert.False(Logged("User earned reward: 1 Reward"));

        Assert.True(Session.RunUntil(() => Ads.HasRewarded, 3));
        Ads.ShowRewardedAd();
        // The flag was never lowered, so watching this second break to its end pays the request
        // made before the first one.
        Session.RunSeconds(5.1);
        Assert.Equal(1, probe.Granted);
    }

    [Fact]
    public void With_no_fill_nothing_is_granted_the_request_stays_pending_and_the_next_earned_reward_grants_it()
    {
        BootAds("accepted", "never");
        var weapon = RewardProbe.Make("WeaponScreen");
        var bike = RewardProbe.Make("BikeScreen");
        using var row2 = RewardProbe.StandIn(2, weapon);
        using var row3 = RewardProbe.StandIn(3, bike);
        RunUntilLogged("Rewarded ad failed to load with error: No fill: no sponsor break available right now.");

        weapon.GiveReward = true;
        Ads.ShowRewardedAd();
        Assert.Contains("Rewarded ad is not ready yet.", Errors);
        Session.RunSeconds(3);
        // One failure comes from the load at start and the second from the load that the refused
        // request set off.
        Assert.Equal(2, Count("Rewarded ad failed to load with error: No fill: no sponsor break available right now."));
        Assert.Null(Breaks.OpenBreak);
        Assert.True(weapon.GiveReward);
        Assert.Equal(0, weapon.Granted);

        // Adverts come back; another screen asks and its reward pays the pending request too.
        Breaks.Fill = AdFill.Always;
        // The weapon request is still pending, so two flags are now up when the reward arrives.
        bike.GiveReward = true;
        Ads.ShowRewardedAd();
        Assert.True(Session.RunUntil(() => Ads.HasRewarded, 3));
        // A finished load does not open a break by itself; the request has to be made again.
        Assert.Null(Breaks.OpenBreak);
        Ads.ShowRewardedAd();
        Session.RunSeconds(5.1);
        // A single earned reward pays both waiting probes, once each.
        Assert.Equal((1, 1), (weapon.Granted, bike.Granted));
        Assert.DoesNotContain(Lines, l => l.Text.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interstitial_can_be_closed_after_three_seconds_and_clicks_on_the_card_are_reported()
    {
        BootLoaded();
        Ads.ShowInterstitialAd();
        Assert.True(Logged("Showing interstitial ad."));
        Session.RunSeconds(1);
        Assert.Null(Control("SponsorClose")); // locked: shown but not interactable
        // Three seconds of lock less the one that has run leaves 2.
        Assert.Equal("CLOSE IN 2", Breaks.OpenBreak!.CloseButton!.Text);
        Click("SponsorPromo");
        Assert.True(Logged("Interstitial ad was clicked."));
        // Called directly, past the locked button, to show that the break itself refuses to close
        // early.
        Breaks.OpenBreak.CloseSponsorBreak();
        Assert.NotNull(Breaks.OpenBreak);
        // 1 + 2.05 seconds is just over the three-second lock, so the close button can now be
        // clicked.
        Session.RunSeconds(2.05);
        Click("SponsorClose");
        Assert.Null(Breaks.OpenBreak);
        Assert.True(Logged("Interstitial ad full screen content closed."));
        Assert.True(Session.RunUntil(() => Ads.HasInterstitial, 3));
    }

    [Fact]
    public void Load_waits_run_in_scaled_time_and_the_breaks_in_real_time_while_the_game_is_in_front()
    {
        // Declined, so nothing loads at start and the load under test is the one that the request
        // below sets off.
        BootAds("declined");
        Session.RunSeconds(1);
        Time.TimeScale = 0f;
        Ads.ShowRewardedAd();
        // The wait before a load counts scaled time, so at scale 0 three seconds pass without even
        // the "Loading" line.
        Session.RunSeconds(3);
        Assert.False(Logged("Loading rewarded ad."));
        Time.TimeScale = 1f;
        Assert.True(Session.RunUntil(() => Ads.HasRewarded, 3));

        var probe = RewardProbe.Make("UpgradeScreen");
        using var row = RewardProbe.StandIn(3, probe);
        probe.GiveReward = true;
        // Scale 0 again, this time with an advert loaded: the countdown must run all the same.
        Time.TimeScale = 0f;
        Ads.ShowRewardedAd();
        Session.RunSeconds(2);
        World.NotifyPause(true); // the window lost focus: the countdown holds
        // Two seconds were counted before the pause. Without the hold, these five would make seven
        // and the reward would be paid; with it, the 3.1 after the resume bring the count to 5.1.
        Session.RunSeconds(5);
        Assert.Equal(0, probe.Granted);
        World.NotifyPause(false);
        Session.RunSeconds(3.1);
        Assert.Equal(1, probe.Granted);
    }

    [Fact]
    public void The_manager_and_a_break_on_screen_survive_scene_loads_and_a_request_left_behind_is_not_paid()
    {
        BootLoaded();
        var manager = Ads;
        // This probe goes with its scene, so the reward earned after the load finds no request to
        // pay.
        var probe = RewardProbe.Make("UpgradeScreen", survivesLoads: false);
        using var row = RewardProbe.StandIn(3, probe);
        probe.GiveReward = true;
        Ads.ShowRewardedAd();
        SceneManager.LoadScene(SceneNames.MainMenu);
        // The break opened before the scene load, and its countdown still reaches the end in the
        // new scene.
        Session.RunSeconds(5.1);
        Assert.Same(manager, AdMobManager.Instance);
        Assert.True(manager.IsLive());
        Assert.True(Logged("User earned reward: 1 Reward"));
        Assert.Equal(0, probe.Granted); // its screen went with the old scene
        Click("SponsorClose");

        // Loading the first scene again does not make a second manager or ask again.
        SceneManager.LoadScene(SceneNames.Splash);
        Session.RunSeconds(1);
        Assert.Single(World.FindObjectsOfType<AdMobManager>());
        Assert.Same(manager, AdMobManager.Instance);
        Assert.Null(Breaks.OpenDialog);
    }

    [Fact]
    public void Every_callback_reaches_the_game_on_the_main_thread()
    {
        BootAds(consent: null, fill: "always");
        Assert.True(Session.RunUntil(() => Control("ConsentAccept") != null, 2));
        Click("ConsentAccept");
        Assert.True(Session.RunUntil(() => Ads.HasInterstitial && Ads.HasRewarded, 5));
        var probe = RewardProbe.Make("UpgradeScreen");
        using var row = RewardProbe.StandIn(2, probe);
        probe.GiveReward = true;
        Ads.ShowRewardedAd();
        Session.RunSeconds(5.1);
        Click("SponsorClose");
        Ads.ShowInterstitialAd();
        // Past the three-second lock, or the close button could not be found.
        Session.RunSeconds(3.1);
        Click("SponsorClose");
        Ads.LoadBannerAd();
        // Leaves time both for the banner to load and for the interstitial to reload after its
        // close.
        Session.RunSeconds(3);

        Assert.Equal(1, probe.Granted);
        Assert.Equal(MainThreadId, probe.GrantThread);
        Assert.True(Logged("Banner ad loaded."));
        // At least two of each: the load at start and the reload after the break was closed.
        Assert.True(Count("Rewarded ad loaded.") >= 2 && Count("Interstitial ad loaded.") >= 2);
        // Each captured line keeps the thread it was logged on, so one callback logging from a
        // worker thread fails the test.
        Assert.All(Lines, l => Assert.Equal(MainThreadId, l.Thread));
    }

    [Fact]
    public void Banner_operations_follow_their_life_cycle()
    {
        BootAds("accepted", "always");
        // With no banner loaded, hiding does nothing and logs nothing, while showing logs an
        // error. Comparing the whole error list proves that only the second call complained.
        Ads.HideBannerAd();
        Ads.ShowBannerAd();
        Assert.Equal(new[] { "Banner ad is not ready yet." }, Errors);
        Assert.False(Logged("Hiding banner ad."));

        Ads.LoadBannerAd();
        Assert.True(Logged("Loading banner ad."));
        RunUntilLogged("Banner ad loaded.");
        Ads.ShowBannerAd();
        Assert.True(Logged("Showing banner ad."));
        Assert.True(GameObject.Find("SponsorBanner").IsLive());
        Ads.HideBannerAd();
        Assert.True(Logged("Hiding banner ad."));
        // Hiding takes the banner object out of reach of Find, though the loaded banner is still
        // held.
        Assert.Null(GameObject.Find("SponsorBanner"));

        Breaks.Fill = AdFill.Never;
        Ads.LoadBannerAd(); // replaces the held banner
        RunUntilLogged("Banner ad failed to load with error: No fill: no sponsor break available right now.");
        // The new load dropped the old banner and then failed, so there is nothing left to put on
        // screen.
        Ads.ShowBannerAd();
        Assert.Null(GameObject.Find("SponsorBanner"));
    }
}
