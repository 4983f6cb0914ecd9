using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

/// <summary>Each bike shows its own stats, the same on its card, in the level panel and in the tune panel.</summary>
public class BikeStatsTests : GameTest
{
    private static UpgradeBikeNew Levels => GameObject.Find("UpgradeBikeNew")!.GetComponent<UpgradeBikeNew>()!;
    private static UpgradeBike Tuning => UpgradeBike.Instance!;

    private static (float, float, float) Card(int bike)
    {
        var view = World.FindObjectsOfType<GarageCardView>().Single(v => !v.IsGun && v.Index == bike);
        return (view.Speed!.FillAmount, view.Armor!.FillAmount, view.Handling!.FillAmount);
    }

    private void OpenGarage(params (string Key, int Value)[] keys) =>
        OpenMenu(SceneNames.BikeSelection, [(StoreKeys.NeonCore, 500), ("Active_Bike1", 1), ("Active_Bike2", 1), .. keys]);

    [Fact]
    public void Every_panel_shows_each_bike_its_own_stats()
    {
        OpenGarage();
        Frames(1);
        var cards = Enumerable.Range(0, 3).Select(Card).ToList();
        Assert.Equal(3, cards.Distinct().Count());
        Assert.Equal((0.4f, 0.4f, 0.3f), cards[0]);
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
        Click("Speed_PlusButton");
        Assert.Equal(10, Tuning.TotalAmount);
        Click("Fun_Upgrade_Button");
        Frames(1);
        Assert.Equal(speed + 0.1f, Card(1).Item1, 3);
        Assert.Equal((armor, handling), (Card(1).Item2, Card(1).Item3));
        Assert.Equal(speed + 0.1f, Store.GetFloat("Cyber_Speed"), 3);
        Assert.Equal(490, Store.GetInt(StoreKeys.NeonCore));
    }

    [Fact]
    public void A_bike_still_on_the_stats_every_bike_once_shared_takes_its_own_but_a_raised_one_keeps_them()
    {
        OpenGarage();
        foreach (int bike in new[] { 1, 2 })
        {
            Store.SetFloat(StoreKeys.Speed(bike), 0.4f);
            Store.SetFloat(StoreKeys.Armor(bike), 0.4f);
            Store.SetFloat(StoreKeys.Handling(bike), 0.3f);
        }
        Store.SetInt(StoreKeys.UpgradeLevel(2), 2);
        Reopen(SceneNames.BikeSelection);
        Frames(1);
        var own = BikeStats.Base(1);
        Assert.Equal((own.Speed, own.Armor, own.Handling), Card(1));
        Assert.Equal((0.4f, 0.4f, 0.3f), Card(2));
    }
}
