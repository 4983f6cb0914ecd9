/*
 * Plays the game with random input through MonkeyRunner, then checks both the run and the save it
 * leaves. Sessions come from a factory given to Drive, and each test disposes the newest one
 * itself, which must happen before the save files are inspected. A second test repeats one seed to
 * show that a run can be reproduced.
 */
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;

namespace NeonMoto.Game.Tests.App;

/// <summary>Random play across every screen: no exception, no hang, and a save that opens clean afterwards.</summary>
public class MonkeyTests : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_few_minutes_of_random_play_raise_nothing_and_leave_a_sound_save(int seed)
    {
        var options = HeadlessRunner.SessionOptions(DataDir, seed, autopilot: false, ClockStart, new Dictionary<string, string>());
        // Keeps the newest session the factory made, so that finally can dispose it even when
        // Drive throws.
        HeadlessSession? last = null;
        MonkeyResult result;
        try
        {
            result = MonkeyRunner.Drive(() => last = new HeadlessSession(options), seed, events: 100_000, maxGameSeconds: 180);
        }
        finally { last?.Dispose(); }

        Assert.Null(result.Escaped);
        Assert.Empty(result.Exceptions);
        Assert.Equal(0, result.Hangs);
        // Reaching 180 s shows that the time limit ended the run, not the event count or an early
        // stop.
        Assert.True(result.GameSeconds >= 180, $"the run stopped after {result.GameSeconds} s");
        Assert.True(result.Clicks > 20, $"only {result.Clicks} clicks");
        Assert.True(result.Scenes.Count >= 3, "visited only " + string.Join(", ", result.Scenes.Keys));

        var wal = new FileInfo(Path.Combine(DataDir, "progress.db-wal"));
        Assert.False(wal.Exists && wal.Length > 0);
        var notices = new List<string>();
        using var store = SqliteProgressStore.Open(DataDir, notices.Add);
        Assert.True(store.IsDurable);
        Assert.Empty(notices);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var options = HeadlessRunner.SessionOptions(DataDir, 5, autopilot: false, ClockStart, new Dictionary<string, string>());
        var runs = new List<(int, int, long)>();
        for (int i = 0; i < 2; i++)
        {
            // The save of the first run would change how the second one starts, so each run begins
            // with no data folder.
            if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
            HeadlessSession? last = null;
            try
            {
                var r = MonkeyRunner.Drive(() => last = new HeadlessSession(options), 5, events: 400);
                runs.Add((r.Clicks, r.KeyChanges, r.Frames));
            }
            finally { last?.Dispose(); }
        }
        Assert.Equal(runs[0], runs[1]);
    }
}
