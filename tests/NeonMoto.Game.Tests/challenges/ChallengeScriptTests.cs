using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Challenges;

/// <summary>Whole runs on a saved game through the script the headless runner takes, on a clock the script moves.</summary>
public class ChallengeScriptTests : GameTest
{
    private static readonly DateTime Evening = new(2026, 12, 24, 18, 0, 0, DateTimeKind.Local);

    /// <summary>A saved game past the first launch with every challenge card open, then a fresh start on <see cref="Evening"/>.</summary>
    private void SavedGame(bool autopilot = false, params (string Key, int Value)[] keys)
    {
        Boot(inMemory: false, clock: Evening);
        Assert.True(Session.RunUntil(() => SceneIs(SceneNames.GamePlay), 30));
        Store.SetInt(StoreKeys.Current_Level, 19);
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, 19);
        foreach (var (key, value) in keys) Store.SetInt(key, value);
        Boot(inMemory: false, clock: Evening, autopilot: autopilot);
    }

    private void Play(string script, double timeout = 60) =>
        Assert.True(Session.Run(ScriptParser.Parse(script), timeout), "the script timed out in " + SceneManager.ActiveSceneName + ": " + string.Join(" / ", Log.WarningsAndErrors));

    /// <summary>From the menu into the Shadow race, loop the bike over backwards at the start, and back to the menu.</summary>
    private const string LoseAShadowRace = """
        scene MainMenu
        click OpenShadowChallengePanel
        click basic_ShadowChallenge
        scene GamePlay
        wait 0.5
        key down Up
        key down Left
        click ShadowLoseNextButton
        key up Up
        key up Left
        scene MainMenu
        """;

    [Fact]
    public void Three_losses_lock_the_Shadow_card_until_twelve_hours_later_across_a_restart()
    {
        SavedGame();
        Play(LoseAShadowRace + "\n" + LoseAShadowRace + "\n" + LoseAShadowRace + "\nclick OpenShadowChallengePanel\nwait 1");
        Assert.Equal(3, Store.GetInt(StoreKeys.Shadow_DeathStreak));
        Assert.Null(Control("basic_ShadowChallenge")); // under the lock
        Assert.NotNull(Control("DistanceChallenge"));
        var end = StoredEndInstant.Decode(Store.GetString(StoreKeys.ShadowCountdownEndTime));
        Assert.NotNull(end);

        Boot(inMemory: false, clock: Evening.AddHours(2));
        Play("scene MainMenu\nclick OpenShadowChallengePanel\nwait 0.5");
        Assert.Null(Control("basic_ShadowChallenge"));
        Assert.Equal(end, StoredEndInstant.Decode(Store.GetString(StoreKeys.ShadowCountdownEndTime)));
        var label = GameObject.Find("ShadowCard")!.FindChild("LockedTimer")!.FindChild(ChallengePanelBuilder.CountdownLabel)!.GetComponent<Engine.Ui.Label>()!;
        var left = TimeSpan.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(left, end!.Value - Evening.AddHours(2) - TimeSpan.FromSeconds(30), end.Value - Evening.AddHours(2));

        Play("clock +12h\nwait 0.5\nclick basic_ShadowChallenge\nscene GamePlay");
        Assert.Equal(0, Store.GetInt(StoreKeys.Shadow_DeathStreak));
        Assert.False(Store.HasKey(StoreKeys.ShadowCountdownEndTime));
        Assert.Equal(1, Store.GetInt(StoreKeys.BasicShadowMode));
    }

    [Fact]
    public void A_Death_Duel_won_by_the_riding_bot_owns_every_bike_and_gun()
    {
        SavedGame(autopilot: true);
        Play("""
            scene MainMenu
            click OpenShadowChallengePanel
            click ShadowChallenge
            scene GamePlay
            click DD_NextButton
            scene MainMenu
            """, 120);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(1, Store.GetInt(StoreKeys.Active_Bike(i)));
            Assert.Equal(1, Store.GetInt(StoreKeys.Active_Weapon(i)));
        }
        Assert.Equal(0, Store.GetInt(StoreKeys.DeathDuel_DeathStreak));
    }
    [Fact]
    public void A_Core_Trial_won_by_the_riding_bot_pays_one_hundred()
    {
        SavedGame(autopilot: true, (StoreKeys.NeonCore, 30), (StoreKeys.Coretrial_DeathStreak, 2));
        Play("""
            scene MainMenu
            click OpenShadowChallengePanel
            click CoreTrialChallenge
            scene GamePlay
            click CoreNextButton
            scene MainMenu
            """, 180);
        // The reward, and the cores picked up on the way (the HUD counted them into the balance).
        var paid = Store.Backend.Ledger(10).Where(r => r.Reason == "nextbutton").Select(r => r.Amount).ToList();
        Assert.Equal(100, paid[0]);
        Assert.Equal(30 + paid.Sum(), Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(0, Store.GetInt(StoreKeys.Coretrial_DeathStreak));
    }

    [Fact]
    public void The_riding_bot_rides_the_Distance_run_for_ten_game_minutes_through_a_revive_a_result_and_a_new_run()
    {
        SavedGame(autopilot: true, (StoreKeys.NeonCore, 0), (StoreKeys.Distance_DeathStreak, 2));
        Listen();
        Play("""
            scene MainMenu
            click OpenShadowChallengePanel
            click DistanceChallenge
            scene GamePlay
            wait 150
            """, 200);
        // The bot rides the hazards well and may go on for many minutes: a bike still up by now crashes here.
        CrashUnlessDown();
        Play("""
            click DistanceFreeReviveButton   # the first crash: the free revive, and the run goes on
            wait 60
            """);
        CrashUnlessDown();
        Play("""
            click DistanceNoThanksButton     # the second: the run ends
            click DistanceNextButton
            scene MainMenu
            click OpenShadowChallengePanel
            click DistanceChallenge
            scene GamePlay
            at 600
            """, 700);
        Assert.True(Time.TimeSinceStart >= 600);
        // The first run paid what it earned and, being long, cleared the streak.
        int paid = Store.GetInt(StoreKeys.NeonCore);
        var rows = Store.Backend.Ledger(10).Where(r => r.Reason == "nextbutton").ToList();
        Assert.True(rows[0].Amount >= 2 * DistanceUIManager.PayoutCores, $"the first run paid {rows[0].Amount}");
        Assert.Equal(0, rows[0].Amount % DistanceUIManager.PayoutCores);
        // Then any cores picked up on the track.
        Assert.Equal(paid, rows.Sum(r => r.Amount));
        Assert.Equal(0, Store.GetInt(StoreKeys.Distance_DeathStreak));
        // The second run started from nothing and rode on with batches laid ahead.
        var report = DistanceReport.Produce();
        Assert.NotNull(report);
        Assert.True((double)report!["distance"]! > 20, report.ToJsonString());
        Assert.True((int)report["batchesPlaced"]! > 3, report.ToJsonString());
        Assert.InRange((int)report["activeBatches"]!, 0, 4);
        Assert.DoesNotContain(Warnings, w => w.Contains("placement is skipped", StringComparison.Ordinal));
        Assert.DoesNotContain(Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    private static void CrashUnlessDown()
    {
        if (!Motorcycle_Controller.crash) BodyTrigger.instance!.CrashBike();
    }

    /// <summary>From the menu into a challenge, loop the bike over backwards at the start, and the panels' way back to the menu.</summary>
    private static string LoseAt(string launch, string panelExits) => $"""
        scene MainMenu
        click OpenShadowChallengePanel
        click {launch}
        scene GamePlay
        wait 0.5
        key down Up
        key down Left
        {panelExits}
        key up Up
        key up Left
        scene MainMenu
        """;

    [Theory]
    [InlineData("CoreTrialChallenge", "click CoreLoseNextButton", StoreKeys.Coretrial_DeathStreak, "CoreTrialCard")]
    [InlineData("DistanceChallenge", "click DistanceNoThanksButton\nclick DistanceNextButton", StoreKeys.Distance_DeathStreak, "DistanceCard")]
    public void Three_losses_in_a_row_lock_the_card(string launch, string exits, string streakKey, string card)
    {
        SavedGame(false, (StoreKeys.NeonCore, 40));
        string lose = LoseAt(launch, exits);
        Play(lose + "\n" + lose + "\n" + lose + "\nclick OpenShadowChallengePanel\nwait 1");
        Assert.Equal(3, Store.GetInt(streakKey));
        Assert.Null(Control(launch)); // under the lock
        Assert.NotNull(Control("basic_ShadowChallenge"));
        Assert.True(GameObject.Find(card)!.FindChild("LockedTimer")!.ActiveInHierarchy);
        Assert.Equal(40, Store.GetInt(StoreKeys.NeonCore)); // a loss pays nothing
    }
}
