/*
 * Compares two numbers through each reward: the stored balance, which must change on the click,
 * and the menu's label, which must lag behind until the coins land or the wheel stops. Each test
 * starts from 3000 cores, claims, looks at the label one frame later, and looks again after the
 * animation. The waits are tied to the length of the animations, so a change to those timings can
 * fail these tests.
 */
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Rewards;

/// <summary>
/// Payments of the reward windows are stored at once, but the menu's balance shows them only as the coins
/// land (daily claim, gacha) or as the wheel stops on its prize.
/// </summary>
public class BalanceCountUpTests : GameTest
{
    /// <summary>
    /// Reads the label and not the store. Parsing accepts plain digits only, so a thousands
    /// separator in the label would make this throw.
    /// </summary>
    private static int ShownBalance => int.Parse(MainMenuManager.Instance!.NeonCores_text!.Text, CultureInfo.InvariantCulture);

    private void VisitMenu(int cores)
    {
        Boot();
        Store.SetInt(StoreKeys.FirstEnter, 1);
        // The balance is written before the menu is reopened, so the label starts from it and
        // later differences are the reward alone.
        Store.SetInt(StoreKeys.NeonCore, cores);
        Reopen(SceneNames.MainMenu);
        Run(0.3);
    }

    [Fact]
    public void A_daily_claim_is_saved_at_once_and_the_balance_counts_it_in_as_the_coins_land()
    {
        VisitMenu(3000);
        // Twenty-five hours are sure to cross a midnight, which is what opens day 1.
        MoveClock(TimeSpan.FromHours(25));
        Reopen(SceneNames.MainMenu);
        Assert.True(Shown(DailyRewardsWindow.Instance!.GameObject));
        int pay = RewardsContent.DailyCores[0];

        Click("ClaimDailyReward");
        Assert.Equal(3000 + pay, Store.GetInt(StoreKeys.NeonCore));
        Frames(1);
        Assert.Equal(3000, ShownBalance);
        Run(1.2);
        // At this point some coins have landed and some have not, so the bounds leave out both
        // 3000 and the full sum. A label that jumped in one step would fail here.
        Assert.InRange(ShownBalance, 3001, 3000 + pay - 1);
        Run(1.5);
        Assert.Equal(3000 + pay, ShownBalance);
    }

    [Fact]
    public void The_gacha_pay_shows_as_its_coins_land_and_the_shaking_box_gives_way_to_the_burst()
    {
        VisitMenu(3000);
        var box = GatchaFunctionality.Instance!;
        var panel = box.GatchaReward!;
        Click("GatchaClaimButton");
        Frames(1);
        Assert.True(Shown(panel.ClosedBox), "the closed box shows while the panel waits to burst it");
        Assert.False(Shown(panel.StartingAnimation));
        Run(0.6);
        Assert.False(Shown(panel.ClosedBox));
        Assert.True(Shown(panel.StartingAnimation));

        ClickWhenReady("GatchaGetButton", 1);
        Assert.Equal(3050, Store.GetInt(StoreKeys.NeonCore));
        Frames(1);
        Assert.Equal(3000, ShownBalance);
        Run(2.5);
        Assert.Equal(3050, ShownBalance);
    }

    [Fact]
    public void The_wheel_prize_shows_only_when_the_wheel_stops_and_the_next_spin_time_ticks_meanwhile()
    {
        VisitMenu(3000);
        Click("DailyRewardButton");
        Click("OnClickSpinwheelButton");
        var wheel = World.FindObjectOfType<SpinWheelController>()!;
        Click("SpinButton");
        // The prize is paid into the store on the click, so it can be worked out before the wheel
        // has stopped.
        int prize = Store.GetInt(StoreKeys.NeonCore) - 3000;
        Assert.True(prize > 0);
        Frames(1);
        string hint = wheel.SpinKeyHint!.Text;
        Run(2);
        Assert.True(wheel._isStarted);
        Assert.Equal(3000, ShownBalance);
        Assert.NotEqual(hint, wheel.SpinKeyHint.Text);
        Assert.StartsWith("Next spin in ", wheel.SpinKeyHint.Text, StringComparison.Ordinal);

        Assert.True(RunUntil(() => !wheel._isStarted, 10));
        Run(1);
        Assert.Equal(3000 + prize, ShownBalance);
    }

    [Fact]
    public void Leaving_the_wheel_mid_spin_shows_the_paid_prize_at_once()
    {
        VisitMenu(3000);
        Click("DailyRewardButton");
        Click("OnClickSpinwheelButton");
        Click("SpinButton");
        int stored = Store.GetInt(StoreKeys.NeonCore);
        Frames(1);
        Assert.Equal(3000, ShownBalance);
        // Closing the window ends the wait for the wheel, so the label has to catch up within a
        // frame or the paid prize would stay hidden.
        Main.instance!.ShowSpinWheelWindow(false);
        Frames(1);
        Assert.Equal(stored, ShownBalance);
    }
}
