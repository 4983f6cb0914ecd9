using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.GameServices.Sponsor;
using NeonMoto.Game.Replays;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Scenes;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.App;

/// <summary>
/// Starts and stops the game for any host: opens the log and the progress store in the data dir,
/// registers the scenes, and loads the first scene. Hosts then call <see cref="Frame"/> once per frame.
/// </summary>
public static class GameApp
{
    public const string FirstScene = SceneNames.Splash;

    public static GameOptions? Options { get; private set; }

    /// <summary>Forgets the last run's options (the next boot sets its own).</summary>
    internal static void ForgetOptions() => Options = null;
    public static bool Running { get; private set; }

    private static DataDirLock? _dirLock;

    /// <summary>
    /// Takes the data dir for this process (kept until <see cref="Shutdown"/>). Returns null when it is
    /// ours, or the message to show when another copy of the game runs there.
    /// </summary>
    public static string? ClaimDataDir(string dataDir)
    {
        if (_dirLock != null && _dirLock.DataDir == dataDir) return null;
        ReleaseDataDir();
        _dirLock = DataDirLock.TryAcquire(dataDir);
        return _dirLock == null ? DataDirLock.InUseMessage(dataDir) : null;
    }

    /// <summary>Lets go of the data dir (a host that claimed it and then did not boot).</summary>
    public static void ReleaseDataDir()
    {
        _dirLock?.Dispose();
        _dirLock = null;
    }

    /// <summary>Starts the game; throws <see cref="DataDirInUseException"/>, having written nothing, when another copy runs on the data dir.</summary>
    public static void Boot(GameOptions options)
    {
        Shutdown();
        BootList.PinCulture();
        BootList.ResetAll();
        BootList.InstallClock(options);
        DebugControls.Enabled = options.Debug;
        Log.ToStderr = options.LogToStderr;
        // Before the first file is written: a second copy on this data dir must change nothing there.
        if (!options.InMemoryStore && ClaimDataDir(options.DataDir) is { } refusal) throw new DataDirInUseException(refusal);
        Options = options;
        // No CreateDirectory here: a data dir that cannot be made must not stop the game; the log and the
        // store each make it when they can and carry on without it when they cannot.
        Log.OpenFile(Path.Combine(options.DataDir, "neonmoto.log"));
        GameRandom.Seed(options.Seed ?? Environment.TickCount);
        GameSettings.Load(options.DataDir);
        SoundChannels.Install();
        Comfort.Refresh();
        // A player's first start in a window hears of it; scripted and test runs stay quiet.
        if (!options.Headless) Comfort.MentionFlashingOnce();
        GameSettings.Changed -= Comfort.Refresh;
        GameSettings.Changed += Comfort.Refresh;
        VisionPalettes.Use(Comfort.Palette);
        Store.Backend = ProgressStoreFactory.Open(options.DataDir, options.InMemoryStore);
        StoredRanges.Apply();
        Wallet.CheckStored();
        BackupRestore.DataDir = options.InMemoryStore ? null : options.DataDir;
        Editor.MyTracks.DataDir = options.DataDir;

        GameLoop.PointerEvents = static () =>
        {
            UiSystem.ProcessPointer();
            UiSystem.ProcessConfirm();
        };
        GameLoop.AddEndOfFrameHook(EndOfFrame);
        SceneRegistry.RegisterAll(new SponsorChoices(options.AdFill, options.Consent, options.Seed));
        ReplaySystem.Install(options.Autopilot, options.InMemoryStore ? null : options.DataDir);
        // The headless runner opens its replay itself, after its own checks.
        _replayFile = options.Headless ? null : options.ReplayPath;
        WalletReport.Register();
        if (options.Autopilot) RidingBot.Install();
        // A slower world is for the ride; menus and panels outside it keep their own pace.
        SceneManager.SceneLoaded += SceneVisits.Loaded;
        SceneManager.SceneLoaded += static name => Time.WorldSpeed = name == SceneNames.GamePlay ? Comfort.GameSpeed : 1f;
        // A scene load is the quiet moment to fold the store's log into the save file.
        SceneManager.SceneLoaded += static _ => _checkpointDue = true;
        ServicesBootstrap.Start(options);
        Running = true;
        Log.Info($"NeonMoto started (data dir {options.DataDir}{(options.Headless ? ", headless" : "")}).");
        SceneManager.LoadNow(FirstScene);
        if (options.EditFile is { } file) Editor.EditorLaunch.OpenFile(file);
    }

    /// <summary>The main menu is the scene on screen.</summary>
    public static bool OnMainMenu => SceneManager.ActiveSceneName == SceneNames.MainMenu;

    /// <summary>The player chose to quit; the window closes after this frame.</summary>
    public static bool QuitRequested => QuitRequest.Requested;

    public static void Frame(float realDelta)
    {
        if (_replayFile is { } file)
        {
            _replayFile = null;
            ReplayLaunch.OpenFile(file);
        }
        ReplayLaunch.RunPending();
        // A replay open plays its recorded frames instead, as many as its speed asks for.
        if (ReplayPlayer.InReplay && ReplayViewer.HostFrame(realDelta)) return;
        GameLoop.Frame(realDelta);
        if (BackupRestore.Pending) SaveRestoreRun.RunPending();
    }

    private static bool _checkpointDue;
    private static string? _replayFile;

    /// <summary>Forgets a checkpoint asked for by the last run's scene load.</summary>
    internal static void ForgetCheckpoint() => _checkpointDue = false;

    private static void EndOfFrame()
    {
        Store.Backend.CommitFrame();
        if (!_checkpointDue) return;
        _checkpointDue = false;
        Store.Backend.Checkpoint();
    }

    /// <summary>The window lost (true) or regained (false) focus, or was minimised.</summary>
    public static void Pause(bool paused)
    {
        // A replay's world plays only what was recorded: losing focus pauses the viewer, not the run.
        if (ReplayViewer.HostPaused(paused)) return;
        if (paused) UiSystem.ReleasePointer();
        World.NotifyPause(paused);
        if (paused) Store.Backend.Save();
    }

    public static void Shutdown()
    {
        if (!Running) return;
        Running = false;
        World.NotifyQuit();
        LevelGenerator.Current?.OnDisable();
        try { Store.Backend.Save(); }
        catch (Exception ex) { Log.Error($"Saving progress on exit failed: {ex.Message}"); }
        // The analytics client writes to the same file: it is closed first (its unwritten events are
        // listed in the log), so closing the store can fold the whole log into progress.db.
        try { ServiceClients.Install(new MemoryAnalyticsClient()); }
        catch (Exception ex) { Log.Error($"Closing the analytics events failed: {ex.Message}"); }
        Store.Backend.Dispose();
        Store.Backend = new MemoryProgressStore();
        Log.Info("NeonMoto stopped.");
        Log.CloseFile();
        ReleaseDataDir();
    }
}
