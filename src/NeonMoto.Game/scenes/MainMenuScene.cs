/*
 * Builds the main menu and wires it together. Build creates the manager first, then the entries,
 * the panels they open, the balances and the dialogs, and finally hands the manager its labels,
 * buttons and panels. Entries are made before their panels, so their click actions go through
 * local variables that are filled in later. The challenge panel also feeds the unlock component,
 * the lock system and the countdowns, which LockTimer creates one by one.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.City;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenes;

/// <summary>
/// "MainMenu": the neon city behind the menu, the balances, the entries and their panels, wired to the
/// manager the way a scene file would wire them.
/// </summary>
public static class MainMenuScene
{
    public static void Build()
    {
        new GameObject("backdrop").AddComponent<CityBackdrop>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        SceneAudio.BuildAudioManager();

        var m = new GameObject("MainMenuManager").AddComponent<MainMenuManager>();

        SceneAudio.BuildSoundController();

        // Captured by the click actions below and assigned once each panel is built. The lambdas
        // read them at click time, and the null-conditional calls make an early click do nothing.
        GameObject? settings = null, garage = null, challenges = null, city = null;
        Main? rewardWindows = null;
        var entries = MainMenuPanelBuilder.Build(canvas, m,
            openChallenges: () => challenges?.SetActive(true),
            openCity: () => city?.SetActive(true),
            openGarage: () => garage?.SetActive(true),
            openDailyReward: () => rewardWindows?.OnClickDailyRewardsButton());

        var challengePanel = ChallengePanelBuilder.Build(canvas, m);
        challenges = challengePanel.Panel;
        var cityScreen = CityPanelBuilder.Build(canvas, nameof(MainMenuManager.Building_BacktoGame_check), m.Building_BacktoGame_check);
        city = cityScreen.Panel;
        garage = UpgradePanelBuilder.Build(canvas, m);
        var rewards = RewardsLayout.Build(canvas, entries.Panel);
        // From here on the daily reward entry has a window to open; its action reads this variable
        // on each click.
        rewardWindows = rewards.Main;

        var (neon, flora) = BalanceBarBuilder.Build(canvas, rightInset: 130);
        // The balance bar is built after the city panel, so the panel gets the two labels in this
        // second step.
        CityPanelBuilder.ConnectBalances(cityScreen, canvas, neon, flora);
        var gear = MenuWidgets.Button(canvas, "SettingsButton", "", new Vector2(84, 84), Anchor.TopRight, new Vector2(-30, 30), Palette.Cyan);
        gear.CornerRadius = 42f;
        gear.Icon = MenuIcons.Fill(MenuIcons.Gear);
        // The settings variable is still null here; the action finds the panel because it is
        // assigned before the player can use the button.
        gear.OnClick("OpenSettingPanel", () => settings?.SetActive(true));
        // Settings and the quit dialog cover the balances and the gear too: they are built after them.
        settings = SettingsPanelBuilder.Build(canvas, m);
        QuitPanelBuilder.Build(canvas, entries.Panel, new Vector2(90, 880));
        Editor.EditorMenuEntry.Build(entries.Panel, new Vector2(350, 880));

        var loading = LoadingPanelBuilder.Build(canvas);
        // The rewards layout was built before the balance bar, so the target label for the coins
        // can only be given now.
        RewardsLayout.FlyCoinsTo(rewards, neon);

        m.NeonCores_text = neon;
        m.FloraText = flora;
        m.DailyChallengeButton = entries.DailyChallenge.GameObject;
        m.CyberCityButton = entries.CyberCity.GameObject;
        m.DailyRewardButton = entries.DailyReward.GameObject;
        m.MainMenuPanel = entries.Panel;
        m.LoadingPanel = loading;
        m.SettingPanel = settings;
        m.UpgradePanel = garage;
        m.ShadowChallengePanel = challenges;
        m.BuildingPanel = city;

        var unlock = new GameObject("ChallengesUnlock").AddComponent<ChallengesUnlock>();
        unlock.ChallengesUnlockObjs = challengePanel.Covers;

        var locks = new GameObject("DailyChallengeLockSystem").AddComponent<DailyChallengeLockSystem>();
        // The overlays are looked up by the name of the manager method that starts the challenge,
        // so renaming a method must reach the panel's keys too. Mind the similar names: the shadow
        // lock uses basic_ShadowChallenge, while the death duel lock uses ShadowChallenge.
        locks.ShadowLockedtimer = challengePanel.LockOverlays[nameof(MainMenuManager.basic_ShadowChallenge)];
        locks.DistanceLockedtimer = challengePanel.LockOverlays[nameof(MainMenuManager.DistanceChallenge)];
        locks.CoreTrialLockedtimer = challengePanel.LockOverlays[nameof(MainMenuManager.CoreTrialChallenge)];
        locks.DeathDuelLockedtimer = challengePanel.LockOverlays[nameof(MainMenuManager.ShadowChallenge)];
        // The timers come after the overlays because LockTimer searches the overlay it is given
        // for its countdown label.
        locks.ShadowCountdown = LockTimer<ShadowPersistentCountdown>(locks, locks.ShadowLockedtimer);
        locks.DistanceCountdown = LockTimer<DistancePersistentCountdown>(locks, locks.DistanceLockedtimer);
        locks.CoreTrialCountdown = LockTimer<CoreTrialPersistentCountdown>(locks, locks.CoreTrialLockedtimer);
        locks.DeathDuelCountdown = LockTimer<DeathDuelPersistentCountdown>(locks, locks.DeathDuelLockedtimer);

        // This timer sits on its own label's object, unlike the lock timers below, and asks the
        // manager to check the daily challenge again when it completes.
        var dailyTimer = challengePanel.DailyTimer.GameObject.AddComponent<PerfectCountdownTimer>();
        dailyTimer.countdownDisplay = challengePanel.DailyTimer;
        dailyTimer.OnTimerComplete.AddListener(m.CheckDailychallenge_Availability);
    }

    /// <summary>
    /// A challenge's lock timer, kept outside the challenge panel so it counts (and opens the lock on time)
    /// whether or not the panel is open; it writes the time left on its overlay's countdown label.
    /// </summary>
    private static T LockTimer<T>(DailyChallengeLockSystem locks, GameObject? overlay) where T : ChallengeCountdown, new()
    {
        // Parented to the lock system's object and named after the timer's type, so each of the
        // four timers has a distinct name.
        var o = new GameObject(typeof(T).Name, locks.GameObject);
        var timer = o.AddComponent<T>();
        // A missing overlay or label leaves TimerText null instead of failing the scene build.
        timer.TimerText = overlay?.FindChild(ChallengePanelBuilder.CountdownLabel)?.GetComponent<Label>();
        timer.OnCountdownComplete.AddListener(locks.SetChallengeLock);
        // Switched off only after the label and listener are in place; the timer stays inactive
        // until something activates its object.
        o.SetActive(false);
        return timer;
    }
}
