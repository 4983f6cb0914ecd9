using Microsoft.Data.Sqlite;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// The progress file's layout and the checks made before any of it is trusted: one table of key, type
/// and value, where the type is the <see cref="StoreType"/> and the value keeps its own storage class.
/// </summary>
internal static class ProgressDatabase
{
    public const string FileName = "progress.db";

    // No declared type on value: SQLite then stores each value with the class it was given (INTEGER,
    // REAL or TEXT), so 1.0f stays a float and "7" stays a text.
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS progress (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID";

    private static readonly string[] Columns = ["key", "type", "value"];

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static SqliteConnection Connect(string path)
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooled connections keep the file open after Dispose, which would stop a damaged file from
            // being set aside cleanly and keep its -wal alive.
            Pooling = false,
            // The driver retries a busy statement for this many seconds on top of SQLite's own wait; its
            // default of 30 would freeze the game while the analytics connection holds the file.
            DefaultTimeout = 1,
        }.ToString();
        var c = new SqliteConnection(cs);
        try { c.Open(); }
        catch { c.Dispose(); throw; }
        return c;
    }

    /// <summary>
    /// Opens a file for reading only. A read-write connection to a file that proves damaged would already
    /// have changed it (SQLite drops a -wal it cannot use when it closes); this one leaves it as found.
    /// <paramref name="immutable"/> also keeps off the -wal and -shm, for a data dir we cannot write.
    /// </summary>
    public static SqliteConnection ConnectReadOnly(string path, bool immutable = false)
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        var c = new SqliteConnection(cs);
        try { c.Open(); }
        catch { c.Dispose(); throw; }
        return c;
    }

    /// <summary>WAL so a frame's commit is one append; NORMAL sync so it needs no fsync (a killed process
    /// loses nothing the OS already has; only a power cut can lose frames since the last Save).</summary>
    public static void UseWal(SqliteConnection c)
    {
        var mode = Scalar(c, "PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            throw new BadStoreFileException($"journal mode stays '{mode}'");
        Scalar(c, "PRAGMA synchronous=NORMAL");
        Scalar(c, "PRAGMA busy_timeout=250");
    }

    public static void CheckIntegrity(SqliteConnection c)
    {
        var result = Scalar(c, "PRAGMA integrity_check") as string;
        if (!string.Equals(result, "ok", StringComparison.Ordinal))
            throw new BadStoreFileException($"integrity check: {result}");
    }

    /// <summary>False when the file has no progress table yet; an existing one must have exactly our columns.</summary>
    public static bool HasTable(SqliteConnection c)
    {
        var found = new List<string>();
        using (var cmd = c.CreateCommand())
        {
            cmd.CommandText = "SELECT name FROM pragma_table_info('progress') ORDER BY cid";
            using var r = cmd.ExecuteReader();
            while (r.Read()) found.Add(r.GetString(0));
        }
        if (found.Count == 0) return false;
        if (!found.SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase))
            throw new BadStoreFileException($"progress table has columns ({string.Join(", ", found)})");
        return true;
    }

    public static void EnsureTable(SqliteConnection c)
    {
        if (!HasTable(c)) Scalar(c, CreateTable);
    }

    /// <summary>Every row, checked: a row whose value does not fit its type means the file is not ours.</summary>
    public static Dictionary<string, StoreValue> Load(SqliteConnection c)
    {
        var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM progress";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            if (r.IsDBNull(0) || r.GetValue(0) is not string key) throw new BadStoreFileException("a key is not text");
            object type = r.GetValue(1);
            object raw = r.GetValue(2);
            values[key] = (type, raw) switch
            {
                (long t, long v) when t == (long)StoreType.Int && v is >= int.MinValue and <= int.MaxValue =>
                    StoreValue.Of((int)v),
                (long t, double v) when t == (long)StoreType.Float => StoreValue.Of((float)v),
                // SQLite keeps NaN as NULL.
                (long t, DBNull) when t == (long)StoreType.Float => StoreValue.Of(float.NaN),
                (long t, string v) when t == (long)StoreType.Text => StoreValue.Of(v),
                _ => throw new BadStoreFileException($"key '{key}' holds a value that does not match its type"),
            };
        }
        return values;
    }

    public static bool IsDamage(SqliteException ex) =>
        ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    private static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}
