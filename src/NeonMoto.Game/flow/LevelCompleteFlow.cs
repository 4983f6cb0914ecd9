using System.Collections;
using System.Runtime.CompilerServices;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using static NeonMoto.Game.Ui.NumberText;

namespace NeonMoto.Game.Flow;

/// <summary>
/// The finish, passed on by mode, and in the Level mode the way from the reward box through the
/// level-complete panel to the next level (the one-time building announcement on the way), or to a replay of
/// the level just won. It holds whether the panel's Next or Replay was already pressed.
/// </summary>
internal sealed class LevelCompleteFlow(GPuiManager hud)
{
    /// <summary>Scaled seconds before Next continues: with the doubled reward's coin flight, and without.</summary>
    public const float NextAfterFlight = 2f, NextAtOnce = 0.1f;
    /// <summary>Real seconds between the reward box's hand-over and the level-complete panel.</summary>
    public const float WinPanelWait = 1f;
    /// <summary>The 0-based level after whose win the buildings are announced (the third level).</summary>
    public const int BuildingLevel = 2;
    /// <summary>Scaled seconds before the Shadow comparison runs after the finish.</summary>
    public const float ShadowCheckDelay = 1f;

    private bool _nextPressed;

    /// <summary>The finish, passed on by mode.</summary>
    public void Win_functionality()
    {
        int level = Store.GetInt(StoreKeys.LevelMode), shadow = Store.GetInt(StoreKeys.ShadowMode), basic = Store.GetInt(StoreKeys.BasicShadowMode);
        int core = Store.GetInt(StoreKeys.CoreMode);
        if (level == 1 && shadow == 0 && core == 0)
        {
            hud.NC_BoxRewardAnimation?.SetActive(true);
            hud.MainCanvas?.SetActive(false);
            AudioManager.instance?.Stop(SoundNames.BG);
            var source = Motorcycle_Controller.motorcycle_Controller.OrNull()?.audioSource;
            if (source.IsLive()) source.Enabled = false;
            hud.LevelComplete_TotalReward();
        }
        else if ((shadow == 1 || basic == 1) && level == 0 && core == 0)
        {
            hud.Invoke(ShadowCheckWin, ShadowCheckDelay);
        }
        else if (core == 1 && level == 0 && shadow == 0 && basic == 0 && Store.GetInt(StoreKeys.DistanceMode) == 0)
        {
            FlowCalls.Scene.CoreWinFunctionality?.Invoke();
        }
    }

    private void ShadowCheckWin() => FlowCalls.Scene.checkWin?.Invoke();

    public void LevelComplete_TotalReward()
    {
        // The stars follow a rule shown beneath them: the finish, a run without a crash, a time within par.
        float finishX = GameObject.FindWithTag(Tags.Finish)?.Transform.Position.X ?? 0f;
        int par = LevelStars.ParSeconds(finishX);
        float time = GP_LevelTimer.GamePlayTimer;
        bool noCrash = LevelStars.RunCrashes == 0, underPar = time > 0f && time <= par;
        int stars = LevelStars.Count(noCrash, underPar);
        var starImages = hud.LevelComplete_Stars;
        for (int i = 0; i < starImages.Count; i++) starImages[i].SetActive(i < stars);
        if (hud.LevelComplete_StarsRule != null) hud.LevelComplete_StarsRule.Text = LevelStars.Rule(noCrash, underPar, par);
        LevelStars.Record(CurrentLevel, stars, time);
        if (hud.Title_LevelComplete != null) hud.Title_LevelComplete.Text = "Level " + Number(CurrentLevel + 1) + " Complete";
        int run = GameManager.Instance.OrNull()?.NeonCore_counter ?? 0;
        if (hud.LevelComplete_NeonCores_text != null) hud.LevelComplete_NeonCores_text.Text = Number(run);
        if (hud.LevelComplete_Total_text != null) hud.LevelComplete_Total_text.Text = Number(run);
    }

    /// <summary>The reward box is done: the level-complete panel follows after a second of real time.</summary>
    public void ActiveWinPanelAfter_rewardAnimation() => hud.StartCoroutine(WinPanelAfterBox());

