/*
 * Tests the places where a save cannot be kept, and how the player is told. SavePlace is checked
 * directly for paths that are too long and for links that lead nowhere. The store is then opened
 * in such places: it must fall back to memory, load the newest backup if there is one, and name
 * the real cause in a single notice. One test goes on to restore a backup over the dead link,
 * after which the save is durable again.
 */
using NeonMoto.Engine.Storage;

namespace NeonMoto.Engine.Tests.Storage;

/// <summary>Places the system cannot hold a save in, and a save file that is a link to nothing.</summary>
public class SavePlaceTests
{
    /// <summary>An absolute folder of exactly <paramref name="length"/> characters under the temporary folder.</summary>
    private static string FolderOfLength(string root, int length, char fill = 'd')
    {
        // Each round adds a separator and a name of at most 200 characters, which keeps single
        // names under the system's limit of 255 bytes. From a root of 4 characters, a length of
        // 482 is reached as 4, 205, 406, 482, the last name having 75. A root already longer than
        // asked comes back as it is.
        var path = root.TrimEnd(Path.DirectorySeparatorChar);
        while (path.Length < length)
            path = path + Path.DirectorySeparatorChar + new string(fill, Math.Min(200, length - path.Length - 1));
        return path;
    }

    // The longest of the save's files is backups/progress-3.db: 22 characters after the data dir.
    [Theory]
    [InlineData(482, null)]
    [InlineData(483, "is too long (483 characters): the save's files in it would need paths of 505 bytes, and SQLite allows 504")]
    [InlineData(3900, "is too long (3900 characters): the save's files in it would need paths of 3922 bytes, and SQLite allows 504")]
    public void A_data_dir_whose_save_paths_are_too_long_for_sqlite_is_named_with_its_reason(int length, string? problem)
    {
        var dir = FolderOfLength(Path.GetTempPath(), length);
        // Guards the helper: one character more or less would put the cases on the wrong side of
        // the limit.
        Assert.Equal(length, dir.Length);
        // 482 + 22 = 504 just fits and 483 + 22 = 505 is the first to fail. The folder need not
        // exist, since only its path is judged.
        var found = SavePlace.PathProblem(dir);
        if (problem == null) Assert.Null(found);
        else Assert.EndsWith(problem, found);
    }

    [Fact]
    public void A_folder_name_longer_than_the_system_allows_is_named()
    {
        // Only 128 characters, so a check that counted characters instead of bytes would let it
        // pass.
        var dir = Path.Combine(Path.GetTempPath(), new string('é', 128)); // 256 bytes in UTF-8
        Assert.EndsWith("has a folder name of 256 bytes; the system allows 255", SavePlace.PathProblem(dir));
    }

    [Fact]
    public void Only_a_link_that_leads_nowhere_counts_as_dangling()
    {
        using var dir = new StoreDir();
        string file = Path.Combine(dir.Path, "real.db");
        File.WriteAllText(file, "x");
        string Link(string name, string target)
        {
            var link = Path.Combine(dir.Path, name);
            File.CreateSymbolicLink(link, target);
            return link;
        }
        // The parent folder is missing as well, so the target must be reported without relying on
        // any part of it.
        string missing = Path.Combine(dir.Path, "gone", "progress.db");

        Assert.Null(SavePlace.DanglingLinkTarget(file));
        // A path with nothing at it is not a link, so an ordinary first start is not mistaken for
        // a broken save.
        Assert.Null(SavePlace.DanglingLinkTarget(Path.Combine(dir.Path, "not-there.db")));
        Assert.Null(SavePlace.DanglingLinkTarget(Link("to-file", file)));
        Assert.Null(SavePlace.DanglingLinkTarget(Link("to-folder", dir.Backups.Replace("backups", ""))));
        Assert.Equal(missing, SavePlace.DanglingLinkTarget(Link("to-nothing", missing)));
        // The chain is followed to its end: the answer is the missing file, not the link in
        // between.
        Assert.Equal(missing, SavePlace.DanglingLinkTarget(Link("to-link-to-nothing", Path.Combine(dir.Path, "to-nothing"))));
        // The loop closes only when loop-b is made on the next line. It has no final target to
        // compare with, so the test asks just for a non-null answer.
        Link("loop-a", Path.Combine(dir.Path, "loop-b"));
        Assert.NotNull(SavePlace.DanglingLinkTarget(Link("loop-b", Path.Combine(dir.Path, "loop-a"))));
    }

