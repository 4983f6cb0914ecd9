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
        // Kept to the corner above the list: clear of the screen's title, its hint line and every level card.
        var card = MenuWidgets.Card(canvas, "BadgeObject", new Vector2(470, 124), Anchor.TopRight, new Vector2(-40, 18), Palette.Amber);
        var image = new GameObject("BadgeImage", card.GameObject).AddComponent<UiImage>();
        image.Anchor = Anchor.Left;
        image.Offset = new Vector2(12, 0);
        image.Size = new Vector2(104, 104);
        var caption = MenuWidgets.Text(card.GameObject, "LevelWinnerText", "", 30, Anchor.Right, new Vector2(-14, 0), new Vector2(330, 100),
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
