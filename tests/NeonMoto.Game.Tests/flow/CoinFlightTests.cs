/*
 * Runs coin flights on a hand-built canvas in an otherwise empty scene, so that no level or HUD
 * takes part. Flight wires up the start, the end, the coin template and the counter label; the
 * test then sets amounts and times, runs one frame, calls OnGetButtonclicked and lets simulated
 * time pass. Amounts and times have to be set before that call, which creates the coins and fills
 * in the delay between them.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow.Hud;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The coin flight outside the level flow: timing of the coins and the reward box away from play.</summary>
public sealed class CoinFlightTests : GameTest
{
    /// <summary>
    /// Works for each kind of CoinFlight, as the wiring is the same. The amount and the timing keep
    /// their defaults, so a caller that sets no amount gets a flight without coins.
    /// </summary>
    private static T Flight<T>(GameObject canvas) where T : CoinFlight, new()
    {
        var start = new GameObject("start", canvas).AddComponent<Panel>();
        start.Offset = new Vector2(900, 500);
        var end = new GameObject("end", canvas).AddComponent<Panel>();
        end.Offset = new Vector2(1700, 40);
        var flight = new GameObject("flight", canvas).AddComponent<T>();
        flight.CoinTemplate = FlowPanelKit.Coin;
        flight.CoinParent = canvas;
        flight.CoinStart = start;
        flight.CoinEnd = end;
        flight.CoinsText = new GameObject("text", canvas).AddComponent<Label>();
        return flight;
    }

    [Fact]
    public void Ten_coins_over_one_second_leave_a_tenth_apart_and_land_on_the_counter()
    {
        Boot();
        SceneManager.Register("Coins", () => { });
        SceneManager.LoadNow("Coins");
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var flight = Flight<CoinAnimationManager>(canvas);
        flight.coinAmount = 10;
        flight.totaldelay = 1f;
        flight.moveDuration = 0.5f;
        Session.Frame();
        flight.OnGetButtonclicked();
        // The total delay is shared out over the coins: 1 s / 10 = 0.1 s.
        Assert.Equal(0.1f, flight.coinperdelay, 5);
        Assert.Equal(10, flight.Coins.Count);
        var end = flight.CoinEnd!.ScreenRect.Center;
        // Coins begin scattered around the start point, so a distance is checked and not an exact
        // place.
        Assert.All(flight.Coins, c => Assert.InRange(Vector2.Distance(c.ScreenRect.Center, flight.CoinStart!.ScreenRect.Center), 0f, 14.2f));

        // Coin 0 leaves at 0 s and lands at 0.5 s, while coin 9 leaves only at 9 x 0.1 = 0.9 s.
        Session.RunSeconds(0.55);
        // The first coin has landed and hidden; the last is still waiting, nearly full size.
        Assert.False(flight.Coins[0].GameObject.ActiveSelf);
        Assert.True(flight.Coins[9].GameObject.ActiveSelf);
        Assert.InRange(flight.Coins[9].Scale, 0.3f, 0.99f);
        // This makes 1.55 s in all, past the last landing at 0.9 + 0.5 = 1.4 s.
        Session.RunSeconds(1.0);
        Assert.All(flight.Coins, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(flight.Coins, c => Assert.InRange(Vector2.Distance(c.ScreenRect.Center, end), 0f, 0.01f));
    }

    [Fact]
    public void The_reward_box_away_from_play_keeps_its_amount_and_hands_over_to_nobody()
    {
        Boot();
        SceneManager.Register("Menu", () => { });
        SceneManager.LoadNow("Menu");
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var box = Flight<RewardAnimation>(canvas);
        box.coinAmount = 7;
        Session.Frame();
        box.OnGetButtonclicked();
        Assert.Equal(7, box.coinAmount);
        // The label shows the stored 50 plus the 7 of the box.
        Assert.Equal("57", box.CoinsText!.Text);
        // The hand-over would be a delayed call, so it is enough that none is scheduled.
        Assert.False(box.IsInvoking(box.ActiveCompletePanel));
        Session.RunSeconds(3);
        Assert.Equal(7, box.Coins.Count);
        Assert.Equal(50, Engine.Storage.Store.GetInt("NeonCore")); // the box only shows the sum
    }

    [Fact]
    public void No_coins_still_update_the_counter()
    {
        Boot();
        SceneManager.Register("Coins", () => { });
        SceneManager.LoadNow("Coins");
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var flight = Flight<RewardAnimation>(canvas);
        Session.Frame();
        flight.OnGetButtonclicked();
        Assert.Empty(flight.Coins);
        // With no coin to land, the label still has to be written, here with the stored balance
        // alone.
        Assert.Equal("50", flight.CoinsText!.Text);
    }
}
