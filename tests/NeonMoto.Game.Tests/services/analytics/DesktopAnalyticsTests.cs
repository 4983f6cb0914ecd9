/*
 * Checks the SQLite-backed analytics client by logging events through it and reading the events
 * table back over a separate connection. Each test has its own temporary folder and a clock moved
 * by hand, so stored times can be compared exactly. LogEvent accepts events at once,
 * CheckAndFixDependenciesAsync opens the database, and Flush must run before the rows are read.
 * Dispose reports the events that could not be saved, which the failure tests provoke with a
 * folder or a refusing trigger in the database's place.
 */
using Microsoft.Data.Sqlite;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Analytics;

public sealed class DesktopAnalyticsTests : GameTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the GUID keeps the tests out of
    /// each other's database.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "neonmoto-events-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The client gets this through a lambda, so moving it forward changes the stamp of later
    /// events without building a new client.
    /// </summary>
    private DateTime _now = new(2025, 3, 14, 21, 5, 9, 250);

    private string DbPath => Path.Combine(_dir, "progress.db");

    private DesktopAnalyticsClient NewClient(string? path = null) => new(path ?? DbPath, () => _now);

    private List<(string Name, string Time, string Session, string? Parameters)> Rows()
    {
        // With pooling off the connection really closes on dispose and does not keep the file open
        // when the folder is deleted.
        using var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        // Sorting by id gives the order of insertion. The time could not do that, as two events in
        // the first test share the same stamp.
        cmd.CommandText = "SELECT name, local_time, session, parameters FROM events ORDER BY id";
        using var r = cmd.ExecuteReader();
        var rows = new List<(string, string, string, string?)>();
        while (r.Read()) rows.Add((r.GetString(0), r.GetString(1), r.GetString(2), r.IsDBNull(3) ? null : r.GetString(3)));
        return rows;
    }

    [Fact]
    public async Task Events_logged_before_the_database_is_open_are_written_first_and_in_order()
    {
        using (var client = NewClient())
        {
            client.LogEvent("Start_Level_1");
            _now = _now.AddSeconds(1);
            client.LogEvent("Manual_Shoot_Mode");
            // Logging alone must not create the file; both events wait in memory until the check
            // opens it.
            Assert.False(File.Exists(DbPath));
            Assert.Equal(DependencyStatus.Available, await client.CheckAndFixDependenciesAsync());
            client.LogEvent(AnalyticsNames.EventLevelUp, new AnalyticsParameter("level", 5), new AnalyticsParameter("character", "mrspoon"));
            client.Flush();

            var rows = Rows();
            Assert.Equal(new[] { "Start_Level_1", "Manual_Shoot_Mode", "level_up" }, rows.Select(static r => r.Name));
            // Times belong to the LogEvent calls and not to the write: the first event keeps
            // 09.250 although it is written after the clock has moved on to 10.250.
            Assert.Equal(new[] { "2025-03-14T21:05:09.250", "2025-03-14T21:05:10.250", "2025-03-14T21:05:10.250" }, rows.Select(static r => r.Time));
            Assert.All(rows, r => Assert.Equal(client.SessionId, r.Session));
            Assert.Equal("{\"level\":5,\"character\":\"mrspoon\"}", rows[2].Parameters);
            Assert.Equal(0, client.PendingCount);
        }
        // Opens the same file again. The three earlier rows must survive, so one more makes 4, and
        // row 3 must carry a different session from row 0.
        using (var second = NewClient())
        {
            await second.CheckAndFixDependenciesAsync();
            second.LogEvent("No_Revive");
            second.Flush();
            Assert.Equal(4, Rows().Count);
            Assert.NotEqual(Rows()[0].Session, Rows()[3].Session);
        }
    }

    [Fact]
    public async Task Many_events_from_the_game_thread_keep_their_order_while_written_in_the_background()
    {
        using var client = NewClient();
        var check = client.CheckAndFixDependenciesAsync();
        // The check has been started but not awaited, so the database may open anywhere in this
        // loop. The order must hold across that moment, between events that waited and events that
        // did not.
        for (int i = 0; i < 300; i++) client.LogEvent("e" + i);
        await check;
        client.Flush();

        Assert.Equal(Enumerable.Range(0, 300).Select(static i => "e" + i), Rows().Select(static r => r.Name));
    }

    [Fact]
    public async Task A_database_that_cannot_be_opened_keeps_the_events_and_logs_them_on_close()
    {
        Directory.CreateDirectory(DbPath); // a folder where the file should be
        var client = NewClient();
        client.LogEvent("Daily_RewardClaim");

        Assert.Equal(DependencyStatus.UnavailableOther, await client.CheckAndFixDependenciesAsync());
        client.LogEvent("Ignore_DailyReward");
        client.Flush();
        // One event came before the failed open and one after it; both stay pending, and Flush
        // returns without dropping them.
        Assert.Equal(2, client.PendingCount);
        Assert.Single(Errors, e => e.Contains(DbPath) && e.Contains("kept in memory"));

        client.Dispose();
        Assert.Contains(Errors, e => e.Contains("2 analytics event(s) could not be saved") && e.Contains("Daily_RewardClaim at") && e.Contains("Ignore_DailyReward at"));
    }

    [Fact]
    public async Task The_table_lives_beside_the_progress_store_and_reset_clears_it()
    {
        Directory.CreateDirectory(_dir);
        using (var store = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            store.Open();
            using var cmd = store.CreateCommand();
            // The kv table plays another user of the same file, and its connection stays open
            // while the client writes. Its row must still read 50 after the reset, which may empty
            // the events table but not touch the rest.
            cmd.CommandText = "PRAGMA journal_mode=WAL; CREATE TABLE kv (key TEXT PRIMARY KEY, value INTEGER); INSERT INTO kv VALUES ('NeonCore', 50);";
            cmd.ExecuteNonQuery();

            using var client = NewClient();
            await client.CheckAndFixDependenciesAsync();
            client.LogEvent("First_Building_Activate");
            client.Flush();
            Assert.Single(Rows());
            // There is no flush between the reset and the next event, so the reset must take
            // effect ahead of that event or the new row would be lost with the old one.
            client.ResetAnalyticsData();
            client.LogEvent("First_Building_Upgrade");
            client.Flush();
            Assert.Equal(new[] { "First_Building_Upgrade" }, Rows().Select(static r => r.Name));

            cmd.CommandText = "SELECT value FROM kv WHERE key = 'NeonCore'";
            Assert.Equal(50L, cmd.ExecuteScalar());
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        // DirectoryNotFoundException is an IOException, so a test that never created the folder
        // passes through here too, as does one whose file is still in use.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public async Task A_save_that_opens_but_refuses_writes_is_reported_once_and_its_events_listed_at_exit()
    {
        Directory.CreateDirectory(_dir);
        using (var c = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // Opens fine, like a read-only save, and refuses every insert.
            cmd.CommandText = "CREATE TABLE events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, local_time TEXT NOT NULL, session TEXT NOT NULL, parameters TEXT NULL);" +
                              "CREATE TRIGGER refuse BEFORE INSERT ON events BEGIN SELECT RAISE(ABORT, 'attempt to write a readonly database'); END;";
            cmd.ExecuteNonQuery();
        }
        var client = NewClient();
        await client.CheckAndFixDependenciesAsync();
        // Six flushes mean six chances to report the refusal, yet a single error is expected. The
        // events must also be kept, since the closing message counts all 6 and names the last,
        // Start_Level_5.
        for (int i = 0; i < 6; i++)
        {
            client.LogEvent("Start_Level_" + i);
            client.Flush();
        }
        Assert.Single(Errors, e => e.Contains("cannot be written", StringComparison.Ordinal));
        // Opening succeeds here, so an open database is not enough to announce that events are
        // being saved.
        Assert.DoesNotContain(Lines, l => l.Text.Contains("being saved to", StringComparison.Ordinal));

        client.Dispose();
        var lost = Assert.Single(Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Contains("6 analytics event(s)", lost);
        Assert.Contains("Start_Level_5", lost);
    }
}
