namespace NeonMoto.Game.GameServices.Analytics;

/// <summary>
/// The analytics service the game reports to. The dependency check completes in the client's own
/// background work; events may be logged before it completes and the client keeps them.
/// </summary>
public interface IAnalyticsClient
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    void SetAnalyticsCollectionEnabled(bool enabled);
    void LogEvent(string name, params AnalyticsParameter[] parameters);
    /// <summary>Forgets every event stored so far.</summary>
    void ResetAnalyticsData();
    /// <summary>Waits until every event logged so far is stored (or known not to be storable).</summary>
    void Flush();
}

/// <summary>The client's standard event and parameter names.</summary>
public static class AnalyticsNames
{
    public const string EventLogin = "login";
    public const string EventPostScore = "post_score";
    public const string EventJoinGroup = "join_group";
    public const string EventLevelUp = "level_up";
    public const string EventProgress = "progress";
    public const string ParameterScore = "score";
    public const string ParameterGroupId = "group_id";
    public const string ParameterLevel = "level";
    public const string ParameterCharacter = "character";
    public const string ParameterPercent = "percent";
}
