/*
 * Tests the everyday contract of the progress store: typed keys, frames and durability. Setters
 * change the values in memory, CommitFrame writes the changes of a frame together, and Save or
 * Dispose also takes in what no frame has committed yet. Most tests write through one store, then
 * open the same StoreDir again to see what reached the disk. Others make writing fail or wait
 * through SQLite settings on the store's own connection, and check that play continues from
 * memory. The last test swaps the backend behind the static Store.
 */
using NeonMoto.Engine.Storage;

namespace NeonMoto.Engine.Tests.Storage;

public class ProgressStoreTests
{
    [Fact]
    public void A_key_holds_one_type_and_other_reads_fall_back()
    {
        using var dir = new StoreDir();
        using var store = dir.Open();
        store.SetInt("Speed0", 3);
        // Replaces the integer under the same key instead of standing beside it. GetInt then
        // behaves as if the key were absent and returns 0 or the caller's fallback; nothing is
        // converted.
        store.SetFloat("Speed0", 0.4f);
        Assert.Equal(0, store.GetInt("Speed0"));
        Assert.Equal(7, store.GetInt("Speed0", 7));
        Assert.Equal(0.4f, store.GetFloat("Speed0"));
        Assert.Equal("none", store.GetString("Speed0", "none"));
        Assert.Equal(1, store.GetInt("UpgradeLevel2", 1));
        Assert.Equal(0, store.GetInt("Active_Bike5"));
        Assert.False(store.HasKey("Active_Bike5"));
    }

