/*
 * Turns one windowed run of the game into a process exit code. Run checks for a display,
 * configures raylib, opens the window and blocks in GameWindow.Run, whose result it returns.
 * ExitNoDisplay comes back only from the two checks before the game starts.
 */
using NeonMoto.Desktop.CommandLine;
using Raylib_cs;

namespace NeonMoto.Desktop.Window;

/// <summary>Opens the game's window (or says why it cannot), runs the game in it, and closes it.</summary>
public static class WindowHost
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitNoDisplay = 3;
    public const int DefaultWidth = 1600;
    public const int DefaultHeight = 900;

    public static int Run(HostOptions options)
    {
        // Either variable is enough to go on, and an empty one counts as unset.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine(HostCommandLine.ProgramName() + ": no display (DISPLAY is not set). Start it from a desktop session, under xvfb-run, or use --headless --script FILE.");
            return ExitNoDisplay;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        // Raylib reads these flags while creating the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(flags);
        var (width, height) = options.Resolution ?? (DefaultWidth, DefaultHeight);
        Raylib.InitWindow(width, height, "NeonMoto");
        // InitWindow returns nothing, so this is how failure shows; returning before the try skips
        // CloseWindow.
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(HostCommandLine.ProgramName() + ": the window could not be opened (no usable display or OpenGL 3.3).");
            return ExitNoDisplay;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null); // Esc is the game's pause key, not quit
            Raylib.SetWindowMinSize(320, 180);
            if (options.Resolution == null) FitToMonitor();
            if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
            return new GameWindow(options).Run();
        }
        finally
        {
            // Runs after GameWindow.Run has disposed its fonts and composer, even on an exception.
            Raylib.CloseWindow();
        }
    }

    // A monitor smaller than the default window gets a window of its own size.
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        // Each side is capped separately: a 1366x768 monitor gives 1366x768, a 1920x800 one
        // 1600x800.
        if (mw <= 0 || mh <= 0 || (mw >= DefaultWidth && mh >= DefaultHeight)) return;
        Raylib.SetWindowSize(Math.Min(mw, DefaultWidth), Math.Min(mh, DefaultHeight));
        Raylib.SetWindowPosition(0, 0);
    }
}
