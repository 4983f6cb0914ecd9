using System.Globalization;
using Microsoft.Data.Sqlite;

namespace NeonMoto.Engine.Storage;

/// <summary>One backup of the progress file: where it is, when it was made, and what it holds.</summary>
public sealed record BackupInfo(string Path, DateTime Made, IReadOnlyDictionary<string, StoreValue> Values)
{
    public int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v.Type == StoreType.Int ? v.Int : fallback;
}

/// <summary>
/// The player's way back to an earlier save: the backups beside the progress file, newest first, and the
/// restore of one of them. A restore never deletes anything: the current save (with its -wal and -shm) is
/// moved aside under a dated name first, then the backup is copied into its place.
/// </summary>
public static class SaveRestore
{
    /// <summary>The readable backups in <paramref name="dataDir"/>, newest first; a damaged one is left out (and logged).</summary>
    public static IReadOnlyList<BackupInfo> List(string dataDir)
    {
        var list = new List<BackupInfo>();
        foreach (var path in ProgressBackups.Newest(Path.Combine(dataDir, ProgressDatabase.FileName)))
        {
            var values = TryRead(path, out var problem);
            if (values != null) list.Add(new BackupInfo(path, File.GetLastWriteTime(path), values));
            else Log.Warning($"The backup {path} cannot be read ({problem}); it is not offered.");
        }
        return list;
    }

    /// <summary>
    /// Puts <paramref name="backupPath"/> in place of the progress file of <paramref name="dataDir"/>, which
    /// must be closed. Returns where the save it replaced was moved (null when there was none). Throws
    /// <see cref="InvalidDataException"/> (changing nothing) when the backup cannot be read, and an
    /// <see cref="IOException"/> when the files cannot be moved.
    /// </summary>
    public static string? Restore(string dataDir, string backupPath, DateTime now)
    {
        string db = Path.Combine(dataDir, ProgressDatabase.FileName);
        if (!ProgressBackups.Newest(db).Any(p => Path.GetFullPath(p) == Path.GetFullPath(backupPath)))
            throw new InvalidDataException($"{backupPath} is not one of this save's backups");
        if (TryRead(backupPath, out var problem) == null) throw new InvalidDataException($"the backup cannot be read: {problem}");

        string? aside = null;
        // A save that is a link to nothing is kept aside too: the link itself moves, never what it points to.
        if (File.Exists(db) || SavePlace.DanglingLinkTarget(db) != null)
        {
            string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            aside = $"{db}.before-restore-{stamp}";
            for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++) aside = $"{db}.before-restore-{stamp}-{n}";
            File.Move(db, aside);
            foreach (var suffix in (string[])["-wal", "-shm"])
                if (File.Exists(db + suffix)) File.Move(db + suffix, aside + suffix);
        }
        File.Copy(backupPath, db);
        Log.Info($"Progress restored from {backupPath}" + (aside != null ? $"; the save it replaced was kept as {aside}." : "."));
        return aside;
    }

    private static Dictionary<string, StoreValue>? TryRead(string path, out string problem)
    {
        problem = "";
        try
        {
            using var c = ProgressDatabase.ConnectReadOnly(path, immutable: true);
            ProgressDatabase.CheckIntegrity(c);
            return ProgressDatabase.HasTable(c) ? ProgressDatabase.Load(c).Values : new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        }
        catch (Exception ex) when (ex is SqliteException or BadStoreFileException or IOException)
        {
            problem = ex.Message;
            return null;
        }
    }
}
