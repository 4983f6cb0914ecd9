/*
 * Sells upgrade levels for the bike on view and keeps the panel in step with the saved records.
 * Level, ownership and the three stats live in Store under keys made from the bike index, while
 * the fields hold only widgets, prices and the current choice. UpdateUpgradeLevelImages picks the
 * bike and redraws everything; UpgradeBikeFunction then acts on that choice, so the first must run
 * whenever another bike is shown. A purchase checks index, ownership, level and price, spends the
 * cores, saves the level, redraws, and lastly raises the stats through UpgradeBikeStats.
 */
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The level upgrade panel: raises a bike's upgrade level from 1 to 2 to 3 for its price (the ride's drive
/// strength follows the level), raises its three shown stats by a random step each time and asks the bike
/// garage to relight its pips.
/// </summary>
public sealed class UpgradeBikeNew : Component
{
    /// <summary>The starting bike's shown stats; every bike had these before the bikes got their own.</summary>
    public const float DefaultSpeed = 0.4f, DefaultArmor = 0.4f, DefaultHandling = 0.3f;
    /// <summary>Each stat rises by a draw from this range per level bought.</summary>
    public const float StatRiseMin = 0.1f, StatRiseMax = 0.3f;
    public const int MaxLevel = 3;
    public const string Max = "MAX";

    /// <summary>
    /// The 9 is only initial capacity. Count starts at 0, so InRange refuses every index until
    /// prices are added, one entry per bike in index order.
    /// </summary>
    public List<UpgradeLevel_PricesClass> upgradeLevel_Prices = new(9);
    public UiImage? BikeImage;
    public List<Action<ICanvas2D, Rect, float>> BikeSprites = new();
    public List<GameObject> UpgradeLevels = new();
    public List<GameObject> Player_Bikes = new();
    public Label? UpgradeCost_Text;
    public Label? NC_Text;
    /// <summary>
    /// A copy of the price last shown. A purchase asks NextPrice again instead of charging this
    /// value.
    /// </summary>
    public int CurrentUpgradeCost;
    public SegmentBar? SpeedImage, ArmorImage, HandlingImage;
    /// <summary>
    /// Set by UpdateUpgradeLevelImages and read by UpgradeBikeFunction; it is 0 until a bike has
    /// been shown.
    /// </summary>
    public int CurrentBikeIndex;
    public GameObject? Congratulation_panel;
    public GameObject? notEnoughCores_panel;

    /// <summary>
    /// Only the length of Player_Bikes matters here. Bikes added to the list later still get their
    /// stats, because the methods that draw or raise stats call WriteDefaults themselves.
    /// </summary>
    protected override void Awake()
    {
        for (int i = 0; i < Player_Bikes.Count; i++) WriteDefaults(i);
    }

    protected override void Start() => DeActivePanels();

    public void DeActivePanels()
    {
        Congratulation_panel?.SetActive(false);
        notEnoughCores_panel?.SetActive(false);
    }

    /// <summary>
    /// The limit is the number of price entries, not of bikes or pictures, because NextPrice
    /// indexes that list without a check of its own.
    /// </summary>
    private bool InRange(int i) => i >= 0 && i < upgradeLevel_Prices.Count;

    public void UpdateUpgradeLevelImages(int bikeIndex)
    {
        if (!InRange(bikeIndex))
        {
            Log.Warning("Invalid bike index in UpdateUpgradeLevelImages.");
            return;
        }
        CurrentBikeIndex = bikeIndex;
        bool owned = Store.GetInt(StoreKeys.Active_Bike(bikeIndex)) == 1;
        // A bike with no saved level counts as level 1, here and in the other reads of this key.
        int level = Store.GetInt(StoreKeys.UpgradeLevel(bikeIndex), 1);
        // An owned bike lights as many pips as its level: at level 2, pips 0 and 1 are on and pip
        // 2 is off. A bike that isn't owned shows none, whatever its saved level.
        for (int j = 0; j < UpgradeLevels.Count; j++) UpgradeLevels[j]?.SetActive(owned && j < level);
        ShowInColour(Palette.BikeAccent(bikeIndex));
        if (BikeImage != null && bikeIndex < BikeSprites.Count) BikeImage.Painter = BikeSprites[bikeIndex];
        ShowUpgradeCost(bikeIndex);
        update_NC_Text();
        UpdateBikeSpecFillAmounts(bikeIndex);
    }

