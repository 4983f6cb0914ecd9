namespace NeonMoto.Game.Foundation;

/// <summary>
/// Short messages the player must see once (a save that had to be recovered, a store that cannot be
/// written). Every scene's interface shows the pending ones as a toast.
/// </summary>
public static class Notices
{
    private static readonly List<string> Pending = new();
    private static readonly List<string> All = new();

    public static void Post(string message)
    {
        Pending.Add(message);
        All.Add(message);
        NeonMoto.Engine.Log.Warning($"Notice shown to the player: {message}");
    }

    public static IReadOnlyList<string> Shown => All;

    /// <summary>Takes the next notice to show, if any.</summary>
    public static string? Take()
    {
        if (Pending.Count == 0) return null;
        var m = Pending[0];
        Pending.RemoveAt(0);
        return m;
    }

    public static void Reset()
    {
        Pending.Clear();
        All.Clear();
    }
}
