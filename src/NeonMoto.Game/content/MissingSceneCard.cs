/*
 * Builds a whole fallback scene from code: a city backdrop, a UI canvas, and one centred panel
 * holding a title, a message and a hint. The canvas is parent to the card and the card to its
 * labels, so each parent has to exist before its children. Build keeps no state; the created
 * objects are its result.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Content;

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
        card.Size = new Vector2(1100, 420);
        card.Border = Palette.Amber;

        var title = new GameObject("title", card.GameObject).AddComponent<Label>();
        title.Anchor = Anchor.Top;
        title.Offset = new Vector2(0, 50);
        title.Size = new Vector2(1000, 80);
        title.FontSize = 64;
        title.Bold = true;
        title.Color = Palette.Amber;
        title.Text = "UNDER CONSTRUCTION";

        var body = new GameObject("body", card.GameObject).AddComponent<Label>();
        body.Anchor = Anchor.Top;
        body.Offset = new Vector2(0, 170);
        body.Size = new Vector2(1000, 140);
        body.FontSize = 38;
        // Needed for the color tags in the text below to act as markup around the scene name.
        body.Rich = true;
        body.Text = $"The screen <color=#00F0FF>\"{sceneName}\"</color> is not part of this build yet.\nClose the game and check for a newer version.";

        var hint = new GameObject("hint", card.GameObject).AddComponent<Label>();
        hint.Anchor = Anchor.Bottom;
        // Measured from the bottom anchor, so the negative y lifts the hint above the card's lower
        // edge.
        hint.Offset = new Vector2(0, -40);
        hint.Size = new Vector2(1000, 40);
        hint.FontSize = 28;
        hint.Color = Palette.Text.WithAlpha(0.6f);
        hint.Text = "Your progress is saved.";
    }
}
