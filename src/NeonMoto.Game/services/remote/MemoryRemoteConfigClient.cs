/*
 * Staged values sit in one dictionary and readers see another, so a value passes from Set through
 * ActivateAsync before GetValue returns it. Fetching moves no values; it only counts the call and
 * records a status and time in Info. Activation does not check that a fetch ran or succeeded, so
 * callers consult Info first.
 */
namespace NeonMoto.Game.GameServices.Remote;

/// <summary>
/// Remote values from a dictionary (tests, and runs without a host). The fetch finishes at once with
/// <see cref="FetchStatus"/> unless <see cref="HoldFetch"/> is set, in which case it waits for
/// <see cref="CompleteFetch"/>.
/// </summary>
public sealed class MemoryRemoteConfigClient : IRemoteConfigClient
{
    private Dictionary<string, RemoteConfigValue> _active = new(StringComparer.Ordinal);
    private TaskCompletionSource? _fetch;

    public Dictionary<string, RemoteConfigValue> Values { get; } = new(StringComparer.Ordinal);
    public LastFetchStatus FetchStatus { get; set; } = LastFetchStatus.Success;
    public bool HoldFetch { get; init; }
    public int Fetches { get; private set; }
    public RemoteConfigInfo Info { get; private set; } = new(LastFetchStatus.Pending, DateTime.MinValue);
    public int AllValuesCount => _active.Count;

    public MemoryRemoteConfigClient Set(string key, double number) { Values[key] = RemoteConfigValue.Of(number, "memory"); return this; }
    public MemoryRemoteConfigClient Set(string key, bool flag) { Values[key] = RemoteConfigValue.Of(flag, "memory"); return this; }
    public MemoryRemoteConfigClient Set(string key, string text) { Values[key] = RemoteConfigValue.Of(text, "memory"); return this; }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches++;
        if (!HoldFetch)
        {
            Finish();
            return Task.CompletedTask;
        }
        // A second held fetch replaces this source, so CompleteFetch then ends only the newest
        // task.
        _fetch = new TaskCompletionSource();
        return _fetch.Task;
    }

    public void CompleteFetch()
    {
        // Info is updated before the task completes because continuations may run inside
        // TrySetResult and read it.
        Finish();
        _fetch?.TrySetResult();
    }

    /// <summary>
    /// FetchStatus is read here, so it can still be changed while a fetch is held.
    /// </summary>
    private void Finish() => Info = new RemoteConfigInfo(FetchStatus, DateTime.Now);

    public Task<bool> ActivateAsync()
    {
        // Copying keeps later Set calls invisible until the next activation.
        _active = new Dictionary<string, RemoteConfigValue>(Values, StringComparer.Ordinal);
        return Task.FromResult(true);
    }

    public RemoteConfigValue GetValue(string key) => _active.TryGetValue(key, out var v) ? v : RemoteConfigValue.Missing;
}
