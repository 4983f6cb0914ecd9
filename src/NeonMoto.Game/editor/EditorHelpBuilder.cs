/*
 * Builds the editor's key list as a card on a dimmed backdrop and returns the backdrop, switched
 * off. Keys is display text and binds nothing, so a shortcut that changes elsewhere needs its row
 * changed here by hand. Build lays the table out as two text columns; showing the card means
 * activating the returned object, and its close button switches that object off again for reuse.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>The help card: every key of the editor, for keyboard, mouse and pad. F1, H or the HELP button open it; Esc, B or the cross close it.</summary>
public static class EditorHelpBuilder
{
    /// <summary>
    /// The row count is bound to the card's height: the 17th row starts at 120 + 16 * 48 = 888 and
    /// ends at 928 of 960, so an 18th would end at 976, past the edge.
    /// </summary>
    public static readonly (string Keys, string Does)[] Keys =
    [
        ("Left click / Enter / A", "select the item there, or put one down with the tool"),
        ("Drag / Shift+arrows / d-pad", "move the selection (snapped to the grid)"),
        ("Drag on empty ground", "select everything in the box (Shift adds)"),
        ("Right or middle drag / wheel", "pan / zoom the view"),
        ("Arrows / left stick", "move the cursor"),
        ("+ - / PgUp PgDn / LB RB", "zoom in and out"),
        ("1 2 3 4 / Y", "tool: select, ground point, new line, prop"),
        ("Q E / LT RT, K", "previous or next prop kind, all kinds on one card"),
        ("Del / Backspace / X", "delete the selection"),
        ("Ctrl+Z, Ctrl+Y / LS RS click", "undo, redo (without limit)"),
        ("Ctrl+S, Ctrl+O, Ctrl+N", "save, open, new"),
        ("Ctrl+A, Ctrl+D", "select all, copy the selection a little along"),
        ("G, N", "grid step (0.25 to 5 m), name the patch"),
        ("Tab / Back", "the side panel's buttons take the arrows (and back)"),
        ("F5 / Start, F6", "ride from the start, from the cursor (same key: back)"),
        ("F7", "let the bot ride it and say how it went"),
        ("Esc / B", "clear the selection; with none, leave the editor"),
    ];

    public static GameObject Build(GameObject canvas)
    {
        var dim = MenuWidgets.Dimmer(canvas, "EditorHelp");
        var card = MenuWidgets.Card(dim.GameObject, "HelpCard", new Vector2(1400, 960), Anchor.Center, Vector2.Zero, Palette.Cyan);
        card.Fill = Color.FromHex(0x070A1C);
        MenuWidgets.Title(card.GameObject, "Editor keys", Palette.Cyan);
        for (int i = 0; i < Keys.Length; i++)
        {
            var (keys, does) = Keys[i];
            float y = 120 + i * 48;
            // The columns span 60 to 620 and 640 to 1360 on a card 1400 wide, so longer text has
            // little room.
            MenuWidgets.Text(card.GameObject, "keys" + i, keys, 28, Anchor.TopLeft, new Vector2(60, y), new Vector2(560, 40), Palette.Acid, bold: true, align: TextAlign.Left);
            MenuWidgets.Text(card.GameObject, "does" + i, does, 28, Anchor.TopLeft, new Vector2(640, y), new Vector2(720, 40), Palette.Text, align: TextAlign.Left);
        }
        // Hides the backdrop rather than the card, since the card is its child and goes with it.
        var close = MenuWidgets.CloseButton(card.GameObject, "EditorCloseHelp", () => dim.GameObject.SetActive(false));
        close.IsDefault = true;
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }
}
