/*
 * Lays out one button per entry of EditorSession.PropTypes in a grid on a card that starts hidden.
 * Open activates that card and looks up the current kind's button by the names Build gave, so both
 * must spell "KindsCard" and the "Kind_" prefix alike. A click hides the card and has the
 * controller move to the chosen kind.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>Every prop kind on one card, to pick from by mouse, arrows or pad (K or the side panel's ALL KINDS opens it).</summary>
public static class EditorKindPickerBuilder
{
    /// <summary>
    /// Four columns end at 40 + 4 * 370 + 3 * 14 = 1562 on a card 1600 wide, so a fifth would not
    /// fit.
    /// </summary>
    private const int Columns = 4;

    public static GameObject Build(GameObject canvas, EditorController controller)
    {
        var dim = MenuWidgets.Dimmer(canvas, "EditorKinds");
        var card = MenuWidgets.Card(dim.GameObject, "KindsCard", new Vector2(1600, 1000), Anchor.Center, Vector2.Zero, Palette.Amber);
        card.Fill = Color.FromHex(0x070A1C);
        MenuWidgets.Title(card.GameObject, "Prop kinds", Palette.Amber);
        var types = EditorSession.PropTypes;
        const float w = 370f, h = 66f, gap = 14f;
        for (int i = 0; i < types.Length; i++)
        {
            // A copy for the click handler: the loop's i is one shared variable and would equal
            // types.Length by the time of a click.
            int kind = i;
            // Fills row by row: i = 5 is column 1 of row 1, at x = 424, y = 186. Eleven rows, or
            // 44 kinds, fit the card's height.
            float x = 40f + i % Columns * (w + gap), y = 110f + i / Columns * (h + 10f);
            var b = MenuWidgets.Button(card.GameObject, "Kind_" + types[i], types[i], new Vector2(w, h), Anchor.TopLeft, new Vector2(x, y), Palette.Amber, 26);
            b.Fill = Color.FromHex(0x0A0F24);
            b.OnClick("EditorPickKind", () =>
            {
                dim.GameObject.SetActive(false);
                // Passes a step, worked out at the click, not an index: from kind 2, picking kind
                // 7 passes 5.
                controller.NextPropType(kind - EditorSession.PropType);
            }, types[i]);
        }
        MenuWidgets.CloseButton(card.GameObject, "EditorCloseKinds", () => dim.GameObject.SetActive(false));
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>Opens the card with the current kind in focus.</summary>
    public static void Open(GameObject picker)
    {
        picker.SetActive(true);
        var current = picker.FindChild("KindsCard")?.FindChild("Kind_" + EditorSession.PropTypes[EditorSession.PropType])?.GetComponent<Button>();
        UiFocus.Focus(current);
    }
}
