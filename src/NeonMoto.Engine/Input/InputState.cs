using System.Numerics;

namespace NeonMoto.Engine;

/// <summary>
/// Everything the game can read from the input model in one frame, as plain values: the held keys and
/// gamepad buttons, the two axes, and the pointer. A recorded run keeps one of these per frame; a replay
/// puts them back in the same order, so every reader sees the same presses and releases.
/// </summary>
public readonly record struct InputState(ulong Keys0, ulong Keys1, uint Buttons, float Horizontal, float Vertical, Vector2 Pointer, bool PointerHeld)
{
    public static readonly InputState None = default;

    public bool KeyHeld(KeyCode key)
    {
        int i = (int)key;
        return i < 64 ? (Keys0 >> i & 1) != 0 : i < 128 && (Keys1 >> (i - 64) & 1) != 0;
    }
}

public static partial class Input
{
    /// <summary>The state the game reads this frame (after queued taps and pointer changes are taken).</summary>
    public static InputState Capture() => new(Pack(Held, 0), Pack(Held, 64), PackButtons(ButtonsHeld),
        GetAxisRaw("Horizontal"), GetAxisRaw("Vertical"), _pointer, _pointerHeld);

    /// <summary>
    /// Takes what the host gave since the last frame (taps, one queued pointer change) into the held state
    /// and returns it: a replay's viewer reads the player's own input so before the frame reads the recorded one.
    /// </summary>
    public static InputState TakeHost()
    {
        foreach (var key in KeyTaps) Held[(int)key] = true;
        KeyTaps.Clear();
        // The held pointer the frames read is the recorded one: the player's own is followed apart.
        while (PointerEvents.Count > 0)
        {
            var (held, at) = PointerEvents.Dequeue();
            if (at is { } p) _pointer = p;
            if (held == _hostPointerHeld) continue;
            _hostPointerHeld = held;
            break;
        }
        return Capture() with { PointerHeld = _hostPointerHeld };
    }

    private static bool _hostPointerHeld;

    /// <summary>The state held a frame ago (what presses and releases are measured against).</summary>
    public static InputState CapturePrevious() => new(Pack(Previous, 0), Pack(Previous, 64), PackButtons(ButtonsPrevious),
        0f, 0f, _pointer, _pointerWasHeld);

    /// <summary>
    /// Replaces this frame's input with <paramref name="state"/>: whatever the host polled or queued is
    /// set aside, so the frame reads exactly the given state.
    /// </summary>
    public static void Apply(InputState state)
    {
        Unpack(state.Keys0, Held, 0);
        Unpack(state.Keys1, Held, 64);
        for (int i = 0; i < ButtonsHeld.Length; i++) ButtonsHeld[i] = (state.Buttons >> i & 1) != 0;
        Axes["Horizontal"] = state.Horizontal;
        Axes["Vertical"] = state.Vertical;
        _pointer = state.Pointer;
        _pointerHeld = state.PointerHeld;
        PointerEvents.Clear();
        KeyTaps.Clear();
        if (_pointerHeld || _pointerWasHeld)
        {
            var phase = PointerDown ? TouchPhase.Began : PointerUp ? TouchPhase.Ended : TouchPhase.Stationary;
            TouchBuffer[0] = new Touch(0, _pointer, phase);
        }
    }

    /// <summary>Sets what the last frame held, so the first replayed frame sees the same presses as the recorded one did.</summary>
    public static void ApplyPrevious(InputState state)
    {
        Unpack(state.Keys0, Previous, 0);
        Unpack(state.Keys1, Previous, 64);
        for (int i = 0; i < ButtonsPrevious.Length; i++) ButtonsPrevious[i] = (state.Buttons >> i & 1) != 0;
        _pointerWasHeld = state.PointerHeld;
    }

    private static ulong Pack(bool[] keys, int from)
    {
        ulong bits = 0;
        for (int i = 0; i < 64 && from + i < keys.Length; i++) if (keys[from + i]) bits |= 1UL << i;
        return bits;
    }

    private static uint PackButtons(bool[] buttons)
    {
        uint bits = 0;
        for (int i = 0; i < buttons.Length; i++) if (buttons[i]) bits |= 1U << i;
        return bits;
    }

    private static void Unpack(ulong bits, bool[] into, int from)
    {
        for (int i = 0; i < 64 && from + i < into.Length; i++) into[from + i] = (bits >> i & 1) != 0;
    }
}
