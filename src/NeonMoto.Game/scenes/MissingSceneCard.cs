using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenes;

/// <summary>The card shown in place of a scene this build does not have yet: it says so plainly.</summary>
public static class MissingSceneCard
{
    public static void Build(string sceneName)
    {
        new GameObject("backdrop").AddComponent<CityBackdrop>();
        var canvasObj = new GameObject("Canvas");
        canvasObj.AddComponent<UiCanvas>();

        var card = new GameObject("MissingSceneCard", canvasObj).AddComponent<Panel>();
        card.Anchor = Anchor.Center;
        card.Size = new Vector2(1100, 520);
        card.Border = Palette.Amber;

        var parent = card.GameObject;
        MenuWidgets.Text(parent, "title", "UNDER CONSTRUCTION", 64, Anchor.Top, new Vector2(0, 50), new Vector2(1000, 80), Palette.Amber, bold: true);
        // Rich must be on for the colour tag round the scene name to be applied rather than shown
        // as text.
        MenuWidgets.Text(parent, "body",
            $"The screen <color=#00F0FF>\"{sceneName}\"</color> is not part of this build yet.\nClose the game and check for a newer version.",
            38, Anchor.Top, new Vector2(0, 170), new Vector2(1000, 140)).Rich = true;
        // The offset sets the hint 100 units above the button's -30, which is more than the
        // button's height of 84.
        MenuWidgets.Text(parent, "hint", "Your progress is saved.", 28, Anchor.Bottom, new Vector2(0, -130), new Vector2(1000, 40), Palette.Text.WithAlpha(0.6f));
        var back = MenuWidgets.Button(parent, "MissingSceneBack", "BACK TO MENU", new Vector2(420, 84), Anchor.Bottom, new Vector2(0, -30), Palette.Cyan, 40);
        back.OnClick("BackToMainMenu", static () => SceneManager.LoadScene(SceneNames.MainMenu));
        // As the card's only button, it answers both confirm and cancel, and both lead to the main
        // menu.
        back.IsDefault = true;
        back.IsCancel = true;
    }
}
