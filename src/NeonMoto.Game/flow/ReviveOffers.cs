using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Flow;

/// <summary>
/// The revive, skip-level and offer controls and the story level's lose dispatch that opens them. Each
/// request sets its flag on the gameplay manager and asks for a rewarded advert; an earned advert is granted
/// by <see cref="RewardGrants"/>. No advert, no grant: the flag stays set and the next earned reward in this
/// scene grants it.
/// </summary>
internal sealed class ReviveOffers(GPuiManager hud)
{
    private static remoteConfigScript? Remote => remoteConfigScript.Instance;

    /// <summary>No life spent yet on this set (or none left to count): where a free revive is offered.</summary>
    private static bool FreshLives => GameManager.Total_Lives is <= 0 or >= 3;

    private static bool LevelModeOnly => Store.GetInt(StoreKeys.LevelMode) == 1 && Store.GetInt(StoreKeys.ShadowMode) == 0;

    /// <summary>Chooses between the free and the advert revive button for this level.</summary>
    public void Active_Buttons()
    {
        if (!LevelModeOnly) return;
        bool firstFree = Remote?.FirstFreeRevive ?? false, preLevelAd = Remote?.PreLevelRewardedAd ?? false;
        if (firstFree)
        {
            bool free = FreshLives;
            hud.Free_ReviveButton?.SetActive(free);
            hud.Watch_AD_ReviveButton?.SetActive(!free);
        }
        else if (!preLevelAd)
        {
            hud.Watch_AD_ReviveButton?.SetActive(true);
            hud.Free_ReviveButton?.SetActive(false);
        }
    }

    public void ActivePreLevel_2X_AmmoPanel()
    {
        if (!LevelModeOnly) return;
        hud.Level_Start_2X_Ammo_Panel?.SetActive(Remote?.PreLevelRewardedAd ?? false);
    }

    public void ActivePreLevel_FreeRevivePanel()
    {
        if (!LevelModeOnly || GameManager.PreLevelFreePlayOnsLevel) return;
        var remote = Remote;
        int level = GPuiManager.CurrentLevel;
        bool offer;
        if (level >= 0 && level <= 9) offer = remote != null && level < remote.PreLevelFreePlayOnsLevel.Length && remote.PreLevelFreePlayOnsLevel[level];
        else if (level >= 10 && level <= 14) offer = remote?.PreLevelFreePlayOnsLevel_11_15 ?? false;
        else if (level >= 15 && level <= 19) offer = remote?.PreLevelFreePlayOnsLevel_16_20 ?? false;
        else return;
        hud.Show_PreLevel_revive = offer;
        hud.Level_Start_Fre_Revive_Panel?.SetActive(offer);
    }

    /// <summary>
    /// Both revive buttons of every mode: free on a fresh set of lives where the mode allows it (no advert,
    /// one life), otherwise a revive request by advert. With no mode flag set nothing happens.
    /// </summary>
    public void Revive_RewardedVideo()
    {
        bool freshLives = FreshLives;
        bool free;
        Action? markFreeRevived = null;
        if (GPuiManager.LevelMode)
        {
            SceneExits.Generator.Restarted = true; // the reload rebuilds the same track
            free = (Remote?.FirstFreeRevive ?? false) && freshLives;
        }
        else if (Store.GetInt(StoreKeys.ShadowMode) == 1 || Store.GetInt(StoreKeys.BasicShadowMode) == 1)
        {
            free = (ChallengeCalls.Scene.ShadowFirstReviveFree?.Invoke() ?? false) && freshLives;
            markFreeRevived = ChallengeCalls.Scene.ShadowFree_Revived;
        }
        else if (Store.GetInt(StoreKeys.DistanceMode) == 1)
        {
            free = (ChallengeCalls.Scene.DistanceFirstReviveFree?.Invoke() ?? false) && freshLives;
            markFreeRevived = ChallengeCalls.Scene.DistanceFree_Revived;
        }
        else if (Store.GetInt(StoreKeys.CoreMode) == 1)
        {
            free = (ChallengeCalls.Scene.CoreFirstReviveFree?.Invoke() ?? false) && freshLives;
            markFreeRevived = ChallengeCalls.Scene.CoreFree_Revived;
        }
        else
        {
            return;
        }
        if (free)
        {
            markFreeRevived?.Invoke();
            GameManager.Total_Lives -= 1;
            hud.LoadNextScene(SceneNames.GamePlay);
            return;
        }
        Request(m => { m.InGame_2x_Ammo = false; m.ReviveBool = true; m.Level_start_2x_Ammo = false; });
    }

    /// <summary>The rider crashed in the Level mode: revive offer, skip offer, or the held play-on's retry.</summary>
    public void lose_Functionality()
    {
        // A restart or respawn asked for in the second after the crash is already loading.
        if (hud.PendingScene != null) return;
        LevelStars.Crashed();
        int lives = GameManager.Total_Lives;
        if (lives <= 0 || lives > 3)
        {
            hud.SkipLevelPanel?.SetActive(true);
        }
        else if (!GameManager.PreLevelFreePlayOnsLevel)
        {
            hud.RevivePanel?.SetActive(true);
        }
        else
        {
            GameManager.Total_Lives -= 1;
            // The retry respawns at the checkpoint of this track, so the same track must come back.
            SceneExits.Generator.Restarted = true;
            hud.LoadNextScene(SceneNames.GamePlay);
        }
    }

    public void Revive_NoThankButton() => FbAnalytics.LogEvent(AnalyticsEvents.NoRevive);

    /// <summary>Gives up the level: the held play-on goes and the level-failed panel opens.</summary>
    public void Skiplevel_NoThanks()
    {
        GameManager.PreLevelFreePlayOnsLevel = false;
        hud.RevivePanel?.SetActive(false);
        hud.SkipLevelPanel?.SetActive(false);
        FbAnalytics.LogEvent(AnalyticsEvents.FailLevel(GPuiManager.CurrentLevel + 1));
        hud.losePanel?.SetActive(true);
    }

    public void SkiplevelButton() => Request(m => m.skiplevel = true);

    public void Func_L_S_2x_Ammo() => Request(m => { m.ReviveBool = false; m.Level_start_2x_Ammo = true; m.InGame_2x_Ammo = false; });

    public void Func_InGame_2x_Ammo() => Request(m => { m.ReviveBool = false; m.Level_start_2x_Ammo = false; m.InGame_2x_Ammo = true; });

    public void Fun_LevelComplete_DoubleReward() =>
        Request(m => { m.ReviveBool = false; m.Level_start_2x_Ammo = false; m.InGame_2x_Ammo = false; m.LevelComplete_doubleReward = true; });

    public void Func_L_S_FreeRevive() =>
        Request(m => { m.ReviveBool = false; m.Level_start_2x_Ammo = false; m.InGame_2x_Ammo = false; m.LevelStart_FreeRevive = true; });

    /// <summary>Sets the request on the gameplay manager, then asks for the advert; no advert, no grant.</summary>
    private static void Request(Action<GameManager> set)
    {
        var manager = GameManager.Instance.OrNull();
        if (manager == null)
        {
            Log.Warning("No gameplay manager in the scene: the advert request is skipped.");
            return;
        }
        set(manager);
        AdMobManager.RequestRewarded();
    }
}
