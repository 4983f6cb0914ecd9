using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// Player and host settings that are not progress (volume, fullscreen, advert fill, links): a small
/// JSON file, settings.json, in the data dir. Unknown keys are kept; a file that cannot be read is moved
/// aside with a clear log line and the defaults are used.
/// </summary>
public static class GameSettings
{
    public const string FileName = "settings.json";
    /// <summary>A few dozen settings take a few kilobytes; a file far larger is not ours to read.</summary>
    public const int MaxFileBytes = LimitedFile.OneMegabyte;
    private static JsonObject _values = new();
    private static string? _path;

    public static string? FilePath => _path;

    public static void Load(string dataDir)
    {
        _path = Path.Combine(dataDir, FileName);
        _values = new JsonObject();
        if (!File.Exists(_path)) return;
        try
        {
            var node = JsonNode.Parse(LimitedFile.ReadAllText(_path, MaxFileBytes));
            if (node is JsonObject obj) _values = obj;
            else throw new JsonException("the top level is not an object");
        }
        catch (FileTooLargeException ex)
        {
            // Moved aside like a broken file, so the next save of the settings does not write over it.
            Log.Error($"Settings file {_path} {ex.Problem}; using the defaults.");
            TryMoveAside(_path);
            _values = new JsonObject();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {_path} cannot be read ({ex.Message}); using the defaults.");
            TryMoveAside(_path);
            _values = new JsonObject();
        }
    }

    private static void TryMoveAside(string path)
    {
        try { File.Move(path, path + ".bad-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture), true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning($"Could not move {path} aside: {ex.Message}"); }
    }

    public static string GetString(string key, string fallback)
    {
        try { return _values[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : fallback; }
        catch (InvalidOperationException) { return fallback; }
    }

    public static bool GetBool(string key, bool fallback) =>
        _values[key] is JsonValue v && v.TryGetValue<bool>(out var b) ? b : fallback;

    public static float GetFloat(string key, float fallback)
    {
        if (_values[key] is not JsonValue v) return fallback;
        // A value set in this run holds a float; one read from the file holds a number of any width.
        if (v.TryGetValue<float>(out var f)) return f;
        if (v.TryGetValue<double>(out var d)) return (float)d;
        if (v.TryGetValue<int>(out var i)) return i;
        return fallback;
    }

    /// <summary>Raised with the key after every change of a value (the host applies display and volume).</summary>
    public static event Action<string>? Changed;

    public static void Set(string key, string value) { _values[key] = value; Changed?.Invoke(key); }
    public static void Set(string key, bool value) { _values[key] = value; Changed?.Invoke(key); }
    public static void Set(string key, float value) { _values[key] = value; Changed?.Invoke(key); }

    /// <summary>Writes the file (atomically: a temporary file renamed over the old one).</summary>
    public static void Save()
    {
        if (_path == null) return;
        var tmp = _path + ".tmp";
        try
        {
            File.WriteAllText(tmp, IndentedJson.Write(_values));
            File.Move(tmp, _path, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings could not be saved to {_path}: {ex.Message}");
            // A full disk leaves a short or empty temporary file: the old settings file stays as it was.
            try { if (File.Exists(tmp)) File.Delete(tmp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    public static void Reset()
    {
        _values = new JsonObject();
        _path = null;
    }

    /// <summary>
    /// After a run: its listeners go with it (a boot keeps them, since the window host listens before it boots
    /// the game; the game subscribes its own at every boot).
    /// </summary>
    public static void ForgetListeners() => Changed = null;
}
