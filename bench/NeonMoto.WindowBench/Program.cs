using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using NeonMoto.Desktop.Rendering;

namespace NeonMoto.WindowBench;

/// <summary>
/// The game in a real window, riding story level 60 with the bot, at 1280x720 and 1920x1080, with and
/// without the glow, and with the glow off once more without each layer in turn (what a layer costs). Each
/// case runs in child processes of its own (a fresh window and GL context): the timed runs, then one that
/// counts the driver's fragments and triangles. The parent prints one table and the per-layer split.
/// Needs a display: run it under `xvfb-run -a -s "-screen 0 1920x1080x24"`.
/// </summary>
public static class Program
{
    private static readonly string[] Sizes = ["1280x720", "1920x1080"];
    private static readonly FrameLayers[] SplitCases =
        [FrameLayers.World | FrameLayers.Hud, FrameLayers.Backdrop | FrameLayers.Hud, FrameLayers.Backdrop | FrameLayers.World];

    public static int Main(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("window bench: no display (DISPLAY is not set); run it under xvfb-run -a -s \"-screen 0 1920x1080x24\".");
            return 3;
        }
        var options = BenchOptions.Parse(args);
        if (options == null) return 2;
        if (options.Child) return RideRun.Run(options);

        var rows = new List<RideResult>();
        foreach (var size in options.Size != null ? [options.Size] : Sizes)
        {
            foreach (var (glow, layers) in Cases(options))
            {
                var result = RunCase(options, size, glow, layers);
                if (result == null) return 1;
                rows.Add(result);
                Console.Error.WriteLine($"window bench: {size} glow {(glow ? "on" : "off")} layers {result.Layers} done");
            }
        }
        if (options.Json)
        {
            Console.WriteLine(JsonSerializer.Serialize(rows, RideResult.JsonOptions));
            return 0;
        }
        if (options.Scene == BenchScene.Menu) Console.WriteLine("scene: the main menu");
        Console.WriteLine(RideResult.Table(rows));
        if (rows.Any(static r => r.Layers != "all"))
        {
            Console.WriteLine("what each layer costs (the frame less the frame without it; the glow: on less off):");
            Console.WriteLine(RideResult.Split(rows));
        }
        if (rows.Any(static r => r.Profile != null)) Console.WriteLine(FrameSplit.Table(rows));
        return 0;
    }

    private static IEnumerable<(bool Glow, FrameLayers Layers)> Cases(BenchOptions options)
    {
        var layers = options.Layers ?? FrameLayers.All;
        foreach (bool glow in options.Glow is { } g ? [g] : new[] { true, false }) yield return (glow, layers);
        if (options.Layers != null || options.NoSplit || options.Glow == true) yield break;
        foreach (var without in SplitCases)
        {
            // The menus have no world: without it is the whole frame again.
            if (options.Scene == BenchScene.Menu && (without & FrameLayers.World) == 0) continue;
            yield return (false, without);
        }
    }

    private static RideResult? RunCase(BenchOptions options, string size, bool glow, FrameLayers layers)
    {
        var runs = new List<RideResult>();
        for (int i = 0; i < options.Repeat; i++)
        {
            var run = RunChild(options.ChildArgs(size, glow, layers), null);
            if (run == null) return null;
            runs.Add(run);
        }
        using var counters = new MesaCounters();
        if (RunChild(options.ChildArgs(size, glow, layers, counting: true), counters) == null) return null;
        var counts = counters.Read(RideRun.WarmupFrames, options.Frames);
        return RideResult.Median(runs) with { Fragments = counts?.Fragments, Triangles = counts?.Triangles };
    }

    private static RideResult? RunChild(IEnumerable<string> args, MesaCounters? counters)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        counters?.Attach(start);
        using var child = Process.Start(start);
        if (child == null)
        {
            Console.Error.WriteLine("window bench: could not start the child run.");
            return null;
        }
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').LastOrDefault(static l => l.StartsWith('{'));
        if (child.ExitCode != 0 || line == null)
        {
            Console.Error.WriteLine($"window bench: the run '{string.Join(' ', start.ArgumentList)}' failed with exit code {child.ExitCode.ToString(CultureInfo.InvariantCulture)}.");
            return null;
        }
        return JsonSerializer.Deserialize<RideResult>(line, RideResult.JsonOptions);
    }
}
