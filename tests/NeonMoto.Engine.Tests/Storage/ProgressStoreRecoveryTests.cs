/*
 * Checks that the progress store opens whatever state its file or folder is in. A bad file is
 * moved aside, and the store goes on from the newest good backup or, without one, starts fresh.
 * Where nothing can be written, it keeps values in memory. Each test spoils a folder first, then
 * opens the store and looks at the values, the files left behind and the notices for the player,
 * of which there must be exactly one for each trouble.
 */
using Microsoft.Data.Sqlite;

namespace NeonMoto.Engine.Tests.Storage;

public class ProgressStoreRecoveryTests
{
    /// <summary>Ways a progress.db left by an earlier session can be unreadable.</summary>
    public static TheoryData<string> BadFiles => new() { "empty", "truncated", "garbage", "damaged page", "wrong schema" };

    /// <summary>
    /// Leaves a progress.db spoiled in the named way. The names must match those in BadFiles: an
    /// unknown one writes no file, and the test then fails on reading it.
    /// </summary>
    private static void Spoil(StoreDir dir, string how)
    {
        switch (how)
        {
            case "empty":
                File.WriteAllBytes(dir.Db, []);
                break;
            case "truncated":
                dir.WriteSession(400);
                using (var f = new FileStream(dir.Db, FileMode.Open)) f.SetLength(f.Length / 2);
                break;
            case "garbage":
                // A fixed seed gives the same bytes in each run.
                var rng = new Random(7);
                var bytes = new byte[8192];
                rng.NextBytes(bytes);
                File.WriteAllBytes(dir.Db, bytes);
                // SQLite keeps its log and shared memory in files beside the database, so these
                // are spoiled as well and must move along with it.
                File.WriteAllBytes(dir.Db + "-wal", bytes[..1000]);
                File.WriteAllBytes(dir.Db + "-shm", bytes[..500]);
                break;
            case "damaged page":
                dir.WriteSession(400);
                using (var f = new FileStream(dir.Db, FileMode.Open))
                {
                    // Blanks the last 4096 bytes only. The header at the start stays whole, so the
                    // file still looks like a database and the damage shows only further in.
                    f.Seek(-4096, SeekOrigin.End);
                    f.Write(new byte[4096]);
                }
                break;
            case "wrong schema":
                // A sound SQLite file whose progress table has other columns: here the content is
                // wrong, not the file.
                Exec(dir.Db, "CREATE TABLE progress (name TEXT, amount INTEGER); INSERT INTO progress VALUES ('NeonCore', 5)");
                break;
        }
    }

    internal static void Exec(string db, string sql)
    {
        // Pooling is off so that the file is released on return and can then be read, moved or
        // replaced.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_kept_aside_and_the_game_starts_fresh_telling_the_player_once(string how)
    {
        using var dir = new StoreDir();
        Spoil(dir, how);
        // The backups the good sessions made are not what this case is about.
        if (Directory.Exists(dir.Backups)) Directory.Delete(dir.Backups, recursive: true);
        // Taken before the store opens, to prove later that the file set aside is the bad one,
        // byte for byte.
        var original = File.ReadAllBytes(dir.Db);
        bool hadWal = File.Exists(dir.Db + "-wal");

        using (var store = dir.Open())
        {
            Assert.True(store.IsDurable);
            Assert.False(store.HasKey("NeonCore"));
            // No commit follows: disposing the store has to write the value, which the second
            // opening below reads.
            store.SetInt("NeonCore", 50);
        }

        // The pattern also finds the log and shared memory files, so those are filtered out to
        // leave the database itself.
        var aside = Assert.Single(dir.FilesNamed("progress.db.corrupt-*"), n => !n.EndsWith("-wal") && !n.EndsWith("-shm"));
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(dir.Path, aside)));
        if (hadWal)
        {
            // The companions take the new name plus their old ending, since SQLite finds them by
            // the database's name.
            Assert.Contains(aside + "-wal", dir.FilesNamed("progress.db.corrupt-*"));
            Assert.Contains(aside + "-shm", dir.FilesNamed("progress.db.corrupt-*"));
        }
        var notice = Assert.Single(dir.Notices);
        Assert.Contains("starts fresh", notice);
        Assert.Contains(aside, notice);
        Assert.Contains(dir.Problems, p => p.Contains(aside, StringComparison.Ordinal));

