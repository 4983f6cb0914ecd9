using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// Records a story run step by step and races it against the best one on the same track. The run's clock
/// starts when the throttle first opens (so dithering at the start costs nothing), splits are taken at
/// every patch boundary, and a finish that beats the best (or is the first) becomes the new ghost. A run
/// resumed at a checkpoint after a crash is neither recorded nor raced: its clock began in another scene.
/// </summary>
public sealed class GhostRecorder : Component, IGhostPace
{
    /// <summary>Scaled seconds after the scene start by which the level's track is laid.</summary>
    public const float TrackLaidAfter = 0.15f;

    public GhostRider? Rider;
    public GhostSplitPopup? Popup;

    private bool _resumed, _started, _over, _story;
    private float _sinceStart;
    private int _step;
    private GhostTrack? _track;
    private GhostRun? _best;
    private GhostRun? _realBest;
    private GhostRun? _run;
    private readonly List<Rigidbody2D> _parts = new();
    private int _level;

    /// <summary>The best run raced in this scene, or null (none on this track, ghosts never shown).</summary>
    public GhostRun? Best => _best;

    /// <summary>The run being recorded, or null before the throttle opened.</summary>
    public GhostRun? Current => _run;

    /// <summary>Steps ridden since the throttle opened (0 before).</summary>
    public int Step => _step;

    /// <summary>The step the ghost is shown at: the run's, and after the run's finish the ghost rides on to its own.</summary>
    public int ShownStep { get; private set; }

    public GhostTrack? Track => _track;

    /// <summary>Where the player's bike frame is now (the ghost fades as it comes near), or null before the run.</summary>
    public System.Numerics.Vector2? PlayerFrame => GhostParts.Frame(_parts);

    /// <summary>This scene's finish measured against the best, or null before the finish.</summary>
    public GhostOutcome? Outcome { get; private set; }

    public static bool ShowGhosts => GameSettings.GetBool(SettingKeys.Ghosts, SettingKeys.GhostsDefault);

    protected override void Awake()
    {
        // Read before the gameplay manager starts and clears it.
        _resumed = GameManager.CheckPointCrossed;
    }

    protected override void Start()
    {
        _story = ModeFlags.Read().Pure == GameMode.Level;
        _level = Store.GetInt(StoreKeys.Current_Level);
    }

    protected override void FixedUpdate()
    {
        if (_over)
        {
            if (_started) ShownStep++;
            return;
        }
        if (!_story || _resumed) return;
        _sinceStart += Time.FixedDeltaTime;
        if (!_started && !TryStart()) return;

        if (Motorcycle_Controller.crash)
        {
            _over = true;
            return;
        }
        if (_run == null) return;
        _run.Add(GhostParts.Sample(_parts));
        int crossed = _run.Splits.Count;
        var boundaries = _track!.Boundaries;
        if (crossed < boundaries.Length && _run.Steps[^1][0].Position.X >= boundaries[crossed])
        {
            _run.Splits.Add(_step);
            if (_best != null && crossed < _best.Splits.Count)
            {
                float difference = GhostSplits.Difference(_step, _best.Splits[crossed]);
                Log.Info($"Split at patch boundary {crossed + 1}: {GhostSplits.Format(difference)}");
                if (ShowGhosts) Popup?.Show(difference);
            }
        }
        if (BodyTrigger.finish)
        {
            Finish();
            return;
        }
        _step++;
        ShownStep = _step;
    }

    private bool TryStart()
    {
        if (_sinceStart < TrackLaidAfter) return false;
        var bike = GameManager.Instance.OrNull()?.Active_PlayerBike;
        var controller = bike?.GetComponent<Motorcycle_Controller>();
        if (controller == null || !controller.body.IsLive() || !controller.accelerate) return false;
        _track = GhostTrack.OfLaidLevel(LevelGenerator.Shared.BasicPatches.Length == 0);
        if (_track == null) return false;

        var rider = GhostParts.Collect(controller, _parts);

        _realBest = GhostStore.Best(_level, _track.Key, _parts.Count);
        // A run chosen to race rides as the ghost and takes the splits; the best stays the best.
        _best = GhostRace.For(_level, _track.Key) is { } raced && raced.Parts == _parts.Count ? raced : _realBest;
        _run = new GhostRun(Store.GetInt(StoreKeys.Selected_Bike), _parts.Count);
        _started = true;
        if (Rider != null)
        {
            Rider.Run = ShowGhosts ? _best : null;
            Rider.Recorder = this;
            if (rider != null) Rider.Limbs = rider.Limbs;
        }
        return true;
    }

    private void Finish()
    {
        _over = true;
        var run = _run!;
        run.FinishStep = _step;
        float? bestBefore = _realBest?.FinishSeconds;
        bool newBest = _realBest == null || run.FinishStep < _realBest.FinishStep;
        GhostOutcome.Last = new GhostOutcome(_level, _track!.Key, run.FinishSeconds, bestBefore,
            GhostSplits.Differences(run.Splits, _best?.Splits), newBest);
        Outcome = GhostOutcome.Last;
        if (newBest) GhostStore.Keep(_level, _track.Key, run);
    }
}
