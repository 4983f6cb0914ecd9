using Microsoft.Data.Sqlite;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// Opens the progress file for <see cref="SqliteProgressStore.Open"/>, and decides what happens when it
/// cannot: a damaged file (or one that holds no progress while the backups do) is set aside and replaced by
/// the newest good backup or a fresh store; a row that cannot be read is set aside on its own; a place that
/// cannot be written leaves the store in memory. Each outcome is told to the player once.
/// </summary>
internal static class ProgressStoreOpener
{
    /// <summary>Why a file was not used: the reason for the log, and the same said to the player.</summary>
    private readonly record struct Trouble(string Problem, string Headline)
    {
        public static Trouble Damaged(string problem) => new(problem, "Your saved progress was damaged");
    }

    /// <summary>Without a measure of its own, a store's progress is how many values it holds.</summary>
    private static long CountValues(IReadOnlyDictionary<string, StoreValue> values) => values.Count;

    public static SqliteProgressStore Open(string dataDir, Action<string>? notify, ProgressMeasure? measure = null)
    {
        string path = Path.Combine(dataDir, ProgressDatabase.FileName);
        // A link to nothing would have SQLite make a new save wherever the link points, or fail to.
        if (SavePlace.DanglingLinkTarget(path) is { } target) return LinkToNothing(path, target, notify);
        if (Directory.Exists(path)) return FolderInPlace(path, notify);
        try
        {
            Directory.CreateDirectory(dataDir);
            return OpenFile(path, notify, measure ?? CountValues);
        }
        catch (Exception ex) when (SqliteProgressStore.IsStorageFailure(ex))
        {
            return InMemory(dataDir, path, ex, notify);
        }
    }

