using System.Diagnostics;
using System.Globalization;

namespace NeonMoto.StartBench;

/// <summary>One process of the game: a start timed from exec, or a ride watched for its peak memory.</summary>
public static class GameRun
{
    public sealed record StartTimes(double FirstFrameMs, double MainMenuMs);

    private const string FirstFrameMark = "Startup: first frame shown at ";
    private const string MainMenuMark = "Startup: main menu shown at ";

    /// <summary>A data dir whose player has started the game before (the splash leads to the main menu).</summary>
    public static string PrepareReturningPlayer(GameBuild build)
    {
        var dir = FreshDir();
        var script = Path.Combine(dir, "..", Path.GetFileName(dir) + ".txt");
        File.WriteAllText(script, "scene GamePlay\nend\n");
        using var p = Launch(build, ["--headless", "--consent", "decline", "--seed", "7", "--data-dir", dir, "--script", script], redirect: true);
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        File.Delete(script);
        File.Delete(Path.Combine(dir, "neonmoto.lock"));
        return dir;
    }

    public static StartTimes Start(GameBuild build, string returning, string size)
    {
        var dir = FreshDir();
        foreach (var file in Directory.GetFiles(returning)) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        var log = Path.Combine(dir, "neonmoto.log");
        File.Delete(log);
        var exec = DateTime.UtcNow;
        using var p = Launch(build, ["--data-dir", dir, "--resolution", size, "--seed", "7", "--quit-after", "60"], redirect: false);
        double first = double.NaN, menu = double.NaN;
        var deadline = Stopwatch.StartNew();
        while (!p.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(60) && double.IsNaN(menu))
        {
            Thread.Sleep(50);
            foreach (var line in ReadLines(log))
            {
                if (double.IsNaN(first) && Mark(line, FirstFrameMark) is { } f) first = (f - exec).TotalMilliseconds;
                if (double.IsNaN(menu) && Mark(line, MainMenuMark) is { } m) menu = (m - exec).TotalMilliseconds;
            }
        }
        Stop(p);
        Directory.Delete(dir, recursive: true);
        return new StartTimes(first, menu);
    }

    /// <summary>A fresh player's start rides the first level with the bot; the peak resident set, in MB.</summary>
    public static double Ride(GameBuild build, string size, double seconds)
    {
        var dir = FreshDir();
        using var p = Launch(build, ["--data-dir", dir, "--resolution", size, "--seed", "7", "--consent", "decline", "--autopilot",
            "--quit-after", seconds.ToString(CultureInfo.InvariantCulture)], redirect: false);
        double peakKb = double.NaN;
        while (!p.HasExited)
        {
            if (PeakKb(p.Id) is { } kb) peakKb = double.IsNaN(peakKb) ? kb : Math.Max(peakKb, kb);
            Thread.Sleep(100);
        }
        p.WaitForExit();
        Directory.Delete(dir, recursive: true);
        return peakKb / 1024.0;
    }

    private static Process Launch(GameBuild build, string[] args, bool redirect)
    {
        // The game's own output (and raylib's) is not the bench's: it is read and dropped, unless asked for.
        var info = new ProcessStartInfo(build.File) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in build.Prefix.Concat(args)) info.ArgumentList.Add(a);
        var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {build.File}");
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginErrorReadLine();
        if (!redirect)
        {
            p.OutputDataReceived += static (_, _) => { };
            p.BeginOutputReadLine();
        }
        return p;
    }

    private static void Stop(Process p)
    {
        if (p.HasExited) return;
        // The game quits cleanly on SIGTERM; a game that does not is ended after a while.
        using (var kill = Process.Start("kill", ["-TERM", p.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
        if (!p.WaitForExit(10_000)) p.Kill(entireProcessTree: true);
    }

    // VmHWM: the process's peak resident set so far, as the kernel counts it.
    private static double? PeakKb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        return null;
    }

    private static DateTime? Mark(string line, string mark)
    {
        int at = line.IndexOf(mark, StringComparison.Ordinal);
        if (at < 0) return null;
        // "...shown at 2027-01-04T17:03:05.8343780Z, 785 ms after the process started." (or "...Z." alone)
        var stamp = line[(at + mark.Length)..].Split(',')[0].Trim().TrimEnd('.');
        return DateTime.TryParse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t) ? t : null;
    }

    private static IEnumerable<string> ReadLines(string path)
    {
        if (!File.Exists(path)) return [];
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Split('\n');
        }
        catch (IOException) { return []; }
    }

    private static string FreshDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "neonmoto-start-bench-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
