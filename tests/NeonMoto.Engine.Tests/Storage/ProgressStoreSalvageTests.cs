/*
 * Tests that damage to a save costs the player as little as possible. Each test builds a save in a
 * temporary StoreDir, spoils it through plain SQL or file operations, then opens it again through
 * the store. The outcome is read from the values that come back, from Notices (what the player is
 * told), from Problems (what is recorded for diagnosis) and from the files left on disk. Order
 * matters: a store must be disposed before its file is copied or replaced, unless the open store
 * is itself the subject. The last two tests cover the folder lock and the log line cap.
 */
using Microsoft.Data.Sqlite;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Engine.Tests.Storage;

/// <summary>The save is progress.db alone; what goes wrong with it costs as little as it can.</summary>
public class ProgressStoreSalvageTests
{
    private static void Exec(string db, string sql) => ProgressStoreRecoveryTests.Exec(db, sql);

    /// <summary>
    /// Reads one number straight from the file, bypassing the store. Read-only mode keeps the check
    /// from changing the save, and without pooling the file handle goes when the connection is
    /// disposed. The cast holds for count(*), which SQLite returns as a 64-bit integer; a query
    /// yielding another type or no row would throw.
    /// </summary>
    private static long Count(string db, string sql)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return (long)cmd.ExecuteScalar()!;
    }

    [Fact]
    public void After_a_clean_close_progress_db_alone_holds_everything()
    {
        using var dir = new StoreDir();
        using (var store = dir.Open())
        {
            // 500 strings here and the one integer below make the 501 entries expected from the
            // copy.
            for (int i = 0; i < 500; i++) store.SetString("key" + i, new string('x', 100));
            store.CommitFrame();
            // Set after the last CommitFrame, so reading 12 from the copy shows that closing the
            // store commits it.
            store.SetInt("Current_Level", 12);
        }
        // A missing -wal and an empty one both pass. Committed pages still sitting in it would be
        // absent from a copy of progress.db alone.
        Assert.False(File.Exists(dir.Db + "-wal") && new FileInfo(dir.Db + "-wal").Length > 0, "the log was left beside the save");

        using var copy = new StoreDir();
        File.Copy(dir.Db, copy.Db);
        using var opened = copy.Open();
        Assert.Equal(12, opened.GetInt("Current_Level"));
        Assert.Equal(501, opened.Snapshot().Count);
        Assert.Empty(copy.Notices);
    }

    [Fact]
    public void A_checkpoint_in_play_brings_the_main_file_up_to_date()
    {
        using var dir = new StoreDir();
        // Stays open while the file is copied, so only Checkpoint, not the merge done on closing,
        // can have moved the level out of the log and into progress.db.
        using var store = dir.Open();
        store.SetInt("Current_Level", 6);
        store.CommitFrame();
        store.Checkpoint();
        using var copy = new StoreDir();
        File.Copy(dir.Db, copy.Db);
        using var opened = copy.Open();
        Assert.Equal(6, opened.GetInt("Current_Level"));
    }

    /// <summary>progress.db files that open as databases but hold no progress, while the backups do.</summary>
    public static TheoryData<string, string, string> NoProgress => new()
    {
        { "its -wal lost", "CREATE TABLE events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL)", "was missing" },
        { "no tables at all", "PRAGMA user_version = 3", "was missing" },
        { "another program's database", "CREATE TABLE users (name TEXT); INSERT INTO users VALUES ('ann')", "is not a NeonMoto save" },
    };

    [Theory]
    [MemberData(nameof(NoProgress))]
    public void A_save_without_its_progress_is_set_aside_and_the_newest_backup_restored(string how, string sql, string words)
    {
        using var dir = new StoreDir();
        dir.WriteSession(40);
        using (var s = dir.Open()) s.SetInt("Flora", 9);   // the backup made here holds the 41 values
        // The file must go first, so that the SQL builds a database holding only what the row
        // describes rather than adding to the real save.
        File.Delete(dir.Db);
        Exec(dir.Db, sql);

        // The empty or foreign file has no NeonCore, so 1234 and key39 can only come from the
        // backup.
        using var store = dir.Open();
        Assert.True(store.IsDurable, how);
        Assert.Equal(1234, store.GetInt("NeonCore"));
        Assert.Equal(new string('x', 40) + 39, store.GetString("key39"));
        var notice = Assert.Single(dir.Notices);
        Assert.Contains(words, notice);
        Assert.Contains("restored from the backup", notice);
        // The rejected file is renamed, not deleted, so whatever it held can still be looked at.
        Assert.Single(dir.FilesNamed("progress.db.corrupt-*"));
    }

    [Fact]
    public void A_fresh_game_never_pushes_the_good_backups_out()
    {
        using var dir = new StoreDir();
        dir.WriteSession(30);
        // Opening takes a backup of the session before play, which is how Backup(1) comes to hold
        // the progress.
        using (dir.Open()) { }
        var good = File.ReadAllBytes(dir.Backup(1));
        File.Delete(dir.Db);   // the save is gone: the game starts fresh

        // The first boot finds no save at all; the later ones find a tiny one holding only
        // NeonCore. Those later boots are the risk, since backing up each small save would push
        // the real progress down and out.
        for (int boot = 0; boot < 4; boot++)
            using (var s = dir.Open()) s.SetInt("NeonCore", 50);

        // Equal bytes show that the backup was neither replaced nor shifted to another number.
        Assert.Equal(good, File.ReadAllBytes(dir.Backup(1)));
        Assert.Contains(dir.Problems, p => p.Contains("No backup taken", StringComparison.Ordinal));
        // The player heard once that a new game began and where the old one is.
        Assert.Contains("kept in the backups folder", Assert.Single(dir.Notices));
    }

    [Fact]
    public void A_backup_that_cannot_be_finished_leaves_no_partial_copy()
    {
        using var dir = new StoreDir();
        dir.WriteSession(10);
        // The copy is written, then cannot take its place (as when the disk fills up on the way).
        Directory.CreateDirectory(dir.Backup(1));
        // A file inside makes the folder non-empty, so a file move cannot simply take its place.
        File.WriteAllText(Path.Combine(dir.Backup(1), "keep"), "x");

        using var store = dir.Open();
        Assert.True(store.IsDurable);
        // Backup(0) is where the unfinished copy would remain. The failed backup must be cleaned
        // up, yet must not stop the save itself from opening as durable.
        Assert.False(File.Exists(dir.Backup(0)), "a half-made backup was left behind");
        Assert.Contains(dir.Problems, p => p.Contains("Backing up the progress file failed", StringComparison.Ordinal));
    }

    /// <summary>Single rows a save can hold that no value of the game reads back.</summary>
    public static TheoryData<string, string> BadRows => new()
    {
        { "text under the int type", "INSERT INTO progress VALUES ('Flora', 0, 'lots')" },
        { "an unknown type code", "INSERT INTO progress VALUES ('Flora', 7, 3)" },
        { "an integer beyond 32 bits", "INSERT INTO progress VALUES ('Flora', 0, 4294967296)" },
        { "a blob under the text type", "INSERT INTO progress VALUES ('Flora', 2, X'00FF')" },
        { "a type code that is text", "INSERT INTO progress VALUES ('Flora', 'int', 3)" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void One_bad_row_is_set_aside_and_every_other_value_kept(string how, string sql)
    {
        using var dir = new StoreDir();
        // Flora is not set here, so the row added by the raw SQL is the only one under that key.
        using (var s = dir.Open())
        {
            s.SetInt("Current_Level", 12);
            s.SetString("Name", "rider");
        }
        // Raw SQL gets past the typed setters; its columns are key, type code and value. For the
        // oversized case, 4294967296 is 2^32: cutting it to 32 bits would give a believable 0, so
        // the range has to be checked before converting.
        Exec(dir.Db, sql);

        using (var store = dir.Open())
        {
            Assert.True(store.IsDurable, how);
            Assert.Equal(12, store.GetInt("Current_Level"));
            Assert.Equal("rider", store.GetString("Name"));
            Assert.False(store.HasKey("Flora"));
            var notice = Assert.Single(dir.Notices);
            Assert.Contains("set aside (Flora)", notice);
            Assert.Contains(dir.Problems, p => p.Contains("\"Flora\"", StringComparison.Ordinal));
            // One unreadable row must not condemn the file: the save stays in place and no backup
            // is restored over it.
            Assert.Empty(dir.FilesNamed("progress.db.corrupt-*"));
        }
        Assert.Equal(1, Count(dir.Db, "SELECT count(*) FROM progress_aside WHERE key = 'Flora'"));

        // Told once: the row is no longer where the game reads.
        using var again = dir.Open();
        Assert.Equal(12, again.GetInt("Current_Level"));
        // Notices gathers across openings of the same folder, so one entry here means the second
        // opening added none.
        Assert.Single(dir.Notices);
    }

    [Fact]
    public void A_folder_in_place_of_the_save_is_named_and_the_backup_is_played()
    {
        using var dir = new StoreDir();
        dir.WriteSession(5);
        using (dir.Open()) { }
        File.Delete(dir.Db);
        Directory.CreateDirectory(dir.Db);

        using var store = dir.Open();
        Assert.False(store.IsDurable);
        Assert.Equal(1234, store.GetInt("NeonCore"));
        var notice = Assert.Single(dir.Notices);
        Assert.Contains("is a folder, not a save file", notice);
        Assert.Contains("loaded from the backup", notice);
        // The folder in the way may be the player's own, so it is left alone; that is also why the
        // store cannot be durable.
        Assert.True(Directory.Exists(dir.Db));
    }

    [Fact]
    public void A_data_dir_is_locked_for_one_holder_at_a_time()
    {
        using var dir = new StoreDir();
        using (var first = DataDirLock.TryAcquire(dir.Path))
        {
            Assert.NotNull(first);
            // A second attempt gets null at once instead of waiting or throwing, even within the
            // same process. The lock belongs to the folder, so another folder can be taken
            // meanwhile.
            Assert.Null(DataDirLock.TryAcquire(dir.Path));
            using var elsewhere = new StoreDir();
            using var other = DataDirLock.TryAcquire(elsewhere.Path);
            Assert.NotNull(other);
        }
        using var again = DataDirLock.TryAcquire(dir.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_log_line_is_capped()
    {
        var huge = new string('n', 10_000_000);
        var capped = Log.Capped("click " + huge);
        // The note about the cut characters counts towards the limit too, so the kept text has to
        // be shorter than MaxLineLength.
        Assert.True(capped.Length <= Log.MaxLineLength);
        Assert.StartsWith("click nnn", capped);
        Assert.Contains("more characters cut", capped);
        Assert.Equal("short", Log.Capped("short"));
    }
}
