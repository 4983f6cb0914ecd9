/*
 * Plays the command building from its unlock through attacks and upgrades. An attack takes both
 * balances and stores an end time; that stored end, not the screen, decides whether another attack
 * may start and lets the countdown resume after Restart. When the end passes, the result popup
 * appears, Resistance is paid and the key is removed. MoveClock only shifts the time, so a Run or
 * a Restart has to follow before the building reacts to it.
 */
using NeonMoto.Engine.Storage;
using NeonMoto.Game.City;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;

namespace NeonMoto.Game.Tests.City;

/// <summary>The resistance command: unlock, the attack on its six-hour countdown, restarts and fast clicks.</summary>
public class ResistanceCommandTests : CityTest
{
    private static readonly DateTime T0 = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Reads both balances from the store as one pair, so a single comparison catches a charge that
    /// took one currency and left the other.
    /// </summary>
    private static (int Flora, int Cores) Balances => (Store.GetInt(StoreKeys.Flora), Store.GetInt(StoreKeys.NeonCore));

    /// <summary>
    /// Seeds no end time, so the command opens ready to attack. The default balances cover exactly
    /// one attack.
    /// </summary>
    private void OpenUnlocked(int flora = 1000, int cores = 1000) =>
        OpenCity(T0, (StoreKeys.Resistance_Unlocked, 1), (StoreKeys.Flora, flora), (StoreKeys.NeonCore, cores));

