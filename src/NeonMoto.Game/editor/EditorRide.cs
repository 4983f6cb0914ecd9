using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Editor;

/// <summary>
/// A ride of the player's own patches: the player's bike and gun on the keys, the pad or the on-screen
/// controls, or the bot. A crash, the finish or the ride key again (F5, F6, F7, Esc, the pad's Start) ends it and
/// goes back where it came from with a word on how it went. The bot is judged on the track alone: enemy fire
/// costs it nothing, and it gives up when it stops getting anywhere.
/// </summary>
public sealed class EditorRide : Component
{
    public Motorcycle_Controller? Bike;
    public Label? Clock, Result;
    public Button? Throttle, Brake, LeanBack, LeanForward, Fire, Back;
    /// <summary>The ghost and best time of a level of My tracks; null on a test ride.</summary>
    public MyTrackGhost? Ghost;

    public const float ReturnAfterCrash = 0.4f, ReturnAfterFinish = 1.2f;
    /// <summary>The bot rides at this many times the game's speed: the same physics steps, sooner.</summary>
    public const float BotTimeScale = 3f;
    public const float BotGivesUpAfter = 8f, BotTimeLimit = 240f;
    /// <summary>Below the lowest ground a patch may have, by a margin: the bike has fallen through a gap for good.</summary>
    public const float FallenBelow = -PropSchema.HeightLimit - 20f;

    private float _ridden, _endAt = -1f, _bestX, _lastProgress;
    private bool _started;
    private string _result = "";
    private readonly Dictionary<ControlAction, (KeyCode Key, KeyCode Alt, int Pad)> _bound = new();

    protected override void Awake()
    {
        foreach (var a in KeyBindings.Actions) _bound[a] = (KeyBindings.Key(a), KeyBindings.Key(a, BindingSlot.AltKey), KeyBindings.Pad(a));
    }

    protected override void OnApplicationQuit()
    {
        if (EditorRideSetup.TrackKey == null) EditorSession.KeepUnsavedAtQuit();
    }

    protected override void Start()
    {
        Time.TimeScale = EditorRideSetup.Bot ? BotTimeScale : 1f;
        GameManager.CheckPointCrossed = false;
        if (Bike != null) _bestX = Bike.body.Position.X;
    }

    protected override void Update()
    {
        float now = (float)Time.RealTimeSinceStart;
        if (_endAt >= 0f)
        {
            if (now >= _endAt) Return();
            return;
        }
        if (!Bike.IsLive() || !Bike!.body.IsLive()) { End("The bike is gone.", now, 0f); return; }
        if (Input.GetKeyDown(KeyCode.F5) || Input.GetKeyDown(KeyCode.F6) || Input.GetKeyDown(KeyCode.F7) || Input.GetKeyDown(KeyCode.Escape) ||
            Input.GetJoystickButtonDown(7) || (Back?.Pressed ?? false))
        {
            End(EditorRideSetup.Bot ? "The bot's ride was stopped." : $"Back from the ride at {Where()}.", now, 0f);
            return;
        }
        if (!EditorRideSetup.Bot) Controls();
        if (!_started && Bike.isAccBtn) _started = true;
        if (_started) _ridden += Time.DeltaTime;
        if (Clock != null) Clock.Text = _ridden.ToString("0.00", CultureInfo.InvariantCulture) + " s";

        string who = EditorRideSetup.Bot ? "The bot" : "You";
        if (BodyTrigger.finish)
        {
            // The ghost judges the run on the physics step the finish came in; its word is part of the result.
            if (Ghost != null && Ghost.Outcome == null && _finishSeen++ < 30) return;
            float time = Ghost?.Outcome?.Seconds ?? _ridden;
            End($"{who} finished in {time.ToString("0.00", CultureInfo.InvariantCulture)} s.{Best()}", now, ReturnAfterFinish);
        }
        else if (Bike.body.Position.Y < FallenBelow)
            End($"{who} fell off the track at {Where()}.", now, ReturnAfterCrash);
        else if (Motorcycle_Controller.crash)
            End($"{who} crashed at {Where()} after {_ridden.ToString("0.0", CultureInfo.InvariantCulture)} s.", now, ReturnAfterCrash);
        else if (EditorRideSetup.Bot) WatchBot(now);
    }

    private int _finishSeen;

    private string Best()
    {
        if (Ghost?.Outcome is not var (_, before, newBest)) return "";
        if (before == null) return " A first best time.";
        return newBest ? $" A new best (was {GhostSplits.Time(before.Value)})." : $" Best: {GhostSplits.Time(before.Value)}.";
    }

    private void WatchBot(float now)
    {
        float x = Bike!.body.Position.X;
        if (x > _bestX + 0.5f) { _bestX = x; _lastProgress = _ridden; }
        if (_ridden - _lastProgress > BotGivesUpAfter) End($"The bot got stuck at {Where()}.", now, ReturnAfterCrash);
        else if (_ridden > BotTimeLimit) End($"The bot did not reach the finish in {BotTimeLimit:0} s.", now, ReturnAfterCrash);
    }

    /// <summary>Where the bike is, in the coordinates the editor shows: x along the patch (and which patch).</summary>
    private string Where()
    {
        float x = Bike!.body.Position.X;
        int patch = Math.Max(0, (int)MathF.Floor(x / PatchTemplate.Length));
        float within = x - patch * PatchTemplate.Length;
        string at = "x " + within.ToString("0.0", CultureInfo.InvariantCulture);
        return EditorRideSetup.Patches.Count > 1 ? $"{at} of patch {patch + 1}" : at;
    }

    private void Controls()
    {
        var bike = Bike!;
        // Under --autopilot the bot holds the bike's buttons, whatever order the two are updated in.
        if (bike.GetComponent<RidingBot>() == null)
        {
            bike.isAccBtn = Held(ControlAction.Throttle) || (Throttle?.Pressed ?? false);
            bike.isBrakeBtn = Held(ControlAction.Brake) || (Brake?.Pressed ?? false);
            bike.isLeftBtn = Held(ControlAction.LeanBack) || (LeanBack?.Pressed ?? false);
            bike.isRightBtn = Held(ControlAction.LeanForward) || (LeanForward?.Pressed ?? false);
        }
        var guns = BikeShootingsystem.Instance;
        if (guns != null) guns.canShoot = Held(ControlAction.Fire) || (Fire?.Pressed ?? false);
    }

    private bool Held(ControlAction a)
    {
        var (key, alt, pad) = _bound[a];
        return (key != KeyCode.None && Input.GetKey(key)) || (alt != KeyCode.None && Input.GetKey(alt)) || (pad >= 0 && Input.GetJoystickButton(pad));
    }

    private void End(string result, float now, float after)
    {
        _result = result;
        _endAt = now + after;
        if (Result != null) { Result.Text = result; Result.GameObject.SetActive(true); }
        Log.Info("Test ride: " + result);
        if (after <= 0f) Return();
    }

    private void Return()
    {
        _endAt = float.MaxValue;
        EditorSession.RideResult = _result;
        // A checkpoint passed here is not the story's.
        GameManager.CheckPointCrossed = false;
        GameManager.LastCheckPointPos = System.Numerics.Vector3.Zero;
        Time.TimeScale = 1f;
        SceneManager.LoadScene(EditorRideSetup.ReturnTo);
    }
}
