using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;

namespace NeonMoto.Game.Flow;

public sealed partial class GPuiManager
{
    /// <summary>
    /// The level-complete panel's replay: the same track again, to race the ghost of the run just won. The
    /// win still counts (the run's cores are banked and a win at the frontier unlocks the next level), but
    /// the story stays on this level until Next.
    /// </summary>
    public void Replay_LevelComplete()
    {
        if (_nextPressed) return;
        _nextPressed = true;
        if (LevelMode)
        {
            int current = CurrentLevel, unlocked = Store.GetInt(StoreKeys.TotalLevels_Unlocked);
            if (current >= unlocked) Store.SetInt(StoreKeys.TotalLevels_Unlocked, unlocked + 1);
            Generator.Restarted = true;
        }
        BankRunCores();
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        ResetRunState();
        LoadNextScene(SceneNames.GamePlay);
    }
}
