using Microsoft.Data.Sqlite;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// Opens the progress file for <see cref="SqliteProgressStore.Open"/>, and decides what happens when it
/// cannot: a damaged file is set aside and replaced by the newest good backup or a fresh store; a place
/// that cannot be written leaves the store in memory. Each outcome is told to the player once.
/// </summary>
internal static class ProgressStoreOpener
{
    public static SqliteProgressStore Open(string dataDir, Action<string>? notify)
    {
        string path = Path.Combine(dataDir, ProgressDatabase.FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return OpenFile(path, notify);
        }
        catch (Exception ex) when (SqliteProgressStore.IsStorageFailure(ex))
        {
            return InMemory(dataDir, path, ex, notify);
        }
    }

    private static SqliteProgressStore OpenFile(string path, Action<string>? notify)
    {
        string? told = null;
        var opened = TryLoad(path, out var problem);
        if (opened == null)
        {
            string aside = ProgressBackups.MoveAside(path, DateTime.Now);
            Log.Warning($"The progress file could not be read ({problem}); it was moved to {aside}.");
            opened = RestoreBackup(path, out var backup);
            string keptAs = Path.GetFileName(aside);
            told = backup != null
                ? $"Your saved progress was damaged, so it was restored from the backup of {File.GetLastWriteTime(backup):g}. The damaged file was kept as {keptAs}."
                : $"Your saved progress was damaged and no good backup was found, so the game starts fresh. The damaged file was kept as {keptAs}.";
            opened ??= TryLoad(path, out problem) ?? throw new BadStoreFileException($"a fresh store cannot be made: {problem}");
        }

        var (connection, values) = opened.Value;
        try
        {
            var writer = new ProgressWriter(connection);
            if (values.Count > 0) ProgressBackups.Rotate(connection, path);
            if (told != null)
            {
                Log.Warning(told);
                notify?.Invoke(told);
            }
            return new SqliteProgressStore(writer, path, values, notify);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens and checks the file (missing means fresh). Returns null with the reason when the file is
    /// damaged or not ours; storage failures (cannot open, cannot write) are thrown.
    /// </summary>
    private static (SqliteConnection, Dictionary<string, StoreValue>)? TryLoad(string path, out string problem)
    {
        problem = "";
        // SQLite takes a 0-byte file for a new database; for us it is a save that lost its contents.
        // (A new file in WAL mode may hold everything in its -wal, which is fine.)
        if (File.Exists(path) && new FileInfo(path).Length == 0 && !HasContent(path + "-wal"))
        {
            problem = "the file is empty";
            return null;
        }
        try
        {
            if (File.Exists(path)) Inspect(path, immutable: false);
        }
        catch (Exception ex) when (IsDamage(ex))
        {
            problem = ex.Message;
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
            problem = ex.Message;
            return null;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads and checks the whole file without changing it; throws when it is damaged or not ours.</summary>
    private static Dictionary<string, StoreValue> Inspect(string path, bool immutable)
    {
        using var c = ProgressDatabase.ConnectReadOnly(path, immutable);
        ProgressDatabase.CheckIntegrity(c);
        return ProgressDatabase.HasTable(c)
            ? ProgressDatabase.Load(c)
            : new Dictionary<string, StoreValue>(StringComparer.Ordinal);
    }

    private static bool IsDamage(Exception ex) =>
        ex is BadStoreFileException || ex is SqliteException s && ProgressDatabase.IsDamage(s);

    private static (SqliteConnection, Dictionary<string, StoreValue>)? RestoreBackup(string path, out string? used)
    {
        foreach (var backup in ProgressBackups.Newest(path))
        {
            File.Copy(backup, path, overwrite: true);
            var opened = TryLoad(path, out var problem);
            if (opened != null)
            {
                used = backup;
                Log.Warning($"Progress restored from {backup}.");
                return opened;
            }
            Log.Warning($"The backup {backup} cannot be used either ({problem}).");
            ProgressBackups.DeleteCopy(path);
        }
        used = null;
        return null;
    }

    /// <summary>The place cannot be written: keep the game running on what can still be read, in memory.</summary>
    private static SqliteProgressStore InMemory(string dataDir, string path, Exception why, Action<string>? notify)
    {
        Log.Error($"The progress store cannot be opened in {dataDir}: {why.Message} Progress is kept in memory only.");
        var values = ReadOnly(path);
        const string told = "Progress can't be saved: the game's data folder can't be written. The game keeps your progress until you close it.";
        notify?.Invoke(told);
        return new SqliteProgressStore(null, path, values, notify);
    }

    private static Dictionary<string, StoreValue> ReadOnly(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > 0) return Inspect(path, immutable: true);
        }
        catch (Exception ex) when (SqliteProgressStore.IsStorageFailure(ex))
        {
            Log.Warning($"The progress file cannot be read either: {ex.Message}");
        }
        return new Dictionary<string, StoreValue>(StringComparer.Ordinal);
    }

    private static bool HasContent(string file) => File.Exists(file) && new FileInfo(file).Length > 0;
}
