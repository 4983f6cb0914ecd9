using NeonMoto.Engine;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

/// <summary>What the garage stores is what the next ride uses: the bike, its upgraded drive and the gun that fires.</summary>
public class GarageRideTests : GameTest
{
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 3, 1)]
    [InlineData(2, 2, 2)]
    public void The_ride_mounts_the_selected_bike_at_its_level_and_fires_the_selected_gun(int bike, int level, int gun)
    {
        // From level 11 on the gun keeps its own magazine (earlier levels take theirs from the remote values).
        OpenLevel(10, 10, (StoreKeys.Selected_Bike, bike), (StoreKeys.UpgradeLevel(bike), level), (StoreKeys.Selected_Wepon, gun),
            (StoreKeys.Active_Bike(bike), 1), (StoreKeys.Active_Weapon(gun), 1));
        Assert.Same(Manager.Player_Bikers[bike], Bike.GameObject);
        Assert.Equal(GameManager.SpeedFor(bike, level, out _), Bike.speed);

        var shooting = BikeShootingsystem.Instance!;
        Assert.Equal(GunKind.All[gun].Name + " gun", shooting.Weapon!.GameObject.Name);
        ClickWhenReady("Auto_Manual_shoot(False)", 3);
        int before = shooting.Weapon.Ammo;
        Hold(KeyCode.Space);
        Run(1);
        Release(KeyCode.Space);
        Assert.True(shooting.Weapon.Ammo < before, "the mounted gun never fired");
        foreach (var other in shooting.GameWapons.Where(g => g != shooting.Weapon.GameObject))
            Assert.False(other.ActiveSelf);
    }
}
