using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Replays;

/// <summary>
/// Plays a recorded run again: it sets the player's progress and settings aside (<see cref="ReplaySandbox"/>),
/// builds the gameplay scene from the run's start and feeds it the recorded frames one by one, each with
/// its own seconds and input. Going back rebuilds the scene and rides again at full speed to the frame
/// asked for; taking over hands the controls to the player from the frame reached, recording on.
/// </summary>
public static class ReplayPlayer
{
    private static ReplaySandbox? _sandbox;
    private static bool _starting;
    private static int _playing = -1;

    /// <summary>The run replayed now, or null.</summary>
    public static ReplayRun? Run { get; private set; }

    /// <summary>The next frame to play (0 before the first; the frame count once all are played).</summary>
    public static int Frame { get; private set; }

    /// <summary>True while recorded frames drive the game (a replay open and not taken over).</summary>
    public static bool Driving => Run != null;

    /// <summary>True from opening a replay until the player leaves it (taken over included).</summary>
    public static bool InReplay => _sandbox != null;

    /// <summary>The run taken over, while the player rides it on.</summary>
    public static ReplayRun? TakenOver { get; private set; }

    /// <summary>The hash of the bike in the replay when it reached the run's result, or null before.</summary>
    public static ulong? ReachedHash { get; private set; }
    public static int ReachedFrame { get; private set; } = -1;

    /// <summary>Seconds of the run played so far.</summary>
    public static double Position => Run == null ? 0 : _position;
    private static double _position;

    /// <summary>Why <paramref name="run"/> cannot be replayed by this game, or null when it can.</summary>
    public static string? CannotReplay(ReplayRun run)
    {
        if (run.GameVersion != GameVersion.Text)
            return $"it was recorded with NeonMoto {run.GameVersion}, and this is {GameVersion.Text}: the ride would not be the same";
        if (run.Frames.Count == 0) return "it holds no frames";
        if (run.Start.Autopilot != ReplaySystem.Autopilot)
            return run.Start.Autopilot ? "it was ridden by the autopilot, and the autopilot rides only with --autopilot" : "it was ridden by a player, and the autopilot is on";
        return null;
    }

    /// <summary>The run opened last in this run of the app (kept after the player leaves it, for the report).</summary>
    public static ReplayRun? Opened { get; private set; }

    /// <summary>
    /// Why the replay just opened does not show the run it recorded (it reached its result elsewhere, or
    /// on another track), having played it to its result; null when it matches or holds no result to check.
    /// </summary>
    public static string? Verify()
    {
        var run = Run;
        if (run == null || run.ResultFrame < 0) return null;
        SeekFrame(run.ResultFrame + 1);
        if (ReferenceEquals(run, Opened)) Checked = (ReachedFrame, ReachedHash);
        if (ReachedTrack != null && run.Track.Length > 0 && ReachedTrack != run.Track)
            return $"its track ({run.Track.Replace("|", ", ")}) cannot be laid by this game";
        if (ReachedHash != run.Hash || ReachedFrame != run.ResultFrame)
            return "this game does not ride it the same way (it was recorded on another build)";
        return null;
    }

    /// <summary>Where the run opened reached its result when it was checked on opening (frame -1: not reached).</summary>
    public static (int Frame, ulong? Hash)? Checked { get; private set; }

    /// <summary>Opens <paramref name="run"/> at its first frame.</summary>
    public static void Open(ReplayRun run)
    {
        _sandbox ??= ReplaySandbox.Enter(run.Level);
        TakenOver = null;
        Run = run;
        // A run made by taking over is shown after it ends; the report keeps the run that was opened.
        if (!run.TakenOver || Opened == null) Opened = run;
        Restart();
    }

    /// <summary>Builds the scene from the run's start again; the next frame played is the first.</summary>
    public static void Restart()
    {
        if (Run == null) return;
        Frame = 0;
        _position = 0;
        ReachedHash = null;
        ReachedFrame = -1;
        ReachedTrack = null;
        _starting = true;
        if (!Run.Start.BuiltInFrame) SceneManager.LoadNow(SceneNames.GamePlay);
        // A scene that asks for a load of its own in the same frame (a splash moving on) is overruled.
        for (int tries = 0; _starting && tries < 5; tries++)
        {
            SceneManager.LoadScene(SceneNames.GamePlay);
            GameLoop.Frame(0f);
        }
        if (_starting)
        {
            _starting = false;
            Log.Warning("The replay's scene was not built.");
        }
    }

    /// <summary>Called first thing as the gameplay scene is built: true when it is a replay's scene.</summary>
    internal static bool BuildingReplay()
    {
        if (!_starting || Run == null) return false;
        _starting = false;
        ReplaySandbox.Apply(Run.Start);
        return true;
    }

    /// <summary>Called once a frame's input is taken: a replayed frame reads the recorded input instead.</summary>
    internal static void OnInputTaken()
    {
        if (Run != null && _playing >= 0) Input.Apply(Run.Frames[_playing].Input);
    }

    /// <summary>The frame being played now, counted from the run's first.</summary>
    internal static int PlayingFrame => _playing;

