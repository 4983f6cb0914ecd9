using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Replays;

/// <summary>Opens a replay file in the viewer (from the command line or the replays list); a file refused says why on screen and in the log.</summary>
public static class ReplayLaunch
{
    private static Action? _pending;

    /// <summary>
    /// Does <paramref name="action"/> before the next frame: a replay builds its scene and plays frames of
    /// its own, which cannot happen inside a frame (a button's click).
    /// </summary>
    public static void Defer(Action action) => _pending = action;

    /// <summary>Called by the host's frame before anything else.</summary>
    public static void RunPending()
    {
        var action = _pending;
        _pending = null;
        action?.Invoke();
    }

    public static void ResetClassState() => _pending = null;

    /// <summary>Opens <paramref name="run"/> in the viewer before the next frame; a refusal is said on screen.</summary>
    public static void Watch(ReplayRun run) => Defer(() =>
    {
        if (!ReplayViewer.Open(run)) Refuse(ReplayViewer.Message);
    });

    public static bool OpenFile(string path)
    {
        ReplayRun run;
        try { run = ReplayCodec.ReadFile(path); }
        catch (ReplayFileException ex)
        {
            Refuse($"The replay cannot be played: {ex.Message}.");
            return false;
        }
        if (ReplayViewer.Open(run)) return true;
        Refuse($"{Path.GetFileName(path)}: {ReplayViewer.Message}");
        return false;
    }

    internal static void Refuse(string message)
    {
        Log.Warning(message);
        Notices.Post(message);
    }
}
