namespace NeonMoto.Game.GameServices.Remote;

/// <summary>
/// The remote-configuration service: fetched values become visible only once activated. Fetch and
/// activation complete in the client's own background work.
/// </summary>
public interface IRemoteConfigClient
{
    /// <summary>Fetches the values; values cached for less than <paramref name="cacheExpiration"/> are reused.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);
    /// <summary>Makes the last fetched values the active ones; true when they changed.</summary>
    Task<bool> ActivateAsync();
    RemoteConfigInfo Info { get; }
    /// <summary>The number of active values.</summary>
    int AllValuesCount { get; }
    /// <summary>The active value of a key; a key without a value reads as <see cref="RemoteConfigValue.Missing"/>.</summary>
    RemoteConfigValue GetValue(string key);
}
