using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The comfort panel behind the settings' COMFORT door: how the game looks (text size, contrast, colours,
/// flashing, captions), how it waits (loading screens, timed prompts) and how it plays and sounds (speed,
/// tap-to-hold, the three volumes). Every row is one button that steps through its values.
/// </summary>
public static class ComfortPanelBuilder
{
    private const float RowHeight = 84f, RowGap = 100f, Top = 140f;
    private static readonly Vector2 RowSize = new(640, RowHeight);

    public static GameObject Build(GameObject canvas)
    {
        var root = MenuWidgets.Dimmer(canvas, "ComfortPanel").GameObject;
        var card = MenuWidgets.Card(root, "ComfortCard", new Vector2(1500, 860), Anchor.Center, new Vector2(0, 40), Palette.Acid).GameObject;
        MenuWidgets.Title(card, "COMFORT", Palette.Acid);
        MenuWidgets.CloseButton(card, "CloseComfortPanel", () => root.SetActive(false));
        var controller = card.AddComponent<ComfortPanelController>();

        Column(card, controller, ComfortOptions.Seeing, 70f, Palette.Cyan);
        Column(card, controller, ComfortOptions.Playing, 790f, Palette.Magenta);
        controller.Hint = MenuWidgets.Text(card, "ComfortHint", "", 28, Anchor.Bottom, new Vector2(0, -36), new Vector2(1380, 80),
            Palette.Text.WithAlpha(0.8f));
        root.SetActive(false);
        return root;
    }

    private static void Column(GameObject card, ComfortPanelController controller, (ComfortOption Option, string Default)[] rows, float x, Color accent)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            var (option, fallback) = rows[i];
            var button = MenuWidgets.Button(card, option.Name, "", RowSize, Anchor.TopLeft, new Vector2(x, Top + i * RowGap), accent, 34);
            MenuWidgets.Text(button.GameObject, "title", option.Title, 34, Anchor.Left, new Vector2(28, 0), new Vector2(400, 50),
                Palette.Text, bold: true, align: TextAlign.Left);
            var value = MenuWidgets.Text(button.GameObject, "value", "", 34, Anchor.Right, new Vector2(-28, 0), new Vector2(200, 50),
                accent, bold: true, align: TextAlign.Right);
            controller.Add(button, value, option, fallback);
        }
    }
}
