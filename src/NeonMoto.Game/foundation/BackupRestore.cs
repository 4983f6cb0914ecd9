using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// The menu's side of restoring a backup: which backups this run's save has, and the request to put one
/// back. The app carries the request out between frames (it owns the store and the services).
/// </summary>
public static class BackupRestore
{
    private static string? _pending;

    /// <summary>The data dir of a durable save; null while the progress is kept in memory only.</summary>
    public static string? DataDir { get; set; }

    /// <summary>The backups of this run's save, newest first.</summary>
    public static IReadOnlyList<BackupInfo> Backups() => DataDir == null ? [] : SaveRestore.List(DataDir);

    public static void Request(string backupPath) => _pending = backupPath;

    /// <summary>The backup asked for, handed over once.</summary>
    public static string? TakePending()
    {
        var p = _pending;
        _pending = null;
        return p;
    }

    public static bool Pending => _pending != null;

    /// <summary>Where the last restore put the save it replaced.</summary>
    public static string? LastKeptAside { get; set; }

    public static void Reset()
    {
        _pending = null;
        DataDir = null;
        LastKeptAside = null;
    }
}
