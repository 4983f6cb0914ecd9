using NeonMoto.Engine;

namespace NeonMoto.Game.GameServices.Analytics;

/// <summary>
/// The game's one way to report analytics events. It starts the client once per run, turns collection
/// on and logs the login; every event is a plain name and is also written to the error-level log.
/// Events logged before the client is ready are handed on at once: the client keeps them.
/// </summary>
public sealed class FbAnalytics : Singleton<FbAnalytics>
{
    private static readonly List<string> LoggedNames = new();

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool IsLogEnabled = true;

    /// <summary>Set once initialisation has run (the client's dependencies were available).</summary>
    public bool Initialized { get; private set; }

    /// <summary>The continuation of the start-up check, for hosts and tests that wait for it.</summary>
    public Task? PendingStart { get; private set; }

    /// <summary>Every event name logged this run, in order (the headless report lists them).</summary>
    public static IReadOnlyList<string> LoggedEventNames => LoggedNames;

    private static IAnalyticsClient Client => ServiceClients.Analytics;

    protected override void Start()
    {
        PendingStart = Client.CheckAndFixDependenciesAsync().ContinueWith(
            task => MainThread.Post(() => OnDependenciesChecked(task)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void OnDependenciesChecked(Task<DependencyStatus> task)
    {
        if (!this.IsLive()) return;
        dependencyStatus = task.Status == TaskStatus.RanToCompletion ? task.Result : DependencyStatus.UnavailableOther;
        if (dependencyStatus == DependencyStatus.Available)
        {
            InitializeAnalytics();
            return;
        }
        string reason = task.Exception?.GetBaseException().Message is { } m ? $" ({m})" : "";
        Log.Error($"Could not resolve all analytics dependencies: {dependencyStatus}{reason}");
    }

    private void InitializeAnalytics()
    {
        DebugLog("Enabling data collection.");
        Client.SetAnalyticsCollectionEnabled(true);
        DebugLog("Set user properties.");
        Initialized = true;
        AnalyticsLogin();
    }

    /// <summary>Logs a game event by name; it does not wait for the client to be ready.</summary>
    /// <summary>While set (a replay re-rides a run), events are not logged: the run was logged when it was ridden.</summary>
    public static bool Silenced { get; set; }

    public static void LogEvent(string info)
    {
        if (Silenced) return;
        _ = Instance;
        LoggedNames.Add(info);
        Client.LogEvent(info);
        // Every event name goes to the log at error level on purpose: it is the level a player's log always
        // keeps, so a report carries the trail of what the player did. It is not a fault.
        Log.Error(info);
    }

    public static void LogEvent(string info, string paramenterName, int parameterValue)
    {
        if (Silenced) return;
        _ = Instance;
        LoggedNames.Add(info);
        Client.LogEvent(info, new AnalyticsParameter(paramenterName, parameterValue));
        Log.Error(info);
    }

    public void DebugLog(string s)
    {
        if (IsLogEnabled) Log.Info(s);
    }

    public void AnalyticsLogin()
    {
        DebugLog("Logging a login event.");
        Client.LogEvent(AnalyticsNames.EventLogin);
    }

    public void AnalyticsProgress()
    {
        DebugLog("Logging a progress event.");
        Client.LogEvent(AnalyticsNames.EventProgress, new AnalyticsParameter(AnalyticsNames.ParameterPercent, 0.4));
    }

    public void AnalyticsScore()
    {
        DebugLog("Logging a post-score event.");
        Client.LogEvent(AnalyticsNames.EventPostScore, new AnalyticsParameter(AnalyticsNames.ParameterScore, 42));
    }

    public void AnalyticsGroupJoin()
    {
        DebugLog("Logging a group join event.");
        Client.LogEvent(AnalyticsNames.EventJoinGroup, new AnalyticsParameter(AnalyticsNames.ParameterGroupId, "spoon_welders"));
    }

    public void AnalyticsLevelUp()
    {
        DebugLog("Logging a level up event.");
        Client.LogEvent(AnalyticsNames.EventLevelUp,
            new AnalyticsParameter(AnalyticsNames.ParameterLevel, 5),
            new AnalyticsParameter(AnalyticsNames.ParameterCharacter, "mrspoon"),
            new AnalyticsParameter("hit_accuracy", 3.14));
    }

    public void ResetAnalyticsData()
    {
        DebugLog("Reset analytics data.");
        Client.ResetAnalyticsData();
    }

    protected override void OnApplicationQuit() => Client.Flush();

    /// <summary>Forgets the names logged so far (a fresh boot).</summary>
    public static void ClearLoggedEvents() => LoggedNames.Clear();
}
