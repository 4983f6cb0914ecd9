/*
 * Ties the garage's prices to what a purchase gives in the ride. The first test opens no scene
 * itself: it sets the GaragePrices arrays against GameManager.SpeedFor and GunKind.All and checks
 * that both sides rise together. The second opens the garage scenes and reads the label named
 * "ride" on the cards. Rebalancing that keeps the order passes the first test, but the second pins
 * exact texts and has to change with the numbers.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

/// <summary>The garage's prices follow what each item does in the ride, and its cards show those numbers.</summary>
public class GaragePriceOrderTests : GameTest
{
    [Fact]
    public void A_dearer_bike_purchase_rides_with_more_drive_and_a_dearer_gun_hits_harder()
    {
        var bikes = new List<(string Item, int Price, float Drive)>();
        // Starts at 1, so bike 0's own price stays out of the list, while its two level upgrades
        // join it below.
        for (int b = 1; b < GaragePrices.Bikes.Length; b++) bikes.Add(($"bike {b}", GaragePrices.Bikes[b], GameManager.SpeedFor(b, 1, out _)));
        for (int b = 0; b < GaragePrices.BikeLevels.Length; b++)
        {
            bikes.Add(($"bike {b} level 2", GaragePrices.BikeLevels[b].ToLevel2, GameManager.SpeedFor(b, 2, out _)));
            bikes.Add(($"bike {b} level 3", GaragePrices.BikeLevels[b].ToLevel3, GameManager.SpeedFor(b, 3, out _)));
        }
        // Comparing neighbours in price order is enough, because strict rises carry through the
        // list. A tie in price or in drive fails too, even between an upgrade of one bike and the
        // purchase of another.
        var byPrice = bikes.OrderBy(i => i.Price).ToList();
        for (int i = 1; i < byPrice.Count; i++)
            Assert.True(byPrice[i].Price > byPrice[i - 1].Price && byPrice[i].Drive > byPrice[i - 1].Drive,
                $"{byPrice[i].Item} ({byPrice[i].Price}, {byPrice[i].Drive}) against {byPrice[i - 1].Item} ({byPrice[i - 1].Price}, {byPrice[i - 1].Drive})");

        // Damage of a whole volley, as the cards below show it: 12, then 28, then 3 x 22 = 66.
        int Hit(int gun) => GunKind.All[gun].Damage * GunKind.All[gun].PerVolley;
        for (int g = 1; g < GaragePrices.Guns.Length; g++)
            Assert.True(GaragePrices.Guns[g] > GaragePrices.Guns[g - 1] && Hit(g) > Hit(g - 1), $"gun {g}");
    }

    [Fact]
    public void The_cards_show_the_drive_and_the_shots_the_ride_gets()
    {
        OpenMenu(SceneNames.MainMenu, (StoreKeys.Active_Bike(1), 1), (StoreKeys.UpgradeLevel(1), 2));
        SceneManager.LoadNow(SceneNames.BikeSelection);
        Frames(2);
        string Line(string card) => GameObject.Find(card)!.Children.First(c => c.Name == "ride").GetComponent<Label>()!.Text;
        Assert.Equal("DRIVE 45.0 \u00B7 50.0 AT LEVEL 3", Line("NeonBikeCard"));
        Assert.Equal("DRIVE 49.0 \u00B7 51.5 AT LEVEL 3", Line("CyberBikeCard"));
        Assert.Equal("DRIVE 48.0 \u00B7 UP TO 53.0", Line("QuantumBikeCard"));

        SceneManager.LoadNow(SceneNames.WeaponSelection);
        Frames(2);
        Assert.Equal("12 DAMAGE \u00B7 8.3 SHOTS/S \u00B7 120 ROUNDS", Line("PulseGunCard"));
        Assert.Equal("28 DAMAGE \u00B7 3.6 SHOTS/S \u00B7 80 ROUNDS", Line("PlasmaGunCard"));
        Assert.Equal("3 x 22 DAMAGE \u00B7 2.0 SHOTS/S \u00B7 60 ROUNDS", Line("NovaGunCard"));
    }
}
