/*
 * Runs the desktop game as a separate process through GameProcess and judges it from outside, by
 * its exit code, its stderr and the files it leaves. One test needs a display and lets the game
 * run through three timed screenshots to its own quit; the other two expect it to end early, with
 * codes 3 and 2. xUnit builds a new instance for each test, so each has its own temporary folder,
 * which Dispose removes.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace NeonMoto.Desktop.Tests;

/// <summary>The real game in a real window: it starts, draws, writes its screenshots and quits cleanly.</summary>
public sealed class WindowSmokeTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("neonmoto-smoke-").FullName;

    public void Dispose()
    {
        // A file that cannot be deleted yet must not fail a test that passed; other kinds of
        // exception still surface.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void The_game_draws_frames_writes_screenshots_and_quits_cleanly()
    {
        if (GameProcess.Display(out var reason) is not { } display)
        {
            // Under CI a missing display fails the test here; elsewhere the test passes with a
            // note in its output.
            Assert.False(GameProcess.UnderCi, $"CI must run the window test, but {reason}.");
            output.WriteLine($"SKIPPED: {reason}.");
            return;
        }
        // Each time lies before the 3.5 s quit, so each shot falls due while the game still runs.
        double[] times = [0.5, 1.5, 3.0];
        var args = new List<string>(display.Prefix) { GameProcess.DesktopDll, "--data-dir", Path.Combine(_dir, "data"), "--seed", "1", "--fps", "--no-vsync", "--quit-after", "3.5", "--resolution", "1280x720" };
        foreach (var t in times)
            args.AddRange(["--screenshot", Shot(t), "--screenshot-at", t.ToString(CultureInfo.InvariantCulture)]);

        var run = GameProcess.Run(display.File, args, TimeSpan.FromSeconds(60));
        output.WriteLine(run.Stderr);
        Assert.False(run.TimedOut, "the game did not quit within 60 s");
        Assert.Equal(0, run.ExitCode);

        foreach (var t in times)
        {
            Assert.True(File.Exists(Shot(t)), $"no screenshot at {t} s");
            var png = PngProbe.Read(Shot(t));
            // The frame is drawn at the window's size, not on a fixed 1920x1080 canvas.
            Assert.Equal((1280, 720), (png.Width, png.Height));
            Assert.True(png.DistinctColours > 1, $"the screenshot at {t} s is one colour");
        }
        var log = File.ReadAllText(Path.Combine(_dir, "data", "neonmoto.log"));
        Assert.Contains("Frame times over", log);
        Assert.Contains("NeonMoto stopped.", log);
    }

    /// <summary>
    /// One decimal and the invariant culture give 0.5 the name shot-0.5.png on any machine; two
    /// times that round to the same tenth would share a file.
    /// </summary>
    private string Shot(double t) => Path.Combine(_dir, $"shot-{t.ToString("0.0", CultureInfo.InvariantCulture)}.png");

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_3()
    {
        var run = GameProcess.Run("dotnet", [GameProcess.DesktopDll, "--data-dir", Path.Combine(_dir, "data")], TimeSpan.FromSeconds(30), psi =>
        {
            // Only the child's environment loses these variables; the test process keeps its own.
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("no display", run.Stderr);
    }

    [Fact]
    public void Bad_options_exit_2_before_any_window_opens()
    {
        var run = GameProcess.Run("dotnet", [GameProcess.DesktopDll, "--warp-speed"], TimeSpan.FromSeconds(30));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--warp-speed", run.Stderr);
    }
}
