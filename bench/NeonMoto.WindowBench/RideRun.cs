/*
 * Runs one bench case from start to finish in the current process and prints its figures as one
 * line of JSON, which the parent picks out of standard output. Run opens the window first, because
 * the fonts, the composer and the renderer's name depend on its GL context, then starts the level
 * or the menu and hands over to Ride. Ride steps through warm-up frames, timed frames, a short
 * unmeasured pause of empty frames and the timed empty frames. RideFrame is the one step shared by
 * warm-up and measurement, and marks the phase borders for FrameSplit when profiling is on.
 */
using System.Diagnostics;
using System.Text.Json;
using NeonMoto.Desktop.Rendering;
using NeonMoto.Desktop.Window;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Remote;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;
using Raylib_cs;

namespace NeonMoto.WindowBench;

/// <summary>
/// One case in this process's own window: the bot rides the level (or the main menu is shown) at a fixed
/// 1/60 s per frame (so every run shows the same frames, whatever its speed), then the window shows empty
/// frames for the baseline.
/// </summary>
public static class RideRun
{
    /// <summary>
    /// Game time per frame, not measured time: the 120 warm-up frames are two seconds of riding on
    /// a slow or a fast machine.
    /// </summary>
    private const float Dt = 1f / 60f;
    /// <summary>Frames ridden before the measured ones (the driver's counts skip them too).</summary>
    public const int WarmupFrames = 120;

