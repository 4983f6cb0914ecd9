using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Flow;

/// <summary>
/// How a gameplay scene's HUD comes up in every mode: the panels as a new scene shows them, the counters,
/// the revive buttons, the mode's own scene objects, and a moment later the pre-level offers. It holds
/// whether this start is a quick retry, which asks nothing again.
/// </summary>
internal sealed class HudSceneStart(GPuiManager hud)
{
    /// <summary>Seconds of scaled time between the scene start and the offers and core counter.</summary>
    public const float PreLevelDelay = 0.1f;

    private bool _quickRetry;

    public void Begin()
    {
        hud.LoadingPanel?.SetActive(false);
        hud.WinPanel?.SetActive(false);
        hud.losePanel?.SetActive(false);
        hud.PausePanel?.SetActive(false);
        hud.RevivePanel?.SetActive(false);
        hud.SkipLevelPanel?.SetActive(false);
        hud.BuildingUnlockedPanel?.SetActive(false);
        hud.NC_BoxRewardAnimation?.SetActive(false);
        hud.MainCanvas?.SetActive(true);
        hud.LevelStart_choices_Panel?.SetActive(true);
        _quickRetry = LevelStartAnswers.QuickRetry;
        LevelStartAnswers.QuickRetry = false;
        if (!_quickRetry) LevelStartAnswers.RememberAmmoDoubled(-1);
        else Log.Info("Quick retry: riding again.");
        // A level started before asks its fire mode no more: the answer given then is used again.
        if (LevelMode && LevelStartAnswers.TryFire(CurrentLevel, out _)) hud.LevelStart_choices_Panel?.SetActive(false);

        hud.Counters.ShowLives();
        hud.Active_HealthHearts();
        hud.Active_Buttons();
        hud.Invoke(PreLevelStep, PreLevelDelay);
        ShowModeGroup();
    }

    private void PreLevelStep()
    {
        if (LevelMode && LevelStartAnswers.TryFire(CurrentLevel, out bool auto)) hud.Controls.ApplyFire(auto);
        // A quick retry asks nothing again (the double ammunition taken on this level stays); the lessons offer nothing.
        if (_quickRetry)
        {
            if (LevelMode && LevelStartAnswers.AmmoDoubled(CurrentLevel) && RewardGrants.GunAmmo() is { } gun) RewardGrants.Boots_Ammo(gun.Ammo);
        }
        else if (!LessonsLevel)
        {
            hud.ActivePreLevel_2X_AmmoPanel();
            hud.ActivePreLevel_FreeRevivePanel();
        }
        hud.ShowCores();
    }

    /// <summary>The story's first level while it rides the lessons' own track.</summary>
    private static bool LessonsLevel => LevelMode && CurrentLevel == 0 && LevelGenerator.Shared.TutorialLevel;

    /// <summary>Exactly one mode's group of scene objects shows; with no clear mode none is touched.</summary>
    private void ShowModeGroup()
    {
        var show = ModeFlags.Read().Pure switch
        {
            GameMode.Level => hud.levelmodeData,
            GameMode.Shadow or GameMode.DeathDuel => hud.shadowmodeData,
            GameMode.Distance => hud.Distance_ModeData,
            GameMode.CoreTrial => hud.Core_ModeData,
            _ => null,
        };
        if (show == null) return;
        foreach (var group in new[] { hud.levelmodeData, hud.shadowmodeData, hud.Distance_ModeData, hud.Core_ModeData })
            foreach (var obj in group)
                if (obj.IsLive()) obj.SetActive(ReferenceEquals(group, show));
    }

    private static int CurrentLevel => GPuiManager.CurrentLevel;

    private static bool LevelMode => GPuiManager.LevelMode;
}
