/*
 * Lays out one card per bike side by side and fills the garage's by-index lists and arrays as it
 * goes, so a bike's position in each of them must equal its index. Build centres the row and calls
 * Card for each bike; Card makes the widgets, wires the buttons to the garage or to the caller's
 * panel callbacks, and attaches a GarageCardView that fills the changing texts and bars each
 * frame. Everything here is built once, and later changes come from that view and from the garage.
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
/// The bike garage's cards: each bike large on its platform, its name, level pips, stats and status, and its
/// controls: SELECT, UPGRADE and TUNE while owned, BUY with the price while not.
/// </summary>
public static class BikeGarageBuilder
{
    public const float CardWidth = 560f, CardHeight = 800f, Gap = 40f, Top = 200f;

    /// <summary>The owned-group and buy-button names by bike index, as the garage's records name them.</summary>
    public static readonly string[] GroupNames = ["", "CyberBikeButtons", "QuantumBikeButtons"];
    /// <summary>
    /// Parallel to GroupNames. Index 0 is blank and never read because Card returns early for the
    /// first bike; a further bike needs an entry in both arrays or Card fails on the index.
    /// </summary>
    public static readonly string[] UnlockNames = ["", "Unlock_CyberBikeButton", "Unlock_QuantumBikeButton"];

    /// <summary>
    /// Both callbacks receive the bike index of the card that was pressed, so the cards need not
    /// know the panels they open.
    /// </summary>
    public sealed record Opened(Action<int> Upgrade, Action<int> Tune);

    /// <summary>
    /// Appends to the garage's lists, so a second call on the same garage would double them.
    /// BikeSelection counts its bikes from PlayerBikes, so this must run before the default level
    /// records are written, or no bike gets one.
    /// </summary>
    public static void Build(GameObject canvas, BikeSelection garage, Opened open)
    {
        int count = BikeBuilder.PlayerBikeNames.Length;
        // The cards and the gaps between them are centred as one block: three bikes take 3 * 560 +
        // 2 * 40 = 1760, and half of the remaining width goes to the left.
        float left = (UiCanvas.ReferenceWidth - count * CardWidth - (count - 1) * Gap) / 2f;
        for (int i = 0; i < count; i++)
        {
            var card = Card(canvas, garage, open, i, new Vector2(left + i * (CardWidth + Gap), Top));
            garage.PlayerBikes.Add(card);
            garage.Price.Add(GaragePrices.Bikes[i]);
        }
    }

    private static GameObject Card(GameObject canvas, BikeSelection garage, Opened open, int i, Vector2 at)
    {
        string name = BikeBuilder.PlayerBikeNames[i];
        int bike = i;
        string n = i.ToString(CultureInfo.InvariantCulture);
        var accent = Palette.BikeAccent(i);
        var panel = GarageWidgets.MachineCard(canvas, name + "BikeCard", new Vector2(CardWidth, CardHeight), at, accent);
        var card = panel.GameObject;

        var portrait = new GameObject("portrait", card).AddComponent<UiImage>();
        portrait.Anchor = Anchor.Top;
        portrait.Offset = new Vector2(0, 16);
        portrait.Size = new Vector2(CardWidth - 40, 330);
        // The delegate is asked at each paint, so the platform lights up or dims as soon as the
        // stored selection changes, without rebuilding the card.
        portrait.Painter = GaragePortraits.Bike(i, () => BikeSelection.Owns(bike) && Store.GetInt(StoreKeys.Selected_Bike) == bike);

        var title = MenuWidgets.Text(card, "name", name.ToUpperInvariant(), 58, Anchor.Top, new Vector2(0, 350), new Vector2(CardWidth - 40, 70),
            Palette.Text, bold: true);
        title.Glow = accent.WithAlpha(0.5f);
        var status = MenuWidgets.Text(card, "status", "", 30, Anchor.Top, new Vector2(0, 418), new Vector2(CardWidth - 40, 40), accent, bold: true);

        MenuWidgets.Text(card, "levelCaption", "LEVEL", 28, Anchor.TopLeft, new Vector2(40, 470), new Vector2(190, 34),
            Palette.Text.WithAlpha(0.75f), bold: true, align: TextAlign.Left);
        var pips = GarageWidgets.Pips(card, "pips", Anchor.TopLeft, new Vector2(240, 474), accent);
        // Added in card order, because UpdateUpgradeLevelImages uses the list position as the bike
        // index and lights pip j while j is below that bike's stored level.
        garage.upgradeLevel_Images.Add(new UpgradeLevel_ImagesClass { UpgradeLevels = pips });

        float w = CardWidth - 80;
        // Status and Ride start empty; the view writes them in its first Update, from the store.
        var view = card.AddComponent(new GarageCardView
        {
            Index = i, Accent = accent, Card = panel, Status = status,
            Speed = GarageWidgets.StatRow(card, "Speed", new Vector2(40, 520), w, accent),
            Armor = GarageWidgets.StatRow(card, "Armor", new Vector2(40, 565), w, accent),
            Handling = GarageWidgets.StatRow(card, "Handling", new Vector2(40, 610), w, accent),
            Ride = MenuWidgets.Text(card, "ride", "", 30, Anchor.TopLeft, new Vector2(40, 650), new Vector2(w, 36), accent, bold: true,
                align: TextAlign.Left),
        });

        // The starting bike's controls are always there; the others' only once the bike is owned.
        var owned = i == 0 ? card : GarageWidgets.Group(card, GroupNames[i]);
        var select = MenuWidgets.Button(owned, "SelectBike" + n, "SELECT", new Vector2(190, 84), Anchor.BottomLeft, new Vector2(20, -24), Palette.Acid, 32);
        select.OnClick(nameof(BikeSelection.Select_Bike), () => garage.Select_Bike(bike), bike);
        // Set after the view is made because the button did not exist yet; the view makes SELECT
        // the screen's default only on the selected bike's card.
        view.Select = select;
        var upgrade = MenuWidgets.Button(owned, "UpgradeBike" + n, "UPGRADE", new Vector2(180, 84), Anchor.Bottom, new Vector2(25, -24), Palette.Amber, 32);
        upgrade.OnClick("OpenUpgradePanel", () => open.Upgrade(bike), bike);
        var tune = MenuWidgets.Button(owned, "TuneBike" + n, "TUNE", new Vector2(130, 84), Anchor.BottomRight, new Vector2(-20, -24), Palette.Magenta, 32);
        tune.OnClick("OpenTuningPanel", () => open.Tune(bike), bike);
        // The first bike leaves its OwnedGroups and UnlockButtons entries null: its controls sit
        // directly on the card and there is nothing to buy.
        if (i == 0) return card;

        garage.OwnedGroups[i] = [owned];
        // Sits in the same bottom strip as the owned group, so only one of the two may be visible
        // at a time; OwnershipControls hands both over for that.
        var buy = MenuWidgets.Button(card, UnlockNames[i], "", new Vector2(CardWidth - 40, 84), Anchor.Bottom, new Vector2(0, -24), accent, 36);
        buy.OnClick(nameof(BikeSelection.UnlockBike), () => garage.UnlockBike(bike), bike);
        MenuWidgets.Text(buy.GameObject, "caption", "BUY", 40, Anchor.Left, new Vector2(40, 0), new Vector2(160, 60), Palette.Text, bold: true,
            align: TextAlign.Left);
        // Reads the same table entry that Build adds to garage.Price, which keeps the shown price
        // and the garage's price equal.
        GarageWidgets.PriceTag(buy.GameObject, "price", GaragePrices.Bikes[i].ToString(CultureInfo.InvariantCulture), 44, Anchor.Right,
            new Vector2(-30, 0), 230);
        garage.UnlockButtons[i] = buy.GameObject;
        return card;
    }
}
