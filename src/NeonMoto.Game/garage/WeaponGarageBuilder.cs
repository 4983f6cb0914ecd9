/*
 * Lays out one card per gun in a centred row and registers each card's widgets with the
 * WeaponSelection that runs them. Build adds cards and prices in gun order, so a position in
 * either list is the gun's index. Card makes the widgets and fills the garage's bar lists and
 * ownership controls, which WeaponSelection later uses to show stats and ownership. Button clicks
 * go to the garage or to the tune callback with that same index, and no purchase or selection is
 * decided here.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The gun garage's cards: each gun large over its platform, its name, status and three stat bars, and its
/// controls: SELECT and TUNE while owned, BUY with the price while not.
/// </summary>
public static class WeaponGarageBuilder
{
    public const float CardWidth = 560f, CardHeight = 800f, Gap = 40f, Top = 200f;

    public static void Build(GameObject canvas, WeaponSelection garage, Action<int> tune)
    {
        int count = GunKind.All.Length;
        // Centres the row by halving what is left of the reference width. Three cards take 3 * 560
        // + 2 * 40 = 1760 units.
        float left = (UiCanvas.ReferenceWidth - count * CardWidth - (count - 1) * Gap) / 2f;
        for (int i = 0; i < count; i++)
        {
            garage.PlayerWepons.Add(Card(canvas, garage, tune, i, new Vector2(left + i * (CardWidth + Gap), Top)));
            // Added in the same pass as the card, so both lists stay aligned by gun index.
            garage.Price.Add(GaragePrices.Guns[i]);
        }
    }

    private static GameObject Card(GameObject canvas, WeaponSelection garage, Action<int> tune, int i, Vector2 at)
    {
        var kind = GunKind.All[i];
        int gun = i;
        string n = i.ToString(CultureInfo.InvariantCulture);
        var accent = kind.Color;
        var panel = GarageWidgets.MachineCard(canvas, kind.Name + "GunCard", new Vector2(CardWidth, CardHeight), at, accent);
        var card = panel.GameObject;

        var portrait = new GameObject("portrait", card).AddComponent<UiImage>();
        portrait.Anchor = Anchor.Top;
        portrait.Offset = new Vector2(0, 16);
        portrait.Size = new Vector2(CardWidth - 40, 330);
        // The condition is a callback, so ownership and selection are read from the store when the
        // portrait asks, not fixed when the card is built.
        portrait.Painter = GaragePortraits.Gun(i, () => WeaponSelection.Owns(gun) && Store.GetInt(StoreKeys.Selected_Wepon) == gun);

        var title = MenuWidgets.Text(card, "name", kind.Name.ToUpperInvariant(), 58, Anchor.Top, new Vector2(0, 350), new Vector2(CardWidth - 40, 70),
            Palette.Text, bold: true);
        title.Glow = accent.WithAlpha(0.5f);
        var status = MenuWidgets.Text(card, "status", "", 30, Anchor.Top, new Vector2(0, 418), new Vector2(CardWidth - 40, 40), accent, bold: true);
        // The view is attached before the SELECT button exists, so its Select stays unset until
        // that button is made further down.
        var view = card.AddComponent(new GarageCardView { Index = i, IsGun = true, Accent = accent, Card = panel, Status = status });

        float w = CardWidth - 80;
        // The order is damage, fire rate, ammunition, the order of StatDefaults and the stat keys.
        // Set_WeaponsSpecs pairs bars with values by position, so swapping rows here would show
        // the wrong numbers.
        var bars = new List<SegmentBar>
        {
            GarageWidgets.StatRow(card, "Damage", new Vector2(40, 490), w, accent),
            GarageWidgets.StatRow(card, "Fire rate", new Vector2(40, 540), w, accent),
            GarageWidgets.StatRow(card, "Ammo", new Vector2(40, 590), w, accent),
        };
        // The gun as it fires in the ride (the bars above are the garage's own stats).
        MenuWidgets.Text(card, "ride", GarageCardView.GunLine(kind), 21, Anchor.TopLeft, new Vector2(40, 636), new Vector2(w, 36), accent, bold: true,
            align: TextAlign.Left);
        // Hands the bars to the list for this gun; an index above 1 falls to the Nova list, so a
        // fourth gun would replace Nova's bars.
        switch (i)
        {
            case 0: garage.PulseGun_Specs = bars; break;
            case 1: garage.PlasmaGun_Specs = bars; break;
            default: garage.NoveGun_Specs = bars; break;
        }

        // Pulse's controls are always there; the others' only once the gun is owned.
        var owned = i == 0 ? card : GarageWidgets.Group(card, i == 1 ? "gunpopup_plasma_stormButtons" : "gun_nova_rifleButtons");
        // SELECT spans 20 to 320 from the left and TUNE starts at 340, which fills the card's
        // width of 560 with even gaps.
        var select = MenuWidgets.Button(owned, "SelectGun" + n, "SELECT", new Vector2(300, 84), Anchor.BottomLeft, new Vector2(20, -24), Palette.Acid, 34);
        select.OnClick(nameof(WeaponSelection.Select_Weapon), () => garage.Select_Weapon(gun), gun);
        view.Select = select;
        var tuneButton = MenuWidgets.Button(owned, "TuneGun" + n, "TUNE", new Vector2(200, 84), Anchor.BottomRight, new Vector2(-20, -24), Palette.Magenta, 34);
        // The index passed is the garage's, with Pulse as 0. UpgradeWeapon counts the other way,
        // so 0 here is 2 there; its WeaponIndex converts in both directions.
        tuneButton.OnClick("OpenTuningPanel", () => tune(gun), gun);
        // Pulse has no BUY button and registers no ownership controls, which matches the empty
        // pair WeaponSelection returns for gun 0.
        if (i == 0) return card;

        // BUY takes the same bottom strip as SELECT and TUNE, so the two sets must not be visible
        // together.
        var buy = MenuWidgets.Button(card, i == 1 ? "Unlock_gunpopup_plasma_storm" : "Unlock_gun_nova_rifle", "", new Vector2(CardWidth - 40, 84),
            Anchor.Bottom, new Vector2(0, -24), accent, 36);
        buy.OnClick(nameof(WeaponSelection.UnlockWeapon), () => garage.UnlockWeapon(gun), gun);
        MenuWidgets.Text(buy.GameObject, "caption", "BUY", 40, Anchor.Left, new Vector2(40, 0), new Vector2(160, 60), Palette.Text, bold: true,
            align: TextAlign.Left);
        GarageWidgets.PriceTag(buy.GameObject, "price", GaragePrices.Guns[i].ToString(CultureInfo.InvariantCulture), 44, Anchor.Right,
            new Vector2(-30, 0), 230);
        if (i == 1)
        {
            // One list entry is enough, since the group is the parent of both SELECT and TUNE.
            garage.gunpopup_plasma_stormButtons = [owned];
            garage.Unlock_gunpopup_plasma_storm = buy.GameObject;
        }
        else
        {
            garage.gun_nova_rifleButtons = [owned];
            garage.Unlock_gun_nova_rifle = buy.GameObject;
        }
        return card;
    }
}