    private IEnumerator WinPanelAfterBox()
    {
        yield return new WaitForSecondsRealtime(WinPanelWait);
        hud.MainCanvas?.SetActive(true);
        hud.NC_BoxRewardAnimation?.SetActive(false);
        FbAnalytics.LogEvent(AnalyticsEvents.CompleteLevel(CurrentLevel + 1));
        _nextPressed = false;
        hud.WinPanel?.SetActive(true);
    }

    public void Next_LevelComplete()
    {
        // A second press before the load starts would advance and pay out twice.
        if (_nextPressed) return;
        _nextPressed = true;
        int run = GameManager.Instance.OrNull()?.NeonCore_counter ?? 0;
        var coins = hud.CoinAnim_LevelComplete;
        if (coins != null) coins.coinAmount = run;
        if (hud.IsRewardDoubled)
        {
            AudioManager.instance?.Playsound(SoundNames.NeonCollectSound);
            coins?.OnGetButtonclicked();
            hud.Invoke(hud.AfterNextClicked, NextAfterFlight);
        }
        else
        {
            hud.Invoke(hud.AfterNextClicked, NextAtOnce);
        }
    }

    public void AfterNextClicked()
    {
        if (CurrentLevel == BuildingLevel)
        {
            hud.BuildingUnlockedPanel?.SetActive(true);
            return;
        }
        if (CurrentLevel != 0) SceneExits.ShowInterstitial();
        PlayNextLevel(nameof(Next_LevelComplete));
    }

    /// <summary>The announcement's close control: an advert, then the next level.</summary>
    public void Cross_BuildingUnlockPanelFun()
    {
        SceneExits.ShowInterstitial();
        PlayNextLevel(nameof(Cross_BuildingUnlockPanelFun));
    }

    /// <summary>The run's cores are banked under <paramref name="reason"/>, the operation the player pressed.</summary>
    private void PlayNextLevel(string reason)
    {
        LevelAdvance(SoundNames.NextButtonClick, "Total level uncloced", reason);
        hud.LoadNextScene(SceneNames.GamePlay);
    }

    /// <summary>The announcement's go control: the menu opens its building screen, then plays on.</summary>
    public void Activate_buildingUnlockPanelFun()
    {
        Store.SetInt(StoreKeys.FirstBuildingunlockPopup, 1);
        LevelAdvance(null, "Total level unclocked");
        hud.LoadNextScene(SceneNames.MainMenu);
    }

    /// <summary>Leaves the won level: fresh track next time, the run's cores banked, the frontier moved on.</summary>
    private void LevelAdvance(string? sound, string logText, [CallerMemberName] string reason = "")
    {
        var generator = SceneExits.Generator;
        generator.Restarted = false;
        generator.ClearExistingPatches();
        SceneExits.BankRunCores(reason);
        if (sound != null) AudioManager.instance?.Playsound(sound);
        SceneExits.ResetRunState();
        AdvanceCounters(logText);
    }

    /// <summary>A win at the frontier unlocks the next level and moves on to it; a replayed level moves nothing.</summary>
    public static void AdvanceCounters(string logText)
    {
        int current = CurrentLevel, unlocked = Store.GetInt(StoreKeys.TotalLevels_Unlocked);
        if (current < unlocked || current >= StoredRanges.LastLevelIndex) return;
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, unlocked + 1);
        Log.Error(logText + Number(unlocked + 1));
        Store.SetInt(StoreKeys.Current_Level, current + 1);
    }

    /// <summary>
    /// The level-complete panel's replay: the same track again, to race the ghost of the run just won. The
    /// win still counts (the run's cores are banked and a win at the frontier unlocks the next level), but
    /// the story stays on this level until Next.
    /// </summary>
    public void Replay_LevelComplete()
    {
        if (_nextPressed) return;
        _nextPressed = true;
        if (GPuiManager.LevelMode)
        {
            int current = CurrentLevel, unlocked = Store.GetInt(StoreKeys.TotalLevels_Unlocked);
            if (current >= unlocked) Store.SetInt(StoreKeys.TotalLevels_Unlocked, unlocked + 1);
            SceneExits.Generator.Restarted = true;
        }
        SceneExits.BankRunCores();
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        SceneExits.ResetRunState();
        hud.LoadNextScene(SceneNames.GamePlay);
    }

    private static int CurrentLevel => GPuiManager.CurrentLevel;
}
