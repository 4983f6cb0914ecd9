using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.City;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Foundation;

/// <summary>
/// One saved game played through every operation that pays or spends (a story win, the garage, the city,
/// the reward windows, the four challenges): every change of every balance is in the ledger, and the
/// ledger's sum is the change of the balance.
/// </summary>
public class LedgerSumTests : GameTest
{
    private readonly List<string> _reasons = new();

    private void Screen(string scene)
    {
        SceneManager.LoadNow(scene);
        Frames(2);
        Run(0.3);
    }

    [Fact]
    public void Every_paying_operation_writes_the_ledger_and_its_sum_is_the_change_of_every_balance()
    {
        Boot(inMemory: false);
        foreach (var (key, value) in new[]
                 {
                     (StoreKeys.NeonCore, 20_000), (StoreKeys.Flora, 5_000), (StoreKeys.Resistance, 600), (StoreKeys.FirstEnter, 1),
                     (StoreKeys.Current_Level, 3), (StoreKeys.TotalLevels_Unlocked, 3), (StoreKeys.BrakeeTutorial, 1),
                     (StoreKeys.Synthesizer_Unlocked, 1), (StoreKeys.PendingCoins, 40), (StoreKeys.PendingFloras, 30),
                 })
            Store.SetInt(key, value);
        Store.SetString(StoreKeys.LastLoginTime, HourlyLedger.Format(Clock.Now));
        Store.SetString(StoreKeys.FloraLastLoginTime, HourlyLedger.Format(Clock.Now));
        var start = Wallet.All.ToDictionary(c => c, Wallet.Balance);
        int rowsBefore = Store.Backend.Ledger(LedgerRow.Kept).Count;

        // A story level won: the run's cores banked by Next.
        EnterLevel(3, 3);
        ChooseFire();
        Cores(9);
        WinThroughTheBox();
        Click("NextButton");
        Run(5);

        // The garage: a bike, its upgrade, a gun, and the sponsor break's reward.
        Screen(SceneNames.BikeSelection);
        Click("Unlock_CyberBikeButton");
        Click("DeActivePanels");
        Click("UpgradeBike1");
        Click("UpgradeBikeFunction");
        Click("DeActivePanels");
        Click("CloseUpgradePanel");
        World.FindObjectOfType<UpgradeBike>(includeInactive: true)!.AfterRewarded();
        Screen(SceneNames.WeaponSelection);
        Click("Unlock_gunpopup_plasma_storm");
        Click("DeActivePanels");

        // The city: the Flora building bought, both collected and upgraded, the command bought, an attack, its upgrade.
        Screen(SceneNames.MainMenu);
        Click("OpenBuildingPanel");
        Run(0.3);
        foreach (var (button, ok) in new[]
                 {
                     ("FloraUnlockButton", "FloraActiveBuildingPopupOk"), ("SynthesizerCollectButton", null),
                     ("SynthesizerUpgradeButton", "SynthesizerUpgradeSuccessfullPopupOk"), ("ResistanceUnlockButton", "ResistanceActiveBuildingPopupOk"),
                     ("ResistanceAttackButton", "ResistanceAttacklaunchedPopupOk"), ("ResistanceUpgradeButton", "ResistanceUpgradeSuccessfullPopupOk"),
                 })
        {
            Click(button);
            if (ok != null) Click(ok);
            Run(0.3);
        }
        MoveClock(TimeSpan.FromHours(3));
        Screen(SceneNames.MainMenu);
        Click("OpenBuildingPanel");
        Run(0.3);
        Click("FloraCollectButton");
        Click("FloraUpgradeButton");
        Click("FloraUpgradeSuccessfullPopupOk");

        // The reward windows: a daily claim, a spin, the quest it completed, the gacha.
        MoveClock(TimeSpan.FromDays(1));
        Screen(SceneNames.MainMenu);
        if (!Shown(DailyRewardsWindow.Instance!.GameObject)) Main.instance!.OnClickDailyRewardsButton();
        Click("ClaimDailyReward");
        Run(4);
        Main.instance!.OnClickSpinwheelButton();
        Click("SpinButton");
        Run(8);
        Main.instance!.OnClickQuestButton();
        Frames(1);
        World.FindObjectsOfType<QuestItem>().First(q => q.GetQuest()?.index == 0).OnClickClaimButton();
        Run(1);
        Main.instance!.OnClickBackButton();
        Run(0.3);
        Click("GatchaClaimButton");
        ClickWhenReady("GatchaGetButton", 1);
        Run(3);

        // The challenges: a Shadow race, the Core Trial and a Distance run won and left by Next, cores picked up in each.
        EnterMode(ModeFlags.BasicShadowMode);
        Cores(3);
        ShadowUIManager.Instance!.WinFunctionality();
        ShadowUIManager.Instance!.nextbutton();
        Run(5);
        EnterMode(ModeFlags.CoreMode);
        Cores(4);
        CoreLevelManager.Instance!.WinFunctionality();
        CoreLevelManager.Instance!.nextbutton();
        Run(5);
        EnterMode(ModeFlags.DistanceMode);
        DistanceUIManager.rewardCores = 15;
        DistanceUIManager.Distance_Coverd = 60f;
        Cores(5);
        DistanceUIManager.Instance!.levelCompleteFunctionality();
        Click("DistanceNextButton");
        Run(5);

        var rows = Store.Backend.Ledger(LedgerRow.Kept).Skip(rowsBefore).ToList();
        foreach (var currency in Wallet.All)
        {
            string key = Wallet.KeyOf(currency);
            Assert.Equal(Wallet.Balance(currency) - start[currency], rows.Where(r => r.Currency == key).Sum(r => r.Amount));
        }
        // Each row's balance is the balance its change left.
        foreach (var group in rows.GroupBy(r => r.Currency))
        {
            int balance = start[Wallet.All.Single(c => Wallet.KeyOf(c) == group.Key)];
            foreach (var row in group) Assert.Equal(balance += row.Amount, row.Balance);
        }
        Assert.Equal(
            new[]
            {
                "Next_LevelComplete", "UnlockBike", "UpgradeBikeFunction", "AfterRewarded", "UnlockWeapon", "UnlockButtonFun", "CollectCoresFunction",
                "UpgradeButton", "AttackFunction", "OnClickClaimButton", "TurnWheel", "ClaimQuest", "Collect", "nextbutton",
            },
            rows.Select(r => r.Reason).Distinct());
    }
}
