using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Foundation;

/// <summary>Opens the progress store for a run.</summary>
public static class ProgressStoreFactory
{
    public static IProgressStore Open(GameOptions options) => new MemoryProgressStore();
}
