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

/// <summary>
/// The HUD's ways out of a run: restart, the quick retry, the respawn at a checkpoint, home, and the covered
/// scene load they all end in. It holds the load under way, so a second way out pressed meanwhile does nothing.
/// </summary>
internal sealed class SceneExits(GPuiManager hud)
{
    /// <summary>The whole-second wait of every load started here: drawn from [3, 4), so always 3 s, real time.</summary>
    public const int LoadWaitMin = 3, LoadWaitMaxExclusive = 4;

    /// <summary>The scene a load started here will open, or null while none is pending.</summary>
    public string? PendingScene { get; private set; }

    public static LevelGenerator Generator => GPlevelManager.Instance.OrNull()?.LevelGenratorObj ?? LevelGenerator.Shared;

    /// <summary>Back to the start of this level: the same track, a fresh set of lives, the cores banked.</summary>
    public void Restart()
    {
        if (GPuiManager.CurrentLevel != 0) ShowInterstitial();
        if (GPuiManager.LevelMode) Generator.Restarted = true;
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
        if (GPuiManager.LevelMode) QuickRestart();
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
        hud.IsRewardDoubled = false;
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
        if (GPuiManager.LevelMode) Generator.Restarted = true;
        Motorcycle_Controller.score = savedScore;
        hud.RevivePanel?.SetActive(false);
        hud.SkipLevelPanel?.SetActive(false);
        // In a story level C is a quick retry from the checkpoint, riding or crashed.
        if (GPuiManager.LevelMode) LoadAtOnce();
        else LoadNextScene(SceneNames.GamePlay);
    }

    /// <summary>To the main menu; from the level-complete panel the won level counts as passed.</summary>
    public void HomeButton()
    {
        if (GPuiManager.CurrentLevel != 0) ShowInterstitial();
        if (GPuiManager.LevelMode)
        {
            var generator = Generator;
            generator.Restarted = false;
            generator.ClearExistingPatches();
            if (GPuiManager.Showing(hud.WinPanel)) LevelCompleteFlow.AdvanceCounters("Total level uncloced");
        }
        BankRunCores();
        AudioManager.instance?.Playsound(SoundNames.ButtonClick);
        ResetRunState();
        LoadNextScene(SceneNames.MainMenu);
    }

    /// <summary>Covers the screen and loads the scene 3 s later in real time, so it also loads while paused.</summary>
    public void LoadNextScene(string SceneName)
    {
        PendingScene = SceneName;
        hud.StartCoroutine(DelayedSceneLoad.Run(hud.LoadingPanel, SceneName, LoadWaitMin, LoadWaitMaxExclusive, realTime: true,
            reset: () => hud.IsRewardDoubled = false));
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

    public static void ShowInterstitial()
    {
        var ads = AdMobManager.Instance.OrNull();
        if (ads != null) ads.ShowInterstitialAd();
        else Log.Info("No advertising manager in this run: the interstitial is skipped.");
    }
}
