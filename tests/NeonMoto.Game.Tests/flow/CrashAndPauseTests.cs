/*
 * Checks what the HUD does when a ride stops: the choice between skip, revive and retry after a
 * crash, the pause panel, and a restart that reloads the scene. The tests read the panels on Hud,
 * the run state in the static GameManager and the pending scene, and step time by hand. Scaled
 * time stands still during a pause while the session's own clock runs on, so a reload asked for
 * from the pause panel still has to finish. Keys set through Input.Host stay down until they are
 * cleared, hence the frame between each pair of calls.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The lose dispatch after a crash, and pause with its scaled and real clocks.</summary>
public sealed class CrashAndPauseTests : GameTest
{
    [Fact]
    public void A_crash_shows_the_revive_panel_one_second_later()
    {
        OpenLevel(1, 1);
        Run(0.3);
        BodyTrigger.instance!.CrashBike();
        // The two runs bracket the delay: nothing at 0.9 s after the crash, the panel by 1.1 s.
        Run(0.9);
        Assert.False(Shown(Hud.RevivePanel));
        Run(0.2);
        Assert.True(Shown(Hud.RevivePanel));
        Assert.False(Shown(Hud.SkipLevelPanel));
        // No scene is on its way, as the panel waits for the player's choice.
        Assert.Null(Hud.PendingScene);
    }

    /// <summary>
    /// Zero lives gives the skip panel even with a play-on held, so the lives outrank the play-on.
    /// Only the retry takes a life, 3 to 2; the panels leave the count alone.
    /// </summary>
    [Theory]
    [InlineData(0, false, "skip", 0)]
    [InlineData(4, false, "skip", 4)]
    [InlineData(2, false, "revive", 2)]
    [InlineData(3, true, "retry", 2)] // the held play-on retries at once, one life less, on the same track
    [InlineData(0, true, "skip", 0)]
    public void The_lose_dispatch_picks_by_lives_and_the_held_play_on(int lives, bool playOn, string outcome, int livesAfter)
    {
        OpenLevel(1, 1);
        GameManager.Total_Lives = lives;
        GameManager.PreLevelFreePlayOnsLevel = playOn;
        Hud.lose_Functionality();
        Assert.Equal(outcome == "skip", Shown(Hud.SkipLevelPanel));
        Assert.Equal(outcome == "revive", Shown(Hud.RevivePanel));
        Assert.Equal(outcome == "retry" ? SceneNames.GamePlay : null, Hud.PendingScene);
        // Restarted tells the generator to lay the same track again, so it has to be set for a
        // retry and for nothing else.
        Assert.Equal(outcome == "retry", LevelGenerator.Shared.Restarted);
        Assert.Equal(livesAfter, GameManager.Total_Lives);
    }

    [Fact]
    public void Declining_the_revive_gives_the_level_up_and_drops_the_play_on()
    {
        OpenLevel(4, 4);
        Hud.lose_Functionality();
        // Set after the dispatch, because a play-on held during it can lead to a retry without the
        // revive panel.
        GameManager.PreLevelFreePlayOnsLevel = true;
        Session.Frame(); // the counter starts with its panel
        var counter = ReviveCounter.Instance!;
        // The button is still hidden at 8.5 s and has to be up by 9.2 s, so clicking any earlier
        // would miss it.
        Run(8.5);
        Assert.False(counter.No_ThanksButton!.ActiveSelf);
        Run(0.7);
        Click("NO THANKS");
        Assert.False(Shown(Hud.RevivePanel));
        Assert.True(Shown(Hud.losePanel));
        Assert.False(GameManager.PreLevelFreePlayOnsLevel);
        Assert.Contains("No_Revive", FbAnalytics.LoggedEventNames);
        // The level is index 4, and the event name counts from one.
        Assert.Contains("Fail_Level_5", FbAnalytics.LoggedEventNames);
    }

    [Fact]
    public void Pause_stops_scaled_time_and_a_scene_load_still_completes_at_time_scale_one()
    {
        OpenLevel(1, 1);
        Input.Host.SetKey(KeyCode.P, true);
        Session.Frame();
        Input.Host.SetKey(KeyCode.P, false);
        Assert.True(Shown(Hud.PausePanel));
        Assert.Equal(0f, Time.TimeScale);
        double scaled = Time.TimeSinceStart;
        var bike = GPuiManager.PlayerBike()!;
        var at = bike.body.Transform.Position;
        // Two seconds pass on the session's clock. The checks below are exact, so even one step of
        // scaled time or physics would fail them.
        Run(2);
        Assert.Equal(scaled, Time.TimeSinceStart);
        Assert.Equal(at, bike.body.Transform.Position);

        Click("Restart");
        // The wait before the load takes its 3 s although the time scale is 0; counted in scaled
        // time it would never end.
        Assert.InRange(SecondsUntilNextLoad(), 3.0, 3.2);
        // The load itself comes first; this frame lets the new scene run before the time scale and
        // the panel are read.
        Session.Frame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Shown(Hud.PausePanel));
    }

    [Fact]
    public void Escape_resumes_and_losing_the_window_mid_ride_opens_the_pause_panel()
    {
        OpenLevel(1, 1);
        GameApp.Pause(true);
        Assert.True(Shown(Hud.PausePanel));
        Assert.Equal(0f, Time.TimeScale);
        GameApp.Pause(false);
        Input.Host.SetKey(KeyCode.Escape, true);
        Session.Frame();
        Input.Host.SetKey(KeyCode.Escape, false);
        Assert.False(Shown(Hud.PausePanel));
        Assert.Equal(1f, Time.TimeScale);

        // Not mid-ride: the reward box is up, so leaving the window pauses nothing.
        Hud.Win_functionality();
        GameApp.Pause(true);
        Assert.False(Shown(Hud.PausePanel));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Restart_rebuilds_the_same_patches_at_the_same_places_and_banks_the_run()
    {
        Boot();
        var g = LevelGenerator.Shared;
        // Small named pools replace the generator's patches, so a layout can be compared by name.
        // They have to be in place before the scene loads, as the track is laid from them.
        g.BasicPatches = Templates("basic", 6);
        g.BasicCheckPointPatches = Templates("basicCp", 3);
        g.Endpoint_patch = Templates("finish", 2);
        GameManager.ResetRunState();
        ModeFlags.Select("LevelMode");
        Store.SetInt("BrakeeTutorial", 1);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Run(0.3);
        var before = Layout(g);
        // Guards the comparison below, which would prove little on a track of one or two patches.
        Assert.True(before.Count >= 3);
        Cores(3);

        Click("Pause");
        Click("Restart");
        Assert.True(g.Restarted);
        SecondsUntilNextLoad();
        Run(0.3);
        Assert.Equal(before, Layout(g));
        Assert.False(g.Restarted);
        // The stored 50 plus the 3 cores picked up; the restart banks them but takes no life.
        Assert.Equal(53, Store.GetInt("NeonCore"));
        Assert.Equal(3, GameManager.Total_Lives);
    }

    /// <summary>
    /// The index goes into each name so that Layout can tell the patches of one pool apart.
    /// </summary>
    private static PatchTemplate[] Templates(string prefix, int count) =>
        Enumerable.Range(0, count)
            .Select(i => new PatchTemplate($"{prefix}{i}", new System.Numerics.Vector3(0, -1, 0), () => new GameObject($"{prefix}{i}")))
            .ToArray();

    /// <summary>
    /// Turned into text at once, so the earlier layout stays comparable after the reload has
    /// replaced the objects.
    /// </summary>
    private static List<string> Layout(LevelGenerator g) =>
        g.GeneratedLevelPatches.Select(p => $"{p.Name}@{p.Transform.Position}").ToList();
}
