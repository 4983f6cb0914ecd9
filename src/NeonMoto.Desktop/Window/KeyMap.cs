using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Window;

/// <summary>Which raylib keys hold each of the game's key codes (the keypad's Enter counts as Enter).</summary>
public static class KeyMap
{
    public static IReadOnlyList<KeyboardKey> For(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => [KeyboardKey.A + (key - KeyCode.A)],
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => [KeyboardKey.Zero + (key - KeyCode.Alpha0), KeyboardKey.Kp0 + (key - KeyCode.Alpha0)],
        >= KeyCode.F1 and <= KeyCode.F12 => [KeyboardKey.F1 + (key - KeyCode.F1)],
        KeyCode.Space => [KeyboardKey.Space],
        KeyCode.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
        KeyCode.Escape => [KeyboardKey.Escape],
        KeyCode.Backspace => [KeyboardKey.Backspace],
        KeyCode.Tab => [KeyboardKey.Tab],
        KeyCode.LeftShift => [KeyboardKey.LeftShift],
        KeyCode.RightShift => [KeyboardKey.RightShift],
        KeyCode.LeftControl => [KeyboardKey.LeftControl],
        KeyCode.RightControl => [KeyboardKey.RightControl],
        KeyCode.UpArrow => [KeyboardKey.Up],
        KeyCode.DownArrow => [KeyboardKey.Down],
        KeyCode.LeftArrow => [KeyboardKey.Left],
        KeyCode.RightArrow => [KeyboardKey.Right],
        KeyCode.Delete => [KeyboardKey.Delete],
        KeyCode.Minus => [KeyboardKey.Minus, KeyboardKey.KpSubtract],
        KeyCode.Equals => [KeyboardKey.Equal, KeyboardKey.KpAdd],
        KeyCode.PageUp => [KeyboardKey.PageUp],
        KeyCode.PageDown => [KeyboardKey.PageDown],
        KeyCode.LeftAlt => [KeyboardKey.LeftAlt],
        KeyCode.RightAlt => [KeyboardKey.RightAlt],
        _ => [],
    };

    /// <summary>
    /// Controller buttons by number, in the usual desktop order (0 A / cross, 1 B / circle, 2 X / square,
    /// 3 Y / triangle, 4 and 5 the shoulders, 6 back, 7 start, 8 and 9 the stick clicks, 10 and 11 the
    /// triggers, 12 to 15 the pad up, right, down, left).
    /// </summary>
    public static readonly GamepadButton[] ControllerButtons =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.MiddleLeft, GamepadButton.MiddleRight,
        GamepadButton.LeftThumb, GamepadButton.RightThumb, GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2,
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceRight, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft,
    ];
}
