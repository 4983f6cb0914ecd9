using System.Diagnostics;
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.City;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Replays;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.CutScenes;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.App;

/// <summary>
/// The game's static state, written down once: what is reset, in which order, before every boot; and the
/// wall clock and culture every run starts with. The window, the headless runner and the tests all go
/// through here, so a static that a feature adds is reset for every one of them by adding one row.
/// </summary>
public static class BootList
{
    /// <summary>Reset in this order: the engine first, then the game's class-wide state, feature by feature.</summary>
    private static readonly (string What, Action Reset)[] Resets =
    [
        ("engine", ResetEngineKeepingSound),
        ("log", Log.Reset),
        ("notices", Notices.Reset),
        ("settings", GameSettings.Reset),
        ("analytics record", FbAnalytics.ClearLoggedEvents),
        ("bikes", Motorcycle_Controller.ResetClassState),
        ("rider trigger", BodyTrigger.ResetClassState),
        ("level generator", LevelGenerator.ResetShared),
        ("checkpoints", Checkpoint.ResetClassState),
        ("run state", GameManager.ResetRunState),
        ("level timer", static () => GP_LevelTimer.GamePlayTimer = 0f),
        ("level start answers", NeonMoto.Game.Flow.LevelStartAnswers.Reset),
        ("level stars", NeonMoto.Game.Flow.LevelStars.Reset),
        ("combat tally", NeonMoto.Game.Combat.CombatTally.Reset),
        ("city", ResistanceCommand.ResetClassState),
        ("countdowns", static () =>
        {
            PersistentCountdown.ResetClassState();
            ShadowPersistentCountdown.ResetClassState();
            DistancePersistentCountdown.ResetClassState();
            DeathDuelPersistentCountdown.ResetClassState();
            CoreTrialPersistentCountdown.ResetClassState();
            GatchaCountdown.ResetClassState();
        }),
        ("shadow race", ShadowUIManager.ResetClassState),
        ("distance run", static () =>
        {
            DistanceUIManager.ResetClassState();
            EndlessLevelsInstentiate.ResetClassState();
            EnvironmentTrigger.ResetClassState();
            EnvironmentDisable.ResetClassState();
        }),
        ("core trial", CoreLevelManager.ResetClassState),
        ("debug controls", DebugControls.Reset),
        ("reward calendar selection", Rewards.DailyRewardItem.ResetSelection),
        ("cut-scenes and views", static () =>
        {
            CutSceneManager.ResetClassState();
            CutSceneView.ResetClassState();
            FirstPersonView.ResetClassState();
        }),
        ("garage", ResetGarage),
        ("store checkpoint", GameApp.ForgetCheckpoint),
        ("ghost outcome", GhostOutcome.Reset),
        ("raced ghost", GhostRace.Reset),
        ("replays", ReplaySystem.ResetClassState),
        ("key bindings", KeyBindings.Reset),
        ("backup restore", BackupRestore.Reset),
        ("quit request", QuitRequest.Reset),
        ("report sections", ReportSections.Reset),
        ("scene slots", ResetSceneSlots),
        ("run options", GameApp.ForgetOptions),
        ("my tracks folder", static () => Editor.MyTracks.DataDir = null),
        ("delayed loads", DelayedSceneLoad.ResetClassState),
        ("rider spots", RiderSpots.Clear),
        ("colour-vision palette", VisionPalettes.Reset),
        ("scenes seen", SceneVisits.Reset),
        ("comfort", Comfort.Reset),
        ("track editor", static () =>
        {
            Editor.EditorSession.Reset();
            Editor.EditorRideSetup.Reset();
            Editor.MyTracksChooser.ResetClassState();
        }),
    ];

    /// <summary>Every row of the list, in order.</summary>
    public static void ResetAll()
    {
        foreach (var (_, reset) in Resets) reset();
    }

    /// <summary>
    /// After a run is over (a test, a benchmark): the list, and also the platform services and service
    /// clients a host or a test put in place, so the next run starts as a fresh process would.
    /// </summary>
    public static void ResetForNextRun()
    {
        ResetAll();
        GameLoop.Reset();
        GameSettings.ForgetListeners();
        Store.Backend = new MemoryProgressStore();
        RecordTable.ForgetStoresInMemory();
        Services.Reset();
        ServiceClients.Reset();
    }

    /// <summary>Names of the rows, in order (for the log and the tests).</summary>
    public static IEnumerable<string> Rows => Resets.Select(static r => r.What);

    /// <summary>
    /// Dates and numbers the game writes as text read back the same on any machine: the game runs in the
    /// invariant culture whatever the player's locale.
    /// </summary>
    public static void PinCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    /// <summary>
    /// The wall clock of the run. A window keeps the machine's clock unless a start instant is given; a
    /// headless run's clock runs with its frames (as fast as the run goes) from the start instant or now,
    /// so a script can move it and a replay sees the same times.
    /// </summary>
    public static void InstallClock(GameOptions options)
    {
        if (options.Headless)
        {
            Services.Clock = new MovableClock(options.ClockStart ?? DateTime.Now, static () => Time.RealTimeSinceStart);
        }
        else if (options.ClockStart is { } start)
        {
            var watch = Stopwatch.StartNew();
            Services.Clock = new MovableClock(start, () => watch.Elapsed.TotalSeconds);
        }
    }

    /// <summary>The run's clock when it can be moved (headless runs, or a window started with a clock).</summary>
    public static MovableClock? MovableClock => Services.Clock as MovableClock;

    private static void ResetGarage()
    {
        BikeSelection.ResetClassState();
        UpgradeBike.ResetClassState();
        WeaponSelection.ResetClassState();
        UpgradeWeapon.ResetClassState();
    }

    /// <summary>The one-per-scene components' slots: each would keep the last run's destroyed instance.</summary>
    private static void ResetSceneSlots()
    {
        GPuiManager.Instance = null;
        GP_LevelTimer.Instance = null;
        GPlevelManager.Instance = null;
        ReviveCounter.Instance = null;
        SplashManager.Instance = null;
        GameServices.Ads.AdMobManager.Instance = null;
        FbAnalytics.ResetSlot();
        Menus.LevelSelectionManager.ResetSlot();
        Rewards.GatchaRewardAnimation.ResetSlot();
        Rewards.RewardAnimation.ResetSlot();
        Menus.MainMenuManager.ResetSlot();
        GameServices.Remote.remoteConfigScript.ResetSlot();
        GameServices.Sound.AudioManager.ResetSlot();
        GameServices.Sound.CameraShake.ResetSlot();
        GameServices.Sound.SoundController.ResetSlot();
        Rewards.DailyRewardStreak.ResetSlot();
        Rewards.DailyRewardsWindow.ResetSlot();
        Rewards.GatchaFunctionality.ResetSlot();
        Rewards.Main.ResetSlot();
        Rewards.QuestManager.ResetSlot();
        Rewards.QuestWindow.ResetSlot();
    }

    private static void ResetEngineKeepingSound()
    {
        // The host installs its sound device before booting; a fresh boot keeps it.
        var audio = AudioSystem.Backend;
        GameLoop.Reset();
        AudioSystem.Backend = audio;
    }
}
