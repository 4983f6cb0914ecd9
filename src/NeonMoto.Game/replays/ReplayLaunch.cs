using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Replays;

/// <summary>Opens a replay file in the viewer (from the command line or the replays list); a file refused says why on screen and in the log.</summary>
public static class ReplayLaunch
{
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

    private static void Refuse(string message)
    {
        Log.Warning(message);
        Notices.Post(message);
    }
}
