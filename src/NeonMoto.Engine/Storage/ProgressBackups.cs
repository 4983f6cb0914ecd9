using System.Globalization;
using Microsoft.Data.Sqlite;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// Copies of the progress file kept in backups/ beside it (one made at each clean open, the newest few kept) and the
/// setting aside of a damaged file. Nothing here deletes a file the player's progress could be in.
/// </summary>
internal static class ProgressBackups
{
    public const int Kept = 3;
    private static readonly string[] Companions = ["-wal", "-shm"];

    public const string Folder = "backups";

    /// <summary>backups/progress-1.db is the newest.</summary>
    public static string BackupPath(string dbPath, int n) =>
        Path.Combine(Path.GetDirectoryName(dbPath)!, Folder, $"progress-{n}.db");

    /// <summary>Existing backups, newest first.</summary>
    public static IEnumerable<string> Newest(string dbPath) =>
        Enumerable.Range(1, Kept).Select(n => BackupPath(dbPath, n)).Where(File.Exists);

    /// <summary>
    /// Writes a consistent copy of the open store (VACUUM INTO reads through the -wal) and shifts the older
    /// copies down, dropping the oldest. A failed copy costs only the backup, never the store.
    /// </summary>
    public static void Rotate(SqliteConnection connection, string dbPath)
    {
        string temp = BackupPath(dbPath, 0);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(temp)!);
            if (File.Exists(temp)) File.Delete(temp);
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "VACUUM INTO $path";
                cmd.Parameters.AddWithValue("$path", temp);
                cmd.ExecuteNonQuery();
            }
            for (int n = Kept - 1; n >= 1; n--)
            {
                string from = BackupPath(dbPath, n);
                if (File.Exists(from)) File.Move(from, BackupPath(dbPath, n + 1), overwrite: true);
            }
            File.Move(temp, BackupPath(dbPath, 1), overwrite: true);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backing up the progress file failed: {ex.Message}");
            // A full disk leaves a partial copy: nothing half-written stays among the backups.
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Renames a damaged file and its -wal/-shm to progress.db.corrupt-&lt;time&gt;; returns the new name.</summary>
    public static string MoveAside(string dbPath, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{dbPath}.corrupt-{stamp}";
        for (int n = 2; Taken(aside); n++) aside = $"{dbPath}.corrupt-{stamp}-{n}";
        File.Move(dbPath, aside);
        foreach (var suffix in Companions)
            if (File.Exists(dbPath + suffix)) File.Move(dbPath + suffix, aside + suffix);
        return aside;
    }

    /// <summary>Removes a copy this store made itself (a restored backup that proved bad), with its companions.</summary>
    public static void DeleteCopy(string dbPath)
    {
        File.Delete(dbPath);
        foreach (var suffix in Companions) File.Delete(dbPath + suffix);
    }

    private static bool Taken(string aside) =>
        File.Exists(aside) || Companions.Any(s => File.Exists(aside + s));
}
