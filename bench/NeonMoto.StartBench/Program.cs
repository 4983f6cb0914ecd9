using System.Globalization;
using System.Text;

namespace NeonMoto.StartBench;

/// <summary>
/// Start-up and memory of the built game as whole processes, the developers' JIT build against the
/// native (AOT) package: from exec to the first frame shown and to the main menu (a returning player's
/// start, so the splash leads to the menu), and the peak resident memory of a ride with the bot at
/// 1280x720. Each figure is the median of several runs (7 by default), each run a process of its own on a
/// fresh copy of its data dir. Needs a display: run it under `xvfb-run -a -s "-screen 0 1920x1080x24"`.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = StartOptions.Parse(args);
        if (options == null) return 2;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("start bench: no display (DISPLAY is not set); run it under xvfb-run -a -s \"-screen 0 1920x1080x24\".");
            return 3;
        }
        var builds = new List<GameBuild>();
        if (options.JitDll != null) builds.Add(GameBuild.Jit(options.JitDll));
        if (options.AotExe != null) builds.Add(GameBuild.Aot(options.AotExe));
        var rows = new List<string[]>();
        foreach (var build in builds)
        {
            var returning = GameRun.PrepareReturningPlayer(build);
            var firstFrame = new List<double>();
            var menu = new List<double>();
            var peak = new List<double>();
            for (int i = 0; i < options.Runs && options.Only != "ride"; i++)
            {
                var start = GameRun.Start(build, returning, options.Size);
                firstFrame.Add(start.FirstFrameMs);
                menu.Add(start.MainMenuMs);
                Console.Error.WriteLine($"start bench: {build.Name} start {i + 1}: first frame {start.FirstFrameMs:0} ms, main menu {start.MainMenuMs:0} ms");
            }
            for (int i = 0; i < options.Runs && options.Only != "start"; i++)
            {
                double mb = GameRun.Ride(build, options.Size, options.RideSeconds);
                peak.Add(mb);
                Console.Error.WriteLine($"start bench: {build.Name} ride {i + 1}: peak RSS {mb:0.0} MB");
            }
            rows.Add([build.Name, Ms(firstFrame), Ms(menu), Mb(peak)]);
            Directory.Delete(returning, recursive: true);
        }
        Console.WriteLine(Table(rows, options));
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Where(static v => !double.IsNaN(v)).Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string Ms(List<double> values) => Format(Median(values) / 1000.0, "0.000 s", values);
    private static string Mb(List<double> values) => Format(Median(values), "0.0 MB", values);

    private static string Format(double median, string format, List<double> values)
    {
        if (double.IsNaN(median)) return "n/a";
        int missing = values.Count(double.IsNaN);
        return median.ToString(format, CultureInfo.InvariantCulture) + (missing > 0 ? $" ({missing} missed)" : "");
    }

    private static string Table(List<string[]> rows, StartOptions options)
    {
        var sb = new StringBuilder();
        sb.AppendLine(CultureInfo.InvariantCulture, $"median of {options.Runs} runs, {options.Size}, ride {options.RideSeconds:0} s");
        string[] head = ["build", "exec to first frame", "exec to main menu", "peak RSS in the ride"];
        var all = rows.Prepend(head).ToList();
        var widths = Enumerable.Range(0, head.Length).Select(c => all.Max(r => r[c].Length)).ToArray();
        foreach (var r in all)
            sb.AppendLine("| " + string.Join(" | ", r.Select((cell, c) => cell.PadRight(widths[c]))) + " |");
        return sb.ToString();
    }
}
