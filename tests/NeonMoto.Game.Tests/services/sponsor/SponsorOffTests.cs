using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Sponsor;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Sponsor;

/// <summary>
/// A reward button that cannot work says why on the spot, and the settings carry the first-run question's
/// answer as a switch that starts or stops the breaks at once.
/// </summary>
public sealed class SponsorOffTests : GameTest
{
    [Theory]
    [InlineData(null, "always", AdMobManager.BreaksOffNotice)]        // the question left unanswered
    [InlineData("declined", "always", AdMobManager.BreaksOffNotice)]
    [InlineData("accepted", "never", AdMobManager.NotReadyNotice)]    // on, but nothing to show
    public void A_dead_revive_button_says_why(string? consent, string fill, string notice)
    {
        BootAds(consent, fill);
        Run(3); // the splash's question closes unanswered as the scene moves on
        EnterLevel(3, 3);
        ChooseFire();
        GameManager.Total_Lives = 2; // past the free revive: the advert's button is the one shown
        Hud.Active_Buttons();
        Crash();
        Click("WATCH AD TO REVIVE");
        Click("WATCH AD TO REVIVE"); // a second click right after says nothing new
        Assert.Equal(1, Notices.Shown.Count(n => n == notice));
        Assert.True(Shown(Hud.RevivePanel), "the panel stays for another answer");
    }

    [Fact]
    public void The_settings_switch_answers_the_question_and_starts_and_stops_the_breaks()
    {
        BootAds(consent: null);
        Run(3);
        Assert.Equal(ConsentAnswer.None, SponsorConsent.Remembered());
        SceneManager.LoadNow(SceneNames.MainMenu);
        Frames(1);
        Click("OpenSettingPanel");
        Frames(1);
        Assert.True(Shown(GameObject.Find("SponsorBreaksButton")!.FindChild("Off")), "an unanswered question reads as off");

        Click("SponsorBreaksButton");
        Assert.Equal(ConsentAnswer.Accepted, SponsorConsent.Remembered());
        Assert.True(RunUntil(() => Ads.HasRewarded, 5), "switching on loads the breaks at once");

        Click("SponsorBreaksButton");
        Assert.Equal(ConsentAnswer.Declined, SponsorConsent.Remembered());
        Assert.False(Ads.HasRewarded);
        Ads.ShowRewardedAd();
        Assert.Contains(AdMobManager.BreaksOffNotice, Notices.Shown);
    }
}