    /// <summary>The pips and bars take the colour of the bike on view, as on its garage card.</summary>
    private void ShowInColour(Color accent)
    {
        foreach (var bar in new[] { SpeedImage, ArmorImage, HandlingImage })
            if (bar != null) bar.Accent = accent;
        foreach (var pip in UpgradeLevels)
        {
            var lit = pip?.GetComponent<Panel>();
            // A null pip ends here as well, since its lookup gives null, and that is why the code
            // below can use pip without another test.
            if (lit == null) continue;
            lit.Fill = accent;
            lit.Border = accent;
            var slot = pip!.Parent?.GetComponent<Panel>();
            if (slot != null) slot.Border = accent.WithAlpha(0.35f);
        }
    }

    /// <summary>The price of the next level of bike <paramref name="i"/>; 0 at the top level (or when the next level has no price).</summary>
    public int NextPrice(int i)
    {
        // Callers check InRange first; an index outside the list throws here.
        var prices = upgradeLevel_Prices[i];
        return Store.GetInt(StoreKeys.UpgradeLevel(i), 1) switch
        {
            1 => prices.priceToLevel2,
            2 => prices.priceToLevel3,
            _ => 0,
        };
    }

    public void ShowUpgradeCost(int bikeIndex)
    {
        if (!InRange(bikeIndex))
        {
            Log.Warning("Invalid bike index.");
            return;
        }
        CurrentUpgradeCost = NextPrice(bikeIndex);
        // Any price of 0 reads as MAX, so a missing price entry looks the same as the top level.
        if (UpgradeCost_Text != null)
            UpgradeCost_Text.Text = CurrentUpgradeCost > 0 ? CurrentUpgradeCost.ToString(CultureInfo.InvariantCulture) : Max;
    }

    public void update_NC_Text()
    {
        if (NC_Text != null) NC_Text.Text = Wallet.Balance(Currency.NeonCore).ToString(CultureInfo.InvariantCulture);
    }

    public void UpgradeBikeFunction()
    {
        int i = CurrentBikeIndex;
        if (!InRange(i))
        {
            Log.Warning("Invalid bike index.");
            return;
        }
        if (Store.GetInt(StoreKeys.Active_Bike(i)) == 0)
        {
            Log.Warning($"Bike {i} is not owned; it cannot be upgraded.");
            return;
        }
        int level = Store.GetInt(StoreKeys.UpgradeLevel(i), 1);
        // Only levels 1 and 2 have a next level, so every other saved number is treated as
        // finished.
        if (level != 1 && level != 2)
        {
            Log.Info("Bike already at max upgrade level.");
            return;
        }
        int price = NextPrice(i);
        // Stopping at 0 keeps a level whose price was never filled in from being given away for
        // nothing.
        if (price <= 0)
        {
            Log.Warning($"Bike {i} has no price for level {level + 1}; no upgrade.");
            return;
        }
        // This is the last step that can refuse. The level is written only after the cores are
        // spent, so a failed payment leaves the bike as it was and just swaps the message panels.
        if (!Wallet.TrySpend(Currency.NeonCore, price, nameof(UpgradeBikeFunction)))
        {
            notEnoughCores_panel?.SetActive(true);
            Congratulation_panel?.SetActive(false);
            Log.Info("Not enough NeonCore to upgrade.");
            return;
        }
        Store.SetInt(StoreKeys.UpgradeLevel(i), level + 1);
        AudioManager.instance?.Playsound(SoundNames.CoinsCollectedsound);
        notEnoughCores_panel?.SetActive(false);
        Congratulation_panel?.SetActive(true);
        // This has to follow the saved level, because it reads the level back: after going from 1
        // to 2 it lights two pips and shows the price to level 3. The bars it draws still hold the
        // old stats until UpgradeBikeStats redraws them.
        UpdateUpgradeLevelImages(i);
        var garage = BikeSelection.Instance;
        if (garage != null) garage.UpdateUpgradeLevelImages();
        else Log.Warning("No bike garage in the scene; its level pips were not refreshed.");
        UpgradeBikeStats(i);
        // The event names the bike that was upgraded (not whichever bike happens to be selected).
        FbAnalytics.LogEvent(AnalyticsEvents.BikeUpgradedTo(i + 1, level + 1));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Bike {0} upgraded to level {1}. Cost: {2}", i, level + 1, price));
    }

