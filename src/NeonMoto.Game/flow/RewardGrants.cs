using NeonMoto.Engine;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.Flow;

/// <summary>
/// What an earned rewarded advert gives in the gameplay scene: the one pending request the gameplay
/// manager's flags point at (a revive, the ammunition offers, the doubled reward, the play-on), and the skip.
/// </summary>
internal sealed class RewardGrants(GPuiManager hud)
{
    /// <summary>
    /// Grants the one pending request the flags point at, first match wins. Flags are not cleared here, so
    /// a request still set from earlier in the scene is granted again.
    /// </summary>
    public void Revive()
    {
        var m = GameManager.Instance.OrNull();
        if (m == null)
        {
            Log.Warning("Revive: no gameplay manager in the scene; nothing is granted.");
            return;
        }
        bool revive = m.ReviveBool, preAmmo = m.Level_start_2x_Ammo, midAmmo = m.InGame_2x_Ammo;
        if (revive && !preAmmo && !midAmmo) ReviveGrant();
        else if (!revive && preAmmo && !midAmmo) PreLevelAmmoGrant();
        else if (!revive && !preAmmo && midAmmo) MidLevelAmmoGrant();
        else if (!revive && !preAmmo && !midAmmo && m.LevelComplete_doubleReward) DoubleRewardGrant(m);
        else if (m.LevelStart_FreeRevive) PlayOnGrant();
    }

    private void ReviveGrant()
    {
        string? name = ModeFlags.Read().Pure switch
        {
            GameMode.Level => AnalyticsEvents.LevelReviveReward,
            GameMode.DeathDuel => AnalyticsEvents.ShadowReviveReward,
            GameMode.Distance => AnalyticsEvents.DistanceReviveReward,
            GameMode.CoreTrial => AnalyticsEvents.CoreReviveReward,
            _ => null, // the Shadow challenge logs no revive event
        };
        if (name != null) FbAnalytics.LogEvent(name);
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        int lives = GameManager.Total_Lives;
        if (lives < 1 || lives > 3) return;
        // The run's cores are not banked: the reloaded scene starts with an empty run counter.
        GameManager.Total_Lives = lives - 1;
        hud.LoadNextScene(SceneNames.GamePlay);
    }

    private void PreLevelAmmoGrant()
    {
        FbAnalytics.LogEvent(AnalyticsEvents.PreLevelAmmo);
        var gun = GunAmmo();
        if (gun != null) Boots_Ammo(gun.Value.Ammo); // doubles what the gun holds
        hud.Level_Start_2X_Ammo_Panel?.SetActive(false);
        if (GPuiManager.LevelMode) LevelStartAnswers.RememberAmmoDoubled(GPuiManager.CurrentLevel);
    }

    private void MidLevelAmmoGrant()
    {
        FbAnalytics.LogEvent(AnalyticsEvents.MidLevelAmmo);
        if (hud.InGame_2xAmmo_button != null) hud.InGame_2xAmmo_button.Interactable = false; // offered once per scene
        hud.LessAmmo_Panel?.SetActive(false);
        var gun = GunAmmo();
        if (gun != null) Boots_Ammo(gun.Value.AmmoMax - gun.Value.Ammo); // refilled to the top
    }

    private void PlayOnGrant()
    {
        FbAnalytics.LogEvent(AnalyticsEvents.PreLevelFreeRevive);
        GameManager.PreLevelFreePlayOnsLevel = true;
        hud.Level_Start_Fre_Revive_Panel?.SetActive(false);
    }

    private void DoubleRewardGrant(GameManager m)
    {
        switch (ModeFlags.Read().Pure)
        {
            case GameMode.Level:
                FbAnalytics.LogEvent(AnalyticsEvents.DoubleRewardLevels);
                hud.IsRewardDoubled = true;
                if (hud.LevelComplete_ExtraReward_text != null) hud.LevelComplete_ExtraReward_text.Text = Number(m.NeonCore_counter);
                m.NeonCore_counter *= 2; // banked when Next is pressed
                if (hud.LevelComplete_DoubleRewardButton != null) hud.LevelComplete_DoubleRewardButton.Interactable = false;
                break;
            case GameMode.DeathDuel:
                FbAnalytics.LogEvent(AnalyticsEvents.DoubleRewardShadow);
                ChallengeCalls.Scene.ShadowDoubleReward?.Invoke();
                break;
            case GameMode.Shadow:
                FbAnalytics.LogEvent(AnalyticsEvents.DoubleRewardBasicShadow);
                ChallengeCalls.Scene.ShadowDoubleReward?.Invoke();
                break;
            case GameMode.Distance:
                FbAnalytics.LogEvent(AnalyticsEvents.DoubleRewardDistance);
                ChallengeCalls.Scene.DistanceDoubleReward?.Invoke();
                break;
            case GameMode.CoreTrial:
                FbAnalytics.LogEvent(AnalyticsEvents.DoubleRewardCore);
                ChallengeCalls.Scene.CoreDoubleReward?.Invoke();
                break;
        }
    }

    /// <summary>
    /// The skip-level advert paid: a fresh run state, then the level is won with the cores collected so
    /// far, through the reward box and the level-complete panel (three stars, the lives being back at 3).
    /// </summary>
    public void Reward_skiplevel()
    {
        // Granted once: left set, the double-reward advert on the level-complete panel would skip again
        // and bring the reward box back over the panel.
        var m = GameManager.Instance.OrNull();
        if (m != null) m.skiplevel = false;
        hud.SkipLevelPanel?.SetActive(false);
        SceneExits.ResetRunState();
        hud.Win_functionality();
    }

    /// <summary>The gun's ammunition now and when full, or null with no gun in the scene.</summary>
    public static (int Ammo, int AmmoMax)? GunAmmo()
    {
        var weapon = BikeShootingsystem.Instance?.Weapon;
        if (weapon == null)
        {
            Log.Warning("No gun on the bike: the ammunition reward adds nothing.");
            return null;
        }
        return (weapon.Ammo, weapon.AmmoMax);
    }

    public static void Boots_Ammo(int AmmoAmount) => BikeShootingsystem.Instance?.Boots_Ammo(AmmoAmount);
}
