/*
 * Plays the first-run advert consent question through whole headless runs: accepted or declined by
 * click, left open until it lapses, or answered by the command line or the headless runner. The
 * clicking tests boot with no consent, advance the session until the question's button can be
 * found, act, then compare the settings file on disk, the log lines and the advert manager's
 * flags. Two of them call Boot a second time, so that the saved settings alone decide whether the
 * question returns. The order matters: the answer must be given before the checks on loading mean
 * anything.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sponsor;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Sponsor;

public class ConsentTests : GameTest
{
    /// <summary>
    /// Reads the answer from the settings file itself, not from the running game, so it shows what
    /// a later run would find. Null means there is no file or no consent key in it, which the tests
    /// take as "not answered".
    /// </summary>
    private string? SettingsConsent()
    {
        var path = Path.Combine(DataDir, GameSettings.FileName);
        if (!File.Exists(path)) return null;
        return JsonNode.Parse(File.ReadAllText(path))?[SettingKeys.AdsConsent]?.GetValue<string>();
    }

    [Fact]
    public void First_run_asks_over_the_splash_and_an_accept_is_remembered_for_the_next_run()
    {
        BootAds(consent: null);
        Assert.True(Session.RunUntil(() => Control("ConsentAccept") != null, 2));
        Assert.Equal(SceneNames.Splash, SceneManager.ActiveSceneName);
        // Merely showing the question must not write anything; the key appears only after the
        // click.
        Assert.Null(SettingsConsent());
        Click("ConsentAccept");
        RunUntilLogged("AdMob SDK initialized.");
        Assert.Null(Control("ConsentAccept"));
        Assert.Equal("accepted", SettingsConsent());
        // The answer belongs in the settings file alone, so no store key may mention consent, in
        // any letter case.
        Assert.DoesNotContain(Store.Backend.Snapshot(), kv => kv.Key.Contains("consent", StringComparison.OrdinalIgnoreCase));

        // The three partners get the fixed values, right after the second initialisation request.
        Assert.True(Logged("Sponsor partner 1 consent: user has consented = yes."));
        Assert.True(Logged("Sponsor partner 2 consent record: gdpr_consent_available = true, gdpr = 1."));
        Assert.True(Logged("Sponsor partner 3 consent metadata: gdpr.consent = true."));
        Assert.True(Session.RunUntil(() => Ads.HasInterstitial && Ads.HasRewarded, 5));
        Assert.True(Logged("Interstitial ad loaded.") && Logged("Rewarded ad loaded."));

        // Next run: no question, adverts load by themselves.
        Boot();
        Listen();
        Session.Frame();
        Assert.True(Session.RunUntil(() => Ads.HasRewarded, 5));
        Assert.Null(Control("ConsentAccept"));
        // Control also returns null for a button that is shown but locked, so the dialog itself is
        // checked as well.
        Assert.Null(Breaks.OpenDialog);
    }

    [Fact]
    public void A_decline_is_remembered_nothing_loads_at_start_and_the_first_show_request_starts_a_load()
    {
        BootAds(consent: null);
        Assert.True(Session.RunUntil(() => Control("ConsentDecline") != null, 2));
        Click("ConsentDecline");
        // Five seconds is the limit within which both adverts load after an accept, so silence
        // here comes from the decline and not from a slow load.
        Session.RunSeconds(5);
        Assert.Equal("declined", SettingsConsent());
        Assert.False(Logged("AdMob SDK initialized."));
        Assert.False(Logged("Loading interstitial ad."));

        // With nothing loaded, this request logs an error and sets off a load, but it is not kept:
        // a second request is needed to open the break.
        Ads.ShowInterstitialAd();
        Assert.Contains("Interstitial ad is not ready yet.", Errors);
        RunUntilLogged("Interstitial ad loaded.");
        Session.RunSeconds(1);
        Assert.Null(Breaks.OpenBreak); // the advert that loaded waits for the next request
        Ads.ShowInterstitialAd();
        Assert.True(Logged("Showing interstitial ad."));
        Assert.NotNull(Breaks.OpenBreak);
    }

    [Fact]
    public void A_question_left_open_when_the_splash_moves_on_closes_unanswered_and_is_asked_again_next_run()
    {
        BootAds(consent: null);
        Assert.True(Session.RunUntil(() => SceneManager.ActiveSceneName != SceneNames.Splash, 30));
        // The question closes as the scene changes; one more frame lets that settle before looking
        // for it.
        Session.Frame();
        Assert.Null(Breaks.OpenDialog);
        Assert.Null(Control("ConsentAccept"));
        // Still null and not "declined": a lapsed question is no answer, which is why the next run
        // asks again.
        Assert.Null(SettingsConsent());
        Assert.False(Logged("AdMob SDK initialized."));

        Ads.ShowRewardedAd();
        RunUntilLogged("Rewarded ad failed to load with error: The sponsor break question was not answered this run.");
        Assert.False(Ads.HasRewarded);

        Boot();
        Assert.True(Session.RunUntil(() => Control("ConsentAccept") != null, 2));
    }

    [Theory]
    [InlineData("accept", "accepted", true)]
    [InlineData("decline", "declined", false)]
    public void The_command_line_answers_the_question_for_unattended_runs(string given, string remembered, bool loadsAtStart)
    {
        // InMemoryStore keeps the store off the disk, yet the settings still go to DataDir, where
        // SettingsConsent finds them.
        using var session = new HeadlessSession(new GameOptions { DataDir = DataDir, Headless = true, InMemoryStore = true, Seed = 1, LogToStderr = false, Consent = given });
        Listen();
        session.RunSeconds(5);
        Assert.Null(Control("ConsentAccept"));
        Assert.Equal(remembered, SettingsConsent());
        // Five seconds have passed, so "accept" has a rewarded advert ready, while "decline" has
        // not even without any dialog on screen.
        Assert.Equal(loadsAtStart, Ads.HasRewarded);
    }

    [Fact]
    public void The_headless_runner_passes_consent_and_fill_through()
    {
        var script = Path.Combine(Path.GetTempPath(), "neonmoto-ads-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, "wait 6\nend");
        var output = new StringWriter();
        int code = HeadlessRunner.Run(new HeadlessRunOptions
        {
            ScriptPath = script, DataDir = DataDir, Seed = 2, Output = output, Errors = new StringWriter(),
            Extra = new Dictionary<string, string> { ["consent"] = "accept", ["ads"] = "never" },
        });
        // Deleted before the assertions, so a failing one does not leave the script in the temp
        // folder.
        File.Delete(script);
        Assert.Equal(HeadlessRunner.ExitOk, code);
        Assert.Equal("accepted", SettingsConsent());
        var report = JsonNode.Parse(output.ToString())!;
        var log = report["log"]!.AsArray().Select(n => n!.GetValue<string>());
        Assert.Contains("[Error] Rewarded ad failed to load with error: No fill: no sponsor break available right now.", log);
        Assert.Equal("never", report["ads"]!["fill"]!.GetValue<string>());
        Assert.False(report["ads"]!["rewarded"]!.GetValue<bool>());
    }

    [Fact]
    public void Clicking_the_question_does_not_skip_the_intro()
    {
        BootAds(consent: null);
        Assert.True(Session.RunUntil(() => Control("ConsentAccept") != null, 2));
        var accept = Control("ConsentAccept")!;
        // The pointer is set by hand, one frame down and one frame up, so the press is there for
        // the intro to see as well as for the button.
        Input.Host.SetPointer(accept.ScreenRect.Center, true);
        Session.Frame();
        Input.Host.SetPointer(accept.ScreenRect.Center, false);
        Session.Frame();
        Assert.Equal(ConsentAnswer.Accepted, Breaks.Consent);
        Assert.False(World.FindObjectOfType<IntroCutscene>()!.Completed);
        Input.Host.SetPointer(new Vector2(100, 100), true); // elsewhere it still skips
        Session.Frame();
        Assert.True(World.FindObjectOfType<IntroCutscene>()!.Completed);
    }
}
