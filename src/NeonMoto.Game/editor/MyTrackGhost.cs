using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Ghost;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The best run of a level of My tracks, raced as a ghost and kept in the ghosts table under its own key:
/// the patch files in order, each with a digest of its contents, so a track changed in the editor starts a
/// best time of its own. The clock starts when the throttle first opens, as in a story level.
/// </summary>
public sealed class MyTrackGhost : Component, IGhostPace
{
    /// <summary>The ghosts table's level for the player's own tracks (story levels count from 0).</summary>
    public const int Level = -1;

    public Motorcycle_Controller? Bike;
    public GhostRider? Rider;
    public string Key = "";

    private readonly List<Rigidbody2D> _parts = new();
    private GhostRun? _run, _best;
    private bool _started, _over;
    private int _step;

    public int ShownStep { get; private set; }

    /// <summary>Where the player's bike frame is now, so the ghost fades as it comes near, or null before the run.</summary>
    public System.Numerics.Vector2? PlayerFrame => GhostParts.Frame(_parts);

    /// <summary>This ride's finish against the best, once the finish is reached.</summary>
    public (float Seconds, float? BestBefore, bool NewBest)? Outcome { get; private set; }

    public static float? BestSeconds(string key) => GhostStore.Best(Level, key)?.FinishSeconds;

    protected override void FixedUpdate()
    {
        if (_over)
        {
            if (_started) ShownStep++;
            return;
        }
        if (!_started && !TryStart()) return;
        if (Motorcycle_Controller.crash) { _over = true; return; }
        _run!.Add(GhostParts.Sample(_parts));
        if (BodyTrigger.finish) { Finish(); return; }
        _step++;
        ShownStep = _step;
    }

    private bool TryStart()
    {
        if (!Bike.IsLive() || !Bike!.body.IsLive() || !Bike.accelerate) return false;
        var rider = GhostParts.Collect(Bike, _parts);
        _best = GhostStore.Best(Level, Key, _parts.Count);
        _run = new GhostRun(Store.GetInt(StoreKeys.Selected_Bike), _parts.Count);
        _started = true;
        if (Rider != null)
        {
            Rider.Run = GhostRecorder.ShowGhosts ? _best : null;
            Rider.Recorder = this;
            if (rider != null) Rider.Limbs = rider.Limbs;
        }
        return true;
    }

    private void Finish()
    {
        _over = true;
        _run!.FinishStep = _step;
        bool newBest = _best == null || _run.FinishStep < _best.FinishStep;
        Outcome = (_run.FinishSeconds, _best?.FinishSeconds, newBest);
        if (newBest) GhostStore.Keep(Level, Key, _run);
    }
}