    [Fact]
    public void A_save_that_is_a_link_to_nothing_plays_the_newest_backup_creates_nothing_through_it_and_can_be_restored()
    {
        using var dir = new StoreDir();
        dir.WriteSession(3);
        using (dir.Open()) { } // the second start backs the session up
        File.Delete(dir.Db);
        // The link points into a folder that exists, where SQLite would happily make a new file.
        string target = Path.Combine(dir.Path, "elsewhere.db");
        File.CreateSymbolicLink(dir.Db, target);

        using (var store = dir.Open())
        {
            Assert.False(store.IsDurable);
            Assert.Equal(1234, store.GetInt("NeonCore"));
            // Writing, committing and saving must all stay in memory; any of them reaching SQLite
            // could create the target through the link.
            store.SetInt("NeonCore", 5);
            store.CommitFrame();
            store.Save();
        }
        var notice = Assert.Single(dir.Notices);
        Assert.StartsWith($"Progress can't be saved: progress.db is a link to {target}, which is not there. Your progress was loaded from the backup of ", notice);
        Assert.EndsWith("; restore a backup in Settings > Backups to save again (the link is kept), or bring back what it points to and restart.", notice);
        Assert.False(File.Exists(target));
        // The link is still there and unchanged, since the player may yet bring back what it
        // points to.
        Assert.Equal(target, new FileInfo(dir.Db).LinkTarget);

        // Restore moves the link aside and returns its new path. The backup then becomes a regular
        // file at progress.db instead of being written through the link to its target.
        var aside = SaveRestore.Restore(dir.Path, dir.Backup(1), new DateTime(2026, 3, 2, 9, 0, 0));
        Assert.Equal(target, new FileInfo(aside!).LinkTarget);
        Assert.Null(new FileInfo(dir.Db).LinkTarget);
        Assert.False(File.Exists(target));
        using var restored = dir.Open();
        Assert.True(restored.IsDurable);
        // The backup's value, not the 5 set while the store was only in memory.
        Assert.Equal(1234, restored.GetInt("NeonCore"));
    }

    [Fact]
    public void A_save_that_is_a_link_to_nothing_without_backups_starts_fresh_in_memory()
    {
        using var dir = new StoreDir();
        File.CreateSymbolicLink(dir.Db, "/nonexistent/neonmoto/progress.db");
        using var store = dir.Open();
        Assert.False(store.IsDurable);
        Assert.Empty(store.Snapshot());
        Assert.Equal("Progress can't be saved: progress.db is a link to /nonexistent/neonmoto/progress.db, which is not there, and there is no backup to load. Bring back what it points to, or remove the link, and restart.",
            Assert.Single(dir.Notices));
    }

    [Fact]
    public void A_data_dir_too_long_for_the_save_is_told_as_such_not_as_an_unwritable_folder()
    {
        using var dir = new StoreDir();
        string longDir = FolderOfLength(dir.Path, 3900);
        // The folder really exists, so opening cannot fail merely because it is missing, and the
        // length has to be given as the reason.
        Directory.CreateDirectory(longDir);
        using var store = SqliteProgressStore.Open(longDir, dir.Notices.Add);
        Assert.False(store.IsDurable);
        var notice = Assert.Single(dir.Notices);
        // The start and the end are checked apart because the long path stands between them.
        Assert.StartsWith("Progress can't be saved: the data dir ", notice);
        Assert.EndsWith("is too long (3900 characters): the save's files in it would need paths of 3922 bytes, and SQLite allows 504. The game keeps your progress until you close it.", notice);
    }
}
