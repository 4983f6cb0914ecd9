namespace NeonMoto.Engine.Storage;

/// <summary>
/// One running game per data dir: an advisory lock on <c>neonmoto.lock</c> in the dir, held for as long as
/// the game runs and let go by the system when the process ends, however it ends. Two copies on one
/// save would each write back their own progress over the other's.
/// </summary>
public sealed class DataDirLock : IDisposable
{
    public const string FileName = "neonmoto.lock";
    // Windows reports a held file as a sharing or lock violation; Unix as the flock's EWOULDBLOCK (11 on
    // Linux, 35 on macOS), which .NET passes on as the HResult.
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMac = 35;

    private FileStream? _file;

    private DataDirLock(string dataDir, FileStream? file)
    {
        DataDir = dataDir;
        _file = file;
    }

    public string DataDir { get; }

    /// <summary>
    /// Takes the dir's lock. Null when another process holds it. A dir where no lock file can be made
    /// (read-only, not a folder) gives a lock that holds nothing: the store reports that place on its own.
    /// </summary>
    public static DataDirLock? TryAcquire(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            // On Unix FileShare.None is an flock on the file: a second process (or a second open in this
            // one) is refused until the holder closes it or dies.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataDirLock(dataDir, file);
        }
        catch (IOException ex) when (IsHeld(ex))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data dir {dataDir} cannot be locked ({ex.Message}); a second copy of the game there would not be noticed.");
            return new DataDirLock(dataDir, null);
        }
    }

    private static bool IsHeld(IOException ex) =>
        OperatingSystem.IsWindows()
            ? (ex.HResult & 0xFFFF) is SharingViolation or LockViolation
            : ex.HResult is WouldBlockLinux or WouldBlockMac;

    /// <summary>What a second copy says when the dir is taken.</summary>
    public static string InUseMessage(string dataDir) =>
        $"NeonMoto is already running with the data folder {dataDir}. Close that copy first (two copies on one save would undo each other's progress), or start this one with --data-dir set to another folder.";

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
