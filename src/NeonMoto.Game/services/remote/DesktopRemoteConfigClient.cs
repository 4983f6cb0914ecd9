using System.Text.Json;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.GameServices.Remote;

/// <summary>
/// Remote values on the desktop: a JSON object of keys and values read from <c>remote-config.json</c> in
/// the data dir when it is there (a tester's override), else from the copy shipped with the game. The
/// file is read on a background thread. A broken override is reported and the shipped values are used;
/// without a readable shipped file the fetch fails and the game keeps its built-in values.
/// </summary>
public sealed class DesktopRemoteConfigClient : IRemoteConfigClient
{
    public const string FileName = "remote-config.json";
    /// <summary>A few dozen tuning values fit in a few kilobytes; a file far larger is not a remote values file.</summary>
    public const int MaxFileBytes = LimitedFile.OneMegabyte;

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly string? _overridePath;
    private readonly string _shippedPath;
    private volatile Dictionary<string, RemoteConfigValue>? _fetched;
    private volatile Dictionary<string, RemoteConfigValue> _active = new(StringComparer.Ordinal);
    private RemoteConfigInfo _info = new(LastFetchStatus.Pending, DateTime.MinValue);
    private readonly object _gate = new();

    public DesktopRemoteConfigClient(string? overridePath, string shippedPath)
    {
        _overridePath = overridePath;
        _shippedPath = shippedPath;
    }

    /// <summary>The file shipped with the game, next to the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>The file the last successful fetch read.</summary>
    public string? LoadedFrom { get; private set; }

    public RemoteConfigInfo Info { get { lock (_gate) return _info; } }

    public int AllValuesCount => _active.Count;

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        var values = LoadFirstReadable(out var from);
        lock (_gate)
        {
            _fetched = values;
            LoadedFrom = from ?? LoadedFrom;
            _info = new RemoteConfigInfo(values != null ? LastFetchStatus.Success : LastFetchStatus.Failure, DateTime.Now);
        }
    });

    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched == null) return Task.FromResult(false);
            _active = _fetched;
            _fetched = null;
            return Task.FromResult(true);
        }
    }

    public RemoteConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var v) ? v : RemoteConfigValue.Missing;

    private Dictionary<string, RemoteConfigValue>? LoadFirstReadable(out string? from)
    {
        from = null;
        if (_overridePath != null && File.Exists(_overridePath))
        {
            var values = Read(_overridePath, out var problem);
            if (values != null) { from = _overridePath; return values; }
            Log.Error($"Remote values file {_overridePath} {problem}; using the values shipped in {_shippedPath} instead.");
        }
        if (!File.Exists(_shippedPath))
        {
            Log.Error($"Remote values file {_shippedPath} is missing; the built-in values stay in force.");
            return null;
        }
        var shipped = Read(_shippedPath, out var shippedProblem);
        if (shipped == null)
        {
            Log.Error($"Remote values file {_shippedPath} {shippedProblem}; the built-in values stay in force.");
            return null;
        }
        from = _shippedPath;
        return shipped;
    }

    private static Dictionary<string, RemoteConfigValue>? Read(string path, out string problem)
    {
        problem = "";
        try
        {
            using var doc = JsonDocument.Parse(LimitedFile.ReadAllBytes(path, MaxFileBytes), ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"holds a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of keys and values";
                return null;
            }
            var values = new Dictionary<string, RemoteConfigValue>(StringComparer.Ordinal);
            foreach (var prop in doc.RootElement.EnumerateObject())
                values[prop.Name] = ToValue(prop.Value, path);
            return values;
        }
        catch (JsonException ex)
        {
            var why = ex.Message;
            int cut = why.IndexOf(" Path:", StringComparison.Ordinal);
            if (cut > 0) why = why[..cut];
            problem = $"is not valid JSON (line {(ex.LineNumber ?? 0) + 1}: {why})";
            return null;
        }
        catch (FileTooLargeException ex)
        {
            problem = ex.Size is { } size
                ? $"is {size} bytes, more than the {MaxFileBytes} a remote values file may hold"
                : $"goes on past the {MaxFileBytes} bytes a remote values file may hold";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({ex.Message})";
            return null;
        }
    }

    private static RemoteConfigValue ToValue(JsonElement e, string source) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetDouble(out var d) && double.IsFinite(d) => RemoteConfigValue.Of(d, source),
        JsonValueKind.True => RemoteConfigValue.Of(true, source),
        JsonValueKind.False => RemoteConfigValue.Of(false, source),
        JsonValueKind.String => RemoteConfigValue.Of(e.GetString() ?? "", source),
        _ => new RemoteConfigValue(RemoteValueKind.Other, 0, false, e.GetRawText(), source),
    };
}
