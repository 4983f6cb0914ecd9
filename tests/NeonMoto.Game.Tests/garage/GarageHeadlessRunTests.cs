/*
 * Prepares a save on disk, plays a text script on it through HeadlessRunner and checks the JSON
 * report that comes back. SavedGame has to run first, because RunScript reads the same DataDir and
 * relies on the balance saved there. The scripts are joined from the constants below and end with
 * a story ride, after which the report names the bike, drive and gun used. Each balance equals the
 * sum of the prices in its script, so a final 0 shows that everything was charged once.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Garage;

/// <summary>
/// Whole runs through the headless runner on a saved game: into the garage by the menu, buy, upgrade and
/// select by clicks a player could make, then ride; the report shows what the ride really used.
/// </summary>
public class GarageHeadlessRunTests : GameTest
{
    /// <summary>
    /// Both routes begin at the main menu, where selecting a bike or gun also ends, so one can be
    /// joined after the other.
    /// </summary>
    private const string ToTheBikes = "scene MainMenu\nclick GarageButton\nclick BikeUpgradeButton\nscene BikeSelection\n";
    private const string ToTheGuns = "scene MainMenu\nclick GarageButton\nclick WeponUpgradeButton\nscene WeaponSelection\n";

    /// <summary>
    /// Each purchase opens a congratulation card that has to be closed before the next click, and
    /// the upgrade panel must be closed before the bike can be selected.
    /// </summary>
    private const string BuyCyberAndUpgradeTwice =
        "click Unlock_CyberBikeButton\nclick DeActivePanels\nclick UpgradeBike1\n" +
        "click UpgradeBikeFunction\nclick DeActivePanels\nclick UpgradeBikeFunction\nclick DeActivePanels\n" +
        "click CloseUpgradePanel\nclick SelectBike1\n";

    private const string BuyPlasma = "click Unlock_gunpopup_plasma_storm\nclick DeActivePanels\nclick SelectGun1\n";

    private const string RideTheStory = "scene MainMenu\nclick LevelModeButton\nscene GamePlay\nkey down Up\nwait 1.5\nend\n";

    /// <summary>A saved game past its first launch, with <paramref name="cores"/> Neon Cores to spend.</summary>
    private void SavedGame(int cores)
    {
        // Storage must be on disk here, since the scripted run opens the save from DataDir and not
        // from this session's memory.
        Boot(inMemory: false);
        // The first launch goes to the first level by itself. Waiting for it means the script
        // later starts from the main menu of a game already begun.
        Assert.True(Session.RunUntil(() => SceneIs(SceneNames.GamePlay), 30), "the first launch never reached the first level");
        Store.SetInt(StoreKeys.NeonCore, cores);
        // Without this the new balance might not be on disk when the runner loads the save.
        Store.Save();
    }

    private JsonObject RunScript(string script)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, script);
        var output = new StringWriter();
        int code = HeadlessRunner.Run(new HeadlessRunOptions { ScriptPath = file, DataDir = DataDir, TimeoutSeconds = 60, Seed = 4, Output = output, Errors = new StringWriter() });
        // Deleted before the checks, so a script that stops early does not leave its file behind.
        File.Delete(file);
        var json = JsonNode.Parse(output.ToString())!.AsObject();
        // The report is parsed before this check so that its log can go into the failure message.
        Assert.True(code == HeadlessRunner.ExitOk, "the script stopped with " + code + ": " + json["log"]?.ToJsonString());
        return json;
    }

    /// <summary>
    /// Each store entry is an object with its number under "value". A key missing from the report
    /// throws and so fails the test.
    /// </summary>
    private static int Stored(JsonObject report, string key) => (int)report["store"]![key]!["value"]!;

    /// <summary>
    /// The price of the bike plus both level steps, which is exactly what BuyCyberAndUpgradeTwice
    /// spends.
    /// </summary>
    private static int BikeCost => GaragePrices.Bikes[1] + GaragePrices.BikeLevels[1].ToLevel2 + GaragePrices.BikeLevels[1].ToLevel3;

    [Fact]
    public void The_bike_garage_script_buys_upgrades_and_selects_the_cyber_bike_and_the_ride_runs_at_its_upgraded_drive()
    {
        SavedGame(BikeCost);
        var report = RunScript(ToTheBikes + BuyCyberAndUpgradeTwice + RideTheStory);
        Assert.Equal(0, Stored(report, "NeonCore"));
        Assert.Equal(3, Stored(report, "UpgradeLevel1"));
        var garage = report["garage"]!;
        Assert.Equal("Cyber Bike", (string?)garage["rideBike"]);
        // The expected drive is rounded to three decimals to match the figure in the report.
        Assert.Equal(Math.Round(GameManager.SpeedFor(1, 3, out _), 3), (double)garage["rideDrive"]!);
        // Guards the check above: if levels 1 and 3 gave the same drive, it would pass even with
        // the upgrades ignored.
        Assert.True(GameManager.SpeedFor(1, 3, out _) > GameManager.SpeedFor(1, 1, out _));
        Assert.Equal("Pulse gun", (string?)garage["rideGun"]);
        var events = report["events"]!.AsArray().Select(e => (string?)e).ToList();
        Assert.Equal(new[] { "BikeBought_2", "2_BikeUnlocked", "2_BikeUpdateto2_Level", "2_BikeUpdateto3_Level", "BikeSelected_2" },
            events.Where(e => e!.Contains("Bike", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_gun_garage_script_buys_the_plasma_gun_and_the_next_ride_fires_it()
    {
        SavedGame(GaragePrices.Guns[1]);
        var report = RunScript(ToTheGuns + BuyPlasma + RideTheStory);
        Assert.Equal(0, Stored(report, "NeonCore"));
        Assert.Equal(1, Stored(report, "Selected_Wepon"));
        Assert.Equal("Plasma gun", (string?)report["garage"]!["rideGun"]);
        Assert.Equal("Neon Bike", (string?)report["garage"]!["rideBike"]);
        // Paid once, for the purchase, and the ledger's row agrees with the balance.
        var wallet = report["wallet"]!;
        Assert.Equal(0, (int)wallet["NeonCore"]!);
        // The last ledger row must be the purchase: the price as a negative amount, and the
        // balance of 0 that remains after it.
        var row = wallet["ledger"]!.AsArray().Last()!;
        Assert.Equal(("NeonCore", -GaragePrices.Guns[1], "UnlockWeapon", 0),
            ((string?)row["currency"], (int)row["amount"]!, (string?)row["reason"], (int)row["balance"]!));
    }

    [Fact]
    public void From_a_fresh_save_with_enough_cores_the_next_story_level_is_ridden_on_the_upgraded_cyber_with_the_plasma_gun()
    {
        // Pays for the bike, its two levels and the gun, so the two garage visits in one script
        // must share a single balance.
        int cores = BikeCost + GaragePrices.Guns[1];
        SavedGame(cores);
        var report = RunScript(ToTheBikes + BuyCyberAndUpgradeTwice + ToTheGuns + BuyPlasma + RideTheStory);
        Assert.Equal(0, Stored(report, "NeonCore"));
        var garage = report["garage"]!;
        Assert.Equal("Cyber Bike", (string?)garage["rideBike"]);
        Assert.Equal(3, (int)garage["selectedBikeLevel"]!);
        Assert.Equal(Math.Round(GameManager.SpeedFor(1, 3, out _), 3), (double)garage["rideDrive"]!);
        Assert.Equal("Plasma gun", (string?)garage["rideGun"]);
    }
}
