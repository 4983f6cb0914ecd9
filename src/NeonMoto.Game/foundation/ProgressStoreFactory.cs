using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;

namespace NeonMoto.Game.Foundation;

/// <summary>Opens the progress store for a run.</summary>
public static class ProgressStoreFactory
{
    /// <summary>
    /// The durable store in the data dir; anything the player must know about it (a damaged save that was
    /// recovered, a folder that cannot be written) is shown as a notice.
    /// </summary>
    public static IProgressStore Open(GameOptions options) =>
        options.InMemoryStore
            ? new MemoryProgressStore()
            : SqliteProgressStore.Open(options.DataDir, Notices.Post);
}
