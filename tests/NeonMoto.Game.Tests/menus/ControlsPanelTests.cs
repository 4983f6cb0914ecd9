/*
 * Tests rebinding through the controls panel, from the click on a slot to the effect in a ride.
 * Clicking a binding button raises BindingCover, which waits for input of the slot's kind; an
 * accepted input closes it and Esc cancels it. When the input already belongs to another action,
 * the two actions trade, so neither is left without one. The closing theory skips the panel and
 * feeds stored text straight to KeyBindings.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

public sealed class ControlsPanelTests : GameTest
{
    private void OpenControls()
    {
        OpenMenu(SceneNames.MainMenu);
        Click("OpenSettingPanel");
        Click("OpenControlsPanel");
    }

    /// <summary>
    /// Reads the caption of a binding button; the one-argument Shown used beside it asks whether an
    /// object is visible.
    /// </summary>
    private static string Shown(ControlAction a, BindingSlot s) => Control(ControlsPanelBuilder.BindName(a, s))!.Text;

    [Fact]
    public void Binding_a_key_another_action_holds_swaps_the_two_and_the_choice_survives_a_restart()
    {
        OpenControls();
        Assert.Equal("W", Shown(ControlAction.Throttle, BindingSlot.Key));
        Click(ControlsPanelBuilder.BindName(ControlAction.Throttle, BindingSlot.Key));
        Assert.True(Shown("BindingCover"));
        Assert.Null(Control("CloseControlsPanel")); // the cover keeps everything else out of reach
        Tap(KeyCode.D);
        Assert.False(Shown("BindingCover"));
        Assert.Equal("D", Shown(ControlAction.Throttle, BindingSlot.Key));
        Assert.Equal("W", Shown(ControlAction.LeanForward, BindingSlot.Key));

        // After this second start the bindings have to come from what was stored, not from the
        // panel's state.
        Boot();
        Assert.Equal(KeyCode.D, KeyBindings.Key(ControlAction.Throttle));
        Assert.Equal(KeyCode.W, KeyBindings.Key(ControlAction.LeanForward));
        EnterLevel(2, 2);
        var throttle = UiSystem.FindButtons("AccButton").Single();
        Assert.Equal("D", throttle.GameObject.FindChild("key")!.GetComponent<Label>()!.Text);
        Hold(KeyCode.D);
        Frames(1);
        Assert.True(throttle.Pressed);
        Assert.True(Bike.isAccBtn);
        Release(KeyCode.D);
        Hold(KeyCode.W);
        Frames(1);
        // W drove the throttle before the swap. It must now press RightButton, the lean forward
        // control, and leave the throttle alone.
        Assert.False(throttle.Pressed);
        Assert.True(UiSystem.FindButtons("RightButton").Single().Pressed);
    }

    [Fact]
    public void Esc_cancels_the_wait_a_gamepad_slot_takes_a_button_and_reset_brings_the_defaults_back()
    {
        OpenControls();
        Click(ControlsPanelBuilder.BindName(ControlAction.Fire, BindingSlot.AltKey));
        // Esc is not taken as a key here: the slot keeps Space. With no wait open, the same key
        // closes the panel, as the end of this test shows.
        Tap(KeyCode.Escape);
        Assert.False(Shown("BindingCover"));
        Assert.True(Shown("ControlsPanel"), "Esc on the wait closes only the wait");
        Assert.Equal("Space", Shown(ControlAction.Fire, BindingSlot.AltKey));

        Click(ControlsPanelBuilder.BindName(ControlAction.Brake, BindingSlot.Pad));
        Tap(KeyCode.K); // a key does not bind a gamepad slot
        Assert.True(Shown("BindingCover"));
        Input.Host.SetJoystickButton(11, true); // RT, the throttle's
        Frames(1);
        // Press and release fall in separate frames, so the wait sees a full button press and
        // nothing stays held for the steps after it.
        Input.Host.SetJoystickButton(11, false);
        Frames(1);
        Assert.Equal("RT", Shown(ControlAction.Brake, BindingSlot.Pad));
        Assert.Equal("LT", Shown(ControlAction.Throttle, BindingSlot.Pad));

        Click("ResetBindings");
        Assert.Equal("LT", Shown(ControlAction.Brake, BindingSlot.Pad));
        Assert.Equal("RT", Shown(ControlAction.Throttle, BindingSlot.Pad));
        Tap(KeyCode.Escape);
        Assert.False(Shown("ControlsPanel"));
        Assert.True(Shown("SettingPanel"));
    }

    /// <summary>
    /// Just "none" is honoured as a choice and shows a dash. Escape, an unknown name and a bare
    /// number, which .NET's own enum parsing would accept, give the default W. The second key is
    /// stored as UpArrow and shown as "Up" in each row, so a bad first key does not disturb it.
    /// </summary>
    [Theory]
    [InlineData("W", "UpArrow", "W")]
    [InlineData("none", "UpArrow", "—")]
    [InlineData("Escape", "UpArrow", "W")]
    [InlineData("NotAKey", "UpArrow", "W")]
    [InlineData("42", "UpArrow", "W")]
    public void A_hand_edited_binding_that_cannot_be_used_falls_back_to_the_default(string stored, string alt, string shown)
    {
        BootWithSettings(("controls.throttle.key", stored), ("controls.throttle.key2", alt));
        Assert.Equal(shown, KeyBindings.Shown(ControlAction.Throttle, BindingSlot.Key));
        Assert.Equal("Up", KeyBindings.Shown(ControlAction.Throttle, BindingSlot.AltKey));
    }
}
