/*
 * Checks how a story level's track is put together from patch templates and how it is saved,
 * restarted and cleared. The tests fill the shared generator with small named templates, generate,
 * and then read the laid patches beside the saved entries that describe them. Further tests cover
 * the level manager, which picks the patch count from the remote table and starts generation only
 * in the level mode. The generator is one shared object, so each test sets the values it depends
 * on.
 */
using System.Numerics;
using System.Text.Json;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Track;

public class LevelGeneratorTests : GameTest
{
    /// <summary>
    /// The names carry the set's prefix, so a laid patch tells which list it was drawn from. Each
    /// template makes a new object when its factory is called.
    /// </summary>
    private static PatchTemplate[] Templates(string prefix, int count, float y = 0) =>
        Enumerable.Range(0, count).Select(i => new PatchTemplate($"{prefix}{i}", new Vector3(5, y, 0), () => new GameObject($"{prefix}{i}"))).ToArray();

    /// <summary>
    /// The lists differ in length, and the easy sets lie at y = -2, so a mix-up between sets shows
    /// up in counts, names or positions.
    /// </summary>
    private static LevelGenerator MakeGenerator()
    {
        var g = LevelGenerator.Shared;
        g.BasicPatches = Templates("basic", 4);
        g.BasicCheckPointPatches = Templates("basicCp", 2);
        g.EasyLevelPacthes = Templates("easy", 5, y: -2);
        g.CheckPointPatches = Templates("easyCp", 2, y: -2);
        g.Endpoint_patch = Templates("finish", 2);
        return g;
    }

    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, false)]
    [InlineData(4, 5, true)]
    [InlineData(7, 7, false)]
    [InlineData(int.MaxValue, LevelGenerator.MaxPatches, false)]
    public void Patch_counts_are_at_least_three_and_odd_with_the_checkpoint_in_the_middle(int asked, int built, bool warned)
    {
        Boot();
        var g = MakeGenerator();
        // Asking for 2 gives the minimum of 3 without a warning, while 4 is even and grows to 5
        // with one. In a track of 5 the checkpoint is at index 5 / 2 = 2.
        g.totalPatchesToGenerate = asked;
        g.Generate_EasyLevel();
        Assert.Equal(built, g.GeneratedLevelPatches.Count);
        Assert.Equal(built, g.totalPatchesToGenerate);
        Assert.True(g.savedPatchData[built / 2].isCheckpoint);
        Assert.True(g.savedPatchData[^1].isEndpoint);
        Assert.Equal(1, g.savedPatchData.Count(d => d.isCheckpoint));
        Assert.Equal(warned, Log.WarningsAndErrors.Any(l => l.Contains("should be odd for middle checkpoint. Adjusted to 5")));
    }

    [Theory]
    [InlineData(4, "basic", "basicCp")]
    [InlineData(5, "easy", "easyCp")]
    public void The_level_band_picks_the_template_set(int level, string ordinary, string checkpoint)
    {
        Boot();
        // Levels 4 and 5 stand on either side of the band's edge: 4 still draws from the basic set
        // and 5 is the first to draw from the easy set.
        Store.SetInt("Current_Level", level);
        var g = MakeGenerator();
        g.totalPatchesToGenerate = 5;
        g.Generate_EasyLevel();
        var names = g.GeneratedLevelPatches.Select(p => p.Name).ToList();
        Assert.StartsWith(ordinary, names[0]);
        Assert.StartsWith(checkpoint, names[2]);
        Assert.StartsWith("finish", names[4]);
    }

    [Fact]
    public void Patches_are_laid_end_to_end_and_a_restart_rebuilds_the_same_track()
    {
        Boot();
        Store.SetInt("Current_Level", 7);
        var g = MakeGenerator();
        g.totalPatchesToGenerate = 7;
        g.Generate_EasyLevel();
        var first = g.GeneratedLevelPatches.Select(p => (p.Name, p.Transform.Position)).ToList();
        Assert.Equal(new Vector3(5, -2, 0), first[0].Position);
        // Starting from the template's own x of 5, the seven patches stand at 5, 125, 245 and so
        // on up to 725.
        for (int i = 1; i < first.Count; i++) Assert.Equal(first[i - 1].Position.X + 120f, first[i].Position.X);
        // A copy is needed because the restart refills the generator's list, and the old objects
        // must still be at hand to check that they are gone.
        var old = g.GeneratedLevelPatches.ToList();

        // The flag asks for the saved track instead of a new draw, and the restart uses it up.
        g.Restarted = true;
        g.RestartLevel();
        Assert.False(g.Restarted);
        Assert.All(old, o => Assert.False(o.IsLive()));
        Assert.Equal(first, g.GeneratedLevelPatches.Select(p => (p.Name, p.Transform.Position)).ToList());
    }

    [Fact]
    public void The_saved_record_lists_every_field_in_order_and_reads_back()
    {
        Boot();
        var g = MakeGenerator();
        g.totalPatchesToGenerate = 3;
        g.Generate_EasyLevel();
        var json = Store.GetString(LevelGenerator.SaveKey);
        using var doc = JsonDocument.Parse(json);
        Assert.Equal(new[] { "Restarted", "totalPatchesToGenerate", "Endpoint_patch", "EasyLevelPacthes", "BasicPatches", "CheckPointPatches", "BasicCheckPointPatches", "GeneratedLevelPatches", "savedPatchData" },
            doc.RootElement.EnumerateObject().Select(p => p.Name));
        var entry = doc.RootElement.GetProperty("savedPatchData")[1];
        Assert.Equal(new[] { "patchIndex", "position", "rotation", "isCheckpoint", "isEndpoint" }, entry.EnumerateObject().Select(p => p.Name));
        Assert.True(entry.GetProperty("isCheckpoint").GetBoolean());
        // Ids count from one in the order written, whatever other generators this process made before.
        string[] lists = ["Endpoint_patch", "EasyLevelPacthes", "BasicPatches", "CheckPointPatches", "BasicCheckPointPatches", "GeneratedLevelPatches"];
        var ids = lists.SelectMany(l => doc.RootElement.GetProperty(l).EnumerateArray().Select(e => e.GetProperty("instanceID").GetInt32()));
        // Two finish templates take ids 1 and 2, five easy ones 3 to 7, four basic ones 8 to 11,
        // the two checkpoint lists 12 to 15, and the three laid patches 16 to 18.
        Assert.Equal(Enumerable.Range(1, 2 + 5 + 4 + 2 + 2 + 3), ids);

        var saved = g.savedPatchData.Select(d => (d.patchIndex, d.isCheckpoint, d.isEndpoint)).ToList();
        // Emptying the list first proves that the entries come back from the store.
        g.savedPatchData.Clear();
        Assert.True(g.LoadSavedRecord());
        Assert.Equal(saved, g.savedPatchData.Select(d => (d.patchIndex, d.isCheckpoint, d.isEndpoint)).ToList());

        Store.SetString(LevelGenerator.SaveKey, "{not json");
        Assert.False(g.LoadSavedRecord());
        // A record that can't be parsed makes the load return false and leaves the entries already
        // in memory untouched.
        Assert.Equal(3, g.savedPatchData.Count);
    }

    [Fact]
    public void Live_patches_survive_the_reload_of_the_scene_until_the_generator_removes_them()
    {
        Boot();
        var g = MakeGenerator();
        g.Generate_EasyLevel();
        // The registered scene builds nothing, so patches found after the load can only be the
        // ones laid before it.
        SceneManager.Register("Reload", () => { });
        SceneManager.LoadNow("Reload");
        Assert.All(g.GeneratedLevelPatches, p => Assert.True(p.IsLive()));
        g.ClearExistingPatches();
        Assert.Empty(g.GeneratedLevelPatches);
    }

    [Theory]
    [InlineData(0, 11)]
    [InlineData(9, 11)]
    [InlineData(10, 12)]
    [InlineData(55, 16)]
    [InlineData(999, 17)]
    [InlineData(1000, 99)] // past the table: the previous count stays
    public void The_level_bracket_picks_the_remote_patch_count(int level, int expected)
    {
        Boot();
        Session.Frame();
        var remote = remoteConfigScript.Instance!;
        // Each entry gets its own value, so the result names the bracket: level 55 gives 16, which
        // is entry 5, and level 999 gives 17, the last entry.
        for (int i = 0; i < 7; i++) remote.EasyPatchesamount[i] = 11 + i;
        // 99 occurs nowhere in the table, so finding it afterwards means the count was not
        // written.
        LevelGenerator.Shared.totalPatchesToGenerate = 99;
        var manager = new GameObject("levels").AddComponent<GPlevelManager>();
        manager.Currentlevel = level;
        manager.Set_EasypatchesAmount();
        Assert.Equal(expected, LevelGenerator.Shared.totalPatchesToGenerate);
    }

    [Fact]
    public void Outside_the_level_mode_the_caption_is_set_but_nothing_is_generated()
    {
        Boot();
        Store.SetInt("LevelMode", 0);
        Store.SetInt("Current_Level", 4);
        var g = MakeGenerator();
        var caption = new GameObject("caption").AddComponent<NeonMoto.Engine.Ui.Label>();
        var manager = new GameObject("levels").AddComponent<GPlevelManager>();
        manager.Level_No_Text = caption;
        Session.RunSeconds(0.2);
        // The stored level counts from zero, so 4 is shown as 5.
        Assert.Equal("Level 5", caption.Text);
        Assert.Empty(g.GeneratedLevelPatches);

        Store.SetInt("LevelMode", 1);
        // The manager has already run its check in the other mode, so it is called again by hand
        // after the switch.
        manager.Check_levelNumber();
        Assert.Equal(3, g.GeneratedLevelPatches.Count); // the first bracket ships three patches
    }
}
