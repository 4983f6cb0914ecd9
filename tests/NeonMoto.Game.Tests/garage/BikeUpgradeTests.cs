/*
 * Buys levels in the upgrade panel and checks the price, the stats, the lit pips, the log and the
 * balance. OpenPanel sets the balance and any ownership keys, opens the garage and clicks the
 * bike's upgrade button, so the panel starts on that bike. A purchase writes the UpgradeLevel,
 * Speed, Armor and Handling keys, each ending in the bike's index from zero. The refusal tests
 * then alter the live panel itself to reach states that a normal opening does not give.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

/// <summary>The level upgrade panel of the bike garage.</summary>
public class BikeUpgradeTests : GameTest
{
    /// <summary>
    /// Looked up by object name at each use, so a missing panel fails the test at the point where
    /// it is needed.
    /// </summary>
    private static UpgradeBikeNew Panel => GameObject.Find("UpgradeBikeNew")!.GetComponent<UpgradeBikeNew>()!;

    private void OpenPanel(int bike, int cores, params (string Key, int Value)[] keys)
    {
        OpenMenu(SceneNames.BikeSelection, [(StoreKeys.NeonCore, cores), .. keys]);
        Click("UpgradeBike" + bike);
    }

    /// <summary>
    /// The number of active pips equals the level of an owned bike, 1 to 3, and is 0 for a bike
    /// that is not owned.
    /// </summary>
    private static int LitPips() => Panel.UpgradeLevels.Count(p => p.ActiveSelf);

    [Fact]
    public void A_new_bike_shows_level_one_the_default_stats_and_its_first_price()
    {
        OpenPanel(0, 50);
        Assert.True(Shown("Upgrade_Panel"));
        Assert.Equal(1, LitPips());
        Assert.Equal(GaragePrices.BikeLevels[0].ToLevel2.ToString(System.Globalization.CultureInfo.InvariantCulture), Panel.UpgradeCost_Text!.Text);
        Assert.Equal((0.4f, 0.4f, 0.3f), (Panel.SpeedImage!.FillAmount, Panel.ArmorImage!.FillAmount, Panel.HandlingImage!.FillAmount));

        // A bike not owned shows no lit pip, and its tab cannot be chosen.
        Panel.UpdateUpgradeLevelImages(2);
        Assert.Equal(0, LitPips());
        Assert.Null(Control("ViewBike2"));
    }

    [Fact]
    public void Two_purchases_reach_level_three_then_max_and_a_third_press_changes_nothing()
    {
        var (p2, p3) = GaragePrices.BikeLevels[1];
        // The balance covers both steps exactly: p3 is left after the first purchase and 0 after
        // the second.
        OpenPanel(1, p2 + p3, ("Active_Bike1", 1));
        var garage = BikeSelection.Instance!;

        Click("UpgradeBikeFunction");
        Assert.Equal(2, Store.GetInt("UpgradeLevel1"));
        Assert.Equal(p3, Store.GetInt(StoreKeys.NeonCore));
        Assert.True(Shown(Panel.Congratulation_panel));
        Click("DeActivePanels");

        Click("UpgradeBikeFunction");
        Assert.Equal(3, Store.GetInt("UpgradeLevel1"));
        Assert.Equal(0, Store.GetInt(StoreKeys.NeonCore)); // a balance equal to the price is enough
        Assert.Equal("MAX", Panel.UpgradeCost_Text!.Text);
        Assert.Equal(0, Panel.CurrentUpgradeCost);
        Assert.Equal(3, LitPips());
        // The garage's own row lights three pips at once.
        Assert.Equal(3, garage.upgradeLevel_Images[1].UpgradeLevels.Count(p => p.ActiveSelf));
        // The event names the bike that was upgraded, not the selected Neon.
        Assert.Equal(new[] { "2_BikeUpdateto2_Level", "2_BikeUpdateto3_Level" }, FbAnalytics.LoggedEventNames.Where(e => e.Contains("BikeUpdateto")));
        Assert.True(Logged("Bike 1 upgraded to level 3. Cost: " + p3));
        Click("DeActivePanels");

        // With plenty of cores again, the maximum level is the only thing that can stop the third
        // press.
        Store.SetInt(StoreKeys.NeonCore, 10_000);
        Click("UpgradeBikeFunction");
        Assert.Equal(3, Store.GetInt("UpgradeLevel1"));
        Assert.Equal(10_000, Store.GetInt(StoreKeys.NeonCore));
        Assert.True(Logged("Bike already at max upgrade level."));
    }

    [Fact]
    public void Stats_rise_by_a_random_step_capped_at_one_and_full_stats_still_let_the_level_rise()
    {
        OpenPanel(0, 10_000);
        // The values cover three cases of the cap. Even the smallest step lifts 0.95 over 1, so it
        // must end at 1, and 1.4 already lies above and must be brought down to 1. Only armor has
        // room to show the step itself.
        Store.SetFloat("Speed0", 0.95f);
        Store.SetFloat("Armor0", 0.4f);
        Store.SetFloat("Handling0", 1.4f);
        Click("UpgradeBikeFunction");
        Assert.Equal(1f, Store.GetFloat("Speed0"));
        // From 0.4 the result must lie between 0.5 and 0.7, a step of 0.1 to 0.3. The tiny margin
        // allows for float rounding.
        Assert.InRange(Store.GetFloat("Armor0"), 0.5f - 1e-5f, 0.7f + 1e-5f);
        Assert.Equal(1f, Store.GetFloat("Handling0"));
        Assert.Equal(1f, Panel.SpeedImage!.FillAmount);

        // Now all three stats stand at 1. The next upgrade cannot raise any of them, yet it still
        // takes the full price and moves the level to 3.
        Store.SetFloat("Armor0", 1f);
        int before = Store.GetInt(StoreKeys.NeonCore);
        Click("DeActivePanels");
        Click("UpgradeBikeFunction");
        Assert.Equal(3, Store.GetInt("UpgradeLevel0"));
        Assert.Equal(before - GaragePrices.BikeLevels[0].ToLevel3, Store.GetInt(StoreKeys.NeonCore));
        Assert.True(Logged("All stats are already maxed out for bike 0"));
    }

    [Fact]
    public void A_short_balance_shows_the_panel_and_changes_nothing()
    {
        // One core below the price is the highest balance that must be refused.
        OpenPanel(0, GaragePrices.BikeLevels[0].ToLevel2 - 1);
        Click("UpgradeBikeFunction");
        Assert.True(Shown(Panel.notEnoughCores_panel));
        Assert.False(Shown(Panel.Congratulation_panel));
        Assert.Equal(1, Store.GetInt("UpgradeLevel0"));
        Assert.True(Logged("Not enough NeonCore to upgrade."));
    }

    /// <summary>
    /// Indexes -1 and 3 fall just outside the three bikes, the third row has a valid index without
    /// ownership, and the last two have a price that is zero or negative.
    /// </summary>
    public static TheoryData<int, int, int, string> RefusedUpgrades => new()
    {
        // bike, owned, price to level 2, warning
        { -1, 1, 150, "Invalid bike index." },
        { 3, 1, 150, "Invalid bike index." },
        { 2, 0, 150, "Bike 2 is not owned; it cannot be upgraded." },
        { 1, 1, 0, "Bike 1 has no price for level 2; no upgrade." },
        { 1, 1, -200, "Bike 1 has no price for level 2; no upgrade." },
    };

    [Theory]
    [MemberData(nameof(RefusedUpgrades))]
    public void An_upgrade_against_its_rule_logs_a_warning_and_changes_nothing(int bike, int owned, int price, string warning)
    {
        // The panel is opened on bike 0, which is owned from the start, because the bike under
        // test may have no usable button.
        OpenPanel(0, 1000, ("Active_Bike1", owned), ("Active_Bike2", owned));
        // Every price row gets the same value, so the row does not depend on the index. 1000 cores
        // cover 150, which rules out a short balance as the cause.
        foreach (var p in Panel.upgradeLevel_Prices) p.priceToLevel2 = price;
        // Setting the index and calling the method directly bypasses the buttons, so the refusal
        // has to come from the method's own checks.
        Panel.CurrentBikeIndex = bike;
        Panel.UpgradeBikeFunction();
        Assert.Contains(warning, Warnings);
        Assert.Equal(1000, Store.GetInt(StoreKeys.NeonCore));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1, Store.GetInt("UpgradeLevel" + i)));
        Assert.False(Shown(Panel.Congratulation_panel));
    }

    [Fact]
    public void Without_the_bike_garage_in_the_scene_the_upgrade_still_happens_and_the_pip_refresh_is_skipped()
    {
        OpenPanel(0, 1000);
        // Only the garage object goes and the panel stays. The level must still reach 2, with a
        // warning in place of the pip refresh.
        GameObject.DestroyImmediate(GameObject.Find("BikeSelection")!);
        Panel.UpgradeBikeFunction();
        Assert.Equal(2, Store.GetInt("UpgradeLevel0"));
        Assert.Contains("No bike garage in the scene; its level pips were not refreshed.", Warnings);
        // Looks for an exception that was caught and logged, which would not fail the test by
        // itself.
        Assert.DoesNotContain(Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }
}
