using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Riding.Track.Props;

namespace NeonMoto.Game.Replays;

/// <summary>
/// What a replay sets aside while it plays, and gives back when the player leaves it: the progress store
/// (a replay rides on a copy in memory of the save it was recorded on, so nothing it does reaches the
/// player's progress), the analytics, the key bindings, the tuning values and the clocks.
/// </summary>
internal sealed class ReplaySandbox
{
    private readonly IProgressStore _store;
    private readonly List<KeyValuePair<string, string>> _bindings = new();
    private readonly RemoteValues _remote;
    private readonly ClockState _clocks;
    private readonly GhostOutcome? _outcome;
    private readonly int _level;
    private readonly bool? _fire;
    private readonly bool _ammoDoubled;
    private double _elapsed;
    private int _frames;

    private ReplaySandbox(int level)
    {
        _store = Store.Backend;
        foreach (var a in KeyBindings.Actions)
            foreach (var slot in Enum.GetValues<BindingSlot>())
            {
                var name = KeyBindings.SettingName(a, slot);
                _bindings.Add(new(name, GameSettings.GetString(name, "")));
            }
        _remote = RemoteValues.Of(remoteConfigScript.Instance);
        _clocks = Time.CaptureClocks();
        _outcome = GhostOutcome.Last;
        // The answers of the level being watched are the ones a replay changes.
        _level = level;
        _fire = LevelStartAnswers.TryFire(level, out bool auto) ? auto : null;
        _ammoDoubled = LevelStartAnswers.AmmoDoubled(level);
    }

    private static HashSet<string> BindingNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var a in KeyBindings.Actions)
            foreach (var slot in Enum.GetValues<BindingSlot>()) names.Add(KeyBindings.SettingName(a, slot));
        return names;
    }

    public static ReplaySandbox Enter(int level)
    {
        ReplayRecorder.End();
        var sandbox = new ReplaySandbox(level);
        FbAnalytics.Silenced = true;
        return sandbox;
    }

    /// <summary>The host's real clock: where it stood as the replay opened, plus the host's time since.</summary>
    public double HostClock => _clocks.Real + _elapsed;

    /// <summary>Counts the host's time spent in the replay, so the clocks run on across it.</summary>
    public void HostFrame(double seconds)
    {
        _elapsed += seconds;
        _frames++;
    }

    /// <summary>Puts everything of <paramref name="start"/> in place for the scene about to be built.</summary>
    public static void Apply(ReplayStart start)
    {
        var store = new MemoryProgressStore();
        foreach (var (key, v) in start.Save)
        {
            switch (v.Type)
            {
                case StoreType.Int: store.SetInt(key, v.Int); break;
                case StoreType.Float: store.SetFloat(key, v.Float); break;
                default: store.SetString(key, v.Text); break;
            }
        }
        store.CommitFrame();
        Store.Backend = store;
        // Only the bindings themselves: a file names no other setting.
        var known = BindingNames();
        foreach (var (name, value) in start.Bindings)
            if (known.Contains(name)) GameSettings.Set(name, value);
        start.Remote.ApplyTo(remoteConfigScript.Instance);

        Motorcycle_Controller.ResetClassState();
        Motorcycle_Controller.score = start.Score;
        BodyTrigger.ResetClassState();
        Checkpoint.ResetClassState();
        GameManager.ResetRunState();
        GameManager.Total_Lives = start.Lives;
        GameManager.PreLevelFreePlayOnsLevel = start.FreePlayOn;
        GP_LevelTimer.GamePlayTimer = 0f;
        Combat.CombatTally.Reset();
        var gen = LevelGenerator.Shared;
        gen.ClearExistingPatches();
        gen.Restarted = start.Restarted;
        gen.totalPatchesToGenerate = start.PatchCount;
        gen.savedPatchData.Clear();
        gen.savedPatchData.AddRange(start.Patches.Select(ReplayStart.Copy));

        start.ApplyAnswers();
        GameRandom.Seed(start.Seed);
        Time.RestoreClocks(start.Clocks);
        // Built in a frame, the input held now becomes the last frame's as the frame ends; built between frames, it is the last frame's already.
        if (start.BuiltInFrame) Input.Apply(start.PreviousInput);
        else Input.ApplyPrevious(start.PreviousInput);
    }

    /// <summary>Gives everything back as it was before the replay, the clocks moved on by the time spent in it.</summary>
    public void Leave()
    {
        Store.Backend = _store;
        FbAnalytics.Silenced = false;
        foreach (var (name, value) in _bindings) GameSettings.Set(name, value);
        _remote.ApplyTo(remoteConfigScript.Instance);
        GhostOutcome.Last = _outcome;
        LevelStartAnswers.QuickRetry = false;
        if (_fire is { } fire) LevelStartAnswers.RememberFire(_level, fire);
        if (_ammoDoubled) LevelStartAnswers.RememberAmmoDoubled(_level);

        var gen = LevelGenerator.Shared;
        gen.ClearExistingPatches();
        gen.Restarted = false;
        gen.savedPatchData.Clear();
        Motorcycle_Controller.ResetClassState();
        BodyTrigger.ResetClassState();
        Checkpoint.ResetClassState();
        GameManager.ResetRunState();
        GP_LevelTimer.GamePlayTimer = 0f;
        Time.RestoreClocks(_clocks with
        {
            Scaled = _clocks.Scaled + _elapsed,
            Real = _clocks.Real + _elapsed,
            Frames = _clocks.Frames + _frames,
            PendingStep = 0f,
            Scale = 1f,
        });
    }
}
