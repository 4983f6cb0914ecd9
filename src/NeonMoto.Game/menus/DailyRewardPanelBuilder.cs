/*
 * Lays out the daily-reward window as one card with a row of seven numbered tiles, a close button
 * and a state line. It only builds the objects: no reward is read or paid here. The root is
 * returned inactive, so the caller opens the window by activating it, and the close button hides
 * it again without destroying it.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Menus;

/// <summary>
/// The daily-reward window behind the menu's daily entry: seven day tiles, each with an empty "Content"
/// object that the rewards layout fills.
/// </summary>
public static class DailyRewardPanelBuilder
{
    public const int Days = 7;

    public static GameObject Build(GameObject canvas)
    {
        var root = MenuWidgets.Dimmer(canvas, "DailyRewardPanel").GameObject;
        var card = MenuWidgets.Card(root, "DailyRewardCard", new Vector2(1500, 620), Anchor.Center, Vector2.Zero, Palette.Amber).GameObject;
        MenuWidgets.Title(card, "DAILY REWARDS", Palette.Amber);
        MenuWidgets.CloseButton(card, "CloseDailyRewardPanel", () => root.SetActive(false));

        for (int d = 0; d < Days; d++)
        {
            // Tile d starts at 60 + d * 200 and is 180 wide, leaving gaps of 20. The seventh runs
            // from 1260 to 1440, so the 1500-wide card keeps 60 free on both sides; changing Days
            // means changing these numbers too. Names count from 1, and the last day gets its own
            // colour.
            var tile = MenuWidgets.Card(card, "Day" + (d + 1).ToString(CultureInfo.InvariantCulture), new Vector2(180, 260),
                Anchor.TopLeft, new Vector2(60 + d * 200, 150), d == Days - 1 ? Palette.Magenta : Palette.Amber);
            tile.Fill = Color.FromHex(0x0E1430, 230);
            MenuWidgets.Text(tile.GameObject, "day", "DAY " + (d + 1).ToString(CultureInfo.InvariantCulture), 32, Anchor.Top,
                new Vector2(0, 20), new Vector2(160, 40), Palette.Text, bold: true);
            var gift = new GameObject("gift", tile.GameObject).AddComponent<UiImage>();
            gift.Anchor = Anchor.Center;
            gift.Offset = new Vector2(0, 20);
            gift.Size = new Vector2(100, 100);
            gift.Painter = MenuIcons.Picture(MenuIcons.Gift, Palette.Amber.WithAlpha(0.6f));
            MenuWidgets.ContentSlot(tile.GameObject);
        }
        MenuWidgets.Text(card, "state", "The reward calendar opens in a later update.", 32, Anchor.Bottom, new Vector2(0, -70),
            new Vector2(1200, 44), Palette.Text.WithAlpha(0.7f));
        root.SetActive(false);
        return root;
    }
}
