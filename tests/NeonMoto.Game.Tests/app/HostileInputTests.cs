/*
 * Feeds the game extreme waits, stored numbers out of range, a data folder already in use and a
 * link to open, and checks that each has a bounded result. Script cases go through RunScript and
 * are judged by exit code and JSON report. Save cases write or copy progress.db with
 * SqliteProgressStore directly, around a Boot on the real on-disk store, so they see what is in
 * the file and not what the running game remembers.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Tests.App;

/// <summary>Scripts, stored counters, a second copy of the game and links: none may freeze, wrap or escape.</summary>
public class HostileInputTests : GameTest
{
    private (int Code, JsonObject? Report, string Errors) RunScript(string script, double timeout)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, script);
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = HeadlessRunner.Run(new HeadlessRunOptions { ScriptPath = file, DataDir = DataDir, TimeoutSeconds = timeout, Seed = 3, Output = output, Errors = errors });
        File.Delete(file);
        var text = output.ToString();
        // Empty text is not valid JSON and would make Parse throw, so a run that printed nothing
        // gives a null report.
        return (code, text.Length > 0 ? JsonNode.Parse(text)!.AsObject() : null, errors.ToString());
    }

    [Theory]
    [InlineData("wait 3000", 5)]
    [InlineData("wait 1e300", 5)]
    [InlineData("at 400", 5)]
    [InlineData("wait 1\nat 1e300", 5)]
    public void A_wait_beyond_the_timeout_ends_the_run_with_a_timeout_at_the_timeout(string script, double timeout)
    {
        var (code, report, _) = RunScript(script, timeout);
        Assert.Equal(HeadlessRunner.ExitTimeout, code);
        Assert.True(report!["timeout"]!.GetValue<bool>());
        // With a timeout of 5 the accepted span is 4.9 to 6.1 s; the extra second at the top
        // leaves room for the last row, which spends 1 s before its long wait begins.
        Assert.InRange(report["time"]!.GetValue<double>(), timeout - 0.1, timeout + 1.1);
        Assert.Contains(report["log"]!.AsArray(), l => l!.GetValue<string>().Contains("longer than the timeout") || l!.GetValue<string>().Contains("more than the timeout"));
    }

    [Fact]
    public void A_wait_within_the_timeout_still_runs_to_the_end()
    {
        // The run lasts 8 s under a timeout of 5 because the limit applies to each wait by itself:
        // 4 s first, then the 4 s left until time 8.
        var (code, report, _) = RunScript("wait 4\nat 8", 5);
        Assert.Equal(HeadlessRunner.ExitOk, code);
        Assert.InRange(report!["time"]!.GetValue<double>(), 7.9, 8.1);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_dir_refuses_to_start_and_writes_nothing()
    {
        Directory.CreateDirectory(DataDir);
        using (var first = DataDirLock.TryAcquire(DataDir))
        {
            Assert.NotNull(first);
            var (code, report, errors) = RunScript("wait 1", 600);
            Assert.Equal(HeadlessRunner.ExitDataDirInUse, code);
            Assert.Null(report);
            Assert.Contains("already running", errors);
            // The lock file alone is in the folder, so the refused copy made no save and no log.
            Assert.Equal([DataDirLock.FileName], Directory.GetFiles(DataDir).Select(Path.GetFileName));
        }
        // The using block has released the lock by now, so the same folder starts normally and the
        // refusal can only have come from the lock.
        var (again, _, _) = RunScript("wait 1", 600);
        Assert.Equal(HeadlessRunner.ExitOk, again);
    }

    [Fact]
    public void After_a_clean_exit_progress_db_alone_holds_the_save_and_a_scene_load_folds_the_log_in()
    {
        Boot(inMemory: false);
        Assert.True(RunUntil(() => SceneManager.ActiveSceneName == SceneNames.GamePlay && !SceneManager.LoadPending, 20));
        Frames(2);
        // The scene load folded the log into the main file: a copy of progress.db alone already has the game.
        string copyDir = DataDir + "-copy";
        Directory.CreateDirectory(copyDir);
        // Only the main file is copied. Anything still held in progress.db-wal would be missing
        // from the copy, which is what this checks.
        File.Copy(Path.Combine(DataDir, "progress.db"), Path.Combine(copyDir, "progress.db"));
        using (var copy = SqliteProgressStore.Open(copyDir)) Assert.True(copy.HasKey(StoreKeys.NeonCore));

        Store.SetInt(StoreKeys.NeonCore, 4321);
        Frames(1);
        GameApp.Shutdown();
        var wal = new FileInfo(Path.Combine(DataDir, "progress.db-wal"));
        // An empty log file may remain; only one with content would mean that the save depends on
        // it.
        Assert.False(wal.Exists && wal.Length > 0, "the log is still beside the save after a clean exit");
        File.Copy(Path.Combine(DataDir, "progress.db"), Path.Combine(copyDir, "progress.db"), overwrite: true);
        using (var copy = SqliteProgressStore.Open(copyDir)) Assert.Equal(4321, copy.GetInt(StoreKeys.NeonCore));
        Directory.Delete(copyDir, recursive: true);
    }

    [Theory]
    [InlineData(int.MaxValue, StoredRanges.LastLevelIndex)]
    [InlineData(-5, 0)]
    [InlineData(12, 12)]
    public void A_stored_level_outside_the_game_is_brought_back_in_range_when_read(int stored, int used)
    {
        // The store is closed before Boot, so the game meets these values as an earlier save would
        // have left them.
        using (var store = SqliteProgressStore.Open(DataDir))
        {
            store.SetInt(StoreKeys.Current_Level, stored);
            store.SetInt(StoreKeys.TotalLevels_Unlocked, stored);
        }
        Boot(inMemory: false);
        Assert.Equal(used, Store.GetInt(StoreKeys.Current_Level));
        Assert.Equal(used, Store.GetInt(StoreKeys.TotalLevels_Unlocked));
        // The warning must appear exactly when the value was changed: -5 becomes 0 and warns,
        // while 12 stays 12 and must not.
        Assert.Equal(stored != used, Log.WarningsAndErrors.Any(w => w.Contains("\"Current_Level\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A bad index falls back to 0 and not to the nearest valid one, so 99 gives the first bike,
    /// whereas a level that is too high gives the last level.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    public void A_stored_bike_or_gun_that_does_not_exist_goes_back_to_the_first(int stored, int used)
    {
        using (var store = SqliteProgressStore.Open(DataDir))
        {
            store.SetInt(StoreKeys.Selected_Bike, stored);
            store.SetInt(StoreKeys.Selected_Wepon, stored);
        }
        Boot(inMemory: false);
        Assert.Equal((used, used), (Store.GetInt(StoreKeys.Selected_Bike), Store.GetInt(StoreKeys.Selected_Wepon)));
    }

    [Fact]
    public void A_link_in_a_run_without_a_window_opens_nothing()
    {
        Services.Reset();
        var links = Assert.IsType<HeadlessLinkOpener>(Services.Links);
        Assert.False(links.Open("https://example.org/"));
        // The opener records the address although it opens nothing, so a run can still show which
        // links were asked for.
        Assert.Equal(["https://example.org/"], links.Asked);
    }
}
