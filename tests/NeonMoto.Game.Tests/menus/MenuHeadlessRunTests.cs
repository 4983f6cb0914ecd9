/*
 * Plays whole launches against progress that is kept on disk, by booting with inMemory off.
 * FirstLaunch brings a new game to GamePlay, the test then edits the Store, and a second Boot
 * picks those values up before Play runs a script of scene, click and wait steps.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

/// <summary>Whole runs on a saved game, driven by the same scripts the headless runner takes.</summary>
public class MenuHeadlessRunTests : GameTest
{
    private void FirstLaunch()
    {
        Boot(inMemory: false);
        Assert.True(Session.RunUntil(() => SceneIs(SceneNames.GamePlay), 30));
        Assert.Equal(1, Store.GetInt("FirstOpen"));
    }

    private void Play(string script)
    {
        Assert.True(Session.Run(ScriptParser.Parse(script), timeoutSeconds: 30), "the script timed out: " + string.Join(" / ", Log.WarningsAndErrors) + " scene " + SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_second_launch_lands_in_the_menu_and_its_play_entry_starts_the_story()
    {
        FirstLaunch();
        // Starts with the wrong mode set, so the story entry must both set its flag and clear the
        // other.
        Store.SetInt("LevelMode", 0);
        Store.SetInt("DistanceMode", 1);

        Boot(inMemory: false);
        Play("scene MainMenu\nclick LevelModeButton\nscene GamePlay");
        Assert.Equal(1, Store.GetInt("LevelMode"));
        foreach (var flag in new[] { "BasicShadowMode", "ShadowMode", "DistanceMode", "CoreMode" }) Assert.Equal(0, Store.GetInt(flag, -1));
        Assert.Equal(0, Store.GetInt("DailychallengePlayed"));
    }

    [Fact]
    public void The_level_list_replays_level_one_after_it_was_won()
    {
        FirstLaunch();
        Store.SetInt("Current_Level", 1);
        Store.SetInt("TotalLevels_Unlocked", 1);

        Boot(inMemory: false);
        // The short wait lets the list apply its lock states before the click. Level one has index
        // 0, so the replay lowers Current_Level to 0 while the unlocked count stays at 1.
        Play("scene MainMenu\nclick LevelSelectionButton\nscene LevelSelection\nwait 0.3\nclick SelectedLevel(0)\nscene GamePlay");
        Assert.Equal(0, Store.GetInt("Current_Level"));
        Assert.Equal(1, Store.GetInt("TotalLevels_Unlocked"));
        Assert.Equal(1, Store.GetInt("LevelMode"));

        Boot(inMemory: false); // the choice was saved
        Assert.Equal(0, Store.GetInt("Current_Level"));
        Assert.Equal(1, Store.GetInt("FirstEnter"));
    }
}
