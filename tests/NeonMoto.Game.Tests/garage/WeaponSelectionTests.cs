/*
 * Drives the gun garage by clicking its named controls, then checks the store, the stat bars and
 * the logged analytics events. OpenGarage writes the balance and ownership keys as it opens the
 * scene, so a test passes in the state it needs. Store keys and SelectGun buttons number the guns
 * Pulse 0, Plasma 1, Nova 2, whereas the tuning tabs and Panel.CurrentGun run the other way round,
 * so an index must not be carried from one to the other. Tuning raises a bar in tenths on the
 * panel, and the store changes when Fun_Upgrade_Button takes the payment.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

/// <summary>The gun garage and its tuning panel (which numbers the guns Nova, Plasma, Pulse).</summary>
public class WeaponSelectionTests : GameTest
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, so a test that opens the scene again does
    /// not hold on to an object of the earlier one.
    /// </summary>
    private static WeaponSelection Garage => WeaponSelection.Instance!;
    private static UpgradeWeapon Panel => UpgradeWeapon.Instance!;

    // The guns' prices, pinned here rather than read from the price list the garage reads.
    private const int PlasmaPrice = 400, NovaPrice = 800;

    /// <summary>
    /// The default balance of 50 is below both pinned prices, so a test that buys a gun has to pass
    /// its own.
    /// </summary>
    private void OpenGarage(int cores = 50, params (string Key, int Value)[] keys) =>
        OpenMenu(SceneNames.WeaponSelection, [(StoreKeys.NeonCore, cores), .. keys]);

    [Fact]
    public void A_fresh_store_owns_the_pulse_gun_and_the_bars_show_the_defaults()
    {
        OpenGarage();
        // The fallback of -1 tells a missing key from a stored 0, so the two zeros are values the
        // store really holds for the guns not owned.
        Assert.Equal(new[] { 1, 0, 0 }, Enumerable.Range(0, 3).Select(i => Store.GetInt("Active_Weapon" + i, -1)));
        // Bars run damage, fire rate, ammo: the last Nova bar, 0.3, matches the stored Nova_Ammo
        // below, and bar 0 follows Plasma_Damage in the tuning test.
        Assert.Equal(new[] { 0.7f, 0.6f, 0.7f }, Garage.PulseGun_Specs.Select(b => b.FillAmount));
        Assert.Equal(new[] { 0.6f, 0.5f, 0.4f }, Garage.PlasmaGun_Specs.Select(b => b.FillAmount));
        Assert.Equal(new[] { 0.4f, 0.4f, 0.3f }, Garage.NoveGun_Specs.Select(b => b.FillAmount));
        Assert.Equal(0.3f, Store.GetFloat("Nova_Ammo"));
        Assert.NotNull(Control("SelectGun0"));
        Assert.Null(Control("SelectGun1"));
        Assert.NotNull(Control("Unlock_gunpopup_plasma_storm"));
        Assert.NotNull(Control("Unlock_gun_nova_rifle"));
    }

    [Fact]
    public void A_balance_equal_to_the_price_buys_and_mounts_the_gun()
    {
        // Exactly 800 cores for a price of 800 leaves 0, which pins the rule as "at least the
        // price"; a strictly greater check would refuse here.
        OpenGarage(NovaPrice);
        Click("Unlock_gun_nova_rifle");
        Assert.Equal(0, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(1, Store.GetInt("Active_Weapon2"));
        Assert.Equal(2, Store.GetInt(StoreKeys.Selected_Wepon));
        // Event names count guns from 1 and the store from 0: buying gun 2 logs WeaponBought_3,
        // and selecting gun 0 logs WeaponSelected_1.
        Assert.Contains("WeaponBought_3", FbAnalytics.LoggedEventNames);
        Assert.True(Shown(Garage.Congratulation_panel));
        Click("DeActivePanels");
        Assert.NotNull(Control("SelectGun2"));

        Click("SelectGun0");
        Assert.Equal(0, Store.GetInt(StoreKeys.Selected_Wepon));
        Assert.Contains("WeaponSelected_1", FbAnalytics.LoggedEventNames);
        Assert.True(Shown(Garage.LoadingScreen));
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 5));
    }

    [Fact]
    public void A_short_balance_shows_the_panel_and_changes_nothing()
    {
        // One core short, 399 against 400, is the other side of the boundary tested above.
        OpenGarage(PlasmaPrice - 1);
        Click("Unlock_gunpopup_plasma_storm");
        Assert.True(Shown(Garage.notEnoughCores_panel));
        Assert.Equal(PlasmaPrice - 1, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(0, Store.GetInt("Active_Weapon1"));
    }

    /// <summary>
    /// Rows give the method, its argument and the price put on gun 1. They cover an index below 0
    /// or past 2, buying gun 0 which is already owned, a price of zero or less, and selecting gun 1
    /// before it is owned.
    /// </summary>
    public static TheoryData<string, int, int> RefusedCalls => new()
    {
        { "UnlockWeapon", -1, 400 },
        { "UnlockWeapon", 0, 400 },
        { "UnlockWeapon", 3, 400 },
        { "UnlockWeapon", 1, 0 },
        { "UnlockWeapon", 1, -250 },
        { "Select_Weapon", -1, 400 },
        { "Select_Weapon", 3, 400 },
        { "Select_Weapon", 1, 400 },
    };

    [Theory]
    [MemberData(nameof(RefusedCalls))]
    public void A_call_against_its_rule_logs_a_warning_and_changes_nothing(string call, int argument, int price)
    {
        // 1000 cores cover the 400 price, so a refusal cannot come from a short balance.
        OpenGarage(1000);
        // Replaces the price in the open garage. If -250 were simply subtracted, the purchase
        // would add cores.
        Garage.Price[1] = price;
        var before = Snapshot();
        if (call == "UnlockWeapon") Garage.UnlockWeapon(argument);
        else Garage.Select_Weapon(argument);
        // Two frames give a deferred effect time to show before the snapshots are compared.
        Frames(2);
        Assert.Equal(before, Snapshot());
        Assert.Contains(Warnings, w => w.StartsWith(call + ":", StringComparison.Ordinal));
        Assert.Null(Garage.PendingScene);
        Assert.DoesNotContain(FbAnalytics.LoggedEventNames, e => e.StartsWith("Weapon", StringComparison.Ordinal));
    }

    /// <summary>
    /// The balance, the selection and the ownership flags in one string; -9 marks a missing key, so
    /// a refused call that creates a key with value 0 is caught too.
    /// </summary>
    private static string Snapshot() => string.Join(",",
        new[] { StoreKeys.NeonCore, StoreKeys.Selected_Wepon, "Active_Weapon0", "Active_Weapon1", "Active_Weapon2" }.Select(k => Store.GetInt(k, -9)));

    [Fact]
    public void Tuning_plasma_damage_three_tenths_costs_thirty_and_the_garage_bar_shows_it_at_once()
    {
        OpenGarage(30, ("Active_Weapon1", 1));
        Click("TuneGun1");
        Assert.Equal(1, Panel.CurrentGun);
        for (int i = 0; i < 3; i++) Click("Damage_PlusButton");
        // Ten cores per tenth: three clicks lift 0.6 to 0.9 and cost 30, which is the entire
        // balance.
        Assert.Equal(30, Panel.TotalAmount);
        Assert.Equal(0.9f, Panel.Fill(0), 3);
        Click("Fun_Upgrade_Button");
        Assert.Equal(0, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(0.9f, Store.GetFloat("Plasma_Damage"), 3);
        // Read without reopening the scene, so the payment itself has to refresh the garage's bar.
        Assert.Equal(0.9f, Garage.PlasmaGun_Specs[0].FillAmount, 3);
        Assert.Contains("GunUpdated_11", FbAnalytics.LoggedEventNames);
    }

    [Theory]
    [InlineData("TuneTab2", 0, 0.4f)] // Nova: strict, stays
    [InlineData("TuneTab1", 1, 0.4f)] // Plasma: lends a tenth
    [InlineData("TuneTab0", 2, 0.5f)] // Pulse: lends a tenth
    public void The_nova_minus_stops_at_the_stored_value_the_others_lend_one_tenth(string tab, int panelIndex, float after)
    {
        OpenGarage(0, ("Active_Weapon1", 1), ("Active_Weapon2", 1));
        Click("TuneGun0");
        Click(tab);
        Assert.Equal(panelIndex, Panel.CurrentGun);
        Click("FireRate_MinusButton");
        // Nothing was added first, so this one step tries to go below the stored value: Plasma
        // drops from 0.5 to 0.4, Pulse from 0.6 to 0.5, and Nova stays at 0.4. The total remains
        // 0, so a lent tenth is not refunded in cores.
        Assert.Equal(after, Panel.Fill(1), 3);
        Assert.Equal(0, Panel.TotalAmount);
    }

    [Fact]
    public void Without_the_gun_garage_the_payment_stands_and_the_bar_refresh_is_skipped()
    {
        OpenGarage(100);
        Click("TuneGun0");
        Click("Ammo_PlusButton");
        // The garage goes after the plus click and before the payment. Both halves of the payment
        // must still happen: 100 - 10 = 90 cores, and ammo 0.7 + 0.1 = 0.8.
        GameObject.DestroyImmediate(GameObject.Find("WeaponSelection")!);
        Panel.Fun_Upgrade_Button();
        Assert.Equal(90, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(0.8f, Store.GetFloat("Pulse_Ammo"), 3);
        Assert.Contains("No gun garage in the scene; its stat bars were not refreshed.", Warnings);
    }

    [Fact]
    public void A_watched_sponsor_break_pays_the_gun_panel_ten_cores()
    {
        BootWithAds();
        // Zeroed before the scene is reopened, so the 10 cores at the end are the reward alone.
        Store.SetInt(StoreKeys.NeonCore, 0);
        Reopen(SceneNames.WeaponSelection);
        Click("TuneGun0");
        Click("WatchAdButton");
        WatchAdvert();
        Assert.Equal(10, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(1, Events("10Core_RewardAd_Gun"));
        Assert.Equal(0, Events("10Core_RewardAd_Bike"));
    }
}