    /// <summary>Plays the next recorded frame; false when every frame has been played.</summary>
    public static bool Step()
    {
        var run = Run;
        if (run == null || Frame >= run.Frames.Count) return false;
        _playing = Frame;
        foreach (var action in run.HostActions)
            if (action.Frame == Frame) action.Replay();
        try { GameLoop.Frame(run.Frames[Frame].Delta); }
        finally { _playing = -1; }
        _position += run.Frames[Frame].Delta;
        Frame++;
        return true;
    }

    /// <summary>Plays on to <paramref name="frame"/> as fast as it can, first building again when it lies behind.</summary>
    public static void SeekFrame(int frame)
    {
        var run = Run;
        if (run == null) return;
        frame = Math.Clamp(frame, 0, run.Frames.Count);
        bool muted = AudioSystem.Paused, logging = Log.OutputEnabled;
        AudioSystem.Paused = true;
        // Frames ridden again at full speed say nothing new: the run said it all as it was ridden.
        Log.OutputEnabled = false;
        try
        {
            if (frame < Frame) Restart();
            while (Frame < frame && Step()) { }
        }
        finally
        {
            AudioSystem.Paused = muted;
            Log.OutputEnabled = logging;
        }
    }

    public static void Seek(double seconds)
    {
        if (Run != null) SeekFrame(Run.FrameAt(seconds));
    }

    /// <summary>Called by the scene's watch when the replayed run reaches its result.</summary>
    /// <summary>The track the replay laid (by patch names) when it reached the result, or null before.</summary>
    public static string? ReachedTrack { get; private set; }

    internal static void Reached(int frame, ulong hash)
    {
        ReachedFrame = frame;
        ReachedHash = hash;
        ReachedTrack = World.FindObjectOfType<Riding.Ghost.GhostRecorder>()?.Track?.Key ?? "";
        if (Run != null && Run.ResultFrame >= 0 && (frame != Run.ResultFrame || hash != Run.Hash))
            Log.Warning($"The replay reached its {Run.Outcome.ToString().ToLowerInvariant()} at frame {frame} (hash {hash:x16}), not at frame {Run.ResultFrame} (hash {Run.HashText}) as recorded.");
    }

    /// <summary>
    /// Hands the controls to the player at the frame reached: the run goes on live from exactly this state,
    /// recorded as a new run that carries the frames so far and is marked as taken over. False when the
    /// run is already over there.
    /// </summary>
    public static bool TakeOver()
    {
        var run = Run;
        if (run == null || Frame >= run.Frames.Count || (ReachedFrame >= 0 && Frame > ReachedFrame)) return false;
        var next = new ReplayRun { Start = run.Start, GameVersion = run.GameVersion, Recorded = Engine.Platform.Services.Clock.Now, TakenOverAt = Frame };
        next.Frames.AddRange(run.Frames.Take(Frame));
        next.HostActions.AddRange(run.HostActions.Where(a => a.Frame < Frame));
        next.Track = run.Track;
        next.LaidPatches.AddRange(run.LaidPatches);
        for (int i = 0; i < run.SplitFrames.Count && i < run.Splits.Count && run.SplitFrames[i] < Frame; i++)
        {
            next.Splits.Add(run.Splits[i]);
            next.SplitFrames.Add(run.SplitFrames[i]);
        }
        Run = null;
        TakenOver = next;
        ReplayRecorder.Continue(next);
        if (World.FindObjectOfType<ReplayWatch>() is { } watch)
        {
            watch.Run = next;
            watch.Reached = null;
            watch.FrameNow = static () => ReplayRecorder.CurrentFrame;
        }
        Log.Info($"Replay of level {next.Level + 1} taken over at {next.Length:0.00} s.");
        return true;
    }

    /// <summary>A load begins: unless the replay asked for it, the replay is left before the scene is built.</summary>
    internal static void LeaveUnasked()
    {
        if (_sandbox == null || _starting) return;
        Log.Info("A scene was asked for from inside the replay: the replay is left first.");
        ReplayRecorder.End();
        Run = null;
        TakenOver = null;
        _sandbox.Leave();
        _sandbox = null;
    }

    /// <summary>Leaves the replay: the player's progress and settings come back, and <paramref name="scene"/> loads.</summary>
    public static void Leave(string scene)
    {
        if (_sandbox == null) return;
        ReplayRecorder.End();
        Run = null;
        TakenOver = null;
        _sandbox.Leave();
        _sandbox = null;
        SceneManager.LoadScene(scene);
    }

    /// <summary>
    /// While a replay is open, the host's own real clock (the game's clocks go back to the run's start with
    /// every seek, and stand still while the replay is paused); null otherwise.
    /// </summary>
    public static double? HostClock => _sandbox?.HostClock;

    /// <summary>The host's time passed while in the replay (the clocks run on by it when the player leaves).</summary>
    internal static void CountHostFrame(double seconds) => _sandbox?.HostFrame(seconds);

    public static void ResetClassState()
    {
        _sandbox = null;
        _starting = false;
        _playing = -1;
        Run = null;
        Opened = null;
        Checked = null;
        TakenOver = null;
        Frame = 0;
        _position = 0;
        ReachedHash = null;
        ReachedFrame = -1;
        ReachedTrack = null;
        GameServices.Analytics.FbAnalytics.Silenced = false;
    }
}
