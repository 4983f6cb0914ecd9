/*
 * Runs a small capture mode: Listen records the target and what is held down, Update polls input
 * while a target is set, and StopListening ends the mode. Button texts are not written after a
 * bind; they follow KeyBindings.Changed through Refresh, which is subscribed only while the
 * component is enabled.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The controls panel at work: shows each binding on its button and, once one is chosen, waits for the
/// next key or gamepad button and binds it (a clash swaps). Esc or a click cancels. The press that chose
/// the button (Enter, the gamepad's A) is not taken for the new binding.
/// </summary>
public sealed class BindingListController : Component
{
    public readonly Dictionary<(ControlAction, BindingSlot), Button> Buttons = new();
    public GameObject? Cover;
    public Label? Prompt;

    /// <summary>
    /// Null means no capture is running; Update and Listening both depend on it.
    /// </summary>
    private (ControlAction Action, BindingSlot Slot)? _listening;
    private int _startFrame;
    private readonly HashSet<KeyCode> _heldAtStart = new();
    private readonly HashSet<int> _padHeldAtStart = new();

    public bool Listening => _listening != null;

    protected override void OnEnable()
    {
        KeyBindings.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        // KeyBindings is static and outlives the panel, so a handler left behind would keep this
        // controller referenced and refreshing.
        KeyBindings.Changed -= Refresh;
        StopListening();
    }

    public void Listen(ControlAction action, BindingSlot slot)
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        _listening = (action, slot);
        _startFrame = Time.FrameCount;
        _heldAtStart.Clear();
        _padHeldAtStart.Clear();
        // The key that chose the button may still count as newly pressed if Update runs later in
        // this frame. Update ignores these keys in the start frame only, so pressing the same key
        // again later does bind it.
        foreach (var key in Enum.GetValues<KeyCode>())
            if (key != KeyCode.None && Input.GetKey(key)) _heldAtStart.Add(key);
        for (int b = 0; b < KeyBindings.PadNames.Length; b++)
            if (Input.GetJoystickButton(b)) _padHeldAtStart.Add(b);
        if (Prompt != null) Prompt.Text = $"{KeyBindings.Title(action)}: {(slot == BindingSlot.Pad ? "gamepad button" : "new key")}";
        Cover?.SetActive(true);
    }

    public void ResetToDefaults()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        KeyBindings.ResetToDefaults();
    }

    protected override void Update()
    {
        if (_listening is not { } target) return;
        bool startFrame = Time.FrameCount == _startFrame;
        // Tested before both scans, so Escape also cancels while a gamepad button is awaited.
        if ((Input.GetKeyDown(KeyCode.Escape) && !(startFrame && _heldAtStart.Contains(KeyCode.Escape))) || Input.PointerDown)
        {
            StopListening();
            return;
        }
        if (target.Slot == BindingSlot.Pad)
        {
            for (int b = 0; b < KeyBindings.PadNames.Length; b++)
                if (Input.GetJoystickButtonDown(b) && !(startFrame && _padHeldAtStart.Contains(b)))
                {
                    // Capture ends before the bind, so anything reacting to the change sees
                    // Listening as false; target is a copy and survives the reset.
                    StopListening();
                    KeyBindings.BindPad(target.Action, b);
                    return;
                }
            return;
        }
        // If several keys go down in one frame, the first in enum order wins.
        foreach (var key in Enum.GetValues<KeyCode>())
            if (KeyBindings.CanBind(key) && Input.GetKeyDown(key) && !(startFrame && _heldAtStart.Contains(key)))
            {
                StopListening();
                KeyBindings.BindKey(target.Action, target.Slot, key);
                return;
            }
    }

    private void StopListening()
    {
        _listening = null;
        Cover?.SetActive(false);
    }

    private void Refresh()
    {
        // Rewrites them all, because a swap changes two buttons at once.
        foreach (var ((action, slot), button) in Buttons) button.Text = KeyBindings.Shown(action, slot);
    }
}
