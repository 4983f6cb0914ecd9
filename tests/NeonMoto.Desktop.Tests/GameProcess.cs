/*
 * Launches the desktop game for tests and collects what it printed and how it ended. Display
 * chooses the executable and the arguments that must come before the game's DLL; the caller adds
 * the DLL and its options and hands the whole to Run.
 */
using System.Diagnostics;

namespace NeonMoto.Desktop.Tests;

/// <summary>Starts the built game as a child process, on the current display or under a private Xvfb.</summary>
public static class GameProcess
{
    public static string DesktopDll => Path.Combine(AppContext.BaseDirectory, "NeonMoto.Desktop.dll");

    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>How to reach a display: null with the reason when there is none to be had.</summary>
    public static (string File, string[] Prefix)? Display(out string reason)
    {
        reason = "";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return ("dotnet", []);
        var xvfb = FindOnPath("xvfb-run");
        // Here dotnet moves from the file to the end of the prefix, so the DLL path can follow the
        // prefix in both cases.
        if (xvfb != null) return (xvfb, ["-a", "-s", "-screen 0 1920x1080x24", "dotnet"]);
        reason = "no X display: DISPLAY is unset and xvfb-run is not installed";
        return null;
    }

    /// <summary>
    /// The first match in PATH order wins; null means no directory there holds the file.
    /// </summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public sealed record Outcome(int ExitCode, string Stdout, string Stderr, bool TimedOut);

    public static Outcome Run(string file, IEnumerable<string> args, TimeSpan timeout, Action<ProcessStartInfo>? configure = null)
    {
        var psi = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        configure?.Invoke(psi);
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the child runs, because a child that fills an unread pipe
        // blocks and would not exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        bool finished = p.WaitForExit(timeout);
        if (!finished) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        // A killed run reports -1, so check TimedOut before reading anything into the exit code.
        return new Outcome(finished ? p.ExitCode : -1, stdout.Result, stderr.Result, !finished);
    }
}
