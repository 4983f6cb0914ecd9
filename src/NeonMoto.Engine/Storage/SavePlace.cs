using System.Text;

namespace NeonMoto.Engine.Storage;

/// <summary>
/// What the system allows of the place the save lives in, checked before anything is written there: a
/// path too long for SQLite or the file system, and a save file that is a link to nothing.
/// </summary>
public static class SavePlace
{
    /// <summary>
    /// SQLite keeps a file's full name, its "-journal" suffix included, in 512 bytes; the path of each of
    /// the save's files (progress.db, backups/progress-3.db) may therefore take 504 of them.
    /// </summary>
    public const int MaxSavePathBytes = 504;
    /// <summary>The longest name of one folder on the common file systems (ext4, NTFS, APFS).</summary>
    public const int MaxNameBytes = 255;

    /// <summary>Why the save cannot live in <paramref name="dataDir"/> on this system; null when it can.</summary>
    public static string? PathProblem(string dataDir)
    {
        string full;
        try { full = Path.GetFullPath(dataDir); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"the data dir {Shorten(dataDir)} is not a path the system accepts ({ex.Message})";
        }
        foreach (var name in full.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            int nameBytes = Encoding.UTF8.GetByteCount(name);
            if (nameBytes > MaxNameBytes)
                return $"the data dir {Shorten(full)} has a folder name of {nameBytes} bytes; the system allows {MaxNameBytes}";
        }
        // The backups are the save's files with the longest paths.
        string longest = ProgressBackups.BackupPath(Path.Combine(full, ProgressDatabase.FileName), ProgressBackups.Kept);
        int bytes = Encoding.UTF8.GetByteCount(longest);
        if (bytes > MaxSavePathBytes)
            return $"the data dir {Shorten(full)} is too long ({full.Length} characters): the save's files in it would need paths of {bytes} bytes, and SQLite allows {MaxSavePathBytes}";
        return null;
    }

    /// <summary>Where <paramref name="path"/> leads when it is a link to nothing (or a loop of links); null when it is no link or its target is there.</summary>
    public static string? DanglingLinkTarget(string path)
    {
        var info = new FileInfo(path);
        string? target;
        try { target = info.LinkTarget; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        if (target == null) return null;
        try
        {
            var final = File.ResolveLinkTarget(path, returnFinalTarget: true);
            if (final != null && Path.Exists(final.FullName)) return null;
            return final?.FullName ?? target;
        }
        catch (IOException)
        {
            return target; // a loop of links leads nowhere either
        }
    }

    /// <summary>A path short enough for a message: its start and its end.</summary>
    public static string Shorten(string path) => path.Length <= 120 ? path : $"{path[..60]}…{path[^50..]}";
}
