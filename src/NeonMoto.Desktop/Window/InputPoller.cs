using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using Raylib_cs;

namespace NeonMoto.Desktop.Window;

/// <summary>Copies the window's keyboard, mouse and first gamepad into the engine's input model once per frame.</summary>
public sealed class InputPoller
{
    private const float StickDeadZone = 0.2f;
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
    // Arrays, so the per-frame loop below walks them without an enumerator per key.
    private static readonly KeyboardKey[][] RaylibKeys = Keys.Select(k => KeyMap.For(k).ToArray()).ToArray();
    private static readonly Dictionary<KeyboardKey, KeyCode> ByRaylibKey = Keys
        .SelectMany(static k => KeyMap.For(k).Select(r => (r, k))).GroupBy(static p => p.r).ToDictionary(static g => g.Key, static g => g.First().k);

    public void Poll(Letterbox letterbox)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            bool held = false;
            foreach (var k in RaylibKeys[i]) held |= Raylib.IsKeyDown(k);
            Input.Host.SetKey(Keys[i], held);
        }
        // Keys that went down and up again since the last poll are only in the window's queue of presses.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (ByRaylibKey.TryGetValue((KeyboardKey)k, out var code) && !Raylib.IsKeyDown((KeyboardKey)k)) Input.Host.QueueKeyTap(code);

        Input.Host.MovePointer(letterbox.WindowToCanvas(Raylib.GetMousePosition()));
        MouseButtonEvents.Install();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (MouseButtonEvents.Active)
        {
            // Each press and release as it happened, where it happened: a click within one poll still clicks,
            // and on what was under the pointer then.
            _buttonEvents.Clear();
            MouseButtonEvents.Drain(_buttonEvents);
            foreach (var (pressed, at) in _buttonEvents) Input.Host.QueuePointerButton(pressed, letterbox.WindowToCanvas(at));
        }
        else
        {
            var edges = PointerEdges(_wasDown, down, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
            for (int i = 0; i < edges.Length; i++) Input.Host.QueuePointerButton(edges[i]);
        }
        _wasDown = down;
        Input.Host.SetSecondary(Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) UiSystem.Wheel += wheel;

        const int pad = 0;
        bool padOn = Raylib.IsGamepadAvailable(pad);
        // The stick's y grows downwards; the game's vertical axis grows upwards.
        Input.Host.SetAxis("Horizontal", padOn ? DeadZone(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX)) : 0f);
        Input.Host.SetAxis("Vertical", padOn ? -DeadZone(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)) : 0f);
        var buttons = KeyMap.ControllerButtons;
        for (int b = 0; b < buttons.Length; b++)
            Input.Host.SetJoystickButton(b, padOn && Raylib.IsGamepadButtonDown(pad, buttons[b]));
    }

    private bool _wasDown;
    private readonly List<(bool Down, System.Numerics.Vector2 At)> _buttonEvents = new();
    private static readonly bool[] None = [], Tap = [true, false], Regrab = [false, true], Press = [true], Lift = [false];

    /// <summary>
    /// The button changes since the last poll, as events, where the window's button events cannot be had. A tap
    /// (touchpad, fast click) that starts and ends between two polls is then seen only if the window flags it.
    /// </summary>
    public static bool[] PointerEdges(bool wasDown, bool down, bool pressed, bool released)
    {
        if (wasDown != down) return down ? Press : Lift;
        if (!pressed && !released) return None;
        return down ? Regrab : Tap;
    }

    /// <summary>Lets go of the button as the window loses focus, so no half click waits for the next poll.</summary>
    public void Forget()
    {
        _wasDown = false;
        MouseButtonEvents.Forget();
    }

    public static float DeadZone(float value) => MathF.Abs(value) < StickDeadZone ? 0f : value;
}
