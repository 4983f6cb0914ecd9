using System.Globalization;
using Xunit.Abstractions;

namespace NeonMoto.Desktop.Tests;

/// <summary>
/// The broadcast rule for photosensitive players, measured on the real renderer's frames: a ride's mean
/// relative luminance, frame by frame, never flashes three times within any one second with reduce
/// flashing on (a flash: two opposing changes of a tenth of full white or more, the darker side under 0.8).
/// </summary>
public sealed class FlashRateTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("neonmoto-flash-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public async Task A_ride_flashes_under_three_times_a_second_with_reduce_flashing_on()
    {
        if (GameProcess.Display(out var reason) is not { } display)
        {
            Assert.False(GameProcess.UnderCi, $"CI must run the window test, but {reason}.");
            output.WriteLine($"SKIPPED: {reason}.");
            return;
        }
        // Both rides at once, each in a window of its own: the same seed, bot and track.
        var rides = new[] { false, true }.Select(reduce => Task.Run(() => (reduce, Ride(display, reduce)))).ToArray();
        foreach (var (reduce, trace) in await Task.WhenAll(rides))
        {
            Assert.True(trace.Count > 200, $"only {trace.Count} frames were measured (reduce flashing {reduce})");
            int worst = FlashCounter.MostFlashesInOneSecond(trace);
            double spread = trace.Max(static f => f.Luminance) - trace.Min(static f => f.Luminance);
            output.WriteLine($"reduce flashing {(reduce ? "on" : "off")}: {trace.Count} frames, luminance {trace.Min(static f => f.Luminance):0.000}-{trace.Max(static f => f.Luminance):0.000}, most flashes in a second {worst}");
            // The measure sees the ride: the frames are not one constant picture.
            Assert.True(spread > 0.005, "the ride's frames did not change");
            if (reduce) Assert.True(worst < 3, $"{worst} flashes within one second with reduce flashing on");
        }
    }

    [Theory]
    [InlineData(new double[] { 0.05, 0.05, 0.05, 0.05 }, 0)]
    [InlineData(new double[] { 0.05, 0.6, 0.05, 0.6, 0.05, 0.6, 0.05 }, 3)]
    [InlineData(new double[] { 0.05, 0.12, 0.05, 0.12, 0.05 }, 0)] // changes under a tenth of full white do not count
    [InlineData(new double[] { 0.85, 1.0, 0.85, 1.0, 0.85 }, 0)] // both sides bright: not a flash
    [InlineData(new double[] { 0.05, 0.3, 0.5, 0.7, 0.05 }, 1)] // a slow rise and a drop is one flash
    public void The_counter_follows_the_rule(double[] luminance, int flashes)
    {
        // One value per frame at 60 frames a second: every case fits inside one second.
        var trace = luminance.Select(static (l, i) => (Seconds: i / 60.0, Luminance: l)).ToList();
        Assert.Equal(flashes, FlashCounter.MostFlashesInOneSecond(trace));
    }

    private List<(double Seconds, double Luminance)> Ride((string File, string[] Prefix) display, bool reduce)
    {
        var data = Path.Combine(_dir, reduce ? "on" : "off");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"comfort.reduce_flashing\": {(reduce ? "true" : "false")}, \"ads.consent\": \"declined\"}}");
        var log = Path.Combine(_dir, reduce ? "on.txt" : "off.txt");
        var args = new List<string>(display.Prefix)
        {
            GameProcess.DesktopDll, "--data-dir", data, "--seed", "3", "--autopilot", "--no-vsync", "--no-bloom",
            "--resolution", "320x320", "--quit-after", "20", "--luminance-log", log,
        };
        var run = GameProcess.Run(display.File, args, TimeSpan.FromSeconds(90));
        Assert.False(run.TimedOut, "the game did not quit within 90 s");
        Assert.Equal(0, run.ExitCode);
        return File.ReadAllLines(log).Select(static line => line.Split(' ')).Select(static p =>
            (double.Parse(p[0], CultureInfo.InvariantCulture), double.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
    }
}
