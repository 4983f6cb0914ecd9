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

public sealed partial class GPuiManager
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
            NC_BoxRewardAnimation?.SetActive(true);
            MainCanvas?.SetActive(false);
            AudioManager.instance?.Stop(SoundNames.BG);
            var source = Motorcycle_Controller.motorcycle_Controller.OrNull()?.audioSource;
            if (source.IsLive()) source.Enabled = false;
            LevelComplete_TotalReward();
        }
        else if ((shadow == 1 || basic == 1) && level == 0 && core == 0)
        {
            Invoke(ShadowCheckWin, ShadowCheckDelay);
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
        for (int i = 0; i < LevelComplete_Stars.Count; i++) LevelComplete_Stars[i].SetActive(i < stars);
        if (LevelComplete_StarsRule != null) LevelComplete_StarsRule.Text = LevelStars.Rule(noCrash, underPar, par);
        LevelStars.Record(CurrentLevel, stars, time);
        if (Title_LevelComplete != null) Title_LevelComplete.Text = "Level " + Number(CurrentLevel + 1) + " Complete";
        int run = GameManager.Instance.OrNull()?.NeonCore_counter ?? 0;
        if (LevelComplete_NeonCores_text != null) LevelComplete_NeonCores_text.Text = Number(run);
        if (LevelComplete_Total_text != null) LevelComplete_Total_text.Text = Number(run);
    }

    /// <summary>The reward box is done: the level-complete panel follows after a second of real time.</summary>
    public void ActiveWinPanelAfter_rewardAnimation() => StartCoroutine(WinPanelAfterBox());

    private IEnumerator WinPanelAfterBox()
    {
        yield return new WaitForSecondsRealtime(WinPanelWait);
        MainCanvas?.SetActive(true);
        NC_BoxRewardAnimation?.SetActive(false);
        FbAnalytics.LogEvent(AnalyticsEvents.CompleteLevel(CurrentLevel + 1));
        _nextPressed = false;
        WinPanel?.SetActive(true);
    }

    public void Next_LevelComplete()
    {
        // A second press before the load starts would advance and pay out twice.
        if (_nextPressed) return;
        _nextPressed = true;
        int run = GameManager.Instance.OrNull()?.NeonCore_counter ?? 0;
        if (CoinAnim_LevelComplete != null) CoinAnim_LevelComplete.coinAmount = run;
        if (IsRewardDoubled)
        {
            AudioManager.instance?.Playsound(SoundNames.NeonCollectSound);
            CoinAnim_LevelComplete?.OnGetButtonclicked();
            Invoke(AfterNextClicked, NextAfterFlight);
        }
        else
        {
            Invoke(AfterNextClicked, NextAtOnce);
        }
    }

    public void AfterNextClicked()
    {
        if (CurrentLevel == BuildingLevel)
        {
            BuildingUnlockedPanel?.SetActive(true);
            return;
        }
        if (CurrentLevel != 0) ShowInterstitial();
        PlayNextLevel(nameof(Next_LevelComplete));
    }

    /// <summary>The announcement's close control: an advert, then the next level.</summary>
    public void Cross_BuildingUnlockPanelFun()
    {
        ShowInterstitial();
        PlayNextLevel(nameof(Cross_BuildingUnlockPanelFun));
    }

    /// <summary>The run's cores are banked under <paramref name="reason"/>, the operation the player pressed.</summary>
    private void PlayNextLevel(string reason)
    {
        LevelAdvance(SoundNames.NextButtonClick, "Total level uncloced", reason);
        LoadNextScene(SceneNames.GamePlay);
    }

    /// <summary>The announcement's go control: the menu opens its building screen, then plays on.</summary>
    public void Activate_buildingUnlockPanelFun()
    {
        Store.SetInt(StoreKeys.FirstBuildingunlockPopup, 1);
        LevelAdvance(null, "Total level unclocked");
        LoadNextScene(SceneNames.MainMenu);
    }

    /// <summary>Leaves the won level: fresh track next time, the run's cores banked, the frontier moved on.</summary>
    private void LevelAdvance(string? sound, string logText, [CallerMemberName] string reason = "")
    {
        var generator = Generator;
        generator.Restarted = false;
        generator.ClearExistingPatches();
        BankRunCores(reason);
        if (sound != null) AudioManager.instance?.Playsound(sound);
        ResetRunState();
        AdvanceCounters(logText);
    }

    /// <summary>A win at the frontier unlocks the next level and moves on to it; a replayed level moves nothing.</summary>
    private static void AdvanceCounters(string logText)
    {
        int current = CurrentLevel, unlocked = Store.GetInt(StoreKeys.TotalLevels_Unlocked);
        if (current < unlocked || current >= StoredRanges.LastLevelIndex) return;
        Store.SetInt(StoreKeys.TotalLevels_Unlocked, unlocked + 1);
        Log.Error(logText + Number(unlocked + 1));
        Store.SetInt(StoreKeys.Current_Level, current + 1);
    }
}
