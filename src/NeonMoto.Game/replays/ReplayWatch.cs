using NeonMoto.Engine;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Ghost;

namespace NeonMoto.Game.Replays;

/// <summary>
/// Watches a recorded or replayed run for its result: in the frame the finish is reached or the crash
/// declared it notes the frame and the hash of the bike's poses, and it follows the ghost's clock for the
/// run's time and splits. It is the last object of the scene, so it looks after everything else of the
/// frame has run, in the recording and in every replay alike.
/// </summary>
public sealed class ReplayWatch : Component
{
    /// <summary>The run this scene records, or null while it replays one.</summary>
    public ReplayRun? Run;
    /// <summary>The frame being played, counted from the run's first.</summary>
    public Func<int> FrameNow = static () => -1;
    /// <summary>Called with the frame and hash when the replayed run reaches its result.</summary>
    public Action<int, ulong>? Reached;

    private bool _seen;
    private GhostRecorder? _ghost;

    /// <summary>True once this scene's run finished or crashed.</summary>
    public bool Seen => _seen;

    /// <summary>The run's time by the ghost's clock: to the finish once it is reached, else the steps ridden so far.</summary>
    public float RunSeconds => _ghost == null ? 0f :
        (_ghost.Outcome != null && _ghost.Current != null ? _ghost.Current.FinishStep : _ghost.Step) / GhostRun.StepsPerSecond;

    public GhostRecorder? Ghost => _ghost;

    protected override void Start() => _ghost = World.FindObjectOfType<GhostRecorder>();

    protected override void LateUpdate()
    {
        // The replayed run left its scene in its last frames (a restart): the replay ends with the frames instead.
        if (Reached != null && ReplayPlayer.PlayingFrame >= 0 && SceneManager.LoadPending) SceneManager.CancelPendingLoad();
        if (Run != null) Note(Run);
        if (_seen) return;
        bool finished = BodyTrigger.finish;
        if (!finished && !Motorcycle_Controller.crash) return;
        _seen = true;
        int frame = FrameNow();
        ulong hash = ReplayHash.OfBike(GameManager.Instance.OrNull()?.Active_PlayerBike?.GetComponent<Motorcycle_Controller>());
        Reached?.Invoke(frame, hash);
        if (Run == null) return;
        Run.ResultFrame = frame;
        Run.Outcome = finished ? ReplayOutcome.Finished : ReplayOutcome.Crashed;
        Run.Hash = hash;
    }

    /// <summary>Follows the ghost's clock; it stops on the step after the finish line, so it is read every frame.</summary>
    private void Note(ReplayRun run)
    {
        if (_ghost == null) return;
        run.Seconds = RunSeconds;
        if (_ghost.Current is { } current && current.Splits.Count > run.Splits.Count)
        {
            int frame = FrameNow();
            for (int i = run.Splits.Count; i < current.Splits.Count; i++)
            {
                run.Splits.Add(current.Splits[i]);
                run.SplitFrames.Add(frame);
            }
        }
        if (run.Track.Length == 0 && _ghost.Track is { } track)
        {
            run.Track = track.Key;
            run.LaidPatches.Clear();
            run.LaidPatches.AddRange(Riding.Track.LevelGenerator.Shared.savedPatchData.Select(ReplayStart.Copy));
        }
    }
}
