using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The "garage" section of the headless report: the garage's choices as stored, and what the ride really
/// uses (the bike that is ridden, its drive strength and the gun mounted on it) when a ride is on.
/// </summary>
public static class GarageReport
{
    public static void Register() => ReportSections.Register("garage", Produce);

    public static JsonNode Produce()
    {
        int bike = Store.GetInt(StoreKeys.Selected_Bike);
        int gun = Store.GetInt(StoreKeys.Selected_Wepon);
        var node = new JsonObject
        {
            ["selectedBike"] = bike,
            ["selectedBikeLevel"] = Store.GetInt(StoreKeys.UpgradeLevel(bike), 1),
            ["selectedGun"] = gun,
        };
        var ride = Motorcycle_Controller.motorcycle_Controller;
        if (ride.IsLive() && !ride.AIBike)
        {
            node["rideBike"] = ride.GameObject.Name;
            node["rideDrive"] = Math.Round(ride.speed, 3);
        }
        var weapon = BikeShootingsystem.Instance?.Weapon;
        if (weapon.IsLive()) node["rideGun"] = weapon.GameObject.Name;
        return node;
    }
}
