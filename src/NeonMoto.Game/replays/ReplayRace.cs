using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Replays;

/// <summary>
/// Racing a chosen run: the run is ridden once at full speed to take its ghost (poses are never stored, the
/// simulation makes them again), then its level is started on its own track with that ghost beside the
/// player and the splits taken against it.
/// </summary>
public static class ReplayRace
{
    /// <summary>Starts the race before the next frame; a run that cannot be replayed says why on screen.</summary>
    public static void Start(ReplayRun run, string label) => ReplayLaunch.Defer(() => Begin(run, label));

    private static void Begin(ReplayRun run, string label)
    {
        var ghost = GhostOf(run, out string? refused);
        if (ghost == null)
        {
            ReplayLaunch.Refuse("This run cannot be raced: " + refused + ".");
            return;
        }
        GhostRace.Current = new GhostRace.Chosen(run.Level, run.Track, ghost, label);
        ModeFlags.Select(ModeFlags.LevelMode);
        Store.SetInt(StoreKeys.Current_Level, run.Level);
        var gen = LevelGenerator.Shared;
        gen.ClearExistingPatches();
        gen.savedPatchData.Clear();
        gen.savedPatchData.AddRange(run.LaidPatches.Select(ReplayStart.Copy));
        gen.totalPatchesToGenerate = run.LaidPatches.Count;
        gen.Restarted = true;
        Log.Info($"Racing {label} of level {run.Level + 1} ({run.Seconds:0.00} s).");
        SceneManager.LoadScene(SceneNames.GamePlay);
    }

    /// <summary>The ghost of <paramref name="run"/>, made by riding it through once; null with the reason when it cannot be.</summary>
    public static GhostRun? GhostOf(ReplayRun run, out string? refused)
    {
        refused = ReplayPlayer.CannotReplay(run);
        if (refused != null) return null;
        if (run.Outcome != ReplayOutcome.Finished) { refused = "only a finished run rides as a ghost"; return null; }
        if (run.LaidPatches.Count == 0) { refused = "it does not say which track it was ridden on"; return null; }
        string back = SceneManager.ActiveSceneName;
        ReplayPlayer.Open(run);
        ReplayPlayer.SeekFrame(run.Frames.Count);
        var ghost = World.FindObjectOfType<GhostRecorder>()?.Current;
        bool same = ReplayPlayer.ReachedHash == run.Hash && ReplayPlayer.ReachedFrame == run.ResultFrame;
        ReplayPlayer.Leave(back);
        if (!same || ghost == null || ghost.FinishStep <= 0) { refused = "this game does not ride it the same way"; return null; }
        return ghost;
    }
}
