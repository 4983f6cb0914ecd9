namespace NeonMoto.Game.GameServices.Analytics;

/// <summary>
/// Keeps events in memory (runs without a save file, and tests). The dependency check finishes at once
/// unless <see cref="HoldDependencyCheck"/> is set, in which case it waits for <see cref="CompleteDependencyCheck"/>.
/// </summary>
public sealed class MemoryAnalyticsClient : IAnalyticsClient
{
    private readonly List<(string Name, AnalyticsParameter[] Parameters)> _events = new();
    private TaskCompletionSource<DependencyStatus>? _check;

    public bool HoldDependencyCheck { get; init; }
    public DependencyStatus Status { get; init; } = DependencyStatus.Available;
    public bool CollectionEnabled { get; private set; } = true;
    public int DependencyChecks { get; private set; }

    public IReadOnlyList<(string Name, AnalyticsParameter[] Parameters)> Events => _events;
    public IEnumerable<string> EventNames => _events.Select(static e => e.Name);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyChecks++;
        if (!HoldDependencyCheck) return Task.FromResult(Status);
        _check = new TaskCompletionSource<DependencyStatus>();
        return _check.Task;
    }

    public void CompleteDependencyCheck(DependencyStatus status) => _check?.TrySetResult(status);

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (CollectionEnabled) _events.Add((name, parameters));
    }

    public void ResetAnalyticsData() => _events.Clear();

    public void Flush() { }
}