    private static SqliteProgressStore OpenFile(string path, Action<string>? notify, ProgressMeasure measure)
    {
        var told = new List<string>();
        // A save that is gone while its backups are not: the new game starts, but not without a word.
        if (!File.Exists(path) && NewestBackupProgress(path, measure) > 0)
            told.Add($"No save file ({ProgressDatabase.FileName}) was found, so a new game starts. Your earlier progress is kept in the {ProgressBackups.Folder} folder.");
        var opened = TryLoad(path, measure, out var trouble);
        if (opened == null)
        {
            string aside = ProgressBackups.MoveAside(path, DateTime.Now);
            Log.Warning($"The progress file could not be used ({trouble.Problem}); it was moved to {aside}.");
            opened = RestoreBackup(path, measure, out var backup);
            string keptAs = Path.GetFileName(aside);
            told.Add(backup != null
                ? $"{trouble.Headline}, so it was restored from the backup of {File.GetLastWriteTime(backup):g}. The damaged file was kept as {keptAs}."
                : $"{trouble.Headline} and no good backup was found, so the game starts fresh. The damaged file was kept as {keptAs}.");
            opened ??= TryLoad(path, measure, out trouble) ?? throw new BadStoreFileException($"a fresh store cannot be made: {trouble.Problem}");
        }

        var (connection, rows) = opened.Value;
        try
        {
            if (rows.Unreadable.Count > 0) told.Add(SetAside(connection, rows.Unreadable));
            var writer = new ProgressWriter(connection);
            BackUp(connection, path, measure(rows.Values), measure);
            foreach (var message in told)
            {
                Log.Warning(message);
                notify?.Invoke(message);
            }
            return new SqliteProgressStore(writer, path, rows.Values, notify);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens and checks the file (missing means fresh). Returns null with the reason when the file is
    /// damaged, not a save of this game, or empty of progress while the backups hold some; storage
    /// failures (cannot open, cannot write) are thrown.
    /// </summary>
    private static (SqliteConnection, StoreRows)? TryLoad(string path, ProgressMeasure measure, out Trouble trouble)
    {
        trouble = default;
        // SQLite takes a 0-byte file for a new database; for us it is a save that lost its contents.
        // (A new file in WAL mode may hold everything in its -wal, which is fine.)
        if (File.Exists(path) && new FileInfo(path).Length == 0 && !HasContent(path + "-wal"))
        {
            trouble = Trouble.Damaged("the file is empty");
            return null;
        }
        try
        {
            if (File.Exists(path) && Unusable(path, measure) is { } found)
            {
                trouble = found;
                return null;
            }
        }
        catch (Exception ex) when (IsDamage(ex))
        {
            trouble = Trouble.Damaged(ex.Message);
            return null;
        }

        var connection = ProgressDatabase.Connect(path);
        try
        {
            ProgressDatabase.UseWal(connection);
            ProgressDatabase.EnsureTable(connection);
            return (connection, ProgressDatabase.Load(connection));
        }
        catch (Exception ex) when (IsDamage(ex))
        {
            connection.Dispose();
            trouble = Trouble.Damaged(ex.Message);
            return null;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads the file as it is (throws when it is damaged): why it cannot be the save, or null when it can.</summary>
    private static Trouble? Unusable(string path, ProgressMeasure measure)
    {
        using var c = ProgressDatabase.ConnectReadOnly(path);
        ProgressDatabase.CheckIntegrity(c);
        if (ProgressDatabase.HasTable(c)) return null;
        var foreign = ProgressDatabase.ForeignTables(c);
        if (foreign.Count > 0)
            return new Trouble($"no progress table, but the table(s) {string.Join(", ", foreign)}",
                $"{ProgressDatabase.FileName} is not a NeonMoto save (it holds other data)");
        // The game makes the progress table before anything else: a file with our other tables but not that
        // one lost it, most likely with the -wal beside it. An empty file with backups that hold progress, too.
        long kept = NewestBackupProgress(path, measure);
        if (ProgressDatabase.HasAnyTable(c) || kept > 0)
            return new Trouble($"no progress table (the newest backup holds progress {kept}; the -wal beside the file was probably lost)",
                $"Your saved progress was missing from {ProgressDatabase.FileName}");
        return null;
    }

    /// <summary>Reads and checks the whole file without changing it; throws when it is damaged or not ours.</summary>
    private static StoreRows Inspect(string path, bool immutable)
    {
        using var c = ProgressDatabase.ConnectReadOnly(path, immutable);
        ProgressDatabase.CheckIntegrity(c);
        return ProgressDatabase.HasTable(c) ? ProgressDatabase.Load(c) : StoreRows.None;
    }

    private static bool IsDamage(Exception ex) =>
        ex is BadStoreFileException || ex is SqliteException s && ProgressDatabase.IsDamage(s);

    /// <summary>Rows that cannot be read are moved to their own table in the file, and named in the log.</summary>
    private static string SetAside(SqliteConnection connection, List<UnreadableRow> rows)
    {
        foreach (var row in rows)
            Log.Warning($"Saved value \"{row.KeyText}\" cannot be read ({row.Why}); it was set aside in the table {ProgressDatabase.AsideTable}.");
        ProgressDatabase.SetAside(connection, rows, DateTime.Now);
        var keys = string.Join(", ", rows.Take(5).Select(static r => r.KeyText));
        if (rows.Count > 5) keys += ", ...";
        return rows.Count == 1
            ? $"1 saved value could not be read and was set aside ({keys}); the rest of your progress is kept."
            : $"{rows.Count} saved values could not be read and were set aside ({keys}); the rest of your progress is kept.";
    }

    /// <summary>
    /// Backs up the store as it opened, unless it holds less progress than the newest backup: a fresh or
    /// shrunken store must never push the good backups out.
    /// </summary>
    private static void BackUp(SqliteConnection connection, string path, long progress, ProgressMeasure measure)
    {
        if (progress == 0) return;
        long newest = NewestBackupProgress(path, measure);
        if (progress < newest)
        {
            Log.Warning($"No backup taken: the progress file holds less progress ({progress}) than the newest backup ({newest}), which is kept.");
            return;
        }
        ProgressBackups.Rotate(connection, path);
    }

    /// <summary>The progress the newest readable backup holds (0 when there is none).</summary>
    private static long NewestBackupProgress(string path, ProgressMeasure measure)
    {
        foreach (var backup in ProgressBackups.Newest(path))
        {
            try { return measure(Inspect(backup, immutable: true).Values); }
            catch (Exception ex) when (SqliteProgressStore.IsStorageFailure(ex)) { }
        }
        return 0;
    }

    private static (SqliteConnection, StoreRows)? RestoreBackup(string path, ProgressMeasure measure, out string? used)
    {
        foreach (var backup in ProgressBackups.Newest(path))
        {
            File.Copy(backup, path, overwrite: true);
            var opened = TryLoad(path, measure, out var trouble);
            if (opened != null)
            {
                used = backup;
                Log.Warning($"Progress restored from {backup}.");
                return opened;
            }
            Log.Warning($"The backup {backup} cannot be used either ({trouble.Problem}).");
            ProgressBackups.DeleteCopy(path);
        }
        used = null;
        return null;
    }

    /// <summary>
    /// A folder stands where the save belongs: nothing can be written there, but the newest backup still
    /// gives the player their progress for this run.
    /// </summary>
    private static SqliteProgressStore FolderInPlace(string path, Action<string>? notify) =>
        FromNewestBackup(path, notify, $"{path} is a folder.",
            when => $"Progress can't be saved: {ProgressDatabase.FileName} is a folder, not a save file. Your progress was loaded from the backup of {when:g}; move that folder away and restart to save again.",
            $"Progress can't be saved: {ProgressDatabase.FileName} is a folder, not a save file, and there is no backup to load. Move that folder away and restart to save again.");

    /// <summary>
    /// The save is a link to a file that is not there (a moved drive, a deleted target): nothing is made
    /// through it. The newest backup is played in memory, and Settings > Backups can put one in its place.
    /// </summary>
    private static SqliteProgressStore LinkToNothing(string path, string target, Action<string>? notify) =>
        FromNewestBackup(path, notify, $"{path} is a link to {target}, which does not exist.",
            when => $"Progress can't be saved: {ProgressDatabase.FileName} is a link to {SavePlace.Shorten(target)}, which is not there. Your progress was loaded from the backup of {when:g}; restore a backup in Settings > Backups to save again (the link is kept), or bring back what it points to and restart.",
            $"Progress can't be saved: {ProgressDatabase.FileName} is a link to {SavePlace.Shorten(target)}, which is not there, and there is no backup to load. Bring back what it points to, or remove the link, and restart.");

    private static SqliteProgressStore FromNewestBackup(string path, Action<string>? notify, string why, Func<DateTime, string> withBackup, string withoutBackup)
    {
        StoreRows rows = StoreRows.None;
        string? used = null;
        foreach (var backup in ProgressBackups.Newest(path))
        {
            try
            {
                rows = Inspect(backup, immutable: true);
                used = backup;
                break;
            }
            catch (Exception ex) when (SqliteProgressStore.IsStorageFailure(ex))
            {
                Log.Warning($"The backup {backup} cannot be used ({ex.Message}).");
            }
        }
        string told = used != null ? withBackup(File.GetLastWriteTime(used)) : withoutBackup;
        Log.Error($"{why} {told} Progress is kept in memory only.");
        notify?.Invoke(told);
        return new SqliteProgressStore(null, path, rows.Values, notify);
    }

    /// <summary>The place cannot be written: keep the game running on what can still be read, in memory.</summary>
    private static SqliteProgressStore InMemory(string dataDir, string path, Exception why, Action<string>? notify)
    {
        Log.Error($"The progress store cannot be opened in {dataDir}: {why.Message} Progress is kept in memory only.");
        var values = ReadOnly(path);
        string told = SavePlace.PathProblem(dataDir) is { } tooLong
            ? $"Progress can't be saved: {tooLong}. The game keeps your progress until you close it."
            : SqliteProgressStore.IsDiskFull(why, dataDir)
            ? $"Progress can't be saved: the disk holding the game's data folder ({SavePlace.Shorten(dataDir)}) is full. The game keeps your progress until you close it."
            : "Progress can't be saved: the game's data folder can't be written. The game keeps your progress until you close it.";
        notify?.Invoke(told);
        return new SqliteProgressStore(null, path, values, notify);
    }

    private static Dictionary<string, StoreValue> ReadOnly(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > 0)
            {
                var rows = Inspect(path, immutable: true);
                foreach (var row in rows.Unreadable) Log.Warning($"Saved value \"{row.KeyText}\" cannot be read ({row.Why}); it is left out.");
                return rows.Values;
            }
        }
        catch (Exception ex) when (SqliteProgressStore.IsStorageFailure(ex))
        {
            Log.Warning($"The progress file cannot be read either: {ex.Message}");
        }
        return new Dictionary<string, StoreValue>(StringComparer.Ordinal);
    }

    private static bool HasContent(string file) => File.Exists(file) && new FileInfo(file).Length > 0;
}
