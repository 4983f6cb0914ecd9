using Microsoft.Data.Sqlite;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// Writes changed keys to the open progress file, each batch in one transaction with the ledger rows and
/// the values set aside in the same frame, through commands prepared once and reused for every frame.
/// </summary>
internal sealed class ProgressWriter : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _begin, _commit, _rollback, _upsert, _delete, _syncFull, _syncNormal, _ledger, _trim;
    private readonly SqliteParameter _key, _type, _value, _deleteKey;
    private readonly SqliteParameter _time, _currency, _amount, _reason, _balance;

    public ProgressWriter(SqliteConnection connection)
    {
        _connection = connection;
        _begin = Command("BEGIN IMMEDIATE");
        _commit = Command("COMMIT");
        _rollback = Command("ROLLBACK");
        _syncFull = Command("PRAGMA synchronous=FULL");
        _syncNormal = Command("PRAGMA synchronous=NORMAL");
        _upsert = Command(
            "INSERT INTO progress (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value");
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _type = _upsert.Parameters.Add("$type", SqliteType.Integer);
        _value = _upsert.Parameters.Add("$value", SqliteType.Blob);
        _delete = Command("DELETE FROM progress WHERE key = $key");
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        ProgressDatabase.EnsureLedger(connection);
        _ledger = Command($"INSERT INTO {ProgressDatabase.LedgerTable} (time, currency, amount, reason, balance) " +
            "VALUES ($time, $currency, $amount, $reason, $balance)");
        _time = _ledger.Parameters.Add("$time", SqliteType.Text);
        _currency = _ledger.Parameters.Add("$currency", SqliteType.Text);
        _amount = _ledger.Parameters.Add("$amount", SqliteType.Integer);
        _reason = _ledger.Parameters.Add("$reason", SqliteType.Text);
        _balance = _ledger.Parameters.Add("$balance", SqliteType.Integer);
        // Only the newest rows are kept: the ids grow by one a row, so the oldest are below the cut.
        _trim = Command($"DELETE FROM {ProgressDatabase.LedgerTable} WHERE id <= (SELECT max(id) FROM {ProgressDatabase.LedgerTable}) - {LedgerRow.Kept}");
        foreach (var c in All) c.Prepare();
    }

    private SqliteCommand[] All => [_begin, _commit, _rollback, _syncFull, _syncNormal, _upsert, _delete, _ledger, _trim];

    public SqliteConnection Connection => _connection;

    /// <summary>
    /// Writes the given keys as they are now in <paramref name="values"/> (a missing key is deleted).
    /// With <paramref name="durable"/> the commit returns only once the -wal is on the disk; that fsync
    /// also covers every earlier frame's commit, which went to the same file.
    /// </summary>
    public void Write(IEnumerable<string> keys, IReadOnlyDictionary<string, StoreValue> values, bool durable,
        IReadOnlyList<LedgerRow>? ledger = null, IReadOnlyList<(string Key, StoreValue Value, string Why)>? aside = null)
    {
        if (durable) _syncFull.ExecuteNonQuery();
        try
        {
            _begin.ExecuteNonQuery();
            try
            {
                if (aside is { Count: > 0 })
                    ProgressDatabase.SetAside(_connection, null,
                        aside.Select(static a => new UnreadableRow(a.Key, (long)a.Value.Type, Raw(a.Value), a.Why)).ToList(), DateTime.Now);
                foreach (var key in keys)
                {
                    if (values.TryGetValue(key, out var v)) Upsert(key, v);
                    else
                    {
                        _deleteKey.Value = key;
                        _delete.ExecuteNonQuery();
                    }
                }
                if (ledger is { Count: > 0 })
                {
                    foreach (var row in ledger) Insert(row);
                    _trim.ExecuteNonQuery();
                }
                _commit.ExecuteNonQuery();
            }
            catch
            {
                TryRollback();
                throw;
            }
        }
        finally
        {
            if (durable) _syncNormal.ExecuteNonQuery();
        }
    }

    private void Upsert(string key, StoreValue v)
    {
        _key.Value = key;
        _type.Value = (long)v.Type;
        // The parameter is typed per value so SQLite stores the matching storage class.
        switch (v.Type)
        {
            case StoreType.Int: _value.SqliteType = SqliteType.Integer; _value.Value = (long)v.Int; break;
            // SQLite has no NaN (the driver refuses it); NULL under the float type reads back as NaN.
            case StoreType.Float:
                _value.SqliteType = SqliteType.Real;
                _value.Value = float.IsNaN(v.Float) ? DBNull.Value : (double)v.Float;
                break;
            default: _value.SqliteType = SqliteType.Text; _value.Value = v.Text; break;
        }
        _upsert.ExecuteNonQuery();
    }

    private void Insert(LedgerRow row)
    {
        _time.Value = row.Time.ToString(LedgerRow.TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        _currency.Value = row.Currency;
        _amount.Value = (long)row.Amount;
        _reason.Value = row.Reason;
        _balance.Value = (long)row.Balance;
        _ledger.ExecuteNonQuery();
    }

    private static object Raw(StoreValue v) => v.Type switch
    {
        StoreType.Int => (long)v.Int,
        StoreType.Float => float.IsNaN(v.Float) ? DBNull.Value : (double)v.Float,
        _ => v.Text,
    };

    private void TryRollback()
    {
        try { _rollback.ExecuteNonQuery(); }
        catch (SqliteException) { } // no transaction left to roll back (SQLite already ended it)
    }

    private SqliteCommand Command(string sql)
    {
        var c = _connection.CreateCommand();
        c.CommandText = sql;
        return c;
    }

    public void Dispose()
    {
        foreach (var c in All) c.Dispose();
        _connection.Dispose();
    }
}
