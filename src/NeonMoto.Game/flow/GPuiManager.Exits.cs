using System.Numerics;
using System.Runtime.CompilerServices;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Flow;

public sealed partial class GPuiManager
{
    private static LevelGenerator Generator => GPlevelManager.Instance.OrNull()?.LevelGenratorObj ?? LevelGenerator.Shared;

    /// <summary>Back to the start of this level: the same track, a fresh set of lives, the cores banked.</summary>
    public void Restart()
    {
        if (CurrentLevel != 0) ShowInterstitial();
        if (LevelMode) Generator.Restarted = true;
        BankRunCores();
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        ResetRunState();
        LoadNextScene(SceneNames.GamePlay);
    }

    /// <summary>
    /// R after a crash: in a story level the quick retry, elsewhere the pause panel's restart, once (a load
    /// already under way is left alone).
    /// </summary>
    public void RestartAfterCrash()
    {
        if (PendingScene != null) return;
        if (InChallenge)
        {
            ChallengeRetry();
            return;
        }
        if (LevelMode) QuickRestart();
        else Restart();
    }

    /// <summary>
    /// R in a story level, riding or crashed: straight back to the start of the same track, as racers expect -
    /// no loading card and no sponsor break, a fresh set of lives and the run's cores banked as a restart banks
    /// them, and nothing asked again (the fire mode and the offers' answers are kept).
    /// </summary>
    public void QuickRestart()
    {
        if (PendingScene != null) return;
        Generator.Restarted = true;
        BankRunCores();
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        ResetRunState();
        Motorcycle_Controller.score = 0;
        LoadAtOnce();
    }

    /// <summary>The scene comes back on the next frame, the level's questions already answered.</summary>
    private void LoadAtOnce()
    {
        Log.Info("Quick retry: the level is loading again.");
        IsRewardDoubled = false;
        LevelStartAnswers.QuickRetry = true;
        PendingScene = SceneNames.GamePlay;
        SceneManager.LoadScene(SceneNames.GamePlay);
    }

    private static bool InChallenge => ModeFlags.Read().Pure is GameMode.Shadow or GameMode.DeathDuel or GameMode.Distance or GameMode.CoreTrial;

    /// <summary>
    /// R after a crash in a challenge gives no more than the buttons on screen: it presses the main button
    /// of the panel the crash brought up (what Enter presses), and does nothing before one is up. A restart
    /// from here would give a full set of lives, skip the extra-lives offer and the loss the challenge's lock
    /// counts, bank the pickups on every press, and on the Distance result throw the run's reward away.
    /// </summary>
    private static void ChallengeRetry()
    {
        if (UiSystem.ConfirmTarget() is { } main) main.Tap();
    }

    /// <summary>
    /// C after a crash: back at the checkpoint passed on this same track, with the trick score saved there.
    /// Lives and run state stay as they are; a load already under way is left alone.
    /// </summary>
    public void RespawnAtCheckpoint(Vector2 at, int savedScore)
    {
        if (PendingScene != null) return;
        GameManager.LastCheckPointPos = new Vector3(at, 0f);
        GameManager.CheckPointCrossed = true;
        if (LevelMode) Generator.Restarted = true;
        Motorcycle_Controller.score = savedScore;
        RevivePanel?.SetActive(false);
        SkipLevelPanel?.SetActive(false);
        // In a story level C is a quick retry from the checkpoint, riding or crashed.
        if (LevelMode) LoadAtOnce();
        else LoadNextScene(SceneNames.GamePlay);
    }

    /// <summary>To the main menu; from the level-complete panel the won level counts as passed.</summary>
    public void HomeButton()
    {
        if (CurrentLevel != 0) ShowInterstitial();
        if (LevelMode)
        {
            var generator = Generator;
            generator.Restarted = false;
            generator.ClearExistingPatches();
            if (Showing(WinPanel)) AdvanceCounters("Total level uncloced");
        }
        BankRunCores();
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        ResetRunState();
        LoadNextScene(SceneNames.MainMenu);
    }

    /// <summary>The rider crashed in the Level mode: revive offer, skip offer, or the held play-on's retry.</summary>
    public void lose_Functionality()
    {
        // A restart or respawn asked for in the second after the crash is already loading.
        if (PendingScene != null) return;
        LevelStars.Crashed();
        int lives = GameManager.Total_Lives;
        if (lives <= 0 || lives > 3)
        {
            SkipLevelPanel?.SetActive(true);
        }
        else if (!GameManager.PreLevelFreePlayOnsLevel)
        {
            RevivePanel?.SetActive(true);
        }
        else
        {
            GameManager.Total_Lives -= 1;
            // The retry respawns at the checkpoint of this track, so the same track must come back.
            Generator.Restarted = true;
            LoadNextScene(SceneNames.GamePlay);
        }
    }

    /// <summary>Covers the screen and loads the scene 3 s later in real time, so it also loads while paused.</summary>
    public void LoadNextScene(string SceneName)
    {
        PendingScene = SceneName;
        StartCoroutine(DelayedSceneLoad.Run(LoadingPanel, SceneName, LoadWaitMin, LoadWaitMaxExclusive, realTime: true,
            reset: () => IsRewardDoubled = false));
    }

    /// <summary>Respawn at the start, no checkpoint crossed, three lives.</summary>
    public static void ResetRunState()
    {
        GameManager.LastCheckPointPos = Vector3.Zero;
        GameManager.CheckPointCrossed = false;
        GameManager.Total_Lives = 3;
        LevelStars.FreshRun();
        ChallengeCalls.Scene.LeaveRun?.Invoke();
    }

    /// <summary>
    /// Pays the run's picked-up cores into the balance (every way out of a run that the HUD counted them up
    /// on, the challenges' result panels included); the run counter is emptied so nothing is paid twice.
    /// </summary>
    public static void BankRunCores([CallerMemberName] string reason = "")
    {
        var manager = GameManager.Instance.OrNull();
        if (manager == null) return;
        if (manager.NeonCore_counter > 0) Wallet.Pay(Currency.NeonCore, manager.NeonCore_counter, reason);
        manager.NeonCore_counter = 0;
    }

    private static void ShowInterstitial()
    {
        var ads = AdMobManager.Instance.OrNull();
        if (ads != null) ads.ShowInterstitialAd();
        else Log.Info("No advertising manager in this run: the interstitial is skipped.");
    }
}