        using var again = dir.Open();
        Assert.Equal(50, again.GetInt("NeonCore"));
        // Still the one notice from the first opening: the second found a good file and had
        // nothing to tell.
        Assert.Single(dir.Notices);
    }

    [Fact]
    public void A_bad_file_is_replaced_by_the_newest_good_backup()
    {
        using var dir = new StoreDir();
        dir.WriteSession(10, "old");          // first open of a fresh store: nothing to back up yet
        using (var s = dir.Open()) s.SetInt("Flora", 7);   // clean open: backup of the "old" keys
        using (var s = dir.Open()) s.SetInt("Flora", 8);   // clean open: backup with Flora 7
        Assert.Equal(["progress-1.db", "progress-2.db"], dir.BackupNames());

        // The newest backup is itself damaged; the next one is used.
        File.WriteAllBytes(dir.Backup(1), [1, 2, 3]);
        // Now neither the live file nor backup 1 is usable, which leaves backup 2, the one with
        // the "old" keys.
        File.WriteAllBytes(dir.Db, new byte[100]);

        using var store = dir.Open();
        Assert.True(store.IsDurable);
        Assert.Equal(1234, store.GetInt("NeonCore"));
        Assert.Equal(new string('x', 40) + 3, store.GetString("old3"));
        // Zero is what a missing key gives: Flora was first set after backup 2 was made, so it is
        // lost.
        Assert.Equal(0, store.GetInt("Flora"));
        var notice = Assert.Single(dir.Notices);
        Assert.Contains("restored from the backup", notice);
        Assert.Single(dir.FilesNamed("progress.db.corrupt-*"));
        // The restored store was backed up as it opened; the damaged backup moved down, still kept.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(dir.Backup(2)));
    }

    [Fact]
    public void Backups_rotate_and_only_the_newest_few_are_kept()
    {
        using var dir = new StoreDir();
        // The first opening has nothing to back up, so six sessions make five backups, of which
        // three stay.
        for (int session = 1; session <= 6; session++)
            using (var s = dir.Open()) s.SetInt("Current_Level", session);
        Assert.Equal(["progress-1.db", "progress-2.db", "progress-3.db"], dir.BackupNames());

        // progress-1.db was made at the sixth open, when the fifth session's value was stored.
        using var copy = new StoreDir();
        // Put in place as the live file of an empty folder, the backup has to work alone, without
        // any companion files.
        File.Copy(dir.Backup(1), copy.Db);
        using var restored = copy.Open();
        Assert.Equal(5, restored.GetInt("Current_Level"));
        Assert.Empty(dir.Notices);
        Assert.Empty(copy.Notices);
    }

    /// <summary>Places where nothing can be written, each made so that even root cannot write there.</summary>
    public static TheoryData<string> Unwritable => new() { "data dir is a file", "data dir is under a file", "progress.db is a directory" };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void An_unwritable_place_keeps_the_game_running_in_memory_and_says_so(string how)
    {
        using var dir = new StoreDir();
        string dataDir = Path.Combine(dir.Path, "data");
        switch (how)
        {
            case "data dir is a file": File.WriteAllText(dataDir, "not a folder"); break;
            case "data dir is under a file":
                File.WriteAllText(dataDir, "not a folder");
                // A path that leads through a file, so the folder cannot be created.
                dataDir = Path.Combine(dataDir, "neonmoto");
                break;
            // Creates the data folder too, so that only the database's own name is taken.
            case "progress.db is a directory": Directory.CreateDirectory(Path.Combine(dataDir, "progress.db")); break;
        }

        using var store = Engine.Storage.SqliteProgressStore.Open(dataDir, dir.Notices.Add);
        Assert.False(store.IsDurable);
        store.SetInt("NeonCore", 60);
        // With nowhere to write, committing and saving must still pass without an exception.
        store.CommitFrame();
        store.Save();
        Assert.Equal(60, store.GetInt("NeonCore"));
        var notice = Assert.Single(dir.Notices);
        Assert.Contains("can't be saved", notice);
        Assert.Contains(dir.Problems, p => p.Contains("kept in memory", StringComparison.Ordinal));
        // What stood in the way is not the store's own file, so it must not be removed or moved
        // aside.
        if (how == "progress.db is a directory") Assert.True(Directory.Exists(Path.Combine(dataDir, "progress.db")));
    }

    [UnixUserFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_data_dir_still_shows_the_saved_progress()
    {
        using var dir = new StoreDir();
        dir.WriteSession(3);
        // The folder can still be listed and entered, but no file can be created in it, such as
        // the ones SQLite puts beside its database.
        File.SetUnixFileMode(dir.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Checks the test's own premise: root, for one, may write whatever the mode says, and the
        // rest would then prove nothing.
        Assert.False(CanWrite(dir.Path), "the folder was made read-only, yet a file could be written in it");

        using var store = dir.Open();
        Assert.False(store.IsDurable);
        // The saved value is readable although the store is not durable, so the game does not look
        // as if it had lost its progress.
        Assert.Equal(1234, store.GetInt("NeonCore"));
        store.SetInt("NeonCore", 1);
        store.Save();
        Assert.Contains("can't be saved", Assert.Single(dir.Notices));
    }

    /// <summary>
    /// Finds out by really writing a file, since the mode bits alone do not tell what this user may
    /// do. Either kind of refusal counts as no.
    /// </summary>
    private static bool CanWrite(string path)
    {
        try
        {
            File.WriteAllText(Path.Combine(path, "probe"), "");
            File.Delete(Path.Combine(path, "probe"));
            return true;
        }
        catch (UnauthorizedAccessException) { return false; }
        catch (IOException) { return false; }
    }
}
