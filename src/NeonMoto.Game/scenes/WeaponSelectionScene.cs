using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.GameServices.Sound;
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
        new GameObject("backdrop").AddComponent<CityBackdrop>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        SceneAudio.BuildAudioManager();

        var garage = new GameObject("WeaponSelection").AddComponent<WeaponSelection>();
        var tuning = new GameObject("UpgradeWeapon").AddComponent<UpgradeWeapon>();

        var back = MenuWidgets.Button(canvas, "BackButton", "BACK", new Vector2(220, 84), Anchor.TopLeft, new Vector2(60, 50), Palette.Magenta, 40);
        back.IsCancel = true;
        back.OnClick(nameof(WeaponSelection.BackButton), garage.BackButton);
        GarageWidgets.ScreenTitle(canvas, "GUN GARAGE", "The selected gun is mounted on your bike for the next ride.", Palette.Magenta);
        garage.NeonCore_Text = GarageWidgets.BalancePill(canvas);

        GameObject? tuningPanel = null;
        WeaponGarageBuilder.Build(canvas, garage, gun =>
        {
            tuningPanel!.SetActive(true);
            tuning.Set_Specs(UpgradeWeapon.WeaponIndex(gun));
        });

        var parts = TuningPanelBuilder.Build(canvas, "Upgrade_Panel", "TUNE GUN", Palette.Magenta, Tabs(tuning), Stats(tuning),
            tuning.Fun_Upgrade_Button, tuning.WatchAdButton, nameof(UpgradeWeapon.Fun_Upgrade_Button), nameof(UpgradeWeapon.WatchAdButton));
        tuningPanel = parts.Root;
        parts.Root.AddComponent(new OwnedTabs { Tabs = parts.Tabs, Owned = WeaponSelection.Owns });
        garage.Upgrade_Panel = parts.Root;
        tuning.GunSpecs = parts.Bars;
        tuning.GunImage = parts.Picture;
        tuning.Text_TotalAmount = parts.Cost;
        tuning.NeonCore_Text = parts.Balance;
        // The panel's own numbering: Nova, Plasma, Pulse.
        for (int p = 0; p < UpgradeWeapon.GunCount; p++) tuning.Guns.Add(GaragePortraits.Gun(UpgradeWeapon.WeaponIndex(p)));

        void CloseResults()
        {
            garage.DeActivePanels();
            tuning.NotEnoughCore_Panel?.SetActive(false);
            tuning.CongratulationPanel?.SetActive(false);
            garage.checkLock_ubnlock();
        }
        garage.Congratulation_panel = GarageWidgets.ResultPanel(canvas, "Congratulation_panel", "NEW GUN UNLOCKED",
            "It is mounted on your bike for the next ride.", Palette.Acid, CloseResults);
        tuning.CongratulationPanel = GarageWidgets.ResultPanel(canvas, "TuningDone_panel", "TUNING SAVED",
            "The new settings are yours.", Palette.Magenta, CloseResults);
        var notEnough = GarageWidgets.ResultPanel(canvas, "notEnoughCores_panel", "NOT ENOUGH CORES",
            "Ride story levels to collect more Neon Cores.", Palette.Warning, CloseResults);
        garage.notEnoughCores_panel = notEnough;
        tuning.NotEnoughCore_Panel = notEnough;

        garage.LoadingScreen = LoadingPanelBuilder.Build(canvas, "LoadingScreen");
    }

    /// <summary>Tabs in the garage's order (Pulse, Plasma, Nova), each choosing its gun in the panel's numbering.</summary>
    private static List<TuningPanelBuilder.Tab> Tabs(UpgradeWeapon tuning)
    {
        var tabs = new List<TuningPanelBuilder.Tab>();
        for (int i = 0; i < GunKind.All.Length; i++)
        {
            int panelIndex = UpgradeWeapon.WeaponIndex(i);
            tabs.Add(new("TuneTab" + i.ToString(CultureInfo.InvariantCulture), GunKind.All[i].Name.ToUpperInvariant(), GunKind.All[i].Color,
                nameof(UpgradeWeapon.Set_Specs), panelIndex, () => tuning.Set_Specs(panelIndex)));
        }
        return tabs;
    }

    private static List<TuningPanelBuilder.Stat> Stats(UpgradeWeapon t) =>
    [
        new("Damage", nameof(t.Damage_MinusButton), t.Damage_MinusButton, nameof(t.Damage_PlusButton), t.Damage_PlusButton),
        new("Fire rate", nameof(t.FireRate_MinusButton), t.FireRate_MinusButton, nameof(t.FireRate_PlusButton), t.FireRate_PlusButton),
        new("Ammo", nameof(t.Ammo_MinusButton), t.Ammo_MinusButton, nameof(t.Ammo_PlusButton), t.Ammo_PlusButton),
    ];
}
