/*
 * Builds the bike garage screen and joins its parts. Build makes the stage and the garage, level
 * and tuning components first, because the builders that follow bind buttons to their methods.
 * Each builder then returns a panel, card or set of bars, which is stored on the component that
 * needs it. Tabs and Stats supply the tuning panel's rows: one tab for each bike, and a minus and
 * plus pair for each setting.
 */
using System.Globalization;
using NeonMoto.Engine;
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
        var canvas = GarageSceneKit.Stage();

        var garage = new GameObject("BikeSelection").AddComponent<BikeSelection>();
        var levels = new GameObject("UpgradeBikeNew").AddComponent<UpgradeBikeNew>();
        var tuning = new GameObject("UpgradeBike").AddComponent<UpgradeBike>();

        GarageSceneKit.Header(canvas, garage, "BIKE GARAGE", "Buy, ride and upgrade. The selected bike is the one you ride.");

        // The card callbacks capture these variables rather than their present values, so they see
        // the panels assigned further down. Neither callback may run before that, since both
        // dereference without a null check.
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

        var parts = GarageSceneKit.TuningPanel(canvas, tuning, "TuningPanel", "TUNE", Tabs(tuning), Stats(tuning), BikeSelection.Owns);
        tuningPanel = parts.Root;
        tuning.BikeSpecs = parts.Bars;
        tuning.BikeImage = parts.Picture;
        // Portraits are added in the order of PlayerBikeNames, so index i means the same bike
        // here, in the tabs and in Set_Specs.
        for (int i = 0; i < BikeBuilder.PlayerBikeNames.Length; i++) tuning.Bikes.Add(GaragePortraits.Bike(i));

        // One action closes the cards of all three components. It reads the tuning component's
        // card fields only when invoked, so it can be made here, before TuningResults fills them.
        var close = GarageSceneKit.CloseResults(garage, tuning, levels.DeActivePanels);
        garage.Congratulation_panel = GarageWidgets.ResultPanel(canvas, "Congratulation_panel", "NEW BIKE UNLOCKED",
            "It is your ride now. Upgrade it to make it faster.", Palette.Acid, close);
        levels.Congratulation_panel = GarageWidgets.ResultPanel(canvas, "UpgradeDone_panel", "UPGRADE COMPLETE",
            "One level up: the bike rides faster.", Palette.Amber, close);
        // TuningResults has already given this card to the garage and the tuning component;
        // storing it here makes the level panel share it too.
        levels.notEnoughCores_panel = GarageSceneKit.TuningResults(canvas, garage, tuning, close);

        garage.LoadingScreen = LoadingPanelBuilder.Build(canvas, "LoadingScreen");
    }

    private static List<TuningPanelBuilder.Tab> Tabs(UpgradeBike tuning)
    {
        var tabs = new List<TuningPanelBuilder.Tab>();
        for (int i = 0; i < BikeBuilder.PlayerBikeNames.Length; i++)
        {
            // A for loop has a single variable for all its passes, so a lambda capturing i would
            // see its final value, PlayerBikeNames.Length, on every tab. The copy keeps 0 for the
            // first tab, 1 for the second and so on.
            int bike = i;
            tabs.Add(new("TuneTab" + i.ToString(CultureInfo.InvariantCulture), BikeBuilder.PlayerBikeNames[i].ToUpperInvariant(), Palette.BikeAccent(i),
                nameof(UpgradeBike.Set_Specs), bike, () => tuning.Set_Specs(bike)));
        }
        return tabs;
    }

    /// <summary>
    /// Each row pairs a handler with its name, minus before plus; change both together or the name
    /// will point to another method.
    /// </summary>
    private static List<TuningPanelBuilder.Stat> Stats(UpgradeBike t) =>
    [
        new("Speed", nameof(t.Speed_MinusButton), t.Speed_MinusButton, nameof(t.Speed_PlusButton), t.Speed_PlusButton),
        new("Armor", nameof(t.Armor_MinusButton), t.Armor_MinusButton, nameof(t.Armor_PlusButton), t.Armor_PlusButton),
        new("Handling", nameof(t.Handling_MinusButton), t.Handling_MinusButton, nameof(t.Handling_PlusButton), t.Handling_PlusButton),
    ];
}
