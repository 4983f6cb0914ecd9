




using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Remote;

namespace NeonMoto.Game.GameServices;

/// <summary>
/// The service clients the game talks to. Hosts install the desktop ones at boot; until then (and in
/// tests) in-memory doubles stand in, so nothing needs a file or a thread.
/// </summary>
public static class ServiceClients
{
    public static IAnalyticsClient Analytics { get; private set; } = new MemoryAnalyticsClient();
    public static IRemoteConfigClient RemoteConfig { get; private set; } = new MemoryRemoteConfigClient();

    /// <summary>Installs new clients; a client replaced is flushed and closed.</summary>
    public static void Install(IAnalyticsClient? analytics = null, IRemoteConfigClient? remoteConfig = null)
    {
        if (analytics != null && !ReferenceEquals(analytics, Analytics))
        {
            Close(Analytics);
            Analytics = analytics;
        }
        if (remoteConfig != null) RemoteConfig = remoteConfig;
    }

    public static void Reset() => Install(new MemoryAnalyticsClient(), new MemoryRemoteConfigClient());

    private static void Close(IAnalyticsClient client)
    {
        client.Flush();
        (client as IDisposable)?.Dispose();
    }
}
