using NeonMoto.Engine;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// Which keys and gamepad button do each riding action, kept in settings.json ("controls.throttle.key" ...).
/// Each action has two keys and one button. Binding a key or button that another action holds swaps the
/// two, so no input ever does two actions and no action is left without one. Esc always cancels and
/// pauses, F11 always switches full screen: neither can be bound.
/// </summary>
public static class KeyBindings
{
    /// <summary>Gamepad buttons by number in the host's order, as the binding list names them.</summary>
    public static readonly string[] PadNames = ["A", "B", "X", "Y", "LB", "RB", "Back", "Start", "LS", "RS", "LT", "RT", "Pad Up", "Pad Right", "Pad Down", "Pad Left"];

    public static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    private static readonly Dictionary<ControlAction, (KeyCode Key, KeyCode Alt, int Pad)> Defaults = new()
    {
        [ControlAction.Throttle] = (KeyCode.W, KeyCode.UpArrow, 11),
        [ControlAction.Brake] = (KeyCode.S, KeyCode.DownArrow, 10),
        [ControlAction.LeanBack] = (KeyCode.A, KeyCode.LeftArrow, 4),
        [ControlAction.LeanForward] = (KeyCode.D, KeyCode.RightArrow, 5),
        [ControlAction.Fire] = (KeyCode.J, KeyCode.Space, 3),
        [ControlAction.Pause] = (KeyCode.P, KeyCode.None, 7),
    };

    /// <summary>Raised after any binding changed (the list redraws).</summary>
    public static event Action? Changed;

    public static string Title(ControlAction a) => a switch
    {
        ControlAction.Throttle => "Throttle",
        ControlAction.Brake => "Brake",
        ControlAction.LeanBack => "Lean back",
        ControlAction.LeanForward => "Lean forward",
        ControlAction.Fire => "Fire",
        _ => "Pause",
    };

    public static bool CanBind(KeyCode key) => key is not (KeyCode.None or KeyCode.Escape or KeyCode.F11);

    public static KeyCode Key(ControlAction a, BindingSlot slot = BindingSlot.Key)
    {
        var d = Defaults[a];
        var fallback = slot == BindingSlot.AltKey ? d.Alt : d.Key;
        var text = GameSettings.GetString(SettingName(a, slot), "");
        if (text.Length == 0) return fallback;
        if (text == "none") return KeyCode.None;
        // Names only: a number would parse as any key code.
        return char.IsLetter(text[0]) && Enum.TryParse<KeyCode>(text, ignoreCase: false, out var k) && Enum.IsDefined(k) && CanBind(k) ? k : fallback;
    }

    /// <summary>The gamepad button number, or -1 for none.</summary>
    public static int Pad(ControlAction a)
    {
        var text = GameSettings.GetString(SettingName(a, BindingSlot.Pad), "");
        if (text == "none") return -1;
        int i = Array.IndexOf(PadNames, text);
        return i >= 0 ? i : Defaults[a].Pad;
    }

    /// <summary>Binds <paramref name="key"/> to the action's slot; whoever held it takes the slot's old key.</summary>
    public static void BindKey(ControlAction a, BindingSlot slot, KeyCode key)
    {
        if (slot == BindingSlot.Pad) throw new ArgumentException("a key goes in a key slot", nameof(slot));
        if (!CanBind(key)) return;
        var old = Key(a, slot);
        foreach (var other in Actions)
            foreach (var s in (BindingSlot[])[BindingSlot.Key, BindingSlot.AltKey])
                if ((other != a || s != slot) && Key(other, s) == key) WriteKey(other, s, old);
        WriteKey(a, slot, key);
        Save();
    }

    /// <summary>Binds gamepad button <paramref name="pad"/>; whoever held it takes the action's old button.</summary>
    public static void BindPad(ControlAction a, int pad)
    {
        if (pad < 0 || pad >= PadNames.Length) return;
        int old = Pad(a);
        foreach (var other in Actions)
            if (other != a && Pad(other) == pad) WritePad(other, old);
        WritePad(a, pad);
        Save();
    }

    public static void ResetToDefaults()
    {
        foreach (var a in Actions)
        {
            WriteKey(a, BindingSlot.Key, Defaults[a].Key);
            WriteKey(a, BindingSlot.AltKey, Defaults[a].Alt);
            WritePad(a, Defaults[a].Pad);
        }
        Save();
    }

    /// <summary>What a binding reads as on screen: "W", "Up", "Space", "RT", "—".</summary>
    public static string Shown(ControlAction a, BindingSlot slot) =>
        slot == BindingSlot.Pad ? (Pad(a) is var p and >= 0 ? PadNames[p] : "—") : KeyName(Key(a, slot));

    public static string KeyName(KeyCode k) => k switch
    {
        KeyCode.None => "—",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.LeftShift => "L-Shift",
        KeyCode.RightShift => "R-Shift",
        KeyCode.LeftControl => "L-Ctrl",
        KeyCode.RightControl => "R-Ctrl",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(k - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => k.ToString(),
    };

    /// <summary>The action's keys as a hint names them: "W", or "W / Up".</summary>
    public static string Hint(ControlAction a) => KeyName(Key(a));

    public static string SettingName(ControlAction a, BindingSlot slot) =>
        "controls." + a.ToString().ToLowerInvariant() + slot switch { BindingSlot.Key => ".key", BindingSlot.AltKey => ".key2", _ => ".pad" };

    private static void WriteKey(ControlAction a, BindingSlot slot, KeyCode k) =>
        GameSettings.Set(SettingName(a, slot), k == KeyCode.None ? "none" : k.ToString());

    private static void WritePad(ControlAction a, int pad) =>
        GameSettings.Set(SettingName(a, BindingSlot.Pad), pad >= 0 && pad < PadNames.Length ? PadNames[pad] : "none");

    private static void Save()
    {
        GameSettings.Save();
        Changed?.Invoke();
    }

    /// <summary>Forgets the listeners (a fresh boot).</summary>
    public static void Reset() => Changed = null;
}
