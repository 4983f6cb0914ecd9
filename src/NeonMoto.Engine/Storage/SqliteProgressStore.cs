using Microsoft.Data.Sqlite;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// The durable progress store: every value lives in memory (reads are dictionary reads) and in
/// <c>progress.db</c>. Each frame that changed keys commits them in one transaction at frame end, so a
/// crash loses at most the frame in progress and never half a frame. When the file cannot be written
/// the store carries on in memory, says so once, and the game keeps running.
/// </summary>
public sealed class SqliteProgressStore : MemoryProgressStore
{
    private ProgressWriter? _writer;
    private readonly Action<string>? _notify;
    // Frames committed without an fsync since the last Save: a Save with nothing new still owes them one.
    private bool _unsynced;
    private bool _busy;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    internal SqliteProgressStore(ProgressWriter? writer, string path, Dictionary<string, StoreValue> values, Action<string>? notify)
    {
        _writer = writer;
        DatabasePath = path;
        _notify = notify;
        foreach (var kv in values) Values[kv.Key] = kv.Value;
    }

    /// <summary>
    /// Opens (or creates) <c>progress.db</c> in <paramref name="dataDir"/>. A damaged file is set aside and
    /// the newest good backup, or a fresh store, takes its place; a data dir that cannot be written gives a
    /// store in memory. Either way <paramref name="notify"/> gets one message the player should see.
    /// Never throws for bad files or unwritable dirs.
    /// </summary>
    /// <remarks>
    /// <paramref name="measure"/> says how much progress a set of values holds (the game counts levels won
    /// before values); no backup is taken of a store with less progress than the newest backup. Without it
    /// the number of values is the measure.
    /// </remarks>
    public static SqliteProgressStore Open(string dataDir, Action<string>? notify = null, ProgressMeasure? measure = null) =>
        ProgressStoreOpener.Open(dataDir, notify, measure);

    /// <summary>Where the progress lives (or would live, when it is kept in memory).</summary>
    public string DatabasePath { get; }

    /// <summary>False once the store keeps values in memory only (unwritable dir, failed write).</summary>
    public bool IsDurable => _writer != null;

    /// <summary>The open connection, for tests that need to make the device misbehave (a full disk).</summary>
    internal SqliteConnection? Connection => _writer?.Connection;

    public override void CommitFrame()
    {
        if (!HasPending) return;
        if (!TryWrite(static (store, writer) =>
        {
            writer.Write(store.Dirty, store.Values, durable: false, store.PendingLedger, store.PendingAside);
            store._unsynced = true;
        })) return;
        Settle();
    }

    public override void Save()
    {
        if (!TryWrite(static (store, writer) =>
        {
            if (!File.Exists(store.DatabasePath)) store.Rewrite();
            else if (store.HasPending) writer.Write(store.Dirty, store.Values, durable: true, store.PendingLedger, store.PendingAside);
            // Nothing new, but earlier frames still wait for their fsync. An empty transaction would
            // not sync, and a checkpoint may not either while another connection (the analytics
            // events) reads: writing one key again does, and that fsync covers the whole -wal.
            else if (store._unsynced && store.Values.Count > 0) writer.Write([store.Values.Keys.First()], store.Values, durable: true);
            store._unsynced = false;
        })) return;
        Settle();
    }

    /// <summary>The ledger's newest rows as the file holds them, with those this frame has not committed yet.</summary>
    public override IReadOnlyList<LedgerRow> Ledger(int count)
    {
        var c = _writer?.Connection;
        if (c == null) return MemoryLedger(count);
        try
        {
            var rows = ProgressDatabase.ReadLedger(c, count);
            rows.AddRange(PendingLedger);
            return rows.Skip(Math.Max(0, rows.Count - count)).ToList();
        }
        catch (SqliteException ex)
        {
            Log.Warning($"Reading the ledger failed: {ex.Message}");
            return MemoryLedger(count);
        }
    }

    /// <summary>
    /// Folds the committed frames in the -wal into progress.db (what is still pending stays pending).
    /// Another connection (the analytics events) may keep the checkpoint from finishing; it is simply
    /// tried again at the next quiet moment.
    /// </summary>
    public override void Checkpoint()
    {
        if (_writer == null) return;
        try
        {
            if (!ProgressDatabase.Checkpoint(_writer.Connection))
                Log.Debug("The progress log could not be folded into the main file yet (another connection is busy).");
        }
        catch (SqliteException ex) when (IsBusy(ex)) { Log.Debug($"Checkpoint put off: {ex.Message}"); }
        catch (Exception ex) when (IsStorageFailure(ex)) { Fail(ex); }
    }

