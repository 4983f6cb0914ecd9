using NeonMoto.Engine;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Flow;

/// <summary>
/// Pause and resume (the only controls that change the time scale), and whether the rider is out on the
/// track at all: a player who leaves the window mid-ride comes back to the pause panel.
/// </summary>
internal sealed class PauseControls(GPuiManager hud)
{
    public void Pause()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        Time.TimeScale = 0f;
        hud.PausePanel?.SetActive(true);
    }

    public void Resume()
    {
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        Time.TimeScale = 1f;
        hud.PausePanel?.SetActive(false);
    }

    /// <summary>True while the rider is out on the track: the HUD is up and no panel or load covers it.</summary>
    public bool Riding =>
        hud.MainCanvas.IsLive() && hud.MainCanvas.ActiveInHierarchy && hud.PendingScene == null
        && !Showing(hud.PausePanel) && !Showing(hud.WinPanel) && !Showing(hud.losePanel) && !Showing(hud.RevivePanel)
        && !Showing(hud.SkipLevelPanel) && !Showing(hud.BuildingUnlockedPanel) && !Showing(hud.NC_BoxRewardAnimation)
        && !Showing(hud.LoadingPanel);

    /// <summary>The window lost the player: a ride under way stops behind the pause panel.</summary>
    public void ApplicationPaused(bool paused)
    {
        if (paused && Riding) Pause();
    }

    public static bool Showing(GameObject? panel) => panel.IsLive() && panel.ActiveInHierarchy;
}
