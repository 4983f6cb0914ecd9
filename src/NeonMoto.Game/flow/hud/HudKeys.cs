using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track.Props;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The keyboard and gamepad press the HUD's own controls: a bound key or button going down presses its
/// control and the last of them coming up releases it, so the control lights and its operation runs exactly
/// as under a finger. The bindings are the player's (settings); Esc also pauses and resumes.
/// </summary>
public sealed class HudKeys : Component
{
    public GPuiManager? Hud;
    public Button? Throttle, Brake, LeanBack, LeanForward, Fire;
    public Button? PauseButton, ResumeButton;

    private (ControlAction Action, Func<Button?> Control)[] _holds = Array.Empty<(ControlAction, Func<Button?>)>();
    private readonly Dictionary<ControlAction, (KeyCode Key, KeyCode Alt, int Pad)> _bound = new();

    protected override void Awake()
    {
        _holds = new (ControlAction, Func<Button?>)[]
        {
            (ControlAction.Throttle, () => Throttle),
            (ControlAction.Brake, () => Brake),
            (ControlAction.LeanBack, () => LeanBack),
            (ControlAction.LeanForward, () => LeanForward),
            (ControlAction.Fire, () => Fire),
        };
        // The bindings change only in the menu, never while this scene runs: read them once.
        foreach (var a in KeyBindings.Actions)
            _bound[a] = (KeyBindings.Key(a), KeyBindings.Key(a, BindingSlot.AltKey), KeyBindings.Pad(a));
    }

    protected override void Update()
    {
        // A sponsor break over the ride holds the game: its keys are the break's, not the ride's.
        bool riding = Hud.IsLive() && Hud.Riding && !Time.Held;
        bool latch = Comfort.HoldToToggle;
        foreach (var (action, control) in _holds)
        {
            var button = control();
            if (button == null) continue;
            if (latch && action is ControlAction.Throttle or ControlAction.Brake)
            {
                Latch(action, button, riding);
                continue;
            }
            if (Down(action) && riding && button.IsActiveAndEnabled) button.Press();
            else if (Up(action)) button.Release();
        }
        if ((Down(ControlAction.Pause) || Input.GetKeyDown(KeyCode.Escape)) && !Time.Held) TogglePause(riding);
        // In a story level R and C work while riding too (after a crash the bike's own inputs take them).
        if (riding && Store.GetInt(StoreKeys.LevelMode) == 1) RetryKeys();
    }

    private void RetryKeys()
    {
        if (Input.GetKeyDown(KeyCode.R)) Hud!.QuickRestart();
        else if (Input.GetKeyDown(KeyCode.C) && Checkpoint.HasLastPoint)
        {
            var (at, saved) = Checkpoint.LastPointAndScore;
            Hud!.RespawnAtCheckpoint(at, saved);
        }
    }

    private readonly HashSet<ControlAction> _latched = new();

    /// <summary>Tap to hold: one press holds throttle or brake, the next lets go; a crash or pause lets go too.</summary>
    private void Latch(ControlAction action, Button button, bool riding)
    {
        if (!riding || !button.IsActiveAndEnabled)
        {
            if (_latched.Remove(action)) button.Release();
            return;
        }
        if (!Down(action)) return;
        if (_latched.Remove(action)) button.Release();
        else
        {
            _latched.Add(action);
            button.Press();
        }
    }

    private void TogglePause(bool riding)
    {
        if (ResumeButton != null && ResumeButton.IsActiveAndEnabled) ResumeButton.Tap();
        else if (riding && PauseButton != null && PauseButton.IsActiveAndEnabled) PauseButton.Tap();
    }

    // Keys held when the window goes away never see their release: let go of everything.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        _latched.Clear();
        foreach (var (_, control) in _holds) control()?.Release();
    }

    private bool Down(ControlAction a)
    {
        var (key, alt, pad) = _bound[a];
        return KeyDown(key) || KeyDown(alt) || (pad >= 0 && Input.GetJoystickButtonDown(pad));
    }

    private bool Up(ControlAction a)
    {
        var (key, alt, pad) = _bound[a];
        bool wentUp = KeyUp(key) || KeyUp(alt) || (pad >= 0 && !Input.GetJoystickButton(pad) && _padWasHeld.Contains(a));
        bool held = Held(key) || Held(alt) || (pad >= 0 && Input.GetJoystickButton(pad));
        return wentUp && !held;
    }

    private readonly HashSet<ControlAction> _padWasHeld = new();

    protected override void LateUpdate()
    {
        _padWasHeld.Clear();
        foreach (var a in KeyBindings.Actions)
            if (_bound.TryGetValue(a, out var b) && b.Pad >= 0 && Input.GetJoystickButton(b.Pad)) _padWasHeld.Add(a);
    }

    private static bool KeyDown(KeyCode k) => k != KeyCode.None && Input.GetKeyDown(k);
    private static bool KeyUp(KeyCode k) => k != KeyCode.None && Input.GetKeyUp(k);
    private static bool Held(KeyCode k) => k != KeyCode.None && Input.GetKey(k);
}
