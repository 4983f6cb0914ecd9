using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace NeonMoto.WindowBench;

/// <summary>
/// The game in a real window, riding story level 60 with the bot, at 1280x720 and 1920x1080, with and
/// without the glow. Each case runs in a child process of its own (a fresh window and GL context); the
/// parent prints one table. Needs a display: run it under `xvfb-run -a -s "-screen 0 1920x1080x24"`.
/// </summary>
public static class Program
{
    private static readonly string[] Sizes = ["1280x720", "1920x1080"];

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
            foreach (bool glow in options.Glow is { } g ? [g] : new[] { true, false })
            {
                var result = RunChild(options, size, glow);
                if (result == null) return 1;
                rows.Add(result);
                Console.Error.WriteLine($"window bench: {size} glow {(glow ? "on" : "off")} done");
            }
        }
        if (options.Json) Console.WriteLine(JsonSerializer.Serialize(rows, RideResult.JsonOptions));
        else Console.WriteLine(RideResult.Table(rows));
        return 0;
    }

    private static RideResult? RunChild(BenchOptions options, string size, bool glow)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in options.ChildArgs(size, glow)) start.ArgumentList.Add(a);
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
            Console.Error.WriteLine($"window bench: the {size} run (glow {glow}) failed with exit code {child.ExitCode.ToString(CultureInfo.InvariantCulture)}.");
            return null;
        }
        return JsonSerializer.Deserialize<RideResult>(line, RideResult.JsonOptions);
    }
}
