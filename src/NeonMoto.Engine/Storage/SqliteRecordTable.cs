/*
 * Stores binary records as rows in the progress store's own SQLite file, over the connection the
 * store has open. Reads, writes and key listings first go through Ready, which hands back that
 * connection once the table exists on it, or null. On null, or when SQLite throws, the call goes
 * to the in-memory table that the fallback delegate supplies. The connection belongs to the store,
 * which may replace or drop it between calls, so it is fetched anew each time and not disposed
 * here.
 */
using Microsoft.Data.Sqlite;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// A record table in the progress file. The table's name is checked by <see cref="RecordTable.Of"/>; every
/// value goes in as a parameter. When the store has dropped to memory, or the file refuses a write, the
/// records are kept in memory for the rest of the run.
/// </summary>
internal sealed class SqliteRecordTable(SqliteProgressStore store, string name, Func<RecordTable> fallback) : RecordTable(name)
{
    /// <summary>
    /// Compared by reference in Ready: when the store reopens a vanished file, its new connection
    /// differs from this one and the table is made again.
    /// </summary>
    private SqliteConnection? _created;

    public override byte[]? Read(long scope, string key)
    {
        var c = Ready();
        if (c == null) return fallback().Read(scope, key);
        try
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = $"SELECT data FROM {Name} WHERE scope = $scope AND key = $key";
            cmd.Parameters.AddWithValue("$scope", scope);
            cmd.Parameters.AddWithValue("$key", key);
            // With no matching row the result is not a byte array, so memory is asked too: a
            // record the file refused may be there.
            return cmd.ExecuteScalar() as byte[] ?? fallback().Read(scope, key);
        }
        catch (SqliteException ex)
        {
            Log.Warning($"Reading the {Name} table failed: {ex.Message}");
            return fallback().Read(scope, key);
        }
    }

    public override bool Write(long scope, string key, byte[] data)
    {
        var c = Ready();
        if (c != null)
        {
            try
            {
                using var cmd = c.CreateCommand();
                // The pair (scope, key) is the primary key, so writing (3, "a") twice leaves one
                // row holding the second data instead of failing.
                cmd.CommandText = $"INSERT INTO {Name} (scope, key, data) VALUES ($scope, $key, $data) " +
                    "ON CONFLICT (scope, key) DO UPDATE SET data = excluded.data";
                cmd.Parameters.AddWithValue("$scope", scope);
                cmd.Parameters.AddWithValue("$key", key);
                cmd.Parameters.Add("$data", SqliteType.Blob).Value = data;
                cmd.ExecuteNonQuery();
                return true;
            }
            catch (SqliteException ex)
            {
                Log.Warning($"Writing the {Name} table failed ({ex.Message}); the record is kept for this run only.");
            }
        }
        // Reached without a connection as well as after a failed insert; false tells the caller
        // the file did not take the record.
        fallback().Write(scope, key, data);
        return false;
    }

    public override IReadOnlyList<string> Keys(long scope)
    {
        var c = Ready();
        if (c == null) return fallback().Keys(scope);
        try
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = $"SELECT key FROM {Name} WHERE scope = $scope ORDER BY key";
            cmd.Parameters.AddWithValue("$scope", scope);
            var keys = new List<string>();
            using var r = cmd.ExecuteReader();
            while (r.Read()) keys.Add(r.GetString(0));
            return keys;
        }
        catch (SqliteException ex)
        {
            Log.Warning($"Reading the {Name} table failed: {ex.Message}");
            return fallback().Keys(scope);
        }
    }

    /// <summary>The store's open connection with the table made, or null when the store keeps to memory.</summary>
    private SqliteConnection? Ready()
    {
        var c = store.Connection;
        if (c == null) return null;
        if (ReferenceEquals(c, _created)) return c;
        try
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = $"CREATE TABLE IF NOT EXISTS {Name} (scope INTEGER NOT NULL, key TEXT NOT NULL, data BLOB NOT NULL, " +
                "PRIMARY KEY (scope, key)) WITHOUT ROWID";
            cmd.ExecuteNonQuery();
            // Set only after the statement succeeded, so a failed creation is tried again on the
            // next call.
            _created = c;
            return c;
        }
        catch (SqliteException ex)
        {
            Log.Warning($"The {Name} table cannot be made: {ex.Message}");
            return null;
        }
    }
}
