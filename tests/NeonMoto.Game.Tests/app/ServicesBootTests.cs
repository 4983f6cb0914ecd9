/*
 * Boots the game's services on a temporary folder and checks what reaches the disk and what a
 * later start reads back. Two tests go through GameApp.Boot, a few frames and Shutdown, then look
 * at the database or boot again; the third calls ServicesBootstrap.Start directly on a memory
 * store. Dispose shuts the game down before it removes the folder.
 */
using Microsoft.Data.Sqlite;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Remote;

namespace NeonMoto.Game.Tests.App;

public sealed class ServicesBootTests : GameTest
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "neonmoto-boot-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_headless_boot_starts_with_the_shipped_values_and_saves_events_beside_the_progress()
    {
        GameApp.Boot(new GameOptions { DataDir = _dir, Headless = true, Seed = 1, LogToStderr = false });
        Frames(2);

        var values = remoteConfigScript.Instance;
        Assert.NotNull(values);
        Assert.True(values.Applied);
        Assert.Equal(30, values.Ammocount[0]);

        FbAnalytics.LogEvent("Start_Level_1");
        FbAnalytics.LogEvent("No_Revive");
        GameApp.Shutdown();

        Assert.Equal(new[] { "Start_Level_1", "No_Revive" }, FbAnalytics.LoggedEventNames);
        // Without pooling, disposing the connection really closes the file; a pooled handle could
        // keep the folder from being deleted on Windows.
        using var c = new SqliteConnection($"Data Source={Path.Combine(_dir, "progress.db")};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        // Ordering by id makes the sequence of the events part of the check, and login rows are
        // left out of the comparison.
        cmd.CommandText = "SELECT name FROM events WHERE name <> 'login' ORDER BY id";
        using var r = cmd.ExecuteReader();
        var names = new List<string>();
        while (r.Read()) names.Add(r.GetString(0));
        Assert.Equal(new[] { "Start_Level_1", "No_Revive" }, names);
    }

    [Fact]
    public void The_progress_store_reopens_a_file_that_also_holds_events()
    {
        var options = new GameOptions { DataDir = _dir, Headless = true, Seed = 1, LogToStderr = false };
        GameApp.Boot(options);
        Frames(2);
        Store.SetInt("NeonCore", 77);
        FbAnalytics.LogEvent("Daily_RewardClaim");
        GameApp.Shutdown();

        GameApp.Boot(options);
        Frames(2);

        Assert.Empty(Notices.Shown);
        Assert.Equal(77, Store.GetInt("NeonCore"));
    }

    [Fact]
    public void Sound_switched_off_last_time_stays_off_from_the_first_frame()
    {
        // The setting has to be stored before Start, and no frame runs before the check, so the
        // pause must come from Start itself.
        Store.Backend = new MemoryProgressStore();
        Store.SetInt("Sound", 0);
        ServicesBootstrap.Start(new GameOptions { DataDir = _dir, InMemoryStore = true });

        Assert.True(AudioSystem.Paused);
    }

    public override void Dispose()
    {
        // Some tests have already shut down by now, so Shutdown must bear a second call.
        GameApp.Shutdown();
        base.Dispose();
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException and is ignored here.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
