/*
 * Builds the gun garage on one canvas around two components, WeaponSelection for the cards and
 * UpgradeWeapon for tuning, and wires their panels to them. A card calls back into a lambda that
 * opens the tuning panel on the chosen gun. Guns are numbered in two orders, the garage's and the
 * panel's, and UpgradeWeapon.WeaponIndex converts in both directions.
 */
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenes;

/// <summary>
/// "WeaponSelection", the gun garage: the three guns as cards, the tuning panel, the result cards and the
/// loading cover, wired to the garage manager and the panel.
/// </summary>
public static class WeaponSelectionScene
{
    public static void Build()
    {
        var canvas = GarageSceneKit.Stage();

        var garage = new GameObject("WeaponSelection").AddComponent<WeaponSelection>();
        var tuning = new GameObject("UpgradeWeapon").AddComponent<UpgradeWeapon>();

        GarageSceneKit.Header(canvas, garage, "GUN GARAGE", "The selected gun is mounted on your bike for the next ride.");

        // Declared before the cards because their callback captures the variable, not its value;
        // the panel is built further down, so the callback must not run until this has been
        // assigned.
        GameObject? tuningPanel = null;
        WeaponGarageBuilder.Build(canvas, garage, gun =>
        {
            tuningPanel!.SetActive(true);
            // The card passes the garage's number and Set_Specs takes the panel's: Pulse is 0 in
            // the garage and 2 in the panel.
            tuning.Set_Specs(UpgradeWeapon.WeaponIndex(gun));
        });

        var parts = GarageSceneKit.TuningPanel(canvas, tuning, "Upgrade_Panel", "TUNE GUN", Tabs(tuning), Stats(tuning), WeaponSelection.Owns);
        tuningPanel = parts.Root;
        garage.Upgrade_Panel = parts.Root;
        tuning.GunSpecs = parts.Bars;
        tuning.GunImage = parts.Picture;
        // The panel's own numbering: Nova, Plasma, Pulse.
        for (int p = 0; p < UpgradeWeapon.GunCount; p++) tuning.Guns.Add(GaragePortraits.Gun(UpgradeWeapon.WeaponIndex(p)));

        var close = GarageSceneKit.CloseResults(garage, tuning);
        garage.Congratulation_panel = GarageWidgets.ResultPanel(canvas, "Congratulation_panel", "NEW GUN UNLOCKED",
            "It is mounted on your bike for the next ride.", Palette.Acid, close);
        GarageSceneKit.TuningResults(canvas, garage, tuning, close);

        garage.LoadingScreen = LoadingPanelBuilder.Build(canvas, "LoadingScreen");
    }

    /// <summary>Tabs in the garage's order (Pulse, Plasma, Nova), each choosing its gun in the panel's numbering.</summary>
    private static List<TuningPanelBuilder.Tab> Tabs(UpgradeWeapon tuning)
    {
        var tabs = new List<TuningPanelBuilder.Tab>();
        for (int i = 0; i < GunKind.All.Length; i++)
        {
            // A local made afresh on each pass, so each tab's lambda keeps its own index;
            // capturing i instead would leave them all reading its final value.
            int panelIndex = UpgradeWeapon.WeaponIndex(i);
            tabs.Add(new("TuneTab" + i.ToString(CultureInfo.InvariantCulture), GunKind.All[i].Name.ToUpperInvariant(), GunKind.All[i].Color,
                nameof(UpgradeWeapon.Set_Specs), panelIndex, () => tuning.Set_Specs(panelIndex)));
        }
        return tabs;
    }

    /// <summary>
    /// Minus comes before plus in each row, and nameof keeps a handler's name in step with its
    /// delegate when it is renamed.
    /// </summary>
    private static List<TuningPanelBuilder.Stat> Stats(UpgradeWeapon t) =>
    [
        new("Damage", nameof(t.Damage_MinusButton), t.Damage_MinusButton, nameof(t.Damage_PlusButton), t.Damage_PlusButton),
        new("Fire rate", nameof(t.FireRate_MinusButton), t.FireRate_MinusButton, nameof(t.FireRate_PlusButton), t.FireRate_PlusButton),
        new("Ammo", nameof(t.Ammo_MinusButton), t.Ammo_MinusButton, nameof(t.Ammo_PlusButton), t.Ammo_PlusButton),
    ];
}
