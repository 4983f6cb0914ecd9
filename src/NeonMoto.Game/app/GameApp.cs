using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Scenes;

namespace NeonMoto.Game.App;

/// <summary>
/// Starts and stops the game for any host: opens the log and the progress store in the data dir,
/// registers the scenes, and loads the first scene. Hosts then call <see cref="Frame"/> once per frame.
/// </summary>
public static class GameApp
{
    public const string FirstScene = SceneNames.Splash;

    public static GameOptions? Options { get; private set; }
    public static bool Running { get; private set; }

    public static void Boot(GameOptions options)
    {
        Shutdown();
        Options = options;
        BootList.PinCulture();
        BootList.ResetAll();
        BootList.InstallClock(options);
        DebugControls.Enabled = options.Debug;
        Log.ToStderr = options.LogToStderr;
        // No CreateDirectory here: a data dir that cannot be made must not stop the game; the log and the
        // store each make it when they can and carry on without it when they cannot.
        Log.OpenFile(Path.Combine(options.DataDir, "neonmoto.log"));
        GameRandom.Seed(options.Seed ?? Environment.TickCount);
        GameSettings.Load(options.DataDir);
        Store.Backend = ProgressStoreFactory.Open(options);

        GameLoop.PointerEvents = static () =>
        {
            UiSystem.ProcessPointer();
            UiSystem.ProcessConfirm();
        };
        GameLoop.AddEndOfFrameHook(static () => Store.Backend.CommitFrame());
        SceneRegistry.RegisterAll();
        if (options.Autopilot) RidingBot.Install();
        // Flow managers hand their operations to the riding code when their scene starts.
        SceneManager.SceneLoaded += static _ => FlowCalls.Clear();
        ServicesBootstrap.Start(options);
        Running = true;
        Log.Info($"NeonMoto started (data dir {options.DataDir}{(options.Headless ? ", headless" : "")}).");
        SceneManager.LoadNow(FirstScene);
    }

    public static void Frame(float realDelta) => GameLoop.Frame(realDelta);

    /// <summary>The window lost (true) or regained (false) focus, or was minimised.</summary>
    public static void Pause(bool paused)
    {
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
        Store.Backend.Dispose();
        Store.Backend = new MemoryProgressStore();
        Log.Info("NeonMoto stopped.");
        Log.CloseFile();
    }
}
