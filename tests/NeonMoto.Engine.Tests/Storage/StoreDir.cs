/*
 * Gives a store test its own temp folder and records what the store says while it is in use. Open
 * passes Notices.Add to the store, and a handler on the static Log puts warnings and worse into
 * Problems. Both lists grow over repeated opens, so tests can count messages across sessions.
 * Stores must be closed before the folder is disposed.
 */
using NeonMoto.Engine.Storage;

namespace NeonMoto.Engine.Tests.Storage;

/// <summary>A throwaway data dir, with the notices and log lines the store produced while it was used.</summary>
public sealed class StoreDir : IDisposable
{
    private readonly bool _stderr;

    public StoreDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "neonmoto-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        // Log settings are shared by the whole process, so the old value is kept for Dispose. Two
        // StoreDirs alive together restore it properly if they are disposed in reverse order, as
        // using declarations do.
        _stderr = Log.ToStderr;
        Log.ToStderr = false;
        Log.LineWritten += OnLine;
    }

    public string Path { get; }
    public string Db => System.IO.Path.Combine(Path, "progress.db");
    public string Backups => System.IO.Path.Combine(Path, "backups");
    public string Backup(int n) => System.IO.Path.Combine(Backups, $"progress-{n}.db");
    public List<string> Notices { get; } = new();
    public List<string> Problems { get; } = new();

    public SqliteProgressStore Open() => SqliteProgressStore.Open(Path, Notices.Add);

    /// <summary>Writes a store holding <paramref name="count"/> keys and closes it, as a game session would.</summary>
    public void WriteSession(int count, string prefix = "key")
    {
        using var store = Open();
        // Key i holds 40 x's followed by i, so key 3 ends in "x3" and each value can be told from
        // the others.
        for (int i = 0; i < count; i++) store.SetString(prefix + i, new string('x', 40) + i);
        store.SetInt("NeonCore", 1234);
        store.Save();
    }

    public string[] FilesNamed(string pattern) =>
        Directory.GetFiles(Path, pattern).Select(System.IO.Path.GetFileName).OfType<string>().Order().ToArray();

    /// <summary>
    /// Sorted by name, and empty instead of throwing while no backup folder has been made.
    /// </summary>
    public string[] BackupNames() =>
        Directory.Exists(Backups)
            ? Directory.GetFiles(Backups).Select(System.IO.Path.GetFileName).OfType<string>().Order().ToArray()
            : [];

    private void OnLine(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning) Problems.Add(message);
    }

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        Log.ToStderr = _stderr;
        try
        {
            // A test may have made a folder read-only, and its entries couldn't be deleted then.
            if (!OperatingSystem.IsWindows())
                foreach (var d in Directory.GetDirectories(Path, "*", SearchOption.AllDirectories).Append(Path))
                    File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
