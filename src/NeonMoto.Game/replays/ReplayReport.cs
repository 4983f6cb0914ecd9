using System.Text.Json.Nodes;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Replays;

/// <summary>
/// The "replay" section of the headless report: the run replayed (level, track, bike, version, as recorded),
/// how far the replay got, its result and hash against the recorded ones, and a run taken over from it.
/// Null when no replay was opened.
/// </summary>
public static class ReplayReport
{
    public static void Register() => ReportSections.Register("replay", Produce);

    public static JsonNode? Produce()
    {
        var run = ReplayPlayer.Opened;
        if (run == null) return null;
        var node = new JsonObject
        {
            ["level"] = run.Level + 1,
            ["track"] = run.Track,
            ["bike"] = run.Start.Bike,
            ["bikeLevel"] = run.Start.BikeLevel,
            ["gun"] = run.Start.Gun,
            ["version"] = run.GameVersion,
            ["frames"] = run.Frames.Count,
            ["length"] = Math.Round(run.Length, 2),
            ["outcome"] = Name(run.Outcome),
            ["time"] = Math.Round(run.Seconds, 2),
            ["hash"] = run.HashText,
            ["watching"] = ReplayPlayer.Driving,
            ["position"] = Math.Round(ReplayPlayer.Position, 2),
        };
        // The run is played to its result as it opens: what it reached there, against what was recorded.
        if (ReplayPlayer.Checked is { } c)
        {
            node["reachedFrame"] = c.Frame >= 0 ? c.Frame : null;
            node["replayedHash"] = c.Hash is { } h ? h.ToString("x16") : null;
            node["matches"] = c.Hash == run.Hash && c.Frame == run.ResultFrame;
        }
        var taken = ReplayPlayer.TakenOver ?? (ReplayRecorder.Last is { TakenOver: true } last ? last : null);
        node["takenOver"] = taken == null ? null : new JsonObject
        {
            ["at"] = Math.Round(taken.SecondsAt(taken.TakenOverAt), 2),
            ["outcome"] = Name(taken.Outcome),
            ["time"] = Math.Round(taken.Seconds, 2),
            ["frames"] = taken.Frames.Count,
        };
        return node;
    }

    private static string Name(ReplayOutcome o) => o.ToString().ToLowerInvariant();
}
