/*
 * Presses the plus and minus buttons of the tuning panel and follows the pending cost, the bars
 * and the store. OpenTuning prepares the balance and the stored values, then clicks a bike, which
 * loads its values into the bars. Edits stay pending in the panel until Fun_Upgrade_Button pays
 * for them or another bike is chosen. Fill takes 0 for speed, 1 for armor and 2 for handling.
 */
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

/// <summary>The bike tuning panel: tenths, their cost, paying, and the sponsor break's cores.</summary>
public class BikeTuningTests : GameTest
{
    private static UpgradeBike Panel => UpgradeBike.Instance!;

    private void OpenTuning(int bike, int cores, float stored = 0.4f)
    {
        OpenMenu(SceneNames.BikeSelection, (StoreKeys.NeonCore, cores), ("Active_Bike1", 1), ("Active_Bike2", 1));
        // Has to come before the click, because choosing the bike is what loads the stored values
        // into the bars.
        foreach (var key in StoreKeys.BikeTuning[bike]) Store.SetFloat(key, stored);
        Click("TuneBike" + bike);
    }

    private static void Press(string control, int times)
    {
        for (int i = 0; i < times; i++) Click(control);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Three_steps_up_cost_thirty_and_three_back_return_to_nothing_never_below(int bike)
    {
        OpenTuning(bike, 50);
        Press("Speed_PlusButton", 3);
        // Three steps at 10 each make 30, and the bar goes from 0.4 to 0.7. Fills are compared to
        // three decimals because adding tenths as floats is not exact.
        Assert.Equal(30, Panel.TotalAmount);
        Assert.Equal("30", Panel.Text_TotalAmount!.Text);
        Assert.Equal(0.7f, Panel.Fill(0), 3);
        Press("Speed_MinusButton", 3);
        Assert.Equal(0, Panel.TotalAmount);
        Assert.Equal(0.4f, Panel.Fill(0), 3);
        // Cyber and Quantum lend a tenth below the stored value; stepping back up to it costs nothing.
        Press("Speed_MinusButton", 1);
        // The first bike stays at its stored 0.4, while the other two drop to 0.3 without the cost
        // going negative.
        Assert.Equal(bike == 0 ? 0.4f : 0.3f, Panel.Fill(0), 3);
        if (bike != 0) Press("Speed_PlusButton", 1);
        Assert.Equal(0, Panel.TotalAmount);
    }

    [Fact]
    public void The_neon_minus_stops_at_the_stored_value_the_others_lend_one_tenth()
    {
        OpenTuning(0, 50);
        Click("Armor_MinusButton");
        Assert.Equal(0.4f, Panel.Fill(1), 3);

        Click("TuneTab1");
        Store.SetFloat("Cyber_Armor", 0.4f);
        // The second click on the same tab reloads the bars, so they start from the 0.4 just
        // written.
        Click("TuneTab1");
        Click("Armor_MinusButton");
        Assert.Equal(0.3f, Panel.Fill(1), 3);
        Click("Armor_MinusButton");
        Assert.Equal(0.3f, Panel.Fill(1), 3);
        Assert.Equal(0, Panel.TotalAmount);
    }

    [Fact]
    public void Ten_tenths_fill_a_bar_an_eleventh_is_impossible_and_an_empty_bar_goes_no_lower()
    {
        OpenTuning(2, 500, stored: 0f);
        // The eleventh press adds neither fill nor cost, so the total is 100 and not 110. Going
        // down, twelve presses stop at 0, as there is no tenth left to lend below an empty bar.
        Press("Handling_PlusButton", 11);
        Assert.Equal(1f, Panel.Fill(2));
        Assert.Equal(100, Panel.TotalAmount);
        Press("Handling_MinusButton", 12);
        Assert.Equal(0f, Panel.Fill(2));
        Assert.Equal(0, Panel.TotalAmount);
    }

    [Fact]
    public void Paying_with_exactly_the_pending_cost_stores_the_bars_and_logs_the_bike()
    {
        // 20 cores pay for exactly two steps, one on speed and one on handling, so armor must keep
        // its 0.4.
        OpenTuning(1, 20);
        Press("Speed_PlusButton", 1);
        Press("Handling_PlusButton", 1);
        Click("Fun_Upgrade_Button");
        Assert.Equal(0, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(0.5f, Store.GetFloat("Cyber_Speed"), 3);
        Assert.Equal(0.4f, Store.GetFloat("Cyber_Armor"), 3);
        Assert.Equal(0.5f, Store.GetFloat("Cyber_Handling"), 3);
        Assert.Equal(0, Panel.TotalAmount);
        Assert.True(Shown(Panel.CongratulationPanel));
        Assert.Contains("BikeUpdated_11", FbAnalytics.LoggedEventNames);
        // Stepping back up to what is now stored costs nothing.
        Click("DeActivePanels");
        // The stored speed is now 0.5, so this goes down to 0.4 and back, and the paid tenth is
        // not charged again.
        Click("Speed_MinusButton");
        Click("Speed_PlusButton");
        Assert.Equal(0, Panel.TotalAmount);
    }

    [Fact]
    public void A_short_balance_shows_the_panel_and_keeps_the_edit_and_another_bike_drops_it()
    {
        // Two steps cost 20, one more than the balance. The refusal leaves store and balance alone
        // but keeps the edit pending.
        OpenTuning(0, 19);
        Press("Speed_PlusButton", 2);
        Click("Fun_Upgrade_Button");
        Assert.True(Shown(Panel.NotEnoughCore_Panel));
        Assert.Equal(19, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(0.4f, Store.GetFloat("Neon_Speed"), 3);
        Assert.Equal(20, Panel.TotalAmount);
        Click("DeActivePanels");
        // Choosing another bike reloads the bars, and the cost of the edits that were dropped goes with them.
        Click("TuneTab1");
        Assert.Equal(0, Panel.TotalAmount);
    }

    [Fact]
    public void A_bike_that_is_not_owned_cannot_be_paid_for()
    {
        OpenMenu(SceneNames.BikeSelection, (StoreKeys.NeonCore, 500));
        Click("TuneBike0");
        Assert.Null(Control("TuneTab2"));
        // The tab of a bike that is not owned cannot be clicked, so the panel's methods are called
        // directly to reach the check made on paying.
        Panel.Set_Specs(2);
        Panel.Speed_PlusButton();
        Panel.Fun_Upgrade_Button();
        Assert.Contains("Bike 2 is not owned; its tuning is not paid.", Warnings);
        Assert.Equal(500, Store.GetInt(StoreKeys.NeonCore));
        Assert.False(Store.HasKey("Quantum_Speed"));
    }

    [Fact]
    public void A_watched_sponsor_break_pays_ten_cores_once()
    {
        BootWithAds();
        Store.SetInt(StoreKeys.NeonCore, 7);
        Reopen(SceneNames.BikeSelection);
        Click("TuneBike0");
        Click("WatchAdButton");
        // The flag is up between the click and the end of the advert. Once the advert is watched
        // it is down again, and 7 cores have become 17.
        Assert.True(Panel.GiveReward);
        WatchAdvert();
        Assert.Equal(17, Store.GetInt(StoreKeys.NeonCore));
        Assert.False(Panel.GiveReward);
        Assert.Equal("17", Panel.NeonCore_Text!.Text);
        Assert.Equal(1, Events("10Core_RewardAd_Bike"));
    }
}
