using System.Diagnostics;
using System.Runtime.InteropServices;
using NeonMoto.Desktop.Audio;
using NeonMoto.Desktop.CommandLine;
using NeonMoto.Desktop.Platform;
using NeonMoto.Desktop.Rendering;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using Raylib_cs;

namespace NeonMoto.Desktop.Window;

/// <summary>
/// One run of the game in the open window: per frame it reads input, advances the game, composes and
/// presents the canvas, takes due screenshots, and watches focus and the quit conditions.
/// </summary>
public sealed class GameWindow(HostOptions options)
{
    private readonly InputPoller _input = new();
    private readonly FrameStats _stats = new();
    private readonly ScreenshotSchedule _shots = new(options.Screenshots);
    private volatile bool _quitRequested;
    private bool _focused = true;
    private bool _screenshotFailed;
    private bool _afterScreenshot;
    private readonly StartupMarks _startup = new();

    public int Run()
    {
        using var fonts = FontSet.Load();
        Services.Text = fonts;
        Services.Haptics = new GamepadHaptics();
        Services.Links = new DesktopLinkOpener();
        var renderer = GlInfo.Renderer();
        using var composer = new FrameComposer(fonts, options.Bloom, FrameComposer.GlowDivisorFor(renderer));
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);

        // The sound device goes in before Boot, which keeps it, so the first scene's sounds are real.
        using var audio = RaylibAudioBackend.TryCreate();
        AudioSystem.Backend = audio ?? (IAudioBackend)new SilentAudioBackend();
        using var settings = new HostSettings(options.Fullscreen || options.Windowed, options.Resolution != null);
        GameApp.Boot(new GameOptions { DataDir = options.DataDir, Seed = options.Seed, Consent = options.Consent, AdFill = options.AdFill, Autopilot = options.Autopilot, ClockStart = options.ClockStart, Debug = options.Debug, EditFile = options.EditFile, ReplayPath = options.ReplayPath });
        Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, vsync {(options.VSync ? "on" : "off")}, renderer {(renderer.Length > 0 ? renderer : "unknown")}, bloom {(composer.BloomOn ? $"on (1/{composer.BloomDivisor})" : "off")}, fonts {fonts.Description}, audio {(audio != null ? "on" : "silent")}.");

        settings.ApplyAll();
        try
        {
            Loop(composer, audio, settings);
        }
        catch (Exception ex)
        {
            Log.Error($"The game stopped on an error: {ex}");
            SafeShutdown();
            return WindowHost.ExitFailed;
        }

        settings.SavePlacement();
        var atQuit = _shots.AtQuit();
        if (atQuit.Count > 0)
        {
            // A shown frame's buffer is gone after the swap: the last frame is composed again to be written.
            composer.Compose(Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), null);
            foreach (var shot in atQuit) _screenshotFailed |= !composer.SaveScreenshot(shot.Path);
            composer.Present();
        }
        if (options.ShowFps) Log.Host(_stats.Summary());
        SafeShutdown();
        return _screenshotFailed ? WindowHost.ExitFailed : WindowHost.ExitOk;
    }

    private StreamWriter? _luminance;

    private readonly FrameQuantizer _frameTimes = new();

    private void Loop(FrameComposer composer, RaylibAudioBackend? audio, HostSettings settings)
    {
        if (options.LuminanceLog is { } path)
        {
            try { _luminance = new StreamWriter(path) { AutoFlush = false }; }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"Luminance log {path} cannot be written: {ex.Message}");
            }
        }
        using var luminance = _luminance;
        var clock = Stopwatch.StartNew();
        int frame = 0;
        while (!_quitRequested && !GameApp.QuitRequested && !Raylib.WindowShouldClose())
        {
            long start = Stopwatch.GetTimestamp();
            float dt = Raylib.GetFrameTime();
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) settings.ToggleFullscreen();
            settings.Update();
            WatchFocus();
            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (_focused) _input.Poll(box);

            GameApp.Frame(_frameTimes.Next(dt));
            audio?.Update();
            composer.Update(dt);
            composer.RenderScale = settings.RenderScale;
            composer.Compose(box, options.ShowFps ? _stats : null);

            float workMs = (float)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            double now = clock.Elapsed.TotalSeconds;
            _luminance?.WriteLine(FormattableString.Invariant($"{now:0.0000} {composer.MeanLuminance():0.000000}"));
            var due = _shots.Due(now);
            for (int i = 0; i < due.Count; i++) _screenshotFailed |= !composer.SaveScreenshot(due[i].Path);

            composer.Present();
            _startup.FrameShown(GameApp.OnMainMenu);
            if (frame == 0) GameIcon.SetWindowIcon(); // drawn once the first frame is up, so start-up does not wait for it
            // The first frames carry start-up (window, fonts, first scene) and the frame after a screenshot
            // carries the PNG encoding; neither says anything about the game's own frame rate.
            if (++frame > 2 && !_afterScreenshot) _stats.Add(dt * 1000f, workMs);
            _afterScreenshot = due.Count > 0;
            if (options.QuitAfterSeconds is { } quitAfter && now >= quitAfter) _quitRequested = true;
        }
    }

    /// <summary>Losing focus (or minimising) lets go of every input and pauses once; regaining it resumes.</summary>
    private void WatchFocus()
    {
        bool active = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (active == _focused) return;
        _focused = active;
        Log.Info(active ? "Window focused: the game resumes." : "Window lost focus: inputs released, the game pauses.");
        if (!active)
        {
            Input.Host.ReleaseAll();
            _input.Forget();
            UiSystem.ReleasePointer();
            GameApp.Pause(true);
        }
        else GameApp.Pause(false);
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true; // quit through the loop, so progress is saved
        _quitRequested = true;
    }

    private static void SafeShutdown()
    {
        try { GameApp.Shutdown(); }
        catch (Exception ex) { Console.Error.WriteLine($"{HostCommandLine.ProgramName()}: shutting down failed: {ex.Message}"); }
    }
}
