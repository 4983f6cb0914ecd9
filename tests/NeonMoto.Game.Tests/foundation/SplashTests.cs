/*
 * Follows the splash scene from boot to the scene it hands over to: story level one on a first
 * launch, the main menu once FirstOpen is stored. Time is simulated by stepping the session, so
 * the waits can be checked to a fraction of a second. The last test runs the delayed load on its
 * own, with the game paused.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Foundation;

public class SplashTests : GameTest
{
    [Fact]
    public void First_launch_writes_the_defaults_and_goes_straight_into_story_level_one()
    {
        Boot();
        Assert.Equal(SceneNames.Splash, SceneManager.ActiveSceneName);
        // The fallback of -1 tells a key that was never written from one stored as 0.
        foreach (var (key, value) in FirstRunDefaults.Keys) Assert.Equal(value, Store.GetInt(key, -1));
        Assert.Equal(50, Store.GetInt("NeonCore"));
        Assert.Equal(50, Store.GetInt("Flora"));
        Assert.False(Store.HasKey("DistanceMode")); // no default: written by the first route only

        // Stops as soon as the load is requested, which can be before the scene changes; the extra
        // frame further down lets it finish.
        Assert.True(Session.RunUntil(() => SceneManager.ActiveSceneName != SceneNames.Splash || SceneManager.LoadPending, 30));
        // Must fall between 12.5 and 14.6 seconds, the last 0.1 being slack.
        double loadedAt = HeadlessSession.Now;
        // intro (5.5 s) + the intro's wait (1 s) + 6..8 s on the loading panel
        Assert.InRange(loadedAt, 5.5 + 1 + 6, 5.5 + 1 + 8 + 0.1);
        Session.Frame();
        Assert.Equal(SceneNames.GamePlay, SceneManager.ActiveSceneName);
        Assert.Equal(1, Store.GetInt("FirstOpen"));
        Assert.Equal(1, Store.GetInt("LevelMode"));
        foreach (var flag in new[] { "ShadowMode", "DistanceMode", "BasicShadowMode", "CoreMode" })
            Assert.Equal(0, Store.GetInt(flag, -1));
    }

    [Fact]
    public void Later_launches_still_play_the_intro_route_to_the_menu_and_keep_existing_keys()
    {
        Boot();
        // The boot has already loaded the splash as a first launch; setting these keys and loading
        // it again plays a later launch within one session.
        Store.SetInt("FirstOpen", 1);
        Store.SetInt("NeonCore", 999);
        // The first-launch route stores 1 here, so a 0 at the end proves that route wasn't taken.
        Store.SetInt("LevelMode", 0);
        SceneManager.LoadNow(SceneNames.Splash);
        Assert.Equal(999, Store.GetInt("NeonCore"));
        // Fetched before the run, because the menu replaces the scene that holds it.
        var intro = World.FindObjectOfType<IntroCutscene>();
        Assert.NotNull(intro);
        Assert.True(Session.RunUntil(() => SceneIs(SceneNames.MainMenu), 30));
        Assert.True(intro!.Completed);
        Assert.Equal(0, Store.GetInt("LevelMode"));
        Assert.Equal(999, Store.GetInt("NeonCore"));
    }

    [Fact]
    public void The_second_launch_with_the_same_save_goes_to_the_main_menu()
    {
        Boot(inMemory: false);
        Assert.True(Session.RunUntil(() => SceneIs(SceneNames.GamePlay), 30));
        // The first session ends before the second boot opens the same save on disk.
        Session.Dispose();
        Boot(inMemory: false);
        Assert.Equal(1, Store.GetInt("FirstOpen"));
        Assert.True(Session.RunUntil(() => SceneIs(SceneNames.MainMenu), 30));
        Assert.Equal(1, Store.GetInt("LevelMode")); // the first route's flags stay until a launch writes new ones
    }

    [Fact]
    public void A_key_press_ends_the_intro_early_and_the_loading_panel_follows_after_the_intro_wait()
    {
        Boot();
        Session.RunSeconds(1);
        // Held for one frame and then released, like a short tap.
        Input.Host.SetKey(KeyCode.Space, true);
        Session.Frame();
        Input.Host.SetKey(KeyCode.Space, false);
        var intro = World.FindObjectOfType<IntroCutscene>()!;
        Assert.True(intro.Completed);
        var panel = GameObject.Find("LoadingPanel");
        Assert.Null(panel); // still hidden during the intro's wait
        // Just over the intro's one-second wait, so the panel has only now appeared.
        Session.RunSeconds(1.05);
        Assert.NotNull(GameObject.Find("LoadingPanel"));
        Assert.Null(GameObject.Find("StartingCutscene"));
    }

    [Fact]
    public void A_real_time_delayed_load_completes_while_the_game_is_paused()
    {
        Boot();
        SceneManager.Register("Target", () => { });
        var host = new GameObject("host").AddComponent<LoaderProbe>();
        // With scaled time stopped, a wait counted in game time would never end.
        Time.TimeScale = 0f;
        host.StartCoroutine(DelayedSceneLoad.Run(null, "Target", 3, 4, realTime: true));
        // The limit leaves 0.2 seconds beyond the expected wait of 3, so a wait of 4 would fail.
        Assert.True(Session.RunUntil(() => SceneIs("Target"), 3.2));
        Assert.Equal(3, DelayedSceneLoad.LastWait);
    }

    /// <summary>
    /// Has no behaviour; it only gives the coroutine a component to run on.
    /// </summary>
    private sealed class LoaderProbe : Component { }
}
