using System.Globalization;
using NeonMoto.Engine;

namespace NeonMoto.Game.Replays;

/// <summary>Writes replays to .nmreplay files: the one being watched, else the last run ridden.</summary>
public static class ReplayExport
{
    /// <summary>The replay to export now: the one watched, the run being ridden (as far as it got), or the last run.</summary>
    public static ReplayRun? Current => ReplayPlayer.Run ?? Copy(ReplayRecorder.Recording) ?? ReplayRecorder.Last;

    private static ReplayRun? Copy(ReplayRun? run)
    {
        if (run == null) return null;
        var copy = new ReplayRun
        {
            Start = run.Start, GameVersion = run.GameVersion, Recorded = run.Recorded, Track = run.Track, Outcome = run.Outcome,
            ResultFrame = run.ResultFrame, Seconds = run.Seconds, Hash = run.Hash, TakenOverAt = run.TakenOverAt,
        };
        copy.Frames.AddRange(run.Frames);
        copy.HostActions.AddRange(run.HostActions);
        copy.LaidPatches.AddRange(run.LaidPatches);
        copy.Splits.AddRange(run.Splits);
        copy.SplitFrames.AddRange(run.SplitFrames);
        return copy;
    }

    /// <summary>Writes <see cref="Current"/> to <paramref name="path"/>; the reason it could not, or null.</summary>
    public static string? ToFile(string path, ReplayRun? run = null)
    {
        run ??= Current;
        if (run == null) return "no run has been ridden yet to export";
        try
        {
            ReplayCodec.WriteFile(path, run);
            Log.Info($"Replay of level {run.Level + 1} written to {path}.");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the replay cannot be written to {path}: {ex.Message}";
        }
    }

    /// <summary>A file name that says what the replay is: "level-3-41.20s-20270104-1712.nmreplay".</summary>
    public static string FileName(ReplayRun run) => string.Create(CultureInfo.InvariantCulture,
        $"level-{run.Level + 1}-{(run.Outcome == ReplayOutcome.Finished ? $"{run.Seconds:0.00}s" : run.Outcome.ToString().ToLowerInvariant())}-{run.Recorded:yyyyMMdd-HHmmss}{ReplayCodec.Extension}");

    /// <summary>Writes <paramref name="run"/> into the data dir's replays folder; the path written, or the reason it failed.</summary>
    public static (string? Path, string? Error) ToFolder(string dataDir, ReplayRun run)
    {
        var dir = System.IO.Path.Combine(dataDir, "replays");
        try { Directory.CreateDirectory(dir); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return (null, $"the replays folder cannot be made: {ex.Message}"); }
        var path = System.IO.Path.Combine(dir, FileName(run));
        return ToFile(path, run) is { } error ? (null, error) : (path, null);
    }
}
