/*
 * Replays named economy cases against the real menu, city and challenge screens and audits what
 * they pay. The one theory reads a row of Cases, lets Play pick the method of that name, and
 * compares the balance and the new ledger rows with the row. Each case prepares its save, calls
 * Begin to take the baseline, and then acts; what happens before Begin is not audited. The helpers
 * below open the screens and move the game clock, which stands still or jumps as the case demands.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.City;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Foundation;

/// <summary>
/// Ways the economy once took from the player, paid twice or gave way to a moved clock, each played as a
/// player would (clock moves and clicks) from a prepared save: the balance before and after, and every
/// ledger row the play writes ("currency reason amount", "*" for an amount the wheel draws).
/// </summary>
public class EconomyCaseTests : GameTest
{
    /// <summary>
    /// Midnight of the starting day; the daily cases count days and hours from here.
    /// </summary>
    private static readonly DateTime Day0 = ClockStart.Date;

    /// <summary>
    /// The rows are in the order they are written, split by a semicolon and a space. An after value
    /// of -1 leaves the final balance open, for the wheel's random amount. The sums can be checked
    /// by hand: in the storage case, 600 - 500 + 100 = 200.
    /// </summary>
    public static TheoryData<string, string, int, int, string> Cases => new()
    {
        // case, currency, before, after, ledger rows
        { "gacha cooldown ends with the menu open", "NeonCore", 50, 100, "NeonCore Collect 50" },
        { "gacha clock back then forward", "NeonCore", 50, 100, "NeonCore Collect 50" },
        { "daily every morning at 08:00", "NeonCore", 50, 275, "NeonCore OnClickClaimButton 50; NeonCore OnClickClaimButton 75; NeonCore OnClickClaimButton 100" },
        { "daily restore after the missed days were claimed", "NeonCore", 50, 925,
            "NeonCore OnClickClaimButton 50; NeonCore OnClickClaimButton 75; NeonCore OnClickClaimButton 150; NeonCore OnClickClaimButton 100; " +
            "NeonCore OnClickClaimButton 200; NeonCore OnClickClaimButton 300" },
        { "daily restore with a missed day left unclaimed", "NeonCore", 50, 625,
            "NeonCore OnClickClaimButton 50; NeonCore OnClickClaimButton 75; NeonCore OnClickClaimButton 150; NeonCore OnClickClaimButton 100; " +
            "NeonCore OnClickClaimButton 200" },
        { "spin wheel clock back a day", "NeonCore", 50, -1, "NeonCore TurnWheel *" },
        { "city clock back then forward", "NeonCore", 50, 100, "NeonCore CollectCoresFunction 50" },
        { "storage capped at collection", "Flora", 600, 200, "Flora UpgradeButton -500; Flora CollectCoresFunction 100" },
        { "attack lock after a restart with the clock back", "NeonCore", 1000, 0, "Flora AttackFunction -1000; NeonCore AttackFunction -1000" },
        { "attack at a far clock", "NeonCore", 1000, 1000, "" },
        { "distance next pays the picked-up cores", "NeonCore", 40, 77, "NeonCore nextbutton 25; NeonCore nextbutton 12" },
        { "distance R on the result pays as next", "NeonCore", 40, 77, "NeonCore nextbutton 25; NeonCore nextbutton 12" },
        { "core trial R after a crash", "NeonCore", 50, 50, "" },
    };

    /// <summary>
    /// Number of ledger rows at Begin; rows beyond it belong to the case.
    /// </summary>
    private int _rowsBefore;
    private int _before;
    private string _currency = "NeonCore";

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_play_pays_what_it_shows_once(string name, string currency, int before, int after, string rows)
    {
        // Has to come before Play, because Begin reads the balance of this currency.
        _currency = currency;
        Play(name);
        // Confirms the prepared save itself, so a wrong starting balance is not mistaken for a
        // wrong payment.
        Assert.Equal(before, _before);
        int now = Store.GetInt(currency);
        var written = Store.Backend.Ledger(LedgerRow.Kept).Skip(_rowsBefore).ToList();
        if (after >= 0) Assert.Equal(after, now);
        // Splitting an empty string would give one empty entry, so a case without rows gets an
        // empty list instead.
        var expected = rows.Length == 0 ? [] : rows.Split("; ");
        // Compared before the loop, so an extra payment fails here and the index below stays in
        // range.
        Assert.Equal(expected.Length, written.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            // Currency, reason and amount are parted by single spaces, so none of them may contain
            // one.
            var want = expected[i].Split(' ');
            var row = written[i];
            Assert.Equal((want[0], want[1]), (row.Currency, row.Reason));
            if (want[2] == "*") Assert.True(row.Amount > 0);
            else Assert.Equal(int.Parse(want[2], System.Globalization.CultureInfo.InvariantCulture), row.Amount);
        }
        // The balance moved by exactly what the ledger says.
        Assert.Equal(now - _before, written.Where(r => r.Currency == currency).Sum(r => r.Amount));
    }

    /// <summary>The save is ready: what the play changes from here is what the case checks.</summary>
    private void Begin()
    {
        _before = Store.GetInt(_currency);
        _rowsBefore = Store.Backend.Ledger(LedgerRow.Kept).Count;
    }

    /// <summary>
    /// The names must match those in Cases letter for letter; an unknown name throws instead of
    /// passing with nothing played.
    /// </summary>
    private void Play(string name)
    {
        switch (name)
        {
            case "gacha cooldown ends with the menu open": GachaEndsOnScreen(); break;
            case "gacha clock back then forward": GachaBackThenForward(); break;
            case "daily every morning at 08:00": DailyEveryMorning(); break;
            case "daily restore after the missed days were claimed": DailyRestoreAfterClaims(); break;
            case "daily restore with a missed day left unclaimed": DailyRestoreWithADayLeft(); break;
            case "spin wheel clock back a day": SpinBackADay(); break;
            case "city clock back then forward": CityBackThenForward(); break;
            case "storage capped at collection": StorageAtCollection(); break;
            case "attack lock after a restart with the clock back": AttackLockAfterRestart(); break;
            case "attack at a far clock": AttackAtFarClock(); break;
            case "distance next pays the picked-up cores": DistanceResult(byR: false); break;
            case "distance R on the result pays as next": DistanceResult(byR: true); break;
            case "core trial R after a crash": CoreTrialR(); break;
            default: throw new ArgumentException(name);
        }
    }

    // ---- the menu's rewards -------------------------------------------------------------------------------

    private static GatchaFunctionality Box => GatchaFunctionality.Instance!;
    /// <summary>
    /// Read anew at each use, because the cases reload the menu and a kept reference could point at
    /// the window of an earlier load.
    /// </summary>
    private static DailyRewardsWindow Window => DailyRewardsWindow.Instance!;
    private static DailyRewardStreak Streak => DailyRewardStreak.Instance!;

    /// <summary>
    /// Boots with a save on disk, writes the keys, then reopens the menu so that its screens start
    /// from them.
    /// </summary>
    private void Menu(params (string Key, int Value)[] keys)
    {
        Boot(inMemory: false);
        Store.SetInt(StoreKeys.FirstEnter, 1);
        foreach (var (key, value) in keys) Store.SetInt(key, value);
        Reopen(SceneNames.MainMenu);
        Run(0.3);
    }

    /// <summary>
    /// Waits up to a second for the second button to become ready, then three seconds more for the
    /// collection to finish.
    /// </summary>
    private void CollectGacha()
    {
        Click("GatchaClaimButton");
        ClickWhenReady("GatchaGetButton", 1);
        Run(3);
    }

    private void GachaEndsOnScreen()
    {
        Menu((StoreKeys.FirstEnterGatcha, 1), (StoreKeys.GatchaClaimed, 0));
        // The end lies one minute ahead, so the box is still closed when the menu opens, and the
        // two-minute jump below passes it.
        StoredEndInstant.Write(StoreKeys.GatchaCountdownEndTime, Clock.Now.AddMinutes(1));
        Reopen(SceneNames.MainMenu);
        Run(0.3);
        Assert.False(Shown(Box.ReadytoClaimobj));
        Begin();
        MoveClock(TimeSpan.FromMinutes(2)); // the cooldown ends on screen: the box opens then and there
        Run(0.5);
        Assert.Equal("00:00:00", Box.CountDown_text!.Text);
        CollectGacha();
        // And the next start shows the new day-long cooldown, not a second box.
        Reopen(SceneNames.MainMenu);
        Run(0.3);
        Assert.False(Shown(Box.ReadytoClaimobj));
        // A fresh day-long wait has lost just moments by now, so more than 23 hours, 82,800
        // seconds, must remain.
        Assert.True(Box.GatchaTimer!.remainingSeconds > 23 * 3600);
    }

    private void GachaBackThenForward()
    {
        Menu();
        Begin();
        CollectGacha();
        // Back 22 hours: the wait shows at most its 24 hours and its end stays where it was.
        MoveClock(TimeSpan.FromHours(-22));
        Reopen(SceneNames.MainMenu);
        Run(0.3);
        // Opened at T, the wait ends at T + 24 hours. From T - 22 the plain difference would be 46
        // hours; the display holds it to 24.
        Assert.True(Box.GatchaTimer!.remainingSeconds <= 24 * 3600);
        MoveClock(TimeSpan.FromHours(24)); // two hours after the first opening
        Reopen(SceneNames.MainMenu);
        Run(0.3);
        // The clock is at T + 2 hours, so 22 hours are left and the box stays shut.
        Assert.False(Shown(Box.ReadytoClaimobj));
        // Calls the claim directly, past the button, to show that the function itself refuses
        // during the wait.
        Box.ClaimRewardFunction();
        Assert.False(Shown(Box.RewardAnimation));
    }

    /// <summary>
    /// Sets an absolute time and reloads the menu, which stands for the player's next visit.
    /// </summary>
    private void ComeBackAt(DateTime at)
    {
        Clock.Set(at);
        Reopen(SceneNames.MainMenu);
    }

    private void Claim()
    {
        // The window may already be up after the menu opens, so it is opened here only when it is
        // not.
        if (!Shown(Window.GameObject)) Main.instance!.OnClickDailyRewardsButton();
        Assert.True(Window.ClaimButton!.Interactable, $"nothing to claim at {Clock.Now:s}: {Window.NextDayLine()}");
        Click("ClaimDailyReward");
        // Waits for the window to close, so the next claim does not act on the one that is
        // leaving.
        Assert.True(RunUntil(() => !Shown(Window.GameObject), 4));
    }

    private void DailyEveryMorning()
    {
        Menu();
        Begin();
        // The visits are exactly 24 hours apart and must each count as the next day. They pay 50,
        // 75 and 100, which takes 50 to 275.
        for (int day = 1; day <= 3; day++)
        {
            ComeBackAt(Day0.AddDays(day).AddHours(8));
            Assert.False(Streak.streakBroken);
            Claim();
        }
        Assert.Equal(3, Store.GetInt(StoreKeys.DailyStreak));
    }

    /// <summary>The daily calendar begun, days 1 and 2 claimed, day 3 let pass, and the menu opened on day 4.</summary>
    private void ClaimTwoDaysThenComeBackOnDayFour()
    {
        Menu();
        Begin();
        ComeBackAt(Day0.AddDays(1).AddHours(8));
        Claim();
        ComeBackAt(Day0.AddDays(2).AddHours(8));
        Claim();
        // Two days after the last claim, so a day was missed. The claims so far have paid 50 and
        // 75.
        ComeBackAt(Day0.AddDays(4).AddHours(8));
    }

    private void DailyRestoreAfterClaims()
    {
        ClaimTwoDaysThenComeBackOnDayFour();
        // Day 3 was let pass; on day 4 both days wait in the calendar and are claimed, the streak broken.
        Assert.True(Streak.streakBroken);
        // The first claim pays day 4's 150 and the second, after a reload, day 3's 100; the
        // amounts follow from the ledger rows and the 100 paid for day 3 in the every-morning
        // case.
        Claim();
        Reopen(SceneNames.MainMenu);
        Claim();
        Reopen(SceneNames.MainMenu);
        Streak.RestoreStreakOnBrokenDay(); // the restore advert's reward
        Assert.False(Streak.streakBroken);
        // Days 3 and 4 are both taken, so the restore moves on to day 5 and its 200 can be claimed
        // at once.
        Assert.Equal(5, DailyRewardItem.selectedItem!.day);
        Claim();
        // The restored streak goes on the next day.
        ComeBackAt(Day0.AddDays(5).AddHours(8));
        Assert.False(Streak.streakBroken);
        Claim();
        // The six claims come to 875, which takes 50 to 925, yet the streak stands at 4: it is not
        // a count of claims.
        Assert.Equal(4, Store.GetInt(StoreKeys.DailyStreak));
    }

    private void DailyRestoreWithADayLeft()
    {
        ClaimTwoDaysThenComeBackOnDayFour();
        // Day 3 was let pass; on day 4 only day 4 is claimed, and the restore brings back day 3 without moving the calendar.
        Claim();
        Reopen(SceneNames.MainMenu);
        Streak.RestoreStreakOnBrokenDay();
        // Day 3 is still open, so the restore selects it, for 100, rather than day 5.
        Assert.Equal(3, DailyRewardItem.selectedItem!.day);
        Claim();
        ComeBackAt(Day0.AddDays(5).AddHours(8));
        Assert.False(Streak.streakBroken);
        // The next visit goes on at day 5, for 200. The five claims come to 575, which takes 50 to
        // 625.
        Assert.Equal(5, DailyRewardItem.selectedItem!.day);
        Claim();
        Assert.Equal(4, Store.GetInt(StoreKeys.DailyStreak));
    }

    private void SpinBackADay()
    {
        Menu();
        Begin();
        Main.instance!.OnClickSpinwheelButton();
        Click("SpinButton");
        Run(8);
        MoveClock(TimeSpan.FromDays(-1));
        Reopen(SceneNames.MainMenu);
        Main.instance!.OnClickSpinwheelButton();
        Assert.True(SpinWheelController.SpunToday);
        // Turns the wheel directly, past the button, on the earlier date. The single expected
        // ledger row proves that this second turn pays nothing.
        World.FindObjectOfType<SpinWheelController>(includeInactive: true)!.TurnWheel();
        Run(8);
    }

    // ---- the city ---------------------------------------------------------------------------------------

    private void City(DateTime? clock, params (string Key, object Value)[] keys)
    {
        // The save goes to disk, so a case can boot again and find the same city.
        Boot(inMemory: false, clock: clock);
        Store.SetInt(StoreKeys.Current_Level, 3);
        Store.SetInt(StoreKeys.FirstEnter, 1);
        foreach (var (key, value) in keys)
        {
            // Times are stored as text and the rest as whole numbers; a value of another type
            // fails at the cast.
            if (value is string text) Store.SetString(key, text);
            else Store.SetInt(key, (int)value);
        }
        OpenCity();
    }

    /// <summary>
    /// Loads the menu afresh and opens the building panel, so each call is a new visit at the
    /// current clock.
    /// </summary>
    private void OpenCity()
    {
        SceneManager.LoadNow(SceneNames.MainMenu);
        Session.Frame();
        Click("OpenBuildingPanel");
        Run(0.3);
    }

    private void CityBackThenForward()
    {
        // The last visit is set to the starting clock with nothing pending, so the city owes
        // nothing when the case begins.
        City(null, (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.PendingCoins, 0),
            (StoreKeys.LastLoginTime, HourlyLedger.Format(ClockStart)));
        Begin();
        MoveClock(TimeSpan.FromHours(-10));
        OpenCity();
        MoveClock(TimeSpan.FromHours(10));
        OpenCity();
        // The clock went from T to T - 10 hours and back to T, so no time has passed since the
        // last visit. The five hours added afterwards pay 50.
        Click("SynthesizerCollectButton"); // nothing produced: the hours behind the clock were never away
        Assert.True(Shown(World.FindObjectOfType<SynthesizerPlant>(includeInactive: true)!.NothingToCollectPopup));
        Click("SynthesizerNoCorestoColeectPopupOk");
        MoveClock(TimeSpan.FromHours(5));
        OpenCity();
        Click("SynthesizerCollectButton");
    }

    private void StorageAtCollection()
    {
        City(null, (StoreKeys.Flora_Unlocked, 1), (StoreKeys.FloraUpdate, 1), (StoreKeys.Flora, 600), (StoreKeys.PendingFloras, 0),
            (StoreKeys.FloraLastLoginTime, HourlyLedger.Format(ClockStart.AddHours(-10))));
        Begin();
        // The upgrade is bought first, 600 to 100, and the collection follows. The storage filled
        // over ten hours must pay 100, giving 200.
        Click("FloraUpgradeButton");
        Click("FloraUpgradeSuccessfullPopupOk");
        Click("FloraCollectButton");
    }

    private static ResistanceCommand Command => World.FindObjectOfType<ResistanceCommand>(includeInactive: true)!;

    private void AttackLockAfterRestart()
    {
        City(null, (StoreKeys.Resistance_Unlocked, 1), (StoreKeys.Flora, 1000), (StoreKeys.NeonCore, 1000));
        Begin();
        Click("ResistanceAttackButton");
        Click("ResistanceAttacklaunchedPopupOk");
        // Boots the same save a day earlier, without preparing it again. A lock ending six hours
        // after the attack would then lie about 30 hours ahead, but the timer must stay within its
        // six hours.
        Boot(inMemory: false, clock: ClockStart.AddDays(-1));
        OpenCity();
        Run(0.5);
        Assert.InRange(Command.TimerCountDown!.remainingSeconds, 5.9 * 3600, 6 * 3600);
    }

    private void AttackAtFarClock()
    {
        // Four hours before the last moment a DateTime can hold, so an end time six hours on
        // cannot be represented.
        City(new DateTime(9999, 12, 31, 20, 0, 0), (StoreKeys.Resistance_Unlocked, 1), (StoreKeys.Flora, 1000), (StoreKeys.NeonCore, 1000));
        Begin();
        Command.AttackFunction();
        // The table checks the NeonCore balance alone, so the Flora balance is checked here:
        // neither half of the price may be taken.
        Assert.Equal(1000, Store.GetInt(StoreKeys.Flora));
        Assert.Contains(Warnings, w => w.Contains("nothing charged", StringComparison.Ordinal));
    }

    // ---- the challenges ---------------------------------------------------------------------------------

    private void DistanceResult(bool byR)
    {
        Boot();
        EnterMode(ModeFlags.DistanceMode, (StoreKeys.NeonCore, 40));
        Begin();
        DistanceUIManager.Distance_Coverd = 100f;
        DistanceUIManager.rewardCores = 25;
        Cores(12);
        // With no lives left the crash ends the run and opens the result panel instead of a
        // revive.
        GameManager.Total_Lives = 0;
        Crash();
        Assert.True(Shown(DistanceUIManager.Instance!.LevelCompletePanel));
        if (byR)
        {
            // Pressed three times to show that the result is paid once: 40 + 25 for the distance +
            // 12 picked up = 77, in two ledger rows.
            for (int i = 0; i < 3; i++) Tap(KeyCode.R);
        }
        else Click("DistanceNextButton");
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 6));
    }

    private void CoreTrialR()
    {
        Boot();
        EnterMode(ModeFlags.CoreMode, (StoreKeys.NeonCore, 50), (StoreKeys.Coretrial_DeathStreak, 0));
        Begin();
        Cores(12);
        BodyTrigger.instance!.CrashBike();
        Frames(1);
        // R presses the lose panel's own way on (the free revive, one life fewer) and banks nothing.
        Tap(KeyCode.R);
        // The scene is GamePlay before the restart as well, so the wait also asks for a live
        // manager whose lose screen is hidden.
        Assert.True(RunUntil(() => SceneIs(SceneNames.GamePlay) && CoreLevelManager.Instance is { } m && !Shown(m.LooseScreen), 8));
        Assert.Equal(2, GameManager.Total_Lives);
        // The crash raises the death streak from 0 to 1, while the 12 picked-up cores leave no
        // ledger row and the balance stays at 50.
        Assert.Equal(1, Store.GetInt(StoreKeys.Coretrial_DeathStreak));
    }
}
