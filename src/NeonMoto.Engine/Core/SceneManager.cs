namespace NeonMoto.Engine;

/// <summary>
/// Scenes are builder functions registered by name. A load requested during a frame happens at the end
/// of that frame: every object not marked to survive loads is removed, the builder runs, then the new
/// objects wake in creation order and start before their first frame.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static string? _pending;

    public static string ActiveSceneName { get; private set; } = "";
    /// <summary>Number of completed loads since start (tests wait on it).</summary>
    public static int LoadCount { get; private set; }

    /// <summary>Builds the card shown when a scene is asked for that this build does not have.</summary>
    public static Action<string>? MissingSceneBuilder { get; set; }

    public static event Action<string>? SceneLoaded;

    /// <summary>Raised as a load begins, before anything is unloaded or built, with the scene's name.</summary>
    public static event Action<string>? SceneLoading;

    public static void Register(string name, Action builder) => Builders[name] = builder;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static IReadOnlyCollection<string> RegisteredNames => Builders.Keys;

    /// <summary>Asks for a scene by name; it loads at the end of the current frame.</summary>
    public static void LoadScene(string name) => _pending = name;

    public static bool LoadPending => _pending != null;

    /// <summary>Forgets a load asked for in this frame (a replay shows the recorded frames, not where the run went next).</summary>
    public static void CancelPendingLoad() => _pending = null;

    internal static void ProcessPendingLoad()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        LoadNow(name);
    }

    /// <summary>Loads at once (boot and tests; game code uses <see cref="LoadScene"/>).</summary>
    public static void LoadNow(string name)
    {
        SceneLoading?.Invoke(name);
        World.FlushDestroys();
        World.UnloadSceneObjects();
        SceneServices.Drop();
        ActiveSceneName = name;
        World.BeginBuild();
        try
        {
            if (Builders.TryGetValue(name, out var builder))
            {
                builder();
            }
            else
            {
                Log.Error($"Scene \"{name}\" is not part of this build; showing a notice instead.");
                MissingSceneBuilder?.Invoke(name);
            }
        }
        catch (Exception ex)
        {
            Log.Error($"Building scene \"{name}\" failed: {ex}");
        }
        finally
        {
            World.EndBuild();
        }
        LoadCount++;
        SceneLoaded?.Invoke(name);
    }

    public static void Reset()
    {
        Builders.Clear();
        _pending = null;
        ActiveSceneName = "";
        LoadCount = 0;
        MissingSceneBuilder = null;
        SceneLoaded = null;
        SceneLoading = null;
        SceneServices.Drop();
    }
}