    /// <summary>
    /// Returns 0 after printing a result and 3 when no window opens. An exception still closes the
    /// window, then ends the process with a failing exit code that the parent reports.
    /// </summary>
    public static int Run(BenchOptions options)
    {
        var (width, height) = BenchOptions.ParseSize(options.Size ?? "1280x720")!.Value;
        // Set before InitWindow to keep raylib's start-up messages off standard output, where the
        // result goes.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "NeonMoto window bench");
        // Stands before the try, so CloseWindow runs only for a window that did open.
        if (!Raylib.IsWindowReady()) return 3;
        try
        {
            // Zero removes the frame limit; with one, the wait for the next frame would be
            // measured as frame time.
            Raylib.SetTargetFPS(0);
            // Fonts and composer are disposed at the end of the try block, before the finally
            // closes the window and takes the GL context with it.
            using var fonts = FontSet.Load();
            Services.Text = fonts;
            using var composer = new FrameComposer(fonts, options.Glow ?? true, options.GlowDivisor ?? FrameComposer.GlowDivisorFor(GlInfo.Renderer()));
            if (options.RenderScale is { } scale) composer.RenderScale = scale;
            composer.Layers = options.Layers ?? FrameLayers.All;
            if (options.Scene == BenchScene.Menu) StartMenu(options.UiScale);
            else StartLevel(options.Level, options.UiScale);
            var result = Ride(composer, options, width, height);
            // Must stay on a single line starting with a brace: the parent looks for the last such
            // line.
            Console.WriteLine(JsonSerializer.Serialize(result, RideResult.JsonOptions));
            GameApp.Shutdown();
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Boot(float? uiScale)
    {
        GameApp.Boot(new GameOptions
        {
            DataDir = Path.Combine(Path.GetTempPath(), "neonmoto-window-bench-" + Environment.ProcessId),
            InMemoryStore = true, Seed = 7, LogToStderr = false, Autopilot = true,
        });
        // The setting goes in after the boot and before the scene loads, and Refresh is called
        // once the new value is stored.
        if (uiScale is { } ui)
        {
            GameSettings.Set(ComfortKeys.UiScale, ui);
            Comfort.Refresh(ComfortKeys.UiScale);
        }
    }

    private static void StartLevel(int level, float? uiScale)
    {
        Boot(uiScale);
        Store.SetInt(StoreKeys.LevelMode, 1);
        // The option counts levels from 1 and the store from 0, so level 60 is stored as 59. The
        // store is filled before the scene loads.
        Store.SetInt(StoreKeys.Current_Level, level - 1);
        LevelGenerator.Shared.totalPatchesToGenerate = 9;
        SceneManager.LoadNow(SceneNames.GamePlay);
        var remote = remoteConfigScript.Instance;
        if (remote != null) remote.EasyPatchesamount[5] = 9;
        // Steps the loaded scene once without drawing, before the calls below; this frame is not
        // one of the WarmupFrames.
        GameApp.Frame(Dt);
        BikeShootingsystem.Instance?.AutoShoot_On_Off(true);
        // Hits cost nothing, so every run rides the same stretch of the level.
        FlowCalls.Scene.PlayerHealth = static () => float.PositiveInfinity;
        FlowCalls.Scene.DecreaseHealth = static _ => { };
    }

    // The main menu as a returning player meets it: the first run's dialogs already seen.
    private static void StartMenu(float? uiScale)
    {
        Boot(uiScale);
        Store.SetInt(StoreKeys.FirstEntry, 1);
        SceneManager.LoadNow(SceneNames.MainMenu);
        GameApp.Frame(Dt);
    }

    private static RideResult Ride(FrameComposer composer, BenchOptions options, int width, int height)
    {
        var box = Letterbox.For(width, height);
        // Passes no options, so the index stays at -1 and the warm-up takes no screenshots and no
        // profile.
        for (int i = 0; i < WarmupFrames; i++) RideFrame(composer, box);

        // The arrays get their full size before the clock starts, so the timed loop never has to
        // grow them.
        var frameMs = new double[options.Frames];
        var workMs = new double[options.Frames];
        var calls = new int[options.Frames];
        var self = Process.GetCurrentProcess();
        // Made only after the warm-up because its constructor switches the phase profiling on.
        var split = options.Profile ? new FrameSplit() : null;
        var cpu0 = self.TotalProcessorTime;
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < options.Frames; i++)
        {
            workMs[i] = RideFrame(composer, box, options, i, split);
            calls[i] = composer.LastDrawCalls;
            long now = Stopwatch.GetTimestamp();
            frameMs[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            // Each frame is timed from the end of the one before, so the times join without gaps
            // and include the swap and any screenshot.
            last = now;
        }

        self.Refresh();
        // Processor time adds up over threads and may exceed the wall time: 9000 ms over 1800
        // frames is 5 ms a frame, however many threads shared it.
        double cpuRide = (self.TotalProcessorTime - cpu0).TotalMilliseconds / options.Frames;
        var emptyMs = new double[options.EmptyFrames];
        // These 60 frames are not measured; they keep the change from riding to empty frames out
        // of the baseline, whose clocks start after them.
        for (int i = 0; i < 60; i++) EmptyFrame();
        self.Refresh();
        cpu0 = self.TotalProcessorTime;
        last = Stopwatch.GetTimestamp();
        for (int i = 0; i < emptyMs.Length; i++)
        {
            EmptyFrame();
            long now = Stopwatch.GetTimestamp();
            emptyMs[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }

        self.Refresh();
        double cpuEmpty = (self.TotalProcessorTime - cpu0).TotalMilliseconds / options.EmptyFrames;
        // Percentile needs ascending values. From here on an index is a rank and no longer a frame
        // number.
        Array.Sort(frameMs);
        Array.Sort(workMs);
        Array.Sort(emptyMs);
        var sortedCalls = calls.Order().ToArray();
        // With 1800 frames the 50th percentile is the 900th smallest time and the 99th the 1782nd.
        // The median of the draw calls takes the upper middle value, the 901st.
        return new RideResult(options.Size ?? $"{width}x{height}", options.Glow ?? true, GlInfo.Renderer(), options.Frames,
            RideResult.Percentile(frameMs, 50), RideResult.Percentile(frameMs, 99), RideResult.Percentile(workMs, 50),
            sortedCalls[sortedCalls.Length / 2], sortedCalls[^1],
            RideResult.Percentile(emptyMs, 50), RideResult.Percentile(emptyMs, 99), cpuRide, cpuEmpty)
        { Layers = BenchOptions.LayersName(options.Layers ?? FrameLayers.All), Profile = split?.Result() };
    }

    /// <summary>One riding frame; returns the milliseconds spent before the swap.</summary>
    private static double RideFrame(FrameComposer composer, Letterbox box, BenchOptions? options = null, int index = -1, FrameSplit? split = null)
    {
        // The four split calls must keep this order, as each phase is the difference between
        // neighbouring marks.
        split?.BeginFrame();
        long start = Stopwatch.GetTimestamp();
        GameApp.Frame(Dt);
        composer.Update(Dt);
        split?.UpdateDone();
        composer.Compose(box, null);
        split?.DrawDone();
        // Read before the screenshot and the swap, so neither counts as work. In a profile both
        // fall between DrawDone and EndFrame and appear under "swap".
        double work = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (options?.ShotDir is { } dir && Array.IndexOf(options.ShotFrames, index) >= 0)
            composer.SaveScreenshot(Path.Combine(dir, ShotName(options, index)));
        composer.Present();
        split?.EndFrame();
        return work;
    }

    /// <summary>
    /// Builds names such as "1280x720-glow-off-world+hud-frame-300.png". Size, glow, layers and
    /// scene keep the cases apart in one folder, while repeated runs of one case share a name.
    /// </summary>
    private static string ShotName(BenchOptions options, int index)
    {
        var layers = options.Layers is { } l && l != FrameLayers.All ? "-" + BenchOptions.LayersName(l).Replace(',', '+') : "";
        var scene = options.Scene == BenchScene.Menu ? "menu-" : "";
        return $"{scene}{options.Size}-glow-{((options.Glow ?? true) ? "on" : "off")}{layers}-frame-{index}.png";
    }

    /// <summary>
    /// Goes straight to raylib, past the game and the composer, so the baseline holds only a clear
    /// and a swap.
    /// </summary>
    private static void EmptyFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
    }
}
