/*
 * Plays two buildings that produce by the hour, with the clock under the test's control. A test
 * seeds the store, opens the city at T0, then clicks controls or calls a building directly, and
 * compares the store with the building's texts and the menu counters. The store changes at once,
 * while the counter for collected units catches up only as Run advances the game. Popups are
 * dismissed with Ok where the test goes on to click something else.
 */
using NeonMoto.Engine.Storage;
using NeonMoto.Game.City;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Menus;

namespace NeonMoto.Game.Tests.City;

/// <summary>The synthesizer plant and the Flora building, played through their controls.</summary>
public class ProducingBuildingTests : CityTest
{
    private static readonly DateTime T0 = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Local);

    private static int Int(string key) => Store.GetInt(key);

    [Fact]
    public void The_plant_opens_after_three_levels_free_and_three_hours_later_thirty_cores_fly_into_the_balance()
    {
        // Two levels are one short of the condition, so the first click must open the locked popup
        // and leave the unlock flag at 0.
        OpenCity(T0, (StoreKeys.TotalLevels_Unlocked, 2));
        Click("SynthesizerUnlockButton");
        Assert.True(Shown(Synth.BuildingLockedPopup));
        Ok("SynthesizerBuildingLockedPopup");
        Assert.Equal(0, Int(StoreKeys.Synthesizer_Unlocked));

        Assert.Equal("Opens after 3 story levels", Synth.UnlockConditionText!.Text);
        // The store is changed while the city is open, so the next click passes only if the level
        // count is read at the click and not remembered from opening.
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, 3);
        Click("SynthesizerUnlockButton");
        Assert.True(Shown(Synth.ActiveBuildingPopup));
        Ok("SynthesizerActiveBuildingPopup");
        Run(0.1);
        Assert.Equal(1, Int(StoreKeys.Synthesizer_Unlocked));
        // No balance was seeded, so 50 is what a fresh store holds, and it must be untouched by
        // the unlock.
        Assert.Equal(50, Int(StoreKeys.NeonCore)); // free
        // The menu beneath also reports its gacha box; only the city's events are counted here.
        Assert.Equal(new[] { SynthesizerPlant.ActivateEvent }, FbAnalytics.LoggedEventNames.Where(e => e.Contains("Building", StringComparison.Ordinal)));
        Assert.True(Synth.Producing);
        Assert.NotNull(Control("SynthesizerCollectButton"));
        Assert.Null(Control("SynthesizerUnlockButton"));

        // Three hours at the level 1 rate of 10 per hour make 30, which is below the storage of
        // 50, so nothing is cut off here.
        MoveClock(TimeSpan.FromHours(3));
        Run(0.1);
        Assert.Equal("30/50", Synth.StorageText!.Text);
        Assert.Equal(30, Synth.Generatedcores);
        Click("SynthesizerCollectButton");
        // Stored at once; the counter counts the cores in as they land.
        Assert.Equal(80, Int(StoreKeys.NeonCore));
        Assert.Equal(0, Int(StoreKeys.PendingCoins));
        // The store already says 80, but the menu still shows 50, because the 30 flying coins, one
        // for each core, have not landed yet.
        Assert.Equal("50", MainMenuManager.Instance!.NeonCores_text!.Text);
        Assert.Equal(30, Synth.CoresAnim!.Coins.Count);
        Assert.Equal("0/50", Synth.StorageText.Text);
        Assert.Contains(SynthesizerPlant.CollectNeonCoresEvent, FbAnalytics.LoggedEventNames);
        // After 1.2 seconds some coins have landed and some have not, so the counter must lie
        // strictly between 50 and 80. The further 1.3 seconds let the last ones land.
        Run(1.2);
        int midway = int.Parse(MainMenuManager.Instance.NeonCores_text.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 51, 79);
        Run(1.3);
        Assert.All(Synth.CoresAnim.Coins, c => Assert.False(c.GameObject.ActiveSelf)); // landed on the counter
        Assert.Equal("80", MainMenuManager.Instance.NeonCores_text.Text);
    }

    /// <summary>
    /// Each building pays for its upgrade with the unit it produces, so a row pairs the control
    /// prefix with that balance, its level key and the expected popup line.
    /// </summary>
    public static TheoryData<string, string, string, string> Upgrades => new()
    {
        { "Synthesizer", StoreKeys.NeonCore, StoreKeys.SynthesizerUpdate, "Now producing 20 Neon Cores per hour" },
        { "Flora", StoreKeys.Flora, StoreKeys.FloraUpdate, "Now producing 20 Flora per hour" },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void An_upgrade_needs_more_than_500_and_raises_rate_and_storage_at_once(string prefix, string balance, string levelKey, string line)
    {
        // A balance of exactly 500 is the refused edge. Both pending amounts are 130, above the
        // level 1 storage of 50, so the display is capped now and has more to show once the
        // storage grows.
        OpenCity(T0, (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.Flora_Unlocked, 1),
            (balance, 500), (StoreKeys.PendingCoins, 130), (StoreKeys.PendingFloras, 130));
        ProducingBuilding b = prefix == "Flora" ? Flora : Synth;
        Assert.Equal("50/50", b.StorageText!.Text);
        Click(prefix + "UpgradeButton");
        Assert.True(Shown(b.NotEnoughPopup));
        Assert.Equal((500, 1), (Int(balance), Int(levelKey)));
        // The two buildings spell this popup's name differently, so it can't be built from the
        // prefix alone.
        Ok(prefix + (prefix == "Flora" ? "NotEnoughFloraPopup" : "NotEnoughcoresPopup"));

        // One more than 500 is enough: the price of 500 leaves 1, and the level goes from 1 to 2,
        // which doubles the rate to 20 and the storage to 100.
        Store.SetInt(balance, 501);
        Click(prefix + "UpgradeButton");
        Assert.True(Shown(b.UpgradeSuccessfullPopup));
        Assert.Equal((1, 2), (Int(balance), Int(levelKey)));
        Assert.Equal(line, b.UpgradePopupText!.Text);
        Assert.Equal(20, b.Generator!.Rate);
        Assert.Equal(100, b.Storage);
        // The new cap at once: what accrued above the old one is still there, up to the new storage.
        Assert.Equal("100/100", b.StorageText.Text);
        Assert.Equal("LEVEL 2 of 4", b.CurrentUpgradeLevelText!.Text);
    }

    /// <summary>
    /// The price is 600 but the balance must exceed it: 600 is refused and stays whole, while 601
    /// unlocks and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(600, false, 600)]
    [InlineData(601, true, 1)]
    public void The_Flora_building_unlocks_for_600_cores_with_more_than_600_held(int cores, bool unlocks, int left)
    {
        // A time left by an older save while the building was locked pays nothing at the unlock.
        OpenCity(T0, (StoreKeys.NeonCore, cores), (StoreKeys.FloraLastLoginTime, Stamp(T0.AddDays(-30))));
        Click("FloraUnlockButton");
        Run(0.1);
        Assert.Equal(unlocks, Shown(Flora.ActiveBuildingPopup));
        Assert.Equal(!unlocks, Shown(Flora.BuildingLockedPopup));
        Assert.Equal(unlocks ? 1 : 0, Int(StoreKeys.Flora_Unlocked));
        Assert.Equal(left, Int(StoreKeys.NeonCore));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), MainMenuManager.Instance!.NeonCores_text!.Text);
        Assert.Equal(unlocks, Flora.Producing);
        // The unlock moves the credited instant to the present, and a refusal leaves it alone.
        // Without that move, 30 days at 10 per hour would pay 7200 Flora for time when the
        // building was locked. The tolerance of a second covers the time run since opening.
        Assert.Equal(unlocks ? T0 : T0.AddDays(-30), Stored(StoreKeys.FloraLastLoginTime), TimeSpan.FromSeconds(1));
        Assert.Equal(0, Int(StoreKeys.PendingFloras));
    }

    [Fact]
    public void Collecting_takes_at_most_the_storage_and_the_rest_is_gone()
    {
        // Stamping the credited instant with T0 keeps extra hours out of the sum. Of the 230
        // pending, 50 fit the storage and are paid on top of the starting 50, and the other 180
        // are dropped, not kept for a second collection.
        OpenCity(T0, (StoreKeys.Flora_Unlocked, 1), (StoreKeys.PendingFloras, 230), (StoreKeys.FloraLastLoginTime, Stamp(T0)));
        Assert.Equal("50/50", Flora.StorageText!.Text);
        Click("FloraCollectButton");
        Assert.Equal(100, Int(StoreKeys.Flora));
        Assert.Equal(0, Int(StoreKeys.PendingFloras));
        Assert.Equal(50, Flora.CoresAnim!.Coins.Count);
        // Collecting Flora must not move the core counter, which stays at its starting 50.
        Assert.Equal("50", MainMenuManager.Instance!.NeonCores_text!.Text);
        Run(2.5);
        Assert.Equal("100", MainMenuManager.Instance.FloraText!.Text);

        // The first collection set the pending amount to 0 and no whole hour has passed since, so
        // this click gets the popup for nothing to collect and pays nothing.
        Click("FloraCollectButton");
        Assert.True(Shown(Flora.NoFloratoCollectPopup));
        Assert.Equal(100, Int(StoreKeys.Flora));
    }

    [Fact]
    public void Every_operation_checks_its_own_rules_whatever_the_screen_shows()
    {
        // Both balances are far above every price, so only the locked state can be what refuses
        // the calls below.
        OpenCity(T0, (StoreKeys.NeonCore, 5000), (StoreKeys.Flora, 5000), (StoreKeys.PendingFloras, 40));
        // Locked: the hidden collect and upgrade controls do nothing if reached anyway.
        Flora.CollectCoresFunction();
        Flora.UpgradeButton();
        Synth.UpgradeButton();
        Assert.Equal((5000, 5000, 1, 1), (Int(StoreKeys.NeonCore), Int(StoreKeys.Flora), Int(StoreKeys.FloraUpdate), Int(StoreKeys.SynthesizerUpdate)));
        Assert.Equal(40, Int(StoreKeys.PendingFloras));
        Assert.True(Shown(Flora.BuildingLockedPopup));

        // Unlocked once: a second unlock is refused and costs nothing.
        Flora.BuildingLockedPopup!.SetActive(false);
        Flora.UnlockButtonFun();
        Flora.UnlockButtonFun();
        // The pair of unlock calls costs 600 once, 5000 less 600. The popup was hidden before
        // them, so seeing it again proves that the second call was refused.
        Assert.Equal(4400, Int(StoreKeys.NeonCore));
        Assert.True(Shown(Flora.BuildingLockedPopup));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(4, true)]
    public void A_stored_level_above_four_reads_as_four_and_the_top_level_is_final(int stored, bool _)
    {
        OpenCity(T0, (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.SynthesizerUpdate, stored),
            (StoreKeys.NeonCore, 9000));
        // Opening the city writes the capped level back to the store, so a stored 9 becomes 4
        // there and not just on screen.
        Assert.Equal(4, Int(StoreKeys.SynthesizerUpdate));
        Assert.Equal("LEVEL 4 of 4", Synth.CurrentUpgradeLevelText!.Text);
        Assert.Equal(200, Synth.Storage);
        // With 9000 cores held, the price can't be the reason for refusal; the top level alone is,
        // so the balance must stay whole.
        Click("SynthesizerUpgradeButton");
        Assert.True(Shown(Synth.fullyUpgradedPopup));
        Assert.Equal(9000, Int(StoreKeys.NeonCore));
        Assert.False(Synth.UpgradeButtonAnim!.Enabled); // nothing left to buy
    }

    [Fact]
    public void The_level_rows_read_as_written()
    {
        OpenCity(T0, (StoreKeys.Flora_Unlocked, 1));
        Assert.Equal(("10 Flora/hour", "20 Flora/hour"), (Flora.CurrentNC_perhourText!.Text, Flora.NextNC_perhourText!.Text));
        Assert.Equal("0/50", Flora.StorageText!.Text);
        // An empty storage of 50 filling at 10 per hour takes five hours.
        Assert.Equal("FULL IN 05:00:00", Flora.TimeToFullText!.Text);
    }
}
