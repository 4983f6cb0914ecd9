using System.Text;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

/// <summary>One file of the player's track folder: its file name, the patch's name, and whether the loader takes it.</summary>
public sealed record MyTrackFile(string FileName, string Name, TrackPatch? Patch, IReadOnlyList<TrackError> Problems, string Digest = "");

/// <summary>
/// The player's own patches: files in the data dir's tracks/ folder, in the schema the game's patches use.
/// Files are named after the patch by a plain name of letters, digits and dashes, so a name typed in the
/// editor can never point a save outside the folder; a save goes to a temporary file first and replaces
/// the old one only once complete.
/// </summary>
public static class MyTracks
{
    public const string FolderName = "tracks";
    public const int MaxNameLength = 48;

    /// <summary>The data dir (set as the game boots; null: nowhere to keep files, as with an in-memory store).</summary>
    public static string? DataDir { get; set; }

    public static string? Folder => DataDir == null ? null : Path.Combine(DataDir, FolderName);

    /// <summary>The file a patch of this name is saved as: lower-case letters, digits and dashes, then ".json".</summary>
    public static string FileNameFor(string name)
    {
        var sb = new StringBuilder();
        foreach (char c in name.Trim().ToLowerInvariant())
        {
            if (c is >= 'a' and <= 'z' or >= '0' and <= '9') sb.Append(c);
            else if (sb.Length > 0 && sb[^1] != '-') sb.Append('-');
            if (sb.Length >= MaxNameLength) break;
        }
        var stem = sb.ToString().Trim('-');
        return (stem.Length == 0 ? "track" : stem) + ".json";
    }

    /// <summary>True for a bare file name of the folder (no folder part, no way up), ending in .json.</summary>
    public static bool IsPlainFileName(string fileName) =>
        fileName.EndsWith(".json", StringComparison.Ordinal) && fileName == Path.GetFileName(fileName) &&
        fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !fileName.StartsWith('.');

    /// <summary>Writes the patch as <paramref name="fileName"/> in the folder; null when done, else why not.</summary>
    public static string? Save(EditorPatch patch, string fileName)
    {
        if (Folder is not { } folder) return "there is no data folder to save in";
        if (!IsPlainFileName(fileName)) return $"\"{fileName}\" is not a plain file name";
        var bytes = EditorPatchWriter.Utf8(patch);
        if (bytes.Length > TrackLoader.MaxFileBytes) return $"the patch is {bytes.Length} bytes; a patch file holds at most {TrackLoader.MaxFileBytes}";
        string path = Path.Combine(folder, fileName), temp = path + ".saving";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            Log.Info($"Track saved: {path} ({bytes.Length} bytes).");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            Log.Warning($"Track not saved to {path}: {ex.Message}");
            return "cannot write " + fileName + ": " + ex.Message;
        }
    }

    /// <summary>Reads any patch file (the folder's, the game's own, one given on the command line) into the editor.</summary>
    public static (EditorPatch? Patch, string? Problem) Open(string path)
    {
        try
        {
            long size = new FileInfo(path).Length;
            if (size > TrackLoader.MaxFileBytes) return (null, $"is {size} bytes; a patch file holds at most {TrackLoader.MaxFileBytes}");
            return EditorPatchReader.Read(File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, "cannot be read: " + ex.Message);
        }
    }

    /// <summary>Every file of the folder, in name order, each checked by the track loader.</summary>
    public static List<MyTrackFile> List()
    {
        var result = new List<MyTrackFile>();
        if (Folder is not { } folder || !Directory.Exists(folder)) return result;
        string[] files;
        try { files = Directory.GetFiles(folder, "*.json"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return result; }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            string file = Path.GetFileName(path);
            var errors = new List<TrackError>();
            TrackPatch? patch = null;
            string digest = "";
            try
            {
                if (new FileInfo(path).Length > TrackLoader.MaxFileBytes) errors.Add(new TrackError(file, "(file)", 0, "too large"));
                else
                {
                    var bytes = File.ReadAllBytes(path);
                    digest = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes))[..12].ToLowerInvariant();
                    patch = TrackLoader.Load(file, bytes, errors);
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                errors.Add(new TrackError(file, "(file)", 0, "cannot be read: " + ex.Message));
            }
            result.Add(new MyTrackFile(file, patch?.Name ?? Path.GetFileNameWithoutExtension(file), patch, errors, digest));
        }
        return result;
    }

    /// <summary>
    /// The ghosts table's key of a level made of these files in this order: each file's name and a digest of
    /// its contents, so a changed track is a new track with a best time of its own.
    /// </summary>
    public static string TrackKey(IEnumerable<MyTrackFile> files) => "my|" + string.Join("|", files.Select(static f => f.FileName + "#" + f.Digest));

    public static string? PathOf(string fileName) => Folder is { } f && IsPlainFileName(fileName) ? Path.Combine(f, fileName) : null;
}
