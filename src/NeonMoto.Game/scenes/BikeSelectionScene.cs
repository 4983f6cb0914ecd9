using System.Globalization;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenes;

/// <summary>
/// "BikeSelection", the bike garage: the three bikes as cards, the level upgrade panel, the tuning panel,
/// their result cards and the loading cover, wired to the garage manager and both panels.
/// </summary>
public static class BikeSelectionScene
{
    public static void Build()
    {
        new GameObject("backdrop").AddComponent<CityBackdrop>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        SceneAudio.BuildAudioManager();

        var garage = new GameObject("BikeSelection").AddComponent<BikeSelection>();
        var levels = new GameObject("UpgradeBikeNew").AddComponent<UpgradeBikeNew>();
        var tuning = new GameObject("UpgradeBike").AddComponent<UpgradeBike>();

        var back = MenuWidgets.Button(canvas, "BackButton", "BACK", new Vector2(220, 84), Anchor.TopLeft, new Vector2(60, 50), Palette.Magenta, 40);
        back.IsCancel = true;
        back.OnClick(nameof(BikeSelection.BackButton), garage.BackButton);
        GarageWidgets.ScreenTitle(canvas, "BIKE GARAGE", "Buy, ride and upgrade. The selected bike is the one you ride.", Palette.Magenta);
        garage.NeonCore_Text = GarageWidgets.BalancePill(canvas);

        GameObject? upgradePanel = null, tuningPanel = null;
        BikeGarageBuilder.Build(canvas, garage, new BikeGarageBuilder.Opened(
            Upgrade: bike =>
            {
                upgradePanel!.SetActive(true);
                levels.UpdateUpgradeLevelImages(bike);
            },
            Tune: bike =>
            {
                tuningPanel!.SetActive(true);
                tuning.Set_Specs(bike);
            }));

        upgradePanel = BikeUpgradePanelBuilder.Build(canvas, levels);
        levels.Player_Bikes = garage.PlayerBikes;
        garage.Upgrade_Panel = upgradePanel;

        var parts = TuningPanelBuilder.Build(canvas, "TuningPanel", "TUNE", Palette.Magenta, Tabs(tuning), Stats(tuning),
            tuning.Fun_Upgrade_Button, tuning.WatchAdButton, nameof(UpgradeBike.Fun_Upgrade_Button), nameof(UpgradeBike.WatchAdButton));
        tuningPanel = parts.Root;
        parts.Root.AddComponent(new OwnedTabs { Tabs = parts.Tabs, Owned = BikeSelection.Owns });
        tuning.BikeSpecs = parts.Bars;
        tuning.BikeImage = parts.Picture;
        tuning.Text_TotalAmount = parts.Cost;
        tuning.NeonCore_Text = parts.Balance;
        for (int i = 0; i < BikeBuilder.PlayerBikeNames.Length; i++) tuning.Bikes.Add(GaragePortraits.Bike(i));

        void CloseResults()
        {
            garage.DeActivePanels();
            levels.DeActivePanels();
            tuning.NotEnoughCore_Panel?.SetActive(false);
            tuning.CongratulationPanel?.SetActive(false);
            garage.checkLock_ubnlock();
        }
        garage.Congratulation_panel = GarageWidgets.ResultPanel(canvas, "Congratulation_panel", "NEW BIKE UNLOCKED",
            "It is your ride now. Upgrade it to make it faster.", Palette.Acid, CloseResults);
        levels.Congratulation_panel = GarageWidgets.ResultPanel(canvas, "UpgradeDone_panel", "UPGRADE COMPLETE",
            "One level up: the bike rides faster.", Palette.Amber, CloseResults);
        tuning.CongratulationPanel = GarageWidgets.ResultPanel(canvas, "TuningDone_panel", "TUNING SAVED",
            "The new settings are yours.", Palette.Magenta, CloseResults);
        var notEnough = GarageWidgets.ResultPanel(canvas, "notEnoughCores_panel", "NOT ENOUGH CORES",
            "Ride story levels to collect more Neon Cores.", Palette.Warning, CloseResults);
        garage.notEnoughCores_panel = notEnough;
        levels.notEnoughCores_panel = notEnough;
        tuning.NotEnoughCore_Panel = notEnough;

        garage.LoadingScreen = LoadingPanelBuilder.Build(canvas, "LoadingScreen");
    }

    private static List<TuningPanelBuilder.Tab> Tabs(UpgradeBike tuning)
    {
        var tabs = new List<TuningPanelBuilder.Tab>();
        for (int i = 0; i < BikeBuilder.PlayerBikeNames.Length; i++)
        {
            int bike = i;
            tabs.Add(new("TuneTab" + i.ToString(CultureInfo.InvariantCulture), BikeBuilder.PlayerBikeNames[i].ToUpperInvariant(), Palette.BikeAccent(i),
                nameof(UpgradeBike.Set_Specs), bike, () => tuning.Set_Specs(bike)));
        }
        return tabs;
    }

    private static List<TuningPanelBuilder.Stat> Stats(UpgradeBike t) =>
    [
        new("Speed", nameof(t.Speed_MinusButton), t.Speed_MinusButton, nameof(t.Speed_PlusButton), t.Speed_PlusButton),
        new("Armor", nameof(t.Armor_MinusButton), t.Armor_MinusButton, nameof(t.Armor_PlusButton), t.Armor_PlusButton),
        new("Handling", nameof(t.Handling_MinusButton), t.Handling_MinusButton, nameof(t.Handling_PlusButton), t.Handling_PlusButton),
    ];
}
