/*
 * Lays out one slot per entry of Buildings, left to right in list order, and returns the panel's
 * root. Each slot has fixed title and product texts plus a content object that starts with a
 * placeholder label. Leaving the screen is the manager's decision: the back button only calls it
 * and hides nothing itself.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The building screen of the cyber city: one slot per building, each with an empty "Content" object that
/// the building's own layout fills, and the back button that may send the player straight back to play.
/// </summary>
public static class BuildingPanelBuilder
{
    /// <summary>
    /// Name becomes the slot's object name, while Title and Produces are shown to the player.
    /// </summary>
    public sealed record Building(string Name, string Title, string Produces, Color Accent);

    public static readonly IReadOnlyList<Building> Buildings = new[]
    {
        new Building("SynthesizerSlot", "SYNTHESIZER PLANT", "Makes Neon Cores every hour", Palette.Cyan),
        new Building("FloraSlot", "FLORA BUILDING", "Grows Flora every hour", Palette.Acid),
        new Building("ResistanceSlot", "RESISTANCE COMMAND", "Launches an attack every six hours", Palette.Magenta),
    };

    public static GameObject Build(GameObject canvas, MainMenuManager m)
    {
        var root = MenuWidgets.Dimmer(canvas, "BuildingPanel").GameObject;
        var card = MenuWidgets.Card(root, "BuildingCard", new Vector2(1600, 820), Anchor.Center, new Vector2(0, 30), Palette.Cyan).GameObject;
        MenuWidgets.Title(card, "CYBER CITY", Palette.Cyan);

        for (int i = 0; i < Buildings.Count; i++)
        {
            var b = Buildings[i];
            // The slots start at 50, 565 and 1080, and the last ends at 1550, leaving 50 on both
            // sides of the 1600 card. A fourth would start at 1595, so it needs a new layout.
            var s = MenuWidgets.PictureSlot(card, b.Name, new Vector2(470, 560), new Vector2(50 + i * 515, 130), b.Accent, MenuIcons.Building, 200);
            MenuWidgets.Text(s, "title", b.Title, 38, Anchor.Top, new Vector2(0, 270), new Vector2(440, 50), Palette.Text, bold: true)
                .Glow = b.Accent.WithAlpha(0.4f);
            MenuWidgets.Text(s, "produces", b.Produces, 28, Anchor.Top, new Vector2(0, 330), new Vector2(440, 40), b.Accent);
            var content = MenuWidgets.ContentSlot(s);
            // Lives inside the content object, so whatever fills that object also has to deal with
            // this label.
            MenuWidgets.Text(content, "state", "Under construction", 30, Anchor.Bottom, new Vector2(0, -60), new Vector2(440, 40),
                Palette.Amber.WithAlpha(0.8f));
        }

        var back = MenuWidgets.Button(card, "BuildingBackButton", "BACK", new Vector2(320, 84), Anchor.Bottom, new Vector2(0, -30), Palette.Cyan, 42);
        // Taking the name with nameof keeps it in step with the handler when the method is
        // renamed.
        back.OnClick(nameof(MainMenuManager.Building_BacktoGame_check), m.Building_BacktoGame_check);
        back.IsCancel = true;
        return root;
    }
}
