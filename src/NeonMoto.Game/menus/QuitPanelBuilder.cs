using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The main menu's way out: a QUIT entry, also the menu's own way back (Esc on the main menu presses it),
/// and the "Quit?" dialog it opens. Enter quits, Esc stays.
/// </summary>
public static class QuitPanelBuilder
{
    public static GameObject Build(GameObject canvas, GameObject menu, Vector2 entryOffset)
    {
        var dim = ModalLook.Dim(MenuWidgets.Dimmer(canvas, "QuitPanel")).GameObject;
        var card = ModalLook.Solid(MenuWidgets.Card(dim, "QuitCard", new Vector2(760, 380), Anchor.Center, Vector2.Zero, Palette.Magenta)).GameObject;
        MenuWidgets.Title(card, "Quit?", Palette.Magenta);
        MenuWidgets.Text(card, "question", "Your progress is saved.", 34, Anchor.Top, new Vector2(0, 130), new Vector2(700, 50), Palette.Text.WithAlpha(0.8f));
        var yes = MenuWidgets.Button(card, "QuitYes", "QUIT", new Vector2(300, 88), Anchor.Bottom, new Vector2(-170, -40), Palette.Magenta, 36);
        yes.OnClick("QuitGame", QuitRequest.Ask);
        yes.IsDefault = true;
        var no = MenuWidgets.Button(card, "QuitNo", "STAY", new Vector2(300, 88), Anchor.Bottom, new Vector2(170, -40), Palette.Cyan, 36);
        no.OnClick("StayInGame", () => dim.SetActive(false));
        no.IsCancel = true;
        dim.SetActive(false);

        var entry = MenuWidgets.Button(menu, "QuitButton", "QUIT", new Vector2(240, 76), Anchor.TopLeft, entryOffset, Palette.Magenta, 34);
        entry.OnClick("OpenQuitPanel", () => dim.SetActive(true));
        entry.IsCancel = true;
        return dim;
    }
}
