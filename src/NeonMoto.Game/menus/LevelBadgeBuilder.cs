using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>The rank badge in the top-right corner with its "Level n Winner" caption.</summary>
public static class LevelBadgeBuilder
{
    public static LevelBadgeManager Build(GameObject canvas)
    {
        var card = MenuWidgets.Card(canvas, "BadgeObject", new Vector2(600, 200), Anchor.TopRight, new Vector2(-50, 30), Palette.Amber);
        var image = new GameObject("BadgeImage", card.GameObject).AddComponent<UiImage>();
        image.Anchor = Anchor.Left;
        image.Offset = new Vector2(20, 0);
        image.Size = new Vector2(170, 170);
        var caption = MenuWidgets.Text(card.GameObject, "LevelWinnerText", "", 38, Anchor.Right, new Vector2(-20, 0), new Vector2(380, 120),
            Palette.Amber, bold: true);
        caption.Rich = true;

        var badges = new GameObject("LevelBadgeManager").AddComponent<LevelBadgeManager>();
        badges.BadgeObject = card.GameObject;
        badges.Badges = BadgePictures.All();
        badges.BadgeImage = image;
        badges.LevelWinnerText = caption;
        return badges;
    }
}
