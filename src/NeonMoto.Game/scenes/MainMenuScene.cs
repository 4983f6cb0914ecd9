using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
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

        GameObject? settings = null, garage = null, challenges = null, city = null;
        Main? rewardWindows = null;
        var entries = MainMenuPanelBuilder.Build(canvas, m,
            openChallenges: () => challenges?.SetActive(true),
            openCity: () => city?.SetActive(true),
            openGarage: () => garage?.SetActive(true),
            openDailyReward: () => rewardWindows?.OnClickDailyRewardsButton());

        var challengePanel = ChallengePanelBuilder.Build(canvas, m);
        challenges = challengePanel.Panel;
        city = BuildingPanelBuilder.Build(canvas, m);
        garage = UpgradePanelBuilder.Build(canvas, m);
        var rewards = RewardsLayout.Build(canvas, entries.Panel);
        rewardWindows = rewards.Main;
        settings = SettingsPanelBuilder.Build(canvas, m);

        var (neon, flora) = BalanceBarBuilder.Build(canvas, rightInset: 130);
        var gear = MenuWidgets.Button(canvas, "SettingsButton", "", new Vector2(84, 84), Anchor.TopRight, new Vector2(-30, 30), Palette.Cyan);
        gear.CornerRadius = 42f;
        gear.Icon = MenuIcons.Fill(MenuIcons.Gear);
        gear.OnClick("OpenSettingPanel", () => settings.SetActive(true));

        var loading = LoadingPanelBuilder.Build(canvas);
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
        locks.ShadowLockedtimer = challengePanel.LockOverlays[nameof(MainMenuManager.basic_ShadowChallenge)];
        locks.DistanceLockedtimer = challengePanel.LockOverlays[nameof(MainMenuManager.DistanceChallenge)];
        locks.CoreTrialLockedtimer = challengePanel.LockOverlays[nameof(MainMenuManager.CoreTrialChallenge)];
        locks.DeathDuelLockedtimer = challengePanel.LockOverlays[nameof(MainMenuManager.ShadowChallenge)];
    }
}
