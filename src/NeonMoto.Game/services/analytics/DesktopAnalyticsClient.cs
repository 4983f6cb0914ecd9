using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.GameServices.Analytics;

/// <summary>
/// Analytics on the desktop: every event (name, local time, this run's session id, parameters) is
/// appended to an <c>events</c> table of the game's database, written on a background thread over a
/// connection of its own. Events are queued in the order logged and leave the queue only once written,
/// so events logged before the database is open, or while it cannot be written, are kept; whatever is
/// still unwritten when the client closes goes to the diagnostic log rather than being dropped.
/// </summary>
public sealed class DesktopAnalyticsClient : IAnalyticsClient, IDisposable
{
    private const int BusyTimeoutMs = 5000;

    private readonly record struct Row(string Name, string LocalTime, string? Parameters);

    private readonly string _databasePath;
    private readonly Func<DateTime> _now;
    private readonly object _queueGate = new();
    private readonly object _writeGate = new();
    private readonly List<Row> _queue = new();
    private SqliteConnection? _connection;
    private volatile bool _opened;
    private volatile bool _collectionEnabled = true;
    private bool _resetRequested;
    private bool _failing;
    private volatile bool _disposed;
    private Task _lastWrite = Task.CompletedTask;

    public DesktopAnalyticsClient(string databasePath, Func<DateTime> now)
    {
        _databasePath = databasePath;
        _now = now;
    }

    public string SessionId { get; } = Guid.NewGuid().ToString("N");
    public string DatabasePath => _databasePath;

    /// <summary>Events logged and not yet written.</summary>
    public int PendingCount { get { lock (_queueGate) return _queue.Count; } }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        lock (_queueGate)
        {
            var check = _lastWrite.ContinueWith(_ =>
            {
                lock (_writeGate)
                {
                    if (_disposed) return DependencyStatus.UnavailableOther;
                    _opened = true;
                    if (!TryOpen()) return DependencyStatus.UnavailableOther;
                    WriteQueued();
                    return DependencyStatus.Available;
                }
            }, TaskScheduler.Default);
            _lastWrite = check;
            return check;
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collectionEnabled = enabled;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!_collectionEnabled || _disposed) return;
        var row = new Row(name, _now().ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture), Encode(parameters));
        lock (_queueGate) _queue.Add(row);
        ScheduleWrite();
    }

    public void ResetAnalyticsData()
    {
        lock (_queueGate)
        {
            _queue.Clear();
            _resetRequested = true;
        }
        ScheduleWrite();
    }

    public void Flush()
    {
        Task last;
        lock (_queueGate) last = _lastWrite;
        // A failed write is already reported and its rows kept; waiting is all that is wanted here.
        last.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
        lock (_writeGate) if (_opened && !_disposed) WriteQueued();
    }

    public void Dispose()
    {
        if (_disposed) return;
        Flush();
        _disposed = true;
        lock (_writeGate)
        {
            _connection?.Dispose();
            _connection = null;
        }
        List<Row> lost;
        lock (_queueGate) { lost = new List<Row>(_queue); _queue.Clear(); }
        if (lost.Count > 0)
            Log.Error($"{lost.Count} analytics event(s) could not be saved to {_databasePath}: {string.Join(", ", lost.Select(static r => $"{r.Name} at {r.LocalTime}"))}");
    }

    // Writes run one after another on the thread pool, chained behind the dependency check; until the
    // check has opened the database the events only wait in the queue.
    private void ScheduleWrite()
    {
        if (!_opened) return;
        lock (_queueGate)
            _lastWrite = _lastWrite.ContinueWith(_ => { lock (_writeGate) WriteQueued(); }, TaskScheduler.Default);
    }

    private bool TryOpen()
    {
        if (_connection != null) return true;
        // The progress file is a link to nothing: SQLite would make a database wherever it points.
        if (SavePlace.DanglingLinkTarget(_databasePath) is { } target)
        {
            ReportFailure("is not opened", new IOException($"it is a link to {target}, which does not exist"));
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(_databasePath);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = _databasePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                DefaultTimeout = BusyTimeoutMs / 1000,
            }.ToString());
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMs};");
            Execute(connection, "PRAGMA journal_mode = WAL;");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, " +
                "local_time TEXT NOT NULL, session TEXT NOT NULL, parameters TEXT NULL);");
            _connection = connection;
            // Opening proves little (a read-only file opens fine): only a write that lands ends a run of failures.
            return true;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            ReportFailure("cannot be opened", ex);
            return false;
        }
    }

    private void WriteQueued()
    {
        if (!TryOpen()) return;
        Row[] rows;
        bool reset;
        lock (_queueGate)
        {
            rows = _queue.ToArray();
            reset = _resetRequested;
        }
        if (rows.Length == 0 && !reset) return;
        try
        {
            using var tx = _connection!.BeginTransaction();
            if (reset) Execute(_connection, "DELETE FROM events;", tx);
            using var insert = _connection.CreateCommand();
            insert.Transaction = tx;
            insert.CommandText = "INSERT INTO events (name, local_time, session, parameters) VALUES ($name, $time, $session, $parameters);";
            var pName = insert.Parameters.Add("$name", SqliteType.Text);
            var pTime = insert.Parameters.Add("$time", SqliteType.Text);
            insert.Parameters.AddWithValue("$session", SessionId);
            var pParams = insert.Parameters.Add("$parameters", SqliteType.Text);
            foreach (var row in rows)
            {
                pName.Value = row.Name;
                pTime.Value = row.LocalTime;
                pParams.Value = (object?)row.Parameters ?? DBNull.Value;
                insert.ExecuteNonQuery();
            }
            tx.Commit();
            lock (_queueGate)
            {
                // Only the rows written leave the queue; anything logged meanwhile stays behind them.
                _queue.RemoveRange(0, Math.Min(rows.Length, _queue.Count));
                if (reset) _resetRequested = false;
            }
            if (_failing) Log.Info($"Analytics events are being saved to {_databasePath} again.");
            _failing = false;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or InvalidOperationException)
        {
            ReportFailure("cannot be written", ex);
            _connection?.Dispose();
            _connection = null;
        }
    }

    private void ReportFailure(string what, Exception ex)
    {
        // One line per run of failures; the events stay queued and are retried with the next one.
        if (_failing) return;
        _failing = true;
        Log.Error($"Analytics database {_databasePath} {what} ({ex.Message}); events are kept in memory and retried.");
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = connection.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static string? Encode(AnalyticsParameter[] parameters)
    {
        if (parameters.Length == 0) return null;
        var obj = new JsonObject();
        foreach (var p in parameters)
            obj[p.Name] = p.Value switch
            {
                long l => JsonValue.Create(l),
                double d => JsonValue.Create(d),
                _ => JsonValue.Create(p.Value.ToString()),
            };
        return obj.ToJsonString();
    }
}
