/*
 * Builds the upgrade window once, hidden, and hands its changing parts to an UpgradeBikeNew, which
 * owns the behaviour. The loop over the bikes makes the tabs and appends each bike's picture and
 * level prices, so tab number, list position and bike index all agree. A tab asks the panel to
 * show its bike, and the UPGRADE button then acts through the panel without naming a bike. The
 * caller keeps the returned root and activates it to open the window.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The level upgrade panel of the bike garage: a tab per bike, the bike large, its pips and stats, the price of
/// its next level (or MAX) and the UPGRADE button.
/// </summary>
public static class BikeUpgradePanelBuilder
{
    /// <summary>
    /// Appends to the panel's lists, so it must run once per panel. The root comes back inactive.
    /// </summary>
    public static GameObject Build(GameObject canvas, UpgradeBikeNew panel)
    {
        var (root, card) = GarageWidgets.Modal(canvas, "Upgrade_Panel", new Vector2(1400, 860), Palette.Amber);
        MenuWidgets.Title(card, "UPGRADE", Palette.Amber);
        // Closing only deactivates the root; the widgets and the panel's references to them stay
        // for the next opening.
        var close = MenuWidgets.CloseButton(card, "CloseUpgradePanel", () => root.SetActive(false));
        close.GameObject.Name = "CloseUpgradePanel";
        close.IsCancel = true;

        var tabs = new List<Button>();
        int count = BikeBuilder.PlayerBikeNames.Length;
        for (int i = 0; i < count; i++)
        {
            // A copy made per pass: the click handler would otherwise capture the shared loop
            // variable, and every tab would ask for the index one past the last bike.
            int bike = i;
            var accent = Palette.BikeAccent(i);
            // Tabs are 220 wide at steps of 240, so they start at 60, 300 and 540 with 20 between
            // them.
            var tab = MenuWidgets.Button(card, "ViewBike" + i.ToString(CultureInfo.InvariantCulture), BikeBuilder.PlayerBikeNames[i].ToUpperInvariant(),
                new Vector2(220, 72), Anchor.TopLeft, new Vector2(60 + i * 240, 120), accent, 32);
            tab.OnClick(nameof(UpgradeBikeNew.UpdateUpgradeLevelImages), () => panel.UpdateUpgradeLevelImages(bike), bike);
            tabs.Add(tab);
            // No chosen test is passed, so the platform in this window is drawn lit for each bike,
            // selected or not.
            panel.BikeSprites.Add(GaragePortraits.Bike(i));
            var prices = GaragePrices.BikeLevels[i];
            // Two prices cover three levels, from 1 to 2 and from 2 to 3. BikeLevels needs an
            // entry for each bike name, or the build fails here.
            panel.upgradeLevel_Prices.Add(new UpgradeLevel_PricesClass { priceToLevel2 = prices.ToLevel2, priceToLevel3 = prices.ToLevel3 });
        }

        var image = new GameObject("BikeImage", card).AddComponent<UiImage>();
        image.Anchor = Anchor.TopLeft;
        image.Offset = new Vector2(40, 220);
        image.Size = new Vector2(720, 440);
        // The image gets no painter here; the pictures wait in BikeSprites, one per bike, for the
        // panel to choose from.
        panel.BikeImage = image;

        MenuWidgets.Text(card, "levelCaption", "LEVEL", 30, Anchor.TopLeft, new Vector2(820, 240), new Vector2(190, 36),
            Palette.Text.WithAlpha(0.75f), bold: true, align: TextAlign.Left);
        panel.UpgradeLevels = GarageWidgets.Pips(card, "pips", Anchor.TopLeft, new Vector2(1020, 246), Palette.Amber);
        panel.SpeedImage = GarageWidgets.StatRow(card, "Speed", new Vector2(820, 310), 520, Palette.Amber);
        panel.ArmorImage = GarageWidgets.StatRow(card, "Armor", new Vector2(820, 360), 520, Palette.Amber);
        panel.HandlingImage = GarageWidgets.StatRow(card, "Handling", new Vector2(820, 410), 520, Palette.Amber);
        MenuWidgets.Text(card, "note", "Each level makes the bike faster on the road.", 28, Anchor.TopLeft, new Vector2(820, 470),
            new Vector2(540, 80), Palette.Text.WithAlpha(0.7f), align: TextAlign.Left);

        MenuWidgets.Text(card, "costCaption", "NEXT LEVEL", 30, Anchor.TopLeft, new Vector2(820, 560), new Vector2(220, 40),
            Palette.Text.WithAlpha(0.75f), bold: true, align: TextAlign.Left);
        // Created empty because the cost depends on the bike viewed and its level; the panel holds
        // the label to write it.
        panel.UpgradeCost_Text = GarageWidgets.PriceTag(card, "UpgradeCost", "", 48, Anchor.TopLeft, new Vector2(1050, 550), 300);

        var upgrade = MenuWidgets.Button(card, "UpgradeBikeButton", "UPGRADE", new Vector2(520, 96), Anchor.BottomRight, new Vector2(-60, -50),
            Palette.Amber, 44);
        upgrade.IsDefault = true;
        // Passes no bike index, unlike the tabs, so the purchase depends on which bike the panel
        // itself is holding as current.
        upgrade.OnClick(nameof(UpgradeBikeNew.UpgradeBikeFunction), panel.UpgradeBikeFunction);

        MenuWidgets.Text(card, "balanceCaption", "YOU HAVE", 28, Anchor.BottomLeft, new Vector2(60, -76), new Vector2(200, 40),
            Palette.Text.WithAlpha(0.75f), bold: true, align: TextAlign.Left);
        panel.NC_Text = GarageWidgets.PriceTag(card, "Balance", "", 40, Anchor.BottomLeft, new Vector2(250, -66), 300);

        // A bike that is not owned yet has nothing to upgrade: its tab is shown dim.
        root.AddComponent(new OwnedTabs { Tabs = tabs, Owned = static b => Store.GetInt(StoreKeys.Active_Bike(b)) != 0 });
        // Hidden last, once all children and the tab component are attached, so the window stays
        // closed until it is asked for.
        root.SetActive(false);
        return root;
    }
}
