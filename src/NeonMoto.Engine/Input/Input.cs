using System.Numerics;

namespace NeonMoto.Engine;

public enum ScreenOrientation { Landscape, Portrait }

/// <summary>
/// The input model, read once per frame. Hosts write the held state through <see cref="Host"/>;
/// presses and releases are the differences between this frame and the last. A host that sees the pointer
/// button's presses and releases as events queues them instead: each frame takes at most one change from
/// the queue, so a press and release that fell within one host frame still reach the game as a click. A
/// queued change may carry where the pointer was when it happened; the frame that takes it sees the pointer
/// there, so a click lands where it was made even when the pointer moved on before the next poll.
/// </summary>
public static partial class Input
{
    private const int KeyCount = (int)KeyCode.RightAlt + 1;
    private static readonly bool[] Held = new bool[KeyCount];
    private static readonly bool[] Previous = new bool[KeyCount];
    private static readonly bool[] ButtonsHeld = new bool[32];
    private static readonly bool[] ButtonsPrevious = new bool[32];
    private static readonly Dictionary<string, float> Axes = new(StringComparer.Ordinal);
    private static readonly Touch[] TouchBuffer = new Touch[1];
    private static Vector2 _pointer;
    private static bool _pointerHeld, _pointerWasHeld, _pointerKnown;
    private static readonly Queue<(bool Held, Vector2? At)> PointerEvents = new();
    private static readonly List<KeyCode> KeyTaps = new();
    /// <summary>More queued changes than this are a host that stopped running frames: the oldest are dropped.</summary>
    private const int MaxQueuedPointerEvents = 32;

    public static ScreenOrientation Orientation => ScreenOrientation.Landscape;
    /// <summary>Device tilt; a desktop has none.</summary>
    public static Vector3 Acceleration { get; private set; }

    public static bool GetKey(KeyCode key) => Held[(int)key];
    public static bool GetKeyDown(KeyCode key) => Held[(int)key] && !Previous[(int)key];
    public static bool GetKeyUp(KeyCode key) => !Held[(int)key] && Previous[(int)key];

    public static bool AnyKeyDown
    {
        get
        {
            // The scan starts at 1, so the key numbered 0 never counts; a pointer press does.
            for (int i = 1; i < KeyCount; i++) if (Held[i] && !Previous[i]) return true;
            return PointerDown;
        }
    }

    public static bool GetJoystickButton(int button) => button is >= 0 and < 32 && ButtonsHeld[button];
    public static bool GetJoystickButtonDown(int button) => button is >= 0 and < 32 && ButtonsHeld[button] && !ButtonsPrevious[button];

    /// <summary>Raw axis value in [-1, 1] ("Horizontal", "Vertical").</summary>
    public static float GetAxisRaw(string axis) => Axes.TryGetValue(axis, out var v) ? v : 0f;

    public static Vector2 PointerPosition => _pointer;
    public static bool PointerHeld => _pointerHeld;
    public static bool PointerDown => _pointerHeld && !_pointerWasHeld;
    public static bool PointerUp => !_pointerHeld && _pointerWasHeld;

    /// <summary>The pointer's second button (the mouse's right or middle button): held to pan a view.</summary>
    public static bool SecondaryHeld { get; private set; }

    /// <summary>
    /// Stays 1 for the frame after the pointer is let go, so that game code can still read the
    /// Ended touch.
    /// </summary>
    public static int TouchCount => _pointerHeld || _pointerWasHeld ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        return TouchBuffer[0];
    }

    internal static void BeginFrame()
    {
        // A key that went down and up between two host polls is down for this one frame.
        foreach (var key in KeyTaps) Held[(int)key] = true;
        KeyTaps.Clear();
        // One change a frame: a press shows as down this frame, its release as up the next.
        while (PointerEvents.Count > 0)
        {
            var (held, at) = PointerEvents.Dequeue();
            if (at is { } p) _pointer = p;
            if (held == _pointerHeld) continue;
            _pointerHeld = held;
            break;
        }
        if (_pointerHeld || _pointerWasHeld)
        {
            var phase = PointerDown ? TouchPhase.Began : PointerUp ? TouchPhase.Ended : TouchPhase.Stationary;
            TouchBuffer[0] = new Touch(0, _pointer, phase);
        }
    }

    /// <summary>
    /// Must run after game code has read the input: once the copies match, every down and up query
    /// is false until the host writes a change.
    /// </summary>
    internal static void EndFrame()
    {
        Array.Copy(Held, Previous, KeyCount);
        Array.Copy(ButtonsHeld, ButtonsPrevious, ButtonsHeld.Length);
        _pointerWasHeld = _pointerHeld;
    }

    internal static void Reset()
    {
        Array.Clear(Held);
        Array.Clear(Previous);
        Array.Clear(ButtonsHeld);
        Array.Clear(ButtonsPrevious);
        Axes.Clear();
        _pointerHeld = _pointerWasHeld = _pointerKnown = _hostPointerHeld = false;
        SecondaryHeld = false;
        PointerEvents.Clear();
        KeyTaps.Clear();
        _pointer = Vector2.Zero;
        TouchBuffer[0] = default;
        Acceleration = Vector3.Zero;
    }

    /// <summary>What a host (window, headless script) writes before each frame.</summary>
    public static class Host
    {
        public static void SetKey(KeyCode key, bool held) => Held[(int)key] = held;
        public static void SetJoystickButton(int button, bool held) { if (button is >= 0 and < 32) ButtonsHeld[button] = held; }
        public static void SetAxis(string axis, float value) => Axes[axis] = Math.Clamp(value, -1f, 1f);
        public static void SetPointer(Vector2 canvasPosition, bool held)
        {
            _pointer = canvasPosition;
            _pointerHeld = held;
            _pointerKnown = true;
        }
        public static bool PointerKnown => _pointerKnown;

        public static void SetSecondary(bool held) => SecondaryHeld = held;

        /// <summary>Moves the pointer without touching its button (the button comes as queued events).</summary>
        public static void MovePointer(Vector2 canvasPosition)
        {
            _pointer = canvasPosition;
            _pointerKnown = true;
        }

        /// <summary>
        /// Queues a press (true) or release (false) of the pointer's button, taken one per frame; with
        /// <paramref name="at"/>, the canvas position where it happened, which the frame taking it reads.
        /// </summary>
        public static void QueuePointerButton(bool held, Vector2? at = null)
        {
            if (PointerEvents.Count >= MaxQueuedPointerEvents) PointerEvents.Dequeue();
            PointerEvents.Enqueue((held, at));
            if (at != null) _pointerKnown = true;
        }

        /// <summary>A key pressed and released since the last poll: it reads as down for the next frame, up after.</summary>
        public static void QueueKeyTap(KeyCode key)
        {
            if (key != KeyCode.None && !KeyTaps.Contains(key)) KeyTaps.Add(key);
        }

        /// <summary>Pointer changes queued and not yet taken by a frame.</summary>
        public static int QueuedPointerEvents => PointerEvents.Count;
        public static void SetAcceleration(Vector3 value) => Acceleration = value;

        /// <summary>Lets go of every key, button, axis and the pointer (focus lost, minimised).</summary>
        public static void ReleaseAll()
        {
            Array.Clear(Held);
            Array.Clear(ButtonsHeld);
            foreach (var k in Axes.Keys.ToArray()) Axes[k] = 0f;
            PointerEvents.Clear();
            KeyTaps.Clear();
            _pointerHeld = false;
            SecondaryHeld = false;
        }
    }
}
