/*
 * Opens the bike garage on a prepared store and checks what buying, selecting and refused calls
 * leave in the store, on the panels and in the logged events. Each test starts with OpenGarage,
 * which sets the NeonCore balance, then either clicks controls by name or calls the live
 * BikeSelection directly. Ownership sits in the Active_Bike keys and the chosen bike in
 * StoreKeys.Selected_Bike, both counted from zero, while event names count from one.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

public class BikeSelectionTests : GameTest
{
    /// <summary>
    /// Read anew at each use, so after a Reopen it gives the current garage and not one held from
    /// the earlier scene.
    /// </summary>
    private static BikeSelection Garage => BikeSelection.Instance!;

    // The bikes' prices, pinned here rather than read from the price list the garage reads.
    private const int CyberPrice = 300, QuantumPrice = 450;

    /// <summary>
    /// The default of 50 cores is below both pinned prices, so a test that wants a purchase has to
    /// pass its own balance.
    /// </summary>
    private void OpenGarage(int cores = 50, params (string Key, int Value)[] keys) =>
        OpenMenu(SceneNames.BikeSelection, [(StoreKeys.NeonCore, cores), .. keys]);

    [Fact]
    public void A_fresh_store_owns_only_the_neon_bike_at_level_one()
    {
        OpenGarage();
        // The fallback of -1 tells a key that was never written from a stored 0, which means not
        // owned.
        Assert.Equal(new[] { 1, 0, 0 }, Enumerable.Range(0, 3).Select(i => Store.GetInt("Active_Bike" + i, -1)));
        Assert.Equal(new[] { 1, 1, 1 }, Enumerable.Range(0, 3).Select(i => Store.GetInt("UpgradeLevel" + i, -1)));
        Assert.NotNull(Control("SelectBike0"));
        Assert.Null(Control("SelectBike1"));
        Assert.Null(Control("UpgradeBike2"));
        Assert.NotNull(Control("Unlock_CyberBikeButton"));
        Assert.NotNull(Control("Unlock_QuantumBikeButton"));
        Assert.Equal("50", Garage.NeonCore_Text!.Text);
        // Level 1 lights one pip of every row.
        Assert.Equal(new[] { 1, 1, 1 }, Garage.upgradeLevel_Images.Select(r => r.UpgradeLevels.Count(p => p.ActiveSelf)));
    }

    [Fact]
    public void A_balance_equal_to_the_price_buys_and_selects_the_bike_and_the_events_come_in_order()
    {
        int price = CyberPrice;
        OpenGarage(price);
        Click("Unlock_CyberBikeButton");
        Assert.Equal(0, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(1, Store.GetInt("Active_Bike1"));
        Assert.Equal(1, Store.GetInt(StoreKeys.Selected_Bike));
        Assert.True(Shown(Garage.Congratulation_panel));
        // Bike index 1 appears as 2 in both names. The array comparison also fixes their order:
        // bought first, then unlocked.
        Assert.Equal(new[] { "BikeBought_2", "2_BikeUnlocked" }, FbAnalytics.LoggedEventNames.Where(e => e.Contains("Bike")));
        Assert.Equal("0", Garage.NeonCore_Text!.Text);

        Click("DeActivePanels");
        Assert.False(Shown(Garage.Congratulation_panel));
        Assert.NotNull(Control("SelectBike1"));
        Assert.Null(Control("Unlock_CyberBikeButton"));

        // The purchase stays the ridden bike even when the player leaves by the back control.
        Click("BackButton");
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 5));
        Assert.Equal(1, Store.GetInt(StoreKeys.Selected_Bike));
    }

    [Fact]
    public void A_short_balance_shows_the_panel_and_changes_nothing_and_an_owned_bike_is_not_bought_twice()
    {
        // 449 cores against a price of 450 tests the last balance that must be refused.
        OpenGarage(QuantumPrice - 1);
        Click("Unlock_QuantumBikeButton");
        Assert.True(Shown(Garage.notEnoughCores_panel));
        Assert.Equal(QuantumPrice - 1, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(0, Store.GetInt("Active_Bike2"));
        Assert.Equal(0, Store.GetInt(StoreKeys.Selected_Bike));

        // With 5000 cores the price is no obstacle, so an unchanged balance shows that ownership
        // alone stopped the second purchase.
        Store.SetInt("Active_Bike2", 1);
        Store.SetInt(StoreKeys.NeonCore, 5000);
        Garage.UnlockBike(2);
        Assert.Equal(5000, Store.GetInt(StoreKeys.NeonCore));
    }

    [Fact]
    public void Selecting_logs_the_bike_and_leaves_after_two_to_four_seconds_under_the_loading_screen()
    {
        var waits = new HashSet<double>();
        OpenGarage();
        for (int round = 0; round < 12; round++)
        {
            // Selecting leaves for the main menu, so each round after the first has to open the
            // garage again.
            if (round > 0) Reopen(SceneNames.BikeSelection);
            FbAnalytics.ClearLoggedEvents();
            Click("SelectBike0");
            Assert.Contains("BikeSelected_1", FbAnalytics.LoggedEventNames);
            Assert.Equal(0, Store.GetInt(StoreKeys.Selected_Bike));
            // Taken before time runs on, so the load caused by this selection is the one that ends
            // the wait below.
            int loads = SceneManager.LoadCount;
            double start = HeadlessSession.Now;
            Assert.True(RunUntil(() =>
            {
                // Checked at each poll until the load happens, so a loading screen that vanished
                // early would fail here.
                if (SceneManager.LoadCount == loads) Assert.True(Shown(Garage.LoadingScreen));
                return SceneManager.LoadCount > loads;
            }, 6));
            double took = HeadlessSession.Now - start;
            Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveSceneName);
            // The measured time gets a small margin around 2 to 4 seconds, while the drawn wait
            // itself must lie within the exact range.
            Assert.InRange(took, 1.98, 4.05);
            waits.Add(DelayedSceneLoad.LastWait);
            Assert.InRange(DelayedSceneLoad.LastWait, 2, 4);
        }
        // Twelve rounds must give at least two different waits, which a constant delay could not
        // do.
        Assert.True(waits.Count >= 2, "the wait never varied");
    }

    /// <summary>
    /// Indexes -1 and 3 lie just outside the three bikes, bike 0 is already owned, and bike 2 is
    /// not owned and so cannot be selected. Prices of 0 and -400 must not count as free or as a
    /// refund.
    /// </summary>
    public static TheoryData<string, int, int> RefusedCalls => new()
    {
        // call, argument, price of the Cyber bike for the run
        { "UnlockBike", -1, 600 },
        { "UnlockBike", 0, 600 },
        { "UnlockBike", 3, 600 },
        { "UnlockBike", 1, 0 },
        { "UnlockBike", 1, -400 },
        { "Select_Bike", -1, 600 },
        { "Select_Bike", 3, 600 },
        { "Select_Bike", 2, 600 },
    };

    [Theory]
    [MemberData(nameof(RefusedCalls))]
    public void A_call_against_its_rule_logs_a_warning_and_changes_nothing(string call, int argument, int price)
    {
        // 1000 cores cover the price of 600, so a refusal cannot come from a short balance.
        OpenGarage(1000);
        Garage.Price[1] = price;
        var before = Snapshot();
        if (call == "UnlockBike") Garage.UnlockBike(argument);
        else Garage.Select_Bike(argument);
        // Gives any delayed effect of the call two frames to show before the state is compared.
        Frames(2);
        Assert.Equal(before, Snapshot());
        Assert.Contains(Warnings, w => w.StartsWith(call + ":", StringComparison.Ordinal));
        Assert.Null(Garage.PendingScene);
        Assert.False(Shown(Garage.Congratulation_panel));
        Assert.DoesNotContain(FbAnalytics.LoggedEventNames, e => e.StartsWith("Bike", StringComparison.Ordinal) || e.EndsWith("_BikeUnlocked", StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing key reads as -9, so a refused call that merely created a key would also change the
    /// text. For a fresh garage with 1000 cores it starts with 1000 and ends with 1,0,0.
    /// </summary>
    private static string Snapshot() => string.Join(",",
        new[] { StoreKeys.NeonCore, StoreKeys.Selected_Bike, "Active_Bike0", "Active_Bike1", "Active_Bike2" }.Select(k => Store.GetInt(k, -9)));
}
