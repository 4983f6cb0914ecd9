using System.Collections.Concurrent;

namespace NeonMoto.Engine;

/// <summary>
/// Hands work from background threads (service clients, file reads) back to the game's thread: the
/// game loop runs what was posted once per frame, before the frame's Update, in the order posted.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>Queues <paramref name="action"/> for the start of the next frame; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Queue.Enqueue(action);
    }

    public static int PendingCount => Queue.Count;

    /// <summary>
    /// Runs what was queued before this call; work posted while it runs waits for the next frame, so a
    /// callback that posts itself again cannot hold the frame. A failure is logged and the rest still run.
    /// </summary>
    public static void RunPending()
    {
        int count = Queue.Count;
        for (int i = 0; i < count && Queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception ex) { Log.Error($"Main-thread callback failed: {ex}"); }
        }
    }

    public static void Reset() => Queue.Clear();
}