    /// <summary>
    /// Runs a write on the open file. A busy file keeps the changed keys for the next frame (false); a
    /// failing device drops the store to memory. True when the changed keys are settled either way.
    /// </summary>
    private bool TryWrite(Action<SqliteProgressStore, ProgressWriter> write)
    {
        if (_writer == null) return true;
        try
        {
            write(this, _writer);
            _busy = false;
        }
        catch (SqliteException ex) when (IsBusy(ex))
        {
            Wait(ex);
            return false;
        }
        catch (Exception ex) when (IsStorageFailure(ex)) { Fail(ex); }
        return true;
    }

    /// <summary>Another connection to the file held it past the busy timeout: keep the keys for the next frame.</summary>
    private void Wait(SqliteException ex)
    {
        if (_busy) return;
        _busy = true;
        Log.Warning($"The progress file is busy ({ex.Message}); the changes are kept and written with the next frame.");
    }

    private static bool IsBusy(SqliteException ex) => ex.SqliteErrorCode is SqliteBusy or SqliteLocked;

    /// <summary>
    /// The file was removed under the running game (the open handle would keep writing to a file nobody
    /// can see again): write every value to a new file at the same place.
    /// </summary>
    private void Rewrite()
    {
        Log.Warning($"The progress file {DatabasePath} disappeared while the game ran; writing it again.");
        _writer?.Dispose();
        _writer = null;
        Directory.CreateDirectory(Path.GetDirectoryName(DatabasePath)!);
        var connection = ProgressDatabase.Connect(DatabasePath);
        try
        {
            ProgressDatabase.UseWal(connection);
            ProgressDatabase.EnsureTable(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        _writer = new ProgressWriter(connection);
        _writer.Write(Values.Keys.ToList(), Values, durable: true, PendingLedger, PendingAside);
    }

    private void Fail(Exception ex)
    {
        Log.Error($"Progress can no longer be written to {DatabasePath}: {ex.Message} The game goes on with progress kept in memory.");
        try { _writer?.Dispose(); }
        catch (Exception closing) when (IsStorageFailure(closing)) { }
        _writer = null;
        _notify?.Invoke(IsDiskFull(ex, DatabasePath)
            ? $"Progress can no longer be saved: the disk holding {DatabasePath} is full. The game keeps it until you close it."
            : "Progress can no longer be saved on this device. The game keeps it until you close it.");
    }

    internal static bool IsStorageFailure(Exception ex) =>
        ex is SqliteException or IOException or UnauthorizedAccessException or BadStoreFileException;

    private const int SqliteFull = 13;
    private const int NoSpaceUnix = 28; // ENOSPC, which .NET passes on as the HResult
    private const int DiskFullWindows = 112; // ERROR_DISK_FULL
    private const int HandleDiskFullWindows = 39; // ERROR_HANDLE_DISK_FULL

    private const int SqliteIoError = 10;
    /// <summary>Below this much room an I/O error in the place is put down to a full disk.</summary>
    private const long NearlyFullBytes = 64 * 1024;

    /// <summary>
    /// The write failed for want of room on the disk: SQLite's own "full", the system's, or an I/O error
    /// where the disk holding <paramref name="place"/> has next to no room left (the shared-memory file of the
    /// log cannot grow there, which SQLite reports only as an I/O error).
    /// </summary>
    internal static bool IsDiskFull(Exception ex, string place) =>
        ex is SqliteException { SqliteErrorCode: SqliteFull }
        || ex is IOException io && (OperatingSystem.IsWindows()
            ? (io.HResult & 0xFFFF) is DiskFullWindows or HandleDiskFullWindows
            : io.HResult == NoSpaceUnix)
        || ex is SqliteException { SqliteErrorCode: SqliteIoError } && FreeBytes(place) is < NearlyFullBytes;

    private static long? FreeBytes(string place)
    {
        try { return new DriveInfo(Path.GetFullPath(place)).AvailableFreeSpace; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException) { return null; }
    }

    public override void Dispose()
    {
        if (_writer == null) return;
        try
        {
            CommitFrame();
            Checkpoint();
        }
        finally
        {
            try { _writer?.Dispose(); }
            catch (Exception ex) when (IsStorageFailure(ex)) { Log.Warning($"Closing the progress file failed: {ex.Message}"); }
            _writer = null;
        }
    }
}
