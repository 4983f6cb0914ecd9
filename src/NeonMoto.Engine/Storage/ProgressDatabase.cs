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

    /// <summary>
    /// Every row, checked. A row whose value does not fit its type (or whose type code is unknown, or whose
    /// integer does not fit 32 bits) is not read: it comes back in <see cref="StoreRows.Unreadable"/> so it
    /// can be set aside while the rest of the file is kept.
    /// </summary>
    public static StoreRows Load(SqliteConnection c)
    {
        var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        var bad = new List<UnreadableRow>();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM progress";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            object rawKey = r.GetValue(0);
            object type = r.GetValue(1);
            object raw = r.GetValue(2);
            if (rawKey is not string key)
            {
                bad.Add(new UnreadableRow(rawKey, type, raw, $"a key that is not text ({Describe(rawKey)})"));
                continue;
            }
            StoreValue? value = (type, raw) switch
            {
                (long t, long v) when t == (long)StoreType.Int && v is >= int.MinValue and <= int.MaxValue =>
                    StoreValue.Of((int)v),
                (long t, double v) when t == (long)StoreType.Float => StoreValue.Of((float)v),
                // SQLite keeps NaN as NULL.
                (long t, DBNull) when t == (long)StoreType.Float => StoreValue.Of(float.NaN),
                (long t, string v) when t == (long)StoreType.Text => StoreValue.Of(v),
                _ => null,
            };
            if (value is { } ok) values[key] = ok;
            else bad.Add(new UnreadableRow(key, type, raw, $"type {Describe(type)} with the value {Describe(raw)}"));
        }
        return new StoreRows(values, bad);
    }

    /// <summary>Tables this game keeps in the file: the progress, the rows set aside, the analytics events and the ledger.</summary>
    private static readonly string[] OwnTables = ["progress", AsideTable, "events", LedgerTable, "sqlite_sequence"];

    public const string AsideTable = "progress_aside";

    /// <summary>Tables in the file that this game never makes (a file that is some other program's database).</summary>
    public static List<string> ForeignTables(SqliteConnection c)
    {
        var names = new List<string>();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var name = r.GetString(0);
            if (!OwnTables.Contains(name, StringComparer.OrdinalIgnoreCase)) names.Add(name);
        }
        return names;
    }

    public static bool HasAnyTable(SqliteConnection c) =>
        Convert.ToInt64(Scalar(c, "SELECT count(*) FROM sqlite_master WHERE type = 'table'"), System.Globalization.CultureInfo.InvariantCulture) > 0;

    /// <summary>Moves unreadable rows out of the progress table into the aside table, in one transaction.</summary>
    public static void SetAside(SqliteConnection c, IReadOnlyList<UnreadableRow> rows, DateTime now) =>
        SetAside(c, c.BeginTransaction(), rows, now, commit: true);

    /// <summary>The same inside a transaction the caller has open (<paramref name="outer"/> null: begun in SQL).</summary>
    public static void SetAside(SqliteConnection c, SqliteTransaction? outer, IReadOnlyList<UnreadableRow> rows, DateTime now) =>
        SetAside(c, outer, rows, now, commit: false);

    private static void SetAside(SqliteConnection c, SqliteTransaction? txOrNull, IReadOnlyList<UnreadableRow> rows, DateTime now, bool commit)
    {
        using var owned = commit ? txOrNull : null;
        var tx = txOrNull;
        Execute(c, tx, $"CREATE TABLE IF NOT EXISTS {AsideTable} (key, type, value, reason TEXT, set_aside TEXT)");
        using var insert = c.CreateCommand();
        insert.Transaction = tx;
        insert.CommandText = $"INSERT INTO {AsideTable} (key, type, value, reason, set_aside) VALUES ($k, $t, $v, $why, $at)";
        using var delete = c.CreateCommand();
        delete.Transaction = tx;
        delete.CommandText = "DELETE FROM progress WHERE key = $k";
        foreach (var row in rows)
        {
            insert.Parameters.Clear();
            insert.Parameters.AddWithValue("$k", row.Key);
            insert.Parameters.AddWithValue("$t", row.Type);
            insert.Parameters.AddWithValue("$v", row.Value);
            insert.Parameters.AddWithValue("$why", row.Why);
            insert.Parameters.AddWithValue("$at", now.ToString("yyyy-MM-dd'T'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            insert.ExecuteNonQuery();
            delete.Parameters.Clear();
            delete.Parameters.AddWithValue("$k", row.Key);
            delete.ExecuteNonQuery();
        }
        if (commit) tx!.Commit();
    }

    public const string LedgerTable = "ledger";

    /// <summary>The ledger of balance changes: one row a change, the newest kept (see <see cref="LedgerRow"/>).</summary>
    public static void EnsureLedger(SqliteConnection c) =>
        Scalar(c, $"CREATE TABLE IF NOT EXISTS {LedgerTable} (id INTEGER PRIMARY KEY, time TEXT NOT NULL, " +
            "currency TEXT NOT NULL, amount INTEGER NOT NULL, reason TEXT NOT NULL, balance INTEGER NOT NULL)");

    /// <summary>The newest <paramref name="count"/> rows of the ledger, oldest first (none when the file has no ledger yet).</summary>
    public static List<LedgerRow> ReadLedger(SqliteConnection c, int count)
    {
        var rows = new List<LedgerRow>();
        if (Scalar(c, $"SELECT name FROM sqlite_master WHERE type = 'table' AND name = '{LedgerTable}'") == null) return rows;
        using var cmd = c.CreateCommand();
        cmd.CommandText = $"SELECT time, currency, amount, reason, balance FROM (SELECT * FROM {LedgerTable} ORDER BY id DESC LIMIT $n) ORDER BY id";
        cmd.Parameters.AddWithValue("$n", count);
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            DateTime.TryParseExact(r.GetString(0), LedgerRow.TimeFormat, System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.None, out var time);
            rows.Add(new LedgerRow(time, r.GetString(1), (int)r.GetInt64(2), r.GetString(3), (int)r.GetInt64(4)));
        }
        return rows;
    }

    /// <summary>Folds the -wal back into the main file and empties it; false when another connection kept it busy.</summary>
    public static bool Checkpoint(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
        using var r = cmd.ExecuteReader();
        // One row: busy (1 when the checkpoint could not finish), frames in the log, frames copied.
        return r.Read() && r.GetInt64(0) == 0;
    }

    private static string Describe(object v) => v switch
    {
        DBNull => "NULL",
        string s => "'" + (s.Length > 40 ? s[..40] + "..." : s) + "'",
        byte[] b => $"a blob of {b.Length} bytes",
        _ => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? "?",
    };

    private static void Execute(SqliteConnection c, SqliteTransaction? tx, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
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
