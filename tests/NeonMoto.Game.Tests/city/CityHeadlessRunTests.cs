/*
 * Plays one long city visit from a script and then restarts the game to see what was saved. The
 * first script unlocks the buildings, lets three hours pass, collects, upgrades and launches an
 * attack; the second merely reopens the city an hour after that. Both sessions use the disk store,
 * which carries balances, levels and the end of the countdown from one boot to the next.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;

namespace NeonMoto.Game.Tests.City;

/// <summary>A whole visit to the city driven by a script, on a saved game and a wall clock the script moves.</summary>
public class CityHeadlessRunTests : CityTest
{
    private static readonly DateTime T0 = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// A script that does not finish within 30 seconds fails here, with the logged warnings and
    /// errors in the message to show which step it hung on.
    /// </summary>
    private void Play(string script) =>
        Assert.True(Session.Run(ScriptParser.Parse(script), timeoutSeconds: 30),
            "the script timed out: " + string.Join(" / ", Log.WarningsAndErrors));

    [Fact]
    public void Unlock_come_back_three_hours_later_collect_grow_flora_and_attack_and_the_countdown_survives_a_restart()
    {
        // The first boot exists to fill the disk store; the second one below starts the game from
        // those saved values.
        Boot(inMemory: false, clock: T0);
        foreach (var (key, value) in new[] { (StoreKeys.FirstOpen, 1), (StoreKeys.FirstEnter, 1), (StoreKeys.Current_Level, 3),
                     (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.NeonCore, 1700), (StoreKeys.Flora, 2100) })
            Store.SetInt(key, value);
        Boot(inMemory: false, clock: T0);
        Play("""
            scene MainMenu
            click OpenBuildingPanel
            click SynthesizerUnlockButton
            click SynthesizerActiveBuildingPopupOk
            wait 1
            clock +3h
            wait 0.5
            click SynthesizerCollectButton
            wait 3
            click FloraUnlockButton
            click FloraActiveBuildingPopupOk
            click FloraUpgradeButton
            click FloraUpgradeSuccessfullPopupOk
            click ResistanceUnlockButton
            click ResistanceActiveBuildingPopupOk
            click ResistanceAttackButton
            click ResistanceAttacklaunchedPopupOk
            wait 1
            """);
        // Three hours at 10 cores an hour turn 1700 into 1730 before the two payments, which
        // leaves 130.
        Assert.Equal(1730 - 600 - 1000, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(2100 - 500 - 500 - 1000, Store.GetInt(StoreKeys.Flora));
        Assert.Equal(2, Store.GetInt(StoreKeys.FloraUpdate));
        Assert.Equal(new[] { "First_Building_Activate", "First_Building_CollectNeonCores", "Second_Building_Activate",
            "Second_Building_Upgrade", "Third_Building_Activate" }, FbAnalytics.LoggedEventNames.Where(e => e.Contains("Building", StringComparison.Ordinal)));
        // The exact text is kept, because a countdown started anew by the restart would save a
        // different end.
        string end = Store.GetString(StoreKeys.CountdownEndTime);
        // The attack runs for six hours, and the script's last second of waiting has already taken
        // it below 06:00.
        Assert.StartsWith("05:59", Command.TimeLeftText!.Text, StringComparison.Ordinal);

        Boot(inMemory: false, clock: T0.AddHours(4)); // an hour after the attack
        Play("""
            scene MainMenu
            click OpenBuildingPanel
            wait 1
            """);
        Assert.Equal(end, Store.GetString(StoreKeys.CountdownEndTime));
        // Six hours less the one that passed leaves about 18000 seconds. The range runs from 17820
        // to 18036, since the attack began some seconds after the three-hour mark.
        Assert.InRange(Command.TimerCountDown!.remainingSeconds, 4.95 * 3600, 5.01 * 3600);
        Assert.Equal(Game.Foundation.PersistentCountdownBase.FormatTime(Command.TimerCountDown.remainingSeconds), Command.TimeLeftText!.Text);
        Assert.False(Command.AttackButton!.Interactable);
        Assert.Null(Control("ResistanceAttackButton"));
        Assert.Equal("LEVEL 2 of 4", Flora.CurrentUpgradeLevelText!.Text);
    }
}
