using System.Text.Json.Nodes;

namespace NeonMoto.Desktop.Tests;

/// <summary>
/// The game's fixture replay played by a fresh process of the game from the command line: its report gives
/// the same hash of the bike's poses as the in-process golden test stores (ReplayGoldenTests.Golden), and a
/// file that is no replay is refused by name before the game starts.
/// </summary>
public class ReplayFileTests
{
    private const string Golden = "70293d000bcc5889";

    private static string Fixture
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "NeonMoto.slnx"))) dir = dir.Parent;
            return Path.Combine(dir!.FullName, "tests", "NeonMoto.Game.Tests", "replays", "fixtures", "level3-throttle.nmreplay");
        }
    }

    private static string NewDataDir() => Path.Combine(Path.GetTempPath(), "neonmoto-replay-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_fresh_process_replays_the_fixture_to_the_stored_hash()
    {
        var result = GameProcess.Run("dotnet", [GameProcess.DesktopDll, "--headless", "--replay", Fixture, "--data-dir", NewDataDir()], TimeSpan.FromSeconds(60));
        Assert.True(result.ExitCode == 0, result.Stderr);
        var replay = JsonNode.Parse(result.Stdout)!["replay"]!;
        Assert.Equal(Golden, (string?)replay["replayedHash"]);
        Assert.True((bool?)replay["matches"]);
        Assert.Equal("crashed", (string?)replay["outcome"]);
    }

    [Fact]
    public void A_file_that_is_no_replay_is_refused_by_name_before_the_game_starts()
    {
        var dataDir = NewDataDir();
        var file = Path.Combine(Path.GetTempPath(), "notes-" + Guid.NewGuid().ToString("N") + ".nmreplay");
        File.WriteAllText(file, "hello");
        try
        {
            var result = GameProcess.Run("dotnet", [GameProcess.DesktopDll, "--headless", "--replay", file, "--data-dir", dataDir], TimeSpan.FromSeconds(30));
            Assert.Equal(2, result.ExitCode);
            Assert.Contains(Path.GetFileName(file) + ": it is not a NeonMoto replay", result.Stderr);
            Assert.False(Directory.Exists(dataDir), "the data dir was touched");
        }
        finally { File.Delete(file); }
    }
}
