/*
 * Lays out the on-screen riding buttons and the pause button, and ties each to an operation of the
 * HUD manager. Build makes the five held controls through Hold, which gives them a shared round
 * look, a key hint and a hold callback; pause is a smaller click button. The buttons come back in
 * a Controls record, which GameplayHudBuilder passes to the lessons and to HudKeys, so keys press
 * the very same buttons as a finger.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The on-screen controls in the corners: lean back and forward bottom left, brake and throttle bottom
/// right with the fire button above them, pause top left. They light while held, by finger or by key.
/// </summary>
public static class HudControlsBuilder
{
    /// <summary>
    /// All six members are Buttons, so swapping two in the constructor call still compiles but
    /// makes a key work the wrong control.
    /// </summary>
    public sealed record Controls(Button Throttle, Button Brake, Button LeanBack, Button LeanForward, Button Fire, Button Pause);

    /// <summary>
    /// Side of a held button, and the base of its neighbour's offset: lean back spans 40 to 230
    /// from the left edge, lean forward starts at 60 + 190 = 250, leaving a gap of 20.
    /// </summary>
    public const float Size = 190f;

    public static Controls Build(GameObject main, GPuiManager m)
    {
        var leanBack = Hold(main, "LeftButton", Anchor.BottomLeft, new Vector2(40, -40), Palette.Magenta, HudIcons.Arrow(-Vector2.UnitX), KeyBindings.Hint(ControlAction.LeanBack), m.LeftButton);
        var leanForward = Hold(main, "RightButton", Anchor.BottomLeft, new Vector2(60 + Size, -40), Palette.Magenta, HudIcons.Arrow(Vector2.UnitX), KeyBindings.Hint(ControlAction.LeanForward), m.RightButton);
        var brake = Hold(main, "BrakeingButton", Anchor.BottomRight, new Vector2(-60 - Size, -40), Palette.Warning, HudIcons.Brake, KeyBindings.Hint(ControlAction.Brake), m.BrakeingButton);
        var throttle = Hold(main, "AccButton", Anchor.BottomRight, new Vector2(-40, -40), Palette.Acid, HudIcons.Arrow(-Vector2.UnitY), KeyBindings.Hint(ControlAction.Throttle), m.AccButton);
        // Sits above the throttle by the same sum: 60 + 190 = 250 up from the bottom, 20 clear of
        // the throttle's top edge.
        var fire = Hold(main, "ShootButton", Anchor.BottomRight, new Vector2(-40, -60 - Size), Palette.Amber, HudIcons.Sight, KeyBindings.Hint(ControlAction.Fire), m.Shoot);
        m.ShootButton = fire;

        var pause = MenuWidgets.Button(main, "PauseButton", "", new Vector2(84, 84), Anchor.TopLeft, new Vector2(30, 26), Palette.Cyan);
        pause.CornerRadius = 42f;
        pause.Icon = MenuIcons.Fill(HudIcons.Pause);
        pause.OnClick("Pause", m.Pause);
        var fade = main.AddComponent<TouchControlsFade>();
        // Pause is left out of the list, so this component is given only the five held controls.
        fade.Controls.AddRange([leanBack, leanForward, brake, throttle, fire]);
        return new Controls(throttle, brake, leanBack, leanForward, fire, pause);
    }

    private static Button Hold(GameObject main, string name, Anchor anchor, Vector2 offset, Color accent, MenuIcons.Icon icon, string key, Action<bool> operation)
    {
        var button = MenuWidgets.Button(main, name, "", new Vector2(Size, Size), anchor, offset, accent);
        button.CornerRadius = Size / 2f;
        button.Fill = Color.FromHex(0x0A0F24, 170);
        // The accent gives the hue and the colour passed in gives only its opacity, so the icon
        // follows the button's fading. It is drawn at 62% of the button's size, about 118 of 190.
        button.Icon = (g, r, c) => icon(g, Rect.FromCenter(r.Center, r.Size * 0.62f), accent.WithAlpha(c.A / 255f));
        button.OnHold(name, operation);
        var hint = MenuWidgets.Text(button.GameObject, "key", key, 24, Anchor.Bottom, new Vector2(0, -14), new Vector2(60, 30), Palette.Text.WithAlpha(0.55f), bold: true);
        // The hint lies on top of the button and must not catch the pointer, or a press on the
        // letter would miss the control.
        hint.BlocksPointer = false;
        return button;
    }
}
