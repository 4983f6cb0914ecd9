/*
 * Builds the key-binding panel once, hidden, and hands its live parts to a BindingListController
 * on the card. Each action gets a row and each slot a column; a click calls Listen with that pair,
 * and the controller finds the button again through its Buttons dictionary. The waiting cover and
 * its prompt are built last and given to the same controller. The caller gets the root and shows
 * the panel by activating it.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The controls panel: every riding action with its two keys and its gamepad button, each a button that
/// waits for the next press and binds it; "Reset to defaults"; the keys that cannot be changed below.
/// While it waits, a cover says so and keeps every other control out of reach.
/// </summary>
public static class ControlsPanelBuilder
{
    /// <summary>
    /// Row i starts at 200 + i * 88. Buttons are 72 high, so 16 units stay free between rows; the
    /// sixth row ends at 200 + 5 * 88 + 72 = 712 on a card 960 high. The card does not grow, so
    /// check the space above the reset button before adding actions.
    /// </summary>
    public const float RowTop = 200f, RowStep = 88f;
    /// <summary>
    /// Buttons are 260 wide, so each column ends 30 before the next: 470 + 260 = 730, then 760. The
    /// last ends at 1310 of the card's 1400.
    /// </summary>
    private static readonly (BindingSlot Slot, string Header, float X)[] Columns =
        [(BindingSlot.Key, "KEY", 470f), (BindingSlot.AltKey, "2ND KEY", 760f), (BindingSlot.Pad, "GAMEPAD", 1050f)];

    /// <summary>The object name of the button that binds one slot of one action, e.g. "Bind_throttle_key".</summary>
    public static string BindName(ControlAction a, BindingSlot slot) =>
        "Bind_" + a.ToString().ToLowerInvariant() + slot switch { BindingSlot.Key => "_key", BindingSlot.AltKey => "_key2", _ => "_pad" };

    public static GameObject Build(GameObject canvas)
    {
        var root = ModalLook.Dim(MenuWidgets.Dimmer(canvas, "ControlsPanel")).GameObject;
        var card = ModalLook.Solid(MenuWidgets.Card(root, "ControlsCard", new Vector2(1400, 960), Anchor.Center, Vector2.Zero, Palette.Acid)).GameObject;
        MenuWidgets.Title(card, "CONTROLS", Palette.Acid);
        var list = card.AddComponent<BindingListController>();
        MenuWidgets.CloseButton(card, "CloseControlsPanel", () => root.SetActive(false)).IsCancel = true;

        foreach (var (_, header, x) in Columns)
            MenuWidgets.Text(card, "header" + header, header, 28, Anchor.TopLeft, new Vector2(x, 130), new Vector2(260, 40), Palette.Text.WithAlpha(0.6f), bold: true);
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            var action = KeyBindings.Actions[i];
            float y = RowTop + i * RowStep;
            MenuWidgets.Text(card, "action" + i, KeyBindings.Title(action), 36, Anchor.TopLeft, new Vector2(80, y + 12), new Vector2(360, 48),
                Palette.Text, bold: true, align: TextAlign.Left);
            foreach (var (slot, _, x) in Columns)
            {
                // The label starts empty and no text is set here; the controller reaches the
                // button through the dictionary entry below.
                var b = MenuWidgets.Button(card, BindName(action, slot), "", new Vector2(260, 72), Anchor.TopLeft, new Vector2(x, y), slot == BindingSlot.Pad ? Palette.Magenta : Palette.Cyan, 34);
                var (a, s) = (action, slot);
                b.OnClick("Bind", () => list.Listen(a, s), $"{action}.{slot}");
                list.Buttons[(action, slot)] = b;
            }
        }
        var reset = MenuWidgets.Button(card, "ResetBindings", "RESET TO DEFAULTS", new Vector2(460, 76), Anchor.Bottom, new Vector2(0, -96), Palette.Amber, 32);
        reset.OnClick("ResetBindings", list.ResetToDefaults);
        MenuWidgets.Text(card, "fixedKeys", "Esc pause / back  ·  Enter confirm  ·  R restart after a crash  ·  C respawn  ·  F11 full screen", 28,
            Anchor.Bottom, new Vector2(0, -34), new Vector2(1300, 40), Palette.Text.WithAlpha(0.6f));

        // The cover hangs under root, not under the card, so it lies over the whole panel and
        // closes with it.
        list.Cover = BuildCover(root, out var prompt);
        list.Prompt = prompt;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Returns the cover inactive, with an empty prompt for the controller to fill when it starts
    /// waiting.
    /// </summary>
    private static GameObject BuildCover(GameObject root, out Label prompt)
    {
        var cover = ModalLook.Dim(MenuWidgets.Dimmer(root, "BindingCover"));
        var card = ModalLook.Solid(MenuWidgets.Card(cover.GameObject, "BindingCard", new Vector2(900, 300), Anchor.Center, Vector2.Zero, Palette.Acid)).GameObject;
        prompt = MenuWidgets.Text(card, "prompt", "", 44, Anchor.Top, new Vector2(0, 70), new Vector2(840, 60), Palette.Text, bold: true);
        MenuWidgets.Text(card, "hint", "Press a key or a gamepad button  ·  Esc or a click cancels", 30, Anchor.Top, new Vector2(0, 170), new Vector2(840, 44),
            Palette.Text.WithAlpha(0.7f));
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
