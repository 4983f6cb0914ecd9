using System.Globalization;

namespace NeonMoto.Game.Replays;

/// <summary>The headless script's way into a replay: the last run, or one of a level's best runs.</summary>
public static class ReplayScript
{
    /// <summary>Opens "last" or "LEVEL RANK" (both 1-based); the reason when there is none or it cannot be shown, else null.</summary>
    public static string? Open(string which)
    {
        ReplayRun? run;
        if (which == "last")
        {
            ReplayRecorder.End();
            run = ReplayRecorder.Last;
            if (run == null) return "no run has been ridden yet to replay";
        }
        else
        {
            var parts = which.Split(' ');
            int level = int.Parse(parts[0], CultureInfo.InvariantCulture), rank = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var best = ReplayLibrary.Best(level - 1);
            if (rank > best.Count) return $"level {level} has {best.Count} kept run{(best.Count == 1 ? "" : "s")}, not {rank}";
            run = best[rank - 1];
        }
        return ReplayViewer.Open(run) ? null : ReplayViewer.Message;
    }
}
