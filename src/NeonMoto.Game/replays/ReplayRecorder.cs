using NeonMoto.Engine;
using NeonMoto.Engine.Platform;

namespace NeonMoto.Game.Replays;

/// <summary>
/// Records story runs: from the frame after the scene is built, every frame's seconds and input, until
/// the run has finished or crashed and a short tail has followed (the ragdoll's fall, the finish line
/// behind), or the scene goes. The last ended run is kept until the next one ends.
/// </summary>
public static class ReplayRecorder
{
    /// <summary>Frames kept after the finish or crash: less than the second before the panels come up.</summary>
    public const int TailFrames = 48;
    /// <summary>The longest run kept (frames at 60 a second): half an hour.</summary>
    public const int MaxFrames = 60 * 60 * 30;

    private static ReplayRun? _run;

    /// <summary>The run being recorded now, or null.</summary>
    public static ReplayRun? Recording => _run;

    /// <summary>The last run that ended (finished, crashed, or left), or null.</summary>
    public static ReplayRun? Last { get; private set; }

    /// <summary>Starts recording the story run whose scene is being built now.</summary>
    internal static void Begin(int seed)
    {
        End();
        _run = new ReplayRun
        {
            Start = ReplayStart.Capture(seed),
            GameVersion = GameVersion.Text,
            Recorded = Services.Clock.Now,
        };
    }

    /// <summary>Carries on recording <paramref name="run"/> (a replay taken over at its current frame).</summary>
    internal static void Continue(ReplayRun run)
    {
        End();
        _run = run;
    }

    /// <summary>Called once a frame's input is taken: the frame is kept, unless the run is over.</summary>
    internal static void OnInputTaken()
    {
        var run = _run;
        if (run == null) return;
        if ((run.ResultFrame >= 0 && run.Frames.Count > run.ResultFrame + TailFrames) || run.Frames.Count >= MaxFrames)
        {
            End();
            return;
        }
        run.Frames.Add(new ReplayFrame(Time.UnscaledDeltaTime, Input.Capture()));
    }

    /// <summary>Keeps a control the host worked between frames with the frame about to be recorded.</summary>
    internal static void Note(HostActionKind kind, System.Numerics.Vector2 at, string name)
    {
        if (_run != null && !ReplayPlayer.Driving) _run.HostActions.Add(new HostAction(_run.Frames.Count, kind, at, name));
    }

    /// <summary>The frame now being played, counted from the run's first (-1 when none is recorded).</summary>
    internal static int CurrentFrame => _run == null ? -1 : _run.Frames.Count - 1;

    /// <summary>Ends the recording (the scene went, or the tail is over) and keeps the run as the last one.</summary>
    public static void End()
    {
        var run = _run;
        if (run == null) return;
        _run = null;
        if (run.Frames.Count == 0) return;
        Last = run;
        if (!ReplayPlayer.InReplay) ReplayLibrary.Offer(run);
        Log.Info($"Run of level {run.Level + 1} recorded: {run.Frames.Count} frames, {run.Outcome.ToString().ToLowerInvariant()}{(run.Outcome == ReplayOutcome.Unfinished ? "" : $" at {run.Seconds:0.00} s")}.");
    }

    public static void ResetClassState()
    {
        _run = null;
        Last = null;
    }
}