    /// <summary>
    /// Unlike the Flora building's unlock, holding exactly the price is enough here: 500 unlocks
    /// and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(499, false, 499)]
    [InlineData(500, true, 0)]
    public void Unlocking_takes_500_Flora_and_500_is_enough(int flora, bool unlocks, int left)
    {
        OpenCity(T0, (StoreKeys.Flora, flora));
        Click("ResistanceUnlockButton");
        Run(0.1);
        Assert.Equal(unlocks, Shown(Command.ActiveBuildingPopup));
        Assert.Equal(!unlocks, Shown(Command.BuildingLockedPopup));
        Assert.Equal(left, Balances.Flora);
        // The countdown component is active only once the building is unlocked, so a refused
        // unlock must leave it off.
        Assert.Equal(unlocks, Command.TimerCountDown!.IsActiveAndEnabled);
        // The menu beneath also reports its gacha box; only the city's events are counted here.
        Assert.Equal(unlocks ? new[] { ResistanceCommand.ActivateEvent } : [], FbAnalytics.LoggedEventNames.Where(e => e.Contains("Building", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_locked_command_has_no_countdown_and_the_upgrade_names_its_price_and_the_resistance_held()
    {
        // The 600 Flora cover the unlock. The 120 Resistance is too little for an upgrade, and the
        // price line has to show both numbers.
        OpenCity(T0, (StoreKeys.Flora, 600), (StoreKeys.Resistance, 120));
        Run(0.1);
        Assert.Equal(ResistanceCommand.LockedText, Command.TimeLeftText!.Text);
        Click("ResistanceUnlockButton");
        Run(0.1);
        Assert.Equal("00:00:00", Command.TimeLeftText.Text);
        Assert.Equal("Upgrade: 500 Resistance (you have 120)", Command.UpgradePriceText!.Text);
    }

    /// <summary>
    /// The last two rows each fall one short in a single currency. The attack must then take
    /// nothing at all, not even the currency that would have sufficed.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true)]
    [InlineData(999, 1000, false)]
    [InlineData(1000, 999, false)]
    public void An_attack_costs_1000_of_each_and_starts_six_hours(int flora, int cores, bool launches)
    {
        OpenUnlocked(flora, cores);
        Click("ResistanceAttackButton");
        Assert.Equal(launches ? (0, 0) : (flora, cores), Balances);
        Assert.Equal(launches, Shown(Command.AttacklaunchedPopup));
        // This popup belongs to an attack refused because one is already under way, so it must
        // stay hidden when the balance is the reason.
        Assert.False(Shown(Command.NoResistancetoCollectPopup));
        // The stored end exists exactly when an attack runs, and the button is interactable
        // exactly when none does.
        Assert.Equal(launches, Store.HasKey(StoreKeys.CountdownEndTime));
        Assert.Equal(!launches, Command.AttackButton!.Interactable);
        // A twentieth of a second into the six hours the text already reads 05:59:59, because the
        // part of a second is cut off and not rounded up.
        Run(0.05);
        Assert.Equal(launches ? "05:59:59" : "00:00:00", Command.TimeLeftText!.Text);
        Assert.Equal(launches ? "0" : flora.ToString(System.Globalization.CultureInfo.InvariantCulture), Game.Menus.MainMenuManager.Instance!.FloraText!.Text);
    }

    [Fact]
    public void One_attack_per_six_hours_however_fast_the_clicks_and_the_countdown_survives_a_restart()
    {
        OpenUnlocked(flora: 5000, cores: 5000);
        // Calling the method directly skips the button, so the second call reaches the attack's
        // own check before any frame has run. Only 1000 of each may be gone.
        Command.AttackFunction();
        Command.AttackFunction(); // the same frame
        Assert.Equal((4000, 4000), Balances);
        // Kept to show later that neither the restart nor the refused click moves the end.
        string end = Store.GetString(StoreKeys.CountdownEndTime);
        Ok("ResistanceAttacklaunchedPopup");
        Assert.Null(Control("ResistanceAttackButton"));

        MoveClock(TimeSpan.FromHours(1));
        // With no settling time the button has not yet caught up with the resumed countdown, which
        // opens the gap the next click tests.
        Restart(Clock.Now, settle: 0);
        // The countdown resumed from the stored end; the attack is refused even before the button follows it.
        Assert.True(Command.AttackButton!.Interactable);
        Click("ResistanceAttackButton");
        Run(0.3);
        Assert.Equal((4000, 4000), Balances);
        Assert.Equal(end, Store.GetString(StoreKeys.CountdownEndTime));
        Assert.True(Shown(Command.NoResistancetoCollectPopup));
        // One of the six hours and a fraction of a second have gone, so the time left is just
        // under five hours; only the start of the text is compared.
        Assert.StartsWith("04:59", Command.TimeLeftText!.Text, StringComparison.Ordinal);
        Assert.False(Command.AttackButton.Interactable);

        // Together with the earlier hour this passes the six, and the time run in between makes up
        // the rest. The countdown then removes its key, which frees the next attack.
        MoveClock(TimeSpan.FromHours(5));
        Run(0.5);
        Assert.Equal("00:00:00", Command.TimeLeftText.Text);
        Assert.False(Store.HasKey(StoreKeys.CountdownEndTime));
        Ok("ResistanceAttackResultPopup"); // the squad is back, over the refusal shown before
        Ok("ResistanceNoResistancetoCollectPopup");
        Click("ResistanceAttackButton"); // ready again on screen
        Assert.Equal((3000, 3000), Balances);
    }

    [Theory]
    [InlineData(false)] // the countdown ends on screen
    [InlineData(true)]  // ... or while the game is closed
    public void The_attacks_end_shows_its_result_and_pays_resistance_once(bool closed)
    {
        OpenUnlocked(flora: 3000, cores: 3000);
        Click("ResistanceAttackButton");
        Ok("ResistanceAttacklaunchedPopup");
        if (closed)
        {
            // Seven hours pass before the restart, so the end is already behind when the city
            // opens again, and the result has to come from the stored end alone.
            MoveClock(TimeSpan.FromHours(7));
            Restart(Clock.Now, settle: 0.5);
        }
        else
        {
            MoveClock(TimeSpan.FromHours(6));
            Run(0.5);
        }
        Assert.True(Shown(Command.AttackResultPopup));
        // Level 1 does 100 damage, and the later check for 300 shows the factor to be 3.
        Assert.Equal(100 * ResistanceCommand.ResistancePerDamage, Store.GetInt(StoreKeys.Resistance));
        Assert.Contains("100 damage", Command.AttackResultText!.Text, StringComparison.Ordinal);
        Ok("ResistanceAttackResultPopup");
        // A second restart must neither show the result nor pay again: the balance stays at 300.
        Restart(Clock.Now, settle: 0.5);
        Assert.False(Shown(Command.AttackResultPopup));
        Assert.Equal(300, Store.GetInt(StoreKeys.Resistance));

        // Two attacks pay for the first upgrade.
        Click("ResistanceAttackButton");
        Ok("ResistanceAttacklaunchedPopup");
        MoveClock(TimeSpan.FromHours(6));
        Run(0.5);
        Ok("ResistanceAttackResultPopup");
        // Two attacks bring 600 Resistance; the upgrade takes 500 and leaves 100. The 3000 of each
        // balance seeded above pays for both attacks.
        Click("ResistanceUpgradeButton");
        Assert.Equal(2, Store.GetInt(StoreKeys.ResistanceUpdate));
        Assert.Equal(100, Store.GetInt(StoreKeys.Resistance));
    }

    [Fact]
    public void An_end_stored_in_the_daily_timer_text_form_counts_as_absent()
    {
        // Read as a date, this text would lie twelve hours after T0 and block the attack. It isn't
        // in the form that StoredEndInstant decodes, so the attack goes ahead and overwrites it
        // with an end that does decode.
        OpenCity(T0, (StoreKeys.Resistance_Unlocked, 1), (StoreKeys.Flora, 1000), (StoreKeys.NeonCore, 1000),
            (StoreKeys.CountdownEndTime, "12/24/2026 20:00:00"));
        Assert.True(Command.AttackButton!.Interactable);
        Click("ResistanceAttackButton");
        Assert.Equal((0, 0), Balances);
        Assert.NotNull(StoredEndInstant.Decode(Store.GetString(StoreKeys.CountdownEndTime)));
    }

    [Fact]
    public void Upgrades_are_paid_in_Resistance_and_levels_above_four_read_as_four()
    {
        // Level 6 is written back as 4. Damage is 100 for each level, so the current text is 400,
        // and with no next level the other text shows 00.
        OpenCity(T0, (StoreKeys.Resistance_Unlocked, 1), (StoreKeys.ResistanceUpdate, 6));
        Assert.Equal(4, Store.GetInt(StoreKeys.ResistanceUpdate));
        Assert.Equal(("400", "00 Damage"), (Command.CurrentDamageText!.Text, Command.NexrDamageText!.Text));
        // The level was changed behind the building's back, so checkUpdatelevel has to run before
        // the texts show level 1 again.
        Store.SetInt(StoreKeys.ResistanceUpdate, 1);
        Command.checkUpdatelevel();
        Assert.Equal(("100", "200 Damage", "Now Damaging 100 in 6 hour"), (Command.CurrentDamageText.Text, Command.NexrDamageText.Text, Command.UpgradePopupText!.Text));
        Click("ResistanceUpgradeButton");
        Assert.True(Shown(Command.NotEnoughResistancePopup));
        Ok("ResistanceNotEnoughResistancePopup");

        // From 501 the upgrade takes 500 and leaves 1, and level 2 doubles the damage to 200.
        Store.SetInt(StoreKeys.Resistance, 501);
        Click("ResistanceUpgradeButton");
        Assert.Equal((1, 2), (Store.GetInt(StoreKeys.Resistance), Store.GetInt(StoreKeys.ResistanceUpdate)));
        Assert.Equal(200f, Command.Damage);
        Assert.Contains(ResistanceCommand.UpgradedEvent, FbAnalytics.LoggedEventNames);
    }
}
