using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.GameServices;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.GameServices.Sound;
using Platform = NeonMoto.Engine.Platform;

namespace NeonMoto.Game.App;

/// <summary>
/// Puts the stand-ins for the phone's services in place at boot: the analytics and remote-value
/// clients, the analytics wrapper and the remote values object (both outlive scene loads), and the
/// stored sound setting.
/// </summary>
public static class ServicesBootstrap
{
    public const string DatabaseFileName = "progress.db";
    /// <summary>How long a headless boot waits for the remote values so every run starts from the same ones.</summary>
    public static readonly TimeSpan HeadlessFetchWait = TimeSpan.FromSeconds(10);

    public static void Start(GameOptions options)
    {
        FbAnalytics.ClearLoggedEvents();
        IAnalyticsClient analytics = options.InMemoryStore
            ? new MemoryAnalyticsClient()
            : new DesktopAnalyticsClient(Path.Combine(options.DataDir, DatabaseFileName), static () => Platform.Services.Clock.Now);
        var remote = new DesktopRemoteConfigClient(Path.Combine(options.DataDir, DesktopRemoteConfigClient.FileName), DesktopRemoteConfigClient.ShippedPath);
        ServiceClients.Install(analytics, remote);

        // The setting otherwise takes effect only where a scene has a sound toggle.
        if (Store.GetInt(SoundManager.Key, 1) == 0) AudioSystem.Paused = true;

        var remoteObj = new GameObject(nameof(remoteConfigScript));
        GameObject.DontDestroyOnLoad(remoteObj);
        var values = remoteObj.AddComponent<remoteConfigScript>();
        _ = FbAnalytics.Instance;

        if (options.Headless && values.PendingFetch != null && !values.PendingFetch.Wait(HeadlessFetchWait))
            Log.Warning("Remote values did not arrive in time; the run starts with the built-in ones.");
    }
}
