/*
 * Compares the speed, armor and handling bars of the garage cards with those of the level panel
 * and the tuning panel. OpenGarage makes the second and third bikes owned beside the first, so
 * ownership does not limit what the panels show. Card supplies the reference values, which are
 * read again after a paid change.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

/// <summary>A bike shows the same stats on its card, in the level panel and in the tune panel.</summary>
public class BikeStatsTests : GameTest
{
    private static UpgradeBikeNew Levels => GameObject.Find("UpgradeBikeNew")!.GetComponent<UpgradeBikeNew>()!;
    private static UpgradeBike Tuning => UpgradeBike.Instance!;

    private static (float, float, float) Card(int bike)
    {
        // Gun cards use the same view type and are filtered out. Single throws if a bike has no
        // card or more than one.
        var view = World.FindObjectsOfType<GarageCardView>().Single(v => !v.IsGun && v.Index == bike);
        return (view.Speed!.FillAmount, view.Armor!.FillAmount, view.Handling!.FillAmount);
    }

    private void OpenGarage(params (string Key, int Value)[] keys) =>
        OpenMenu(SceneNames.BikeSelection, [(StoreKeys.NeonCore, 500), ("Active_Bike1", 1), ("Active_Bike2", 1), .. keys]);

    [Fact]
    public void Every_panel_shows_a_bike_the_same_stats()
    {
        OpenGarage();
        // A speed of 0.7 sets this bike apart from the first one's 0.4, so a panel showing the
        // wrong bike would be caught.
        Store.SetFloat(StoreKeys.Speed(2), 0.7f);
        Reopen(SceneNames.BikeSelection);
        Frames(1);
        var cards = Enumerable.Range(0, 3).Select(Card).ToList();
        Assert.Equal((0.4f, 0.4f, 0.3f), cards[0]);
        Assert.Equal(0.7f, cards[2].Item1, 3);
        for (int bike = 0; bike < 3; bike++)
        {
            Levels.UpdateUpgradeLevelImages(bike);
            Assert.Equal(cards[bike], (Levels.SpeedImage!.FillAmount, Levels.ArmorImage!.FillAmount, Levels.HandlingImage!.FillAmount));
            Tuning.Set_Specs(bike);
            Assert.Equal(cards[bike], (Tuning.Fill(0), Tuning.Fill(1), Tuning.Fill(2)));
        }
    }

    [Fact]
    public void A_paid_tuning_shows_on_the_card_and_costs_only_the_tenths_above_it()
    {
        OpenGarage();
        Click("TuneBike1");
        var (speed, armor, handling) = Card(1);
        // One step adds a tenth and costs 10, so paying takes 500 down to 490 and leaves armor and
        // handling alone.
        Click("Speed_PlusButton");
        Assert.Equal(10, Tuning.TotalAmount);
        Click("Fun_Upgrade_Button");
        Frames(1);
        Assert.Equal(speed + 0.1f, Card(1).Item1, 3);
        Assert.Equal((armor, handling), (Card(1).Item2, Card(1).Item3));
        Assert.Equal(speed + 0.1f, Store.GetFloat("Cyber_Speed"), 3);
        Assert.Equal(490, Store.GetInt(StoreKeys.NeonCore));
    }
}
