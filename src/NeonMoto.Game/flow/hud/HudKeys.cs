using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The keyboard presses the HUD's own controls: a key going down presses its button and the last of its
/// keys coming up releases it, so the button lights and its operation runs exactly as under a finger.
/// Up/W throttle, Down/S brake, Left/A lean back, Right/D lean forward, Space/J fire, P/Esc pause and resume.
/// </summary>
public sealed class HudKeys : Component
{
    public GPuiManager? Hud;
    public Button? Throttle, Brake, LeanBack, LeanForward, Fire;
    public Button? PauseButton, ResumeButton;

    private (KeyCode A, KeyCode B, Func<Button?> Control)[] _holds = Array.Empty<(KeyCode, KeyCode, Func<Button?>)>();

    protected override void Awake()
    {
        _holds = new (KeyCode, KeyCode, Func<Button?>)[]
        {
            (KeyCode.UpArrow, KeyCode.W, () => Throttle),
            (KeyCode.DownArrow, KeyCode.S, () => Brake),
            (KeyCode.LeftArrow, KeyCode.A, () => LeanBack),
            (KeyCode.RightArrow, KeyCode.D, () => LeanForward),
            (KeyCode.Space, KeyCode.J, () => Fire),
        };
    }

    protected override void Update()
    {
        bool riding = Hud.IsLive() && Hud.Riding;
        foreach (var (a, b, control) in _holds)
        {
            var button = control();
            if (button == null) continue;
            if (Down(a, b) && riding && button.IsActiveAndEnabled) button.Press();
            else if (Up(a, b)) button.Release();
        }
        if (Down(KeyCode.P, KeyCode.Escape)) TogglePause(riding);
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
        foreach (var (_, _, control) in _holds) control()?.Release();
    }

    private static bool Down(KeyCode a, KeyCode b) => Input.GetKeyDown(a) || Input.GetKeyDown(b);

    private static bool Up(KeyCode a, KeyCode b) =>
        (Input.GetKeyUp(a) || Input.GetKeyUp(b)) && !Input.GetKey(a) && !Input.GetKey(b);
}
