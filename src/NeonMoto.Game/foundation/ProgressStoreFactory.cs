using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>Opens the progress store for a run.</summary>
public static class ProgressStoreFactory
{
    /// <summary>
    /// The durable store in the data dir; anything the player must know about it (a damaged save that was
    /// recovered, a folder that cannot be written) is shown as a notice.
    /// </summary>
    public static IProgressStore Open(string dataDir, bool inMemory) =>
        inMemory
            ? new MemoryProgressStore()
            : SqliteProgressStore.Open(dataDir, Notices.Post, Progress);

    /// <summary>
    /// Levels won count first, then how many values the save has gathered (keys are only ever added as
    /// the player meets new screens, bikes and buildings).
    /// </summary>
    public static long Progress(IReadOnlyDictionary<string, StoreValue> values)
    {
        long won = values.TryGetValue(StoreKeys.TotalLevels_Unlocked, out var v) && v.Type == StoreType.Int ? Math.Clamp(v.Int, 0, StoredRanges.LastLevelIndex) : 0;
        return won * 1_000_000 + values.Count;
    }
}