    /// <summary>Writes bike <paramref name="i"/>'s starting stats where missing.</summary>
    public static void WriteDefaults(int i)
    {
        // The test is whether the key exists, not what it holds, so a saved 0 is kept and repeated
        // calls change nothing. UpgradeBike also calls this before reading the shown stats.
        if (!Store.HasKey(StoreKeys.Speed(i))) Store.SetFloat(StoreKeys.Speed(i), DefaultSpeed);
        if (!Store.HasKey(StoreKeys.Armor(i))) Store.SetFloat(StoreKeys.Armor(i), DefaultArmor);
        if (!Store.HasKey(StoreKeys.Handling(i))) Store.SetFloat(StoreKeys.Handling(i), DefaultHandling);
    }

    /// <summary>
    /// Reads the three stats, adds a separate random rise to each, and saves and redraws them. It
    /// neither charges nor checks the level, so each call is one more rise.
    /// </summary>
    public void UpgradeBikeStats(int bikeIndex)
    {
        WriteDefaults(bikeIndex);
        string[] keys = [StoreKeys.Speed(bikeIndex), StoreKeys.Armor(bikeIndex), StoreKeys.Handling(bikeIndex)];
        var values = new float[3];
        for (int k = 0; k < 3; k++)
        {
            // Saved values above 1 are cut to 1 and written back first, which lets the test below
            // treat them as full.
            values[k] = Math.Min(Store.GetFloat(keys[k]), 1f);
            Store.SetFloat(keys[k], values[k]);
        }
        // Only when all three are full is there nothing to do; the level has been bought by then
        // and stays.
        if (values.All(static v => v >= 1f))
        {
            Log.Info("All stats are already maxed out for bike " + bikeIndex);
            return;
        }
        for (int k = 0; k < 3; k++) values[k] += GameRandom.Range(StatRiseMin, StatRiseMax);
        for (int k = 0; k < 3; k++)
        {
            // A stat near the top loses the excess: 0.95 with a draw of 0.2 gives 1.15 and is
            // saved as 1. A default of 0.4 lands between 0.5 and 0.7.
            values[k] = Math.Clamp(values[k], 0f, 1f);
            Store.SetFloat(keys[k], values[k]);
        }
        UpdateBikeSpecFillAmounts(bikeIndex);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Bike {0} stats upgraded: Speed={1}, Armor={2}, Handling={3}",
            bikeIndex, values[0], values[1], values[2]));
    }

    public void UpdateBikeSpecFillAmounts(int bikeIndex)
    {
        // Missing stats are written before they are read, so a new bike shows its defaults. The
        // clamping below affects only the bars, not the saved values.
        WriteDefaults(bikeIndex);
        if (SpeedImage != null) SpeedImage.FillAmount = Math.Clamp(Store.GetFloat(StoreKeys.Speed(bikeIndex)), 0f, 1f);
        if (ArmorImage != null) ArmorImage.FillAmount = Math.Clamp(Store.GetFloat(StoreKeys.Armor(bikeIndex)), 0f, 1f);
        if (HandlingImage != null) HandlingImage.FillAmount = Math.Clamp(Store.GetFloat(StoreKeys.Handling(bikeIndex)), 0f, 1f);
    }

    /// <summary>A flat rise of 0.2 in each stat, for a control that offers one; nothing once any stat is full.</summary>
    public void UpdateBikeSpecs(int Bike)
    {
        if (Bike < 0 || Bike >= Player_Bikes.Count)
        {
            Log.Warning("Invalid bike index in UpdateBikeSpecs.");
            return;
        }
        string[] keys = [StoreKeys.Speed(Bike), StoreKeys.Armor(Bike), StoreKeys.Handling(Bike)];
        if (keys.Any(static k => Store.GetFloat(k) == 1f)) return;
        foreach (var k in keys) Store.SetFloat(k, Store.GetFloat(k) + 0.2f);
    }
}