    [Fact]
    public void Values_types_and_deletes_survive_reopening()
    {
        using var dir = new StoreDir();
        using (var store = dir.Open())
        {
            store.SetInt("NeonCore", int.MinValue);
            store.SetInt("Flora", int.MaxValue);
            store.SetFloat("Speed1", 0.1f);
            // SQLite cannot hold NaN as a real number, so this value returns only if the store
            // keeps it in some other form.
            store.SetFloat("Armor1", float.NaN);
            store.SetFloat("Handling1", float.NegativeInfinity);
            store.SetString("LastClaimDate", "2025-03-01T10:00:00.0000000+01:00 ünï 💥");
            // An empty string is a value, not an absence: HasKey must stay true and the fallback
            // must not be used.
            store.SetString("sign_up_time", "");
            store.SetInt("Was_int", 5);
            store.CommitFrame();
            // The integer was committed one frame earlier, so the row on disk has to change its
            // type as well as its value.
            store.SetString("Was_int", "5");
            store.SetInt("GatchaClaimed", 1);
            store.CommitFrame();
            store.DeleteKey("GatchaClaimed");
            store.CommitFrame();
            store.SetFloat("Only_in_frame_never_committed", 2f);
        }

        using var again = dir.Open();
        Assert.Equal(int.MinValue, again.GetInt("NeonCore"));
        Assert.Equal(int.MaxValue, again.GetInt("Flora"));
        Assert.Equal(0.1f, again.GetFloat("Speed1"));
        // With a fallback of 1, a lost key would give 1 and fail; NaN can only come from the
        // stored value.
        Assert.True(float.IsNaN(again.GetFloat("Armor1", 1f)));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("Handling1"));
        Assert.Equal("2025-03-01T10:00:00.0000000+01:00 ünï 💥", again.GetString("LastClaimDate"));
        Assert.True(again.HasKey("sign_up_time"));
        Assert.Equal("", again.GetString("sign_up_time", "fallback"));
        Assert.Equal("5", again.GetString("Was_int"));
        Assert.Equal(0, again.GetInt("Was_int"));
        Assert.False(again.HasKey("GatchaClaimed"));
        // Closing the store commits what the last frame wrote.
        Assert.Equal(2f, again.GetFloat("Only_in_frame_never_committed"));
        Assert.Empty(dir.Notices);
        Assert.True(again.IsDurable);
    }

    [Fact]
    public void A_frame_that_changed_nothing_writes_nothing()
    {
        using var dir = new StoreDir();
        using var store = dir.Open();
        store.SetInt("NeonCore", 50);
        store.SetFloat("Speed0", 0.4f);
        store.CommitFrame();
        // In this journal mode a commit appends to the -wal file, so its length shows whether
        // anything was written.
        long wal = new FileInfo(dir.Db + "-wal").Length;

        store.CommitFrame();
        // Setting equal values and deleting an absent key must not mark anything as changed;
        // otherwise code that sets the same values frame after frame would keep writing to the
        // disk.
        store.SetInt("NeonCore", 50);
        store.SetFloat("Speed0", 0.4f);
        store.DeleteKey("never_written");
        store.CommitFrame();
        Assert.Equal(wal, new FileInfo(dir.Db + "-wal").Length);

        // The counter-check: a real change does lengthen the log, so the equal lengths above mean
        // something.
        store.SetInt("NeonCore", 51);
        store.CommitFrame();
        Assert.True(new FileInfo(dir.Db + "-wal").Length > wal);
    }

    [Fact]
    public void Save_makes_the_frame_durable_and_a_vanished_file_is_written_again()
    {
        using var dir = new StoreDir();
        using (var store = dir.Open())
        {
            store.SetInt("NeonCore", 80);
            store.CommitFrame();
            // Not followed by CommitFrame, so Save has to take the open frame in by itself.
            store.SetString("CountdownEndTime", "638000000000000000");
            store.Save();
            // The pattern takes the -wal and its companions too, so nothing on disk is left to
            // recover from.
            foreach (var f in Directory.GetFiles(dir.Path, "progress.db*")) File.Delete(f);

            // Only Flora changes after the files vanish, yet all three values are expected back.
            // The store therefore has to write out everything it holds in memory, not just the
            // latest change.
            store.SetInt("Flora", 9);
            store.Save();
            Assert.True(store.IsDurable);
            Assert.True(File.Exists(dir.Db));
        }
        using var again = dir.Open();
        Assert.Equal(80, again.GetInt("NeonCore"));
        Assert.Equal(9, again.GetInt("Flora"));
        Assert.Equal("638000000000000000", again.GetString("CountdownEndTime"));
    }

    [Fact]
    public void A_write_that_fails_mid_game_is_told_once_and_the_game_goes_on_in_memory()
    {
        using var dir = new StoreDir();
        using var store = dir.Open();
        store.SetInt("NeonCore", 1);
        store.CommitFrame();
        // A full disk, as SQLite sees one: no page may be added to the file.
        using (var cmd = store.Connection!.CreateCommand())
        {
            // The limit belongs to the connection, hence the use of the store's own. SQLite does
            // not go below the file's present size, so existing pages stay usable and only growth
            // fails.
            cmd.CommandText = "PRAGMA max_page_count = 1";
            cmd.ExecuteNonQuery();
        }
        for (int frame = 0; frame < 3; frame++)
        {
            // 200 strings of 101 characters are about 20 KB a frame, too much to fit without new
            // pages.
            for (int i = 0; i < 200; i++) store.SetString("quest_value_" + i, new string('q', 100) + frame);
            store.CommitFrame();
        }
        store.Save();

        Assert.False(store.IsDurable);
        // Three frames and a Save ran into the full disk, but the player is told a single time.
        Assert.Equal($"Progress can no longer be saved: the disk holding {dir.Db} is full. The game keeps it until you close it.", Assert.Single(dir.Notices));
        Assert.Single(dir.Problems, p => p.Contains("can no longer be written", StringComparison.Ordinal));
        // The ending 2 is from the last frame, so values set after the first failure are still
        // kept in memory.
        Assert.Equal(new string('q', 100) + 2, store.GetString("quest_value_7"));
        Assert.Equal(1, store.GetInt("NeonCore"));
    }

    [Fact]
    public void A_file_held_by_another_connection_delays_the_frame_without_losing_it()
    {
        using var dir = new StoreDir();
        using var store = dir.Open();
        using (var cmd = store.Connection!.CreateCommand())
        {
            // Shortens SQLite's own wait for a lock to 10 ms, so the blocked commit gives up
            // quickly.
            cmd.CommandText = "PRAGMA busy_timeout = 10";
            cmd.ExecuteNonQuery();
        }
        using (var other = new Microsoft.Data.Sqlite.SqliteConnection(
                   new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = dir.Db, Pooling = false }.ToString()))
        {
            other.Open();
            // A non-deferred transaction takes the write lock at once, without needing a write of
            // its own.
            using var hold = other.BeginTransaction(deferred: false);
            store.SetInt("NeonCore", 99);
            store.CommitFrame();
            // A busy file is a passing state, unlike a full disk: the store stays durable and
            // keeps the frame pending.
            Assert.True(store.IsDurable);
        }
        // Nothing new was set, so this commit has only the delayed frame to write.
        store.CommitFrame();
        // Closed early so that the file can be opened again; the using statement disposes it a
        // second time at the end, which must do no harm.
        store.Dispose();

        using var again = dir.Open();
        Assert.Equal(99, again.GetInt("NeonCore"));
        Assert.Single(dir.Problems, p => p.Contains("busy", StringComparison.Ordinal));
        Assert.Empty(dir.Notices);
    }

    [Fact]
    public void The_facade_reaches_whichever_store_is_installed()
    {
        // The backend is static and shared by all callers, so it is put back in the finally block
        // even when an assertion fails.
        var before = Store.Backend;
        try
        {
            Store.Backend = new MemoryProgressStore();
            Store.SetInt("LevelMode", 1);
            Store.SetString("LevelMode", "1");
            Assert.Equal(0, Store.GetInt("LevelMode"));
            Assert.True(Store.HasKey("LevelMode"));
            Store.DeleteKey("LevelMode");
            Assert.Equal("x", Store.GetString("LevelMode", "x"));
        }
        finally { Store.Backend = before; }
    }
}
