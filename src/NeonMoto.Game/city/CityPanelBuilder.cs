using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.City;

/// <summary>
/// The city screen ("BuildingPanel"): the synthesizer plant, the Flora building and the resistance command
/// side by side, their tap collectors, and the back button. Popups lie above the whole screen.
/// </summary>
public static class CityPanelBuilder
{
    public sealed record City(GameObject Panel, SynthesizerPlant Synthesizer, CyberFlora Flora, ResistanceCommand Resistance,
        GameObject PopupLayer);

    public static readonly ProducingCardBuilder.Look SynthesizerLook = new("Synthesizer", "SYNTHESIZER PLANT",
        "Makes Neon Cores every hour", BuildingKind.Synthesizer, Palette.Cyan, MenuIcons.NeonCore, "NEON CORES",
        "UNLOCK FREE", "Opens after 3 story levels", null,
        [
            "Turns the city's power into Neon Cores\nevery hour, even while you are away.\nCollect before the storage fills up.",
            "The plant is at its top level.",
            "An upgrade costs 500 Neon Cores;\nyou need more than 500.",
            "The plant is still warming up.\nIts first cores come within the hour.",
            "The synthesizer plant opens once\nthree story levels are won.",
            "The synthesizer plant is producing\nNeon Cores every hour.",
        ]);

    public static readonly ProducingCardBuilder.Look FloraLook = new("Flora", "FLORA BUILDING",
        "Grows Flora every hour", BuildingKind.Flora, Palette.Acid, MenuIcons.Flora, "FLORA",
        "UNLOCK 600", "Costs 600 - your balance must be above 600", MenuIcons.NeonCore,
        [
            "Grows Flora every hour, even while\nyou are away. Collect before the\nstorage fills up.",
            "The Flora building is at its top level.",
            "An upgrade costs 500 Flora;\nyou need more than 500.",
            "Nothing has grown yet.\nThe first Flora comes within the hour.",
            "Unlocking the Flora building takes\nmore than 600 Neon Cores.",
            "The Flora building is growing\nFlora every hour.",
        ]);

    /// <summary>Builds the hidden screen; <paramref name="back"/> is its way back (named <paramref name="backOperation"/>).</summary>
    public static City Build(GameObject canvas, string backOperation, Action back)
    {
        var dimmer = MenuWidgets.Dimmer(canvas, "BuildingPanel");
        // The city owns the screen: nothing of the menu beneath may show through.
        dimmer.Fill = Color.FromHex(0x04060F);
        var root = dimmer.GameObject;
        var card = MenuWidgets.Card(root, "BuildingCard", new Vector2(1760, 880), Anchor.Center, new Vector2(0, 70), Palette.Cyan).GameObject;
        MenuWidgets.Title(card, "CYBER CITY", Palette.Cyan);
        var backButton = MenuWidgets.Button(card, "BuildingBackButton", "BACK", new Vector2(200, 72), Anchor.TopLeft, new Vector2(24, 24), Palette.Cyan, 34);
        backButton.OnClick(backOperation, back);
        backButton.IsCancel = true;

        // Filled while the columns are built, then put last under the screen so the popups draw above it all.
        var popups = new GameObject("CityPopups").AddComponent<Panel>();
        popups.Size = new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        popups.Fill = Color.Transparent;
        popups.BlocksPointer = false;

        const float left = 34f, step = 548f + 24f, top = 108f;
        var synth = ProducingCardBuilder.Build<SynthesizerPlant, OfflineCoinGenerator>(card, popups.GameObject, SynthesizerLook, new Vector2(left, top));
        var flora = ProducingCardBuilder.Build<CyberFlora, OfflineFloraGenerator>(card, popups.GameObject, FloraLook, new Vector2(left + step, top));
        var resistance = ResistanceCardBuilder.Build(card, popups.GameObject, new Vector2(left + 2 * step, top));
        popups.GameObject.SetParent(root, false);

        BuildTapCollectors(root, canvas.GetComponent<UiCanvas>(), synth.GameObject, flora.GameObject, resistance.GameObject);
        return new City(root, synth, flora, resistance, popups.GameObject);
    }

    /// <summary>
    /// Connects the buildings to the menu's balance counters: what a collection, an unlock or an attack
    /// changes shows there at once, and collected coins fly into them over everything else.
    /// </summary>
    public static void ConnectBalances(City city, GameObject canvas, Label neonCores, Label flora)
    {
        var layer = new GameObject("CityCoinFlights", canvas).AddComponent<Panel>();
        layer.Size = new Vector2(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);
        layer.Fill = Color.Transparent;
        layer.BlocksPointer = false;

        city.Synthesizer.NC_Text = neonCores;
        city.Flora.Flora_Text = flora;
        city.Flora.NC_Text = neonCores;
        city.Resistance.NC_Text = neonCores;
        city.Resistance.Flora_Text = flora;
        Fly(city.Synthesizer, layer.GameObject, neonCores, StoreKeys.NeonCore, counter: neonCores);
        // The Flora flight leaves the counter to the building: the flight's own counter shows Neon Cores.
        Fly(city.Flora, layer.GameObject, flora, StoreKeys.Flora, counter: null);
    }

    /// <summary>A collection flies into its balance, which counts the amount in as the coins land.</summary>
    private static void Fly(ProducingBuilding building, GameObject layer, Label end, string key, Label? counter)
    {
        var flight = building.CoresAnim!;
        flight.CoinParent = layer;
        flight.CoinEnd = end;
        flight.CoinsText = counter;
        flight.CountedBalance = BalanceCountUp.On(end, key);
    }

    /// <summary>
    /// Small collectables floating by each building: tapping one bursts it (it credits nothing) and it
    /// comes back a moment later.
    /// </summary>
    private static void BuildTapCollectors(GameObject root, UiCanvas? canvas, params GameObject[] columns)
    {
        var handler = new GameObject("ClickItem", root).AddComponent<ClickItem>();
        handler.camera = canvas;
        handler.GameObject.AddComponent<Engine.Audio.AudioSource>();
        handler.ItemSounds.AddRange([SoundNames.NeonPickSound, SoundNames.CardPickSound, SoundNames.NeonCollectSound]);
        handler.CollectedEffect.Add(TapBurst.Template(Palette.Cyan, 8));
        handler.CollectedEffect.Add(TapBurst.Template(Palette.Acid, 10));
        handler.CollectedEffect.Add(TapBurst.Template(Palette.Magenta, 6));

        MenuIcons.Icon[] icons = [MenuIcons.NeonCore, MenuIcons.Flora, MenuIcons.Star];
        Vector2[] spots = [new(24, 190), new(470, 120)];
        for (int c = 0; c < columns.Length; c++)
            for (int s = 0; s < spots.Length; s++)
            {
                var item = new GameObject($"{columns[c].Name}Item{s + 1}", columns[c]).AddComponent<UiImage>();
                item.GameObject.Tag = ClickItem.ItemTag;
                item.Offset = spots[s];
                item.Size = new Vector2(50, 50);
                item.Painter = MenuIcons.Picture(icons[c], Color.White);
                var bob = item.GameObject.AddComponent<MarkPulse>();
                bob.Period = 1.4f + 0.3f * s + 0.2f * c;
                bob.Amount = 0.12f;
            }
    }
}
