/*
 * Runs the program that the command line asks for and returns its exit code. Run takes the first
 * case that fits: nothing to run, writing icons, a headless run, and otherwise the window. Only
 * the window path claims the data dir here, and it gives the claim back when the window host ends.
 */
using NeonMoto.Desktop.CommandLine;
using NeonMoto.Desktop.Platform;
using NeonMoto.Desktop.Window;
using NeonMoto.Game.App;

namespace NeonMoto.Desktop;

/// <summary>Parses the command line and runs the game in a window or headless.</summary>
public static class DesktopHost
{
    public static int Run(string[] args)
    {
        var parsed = HostCommandLine.Parse(args, Console.Out, Console.Error);
        // Covers help and version as well as refused arguments; the parser has already written the
        // text.
        if (parsed.Options is not { } options) return parsed.ExitCode;
        if (options.IconsDir != null) return WriteIcons(options.IconsDir);
        if (options.Headless) return RunHeadless(options);
        // One copy per data dir: a second window says so and leaves before it opens or writes anything.
        // (A headless run takes the dir as it boots, once its script has been read.)
        if (GameApp.ClaimDataDir(options.DataDir) is { } refusal)
        {
            Console.Error.WriteLine("neonmoto: " + refusal);
            return HeadlessRunner.ExitDataDirInUse;
        }
        // Released even if the host throws. A refused claim has returned above, so it never gets
        // here.
        try { return WindowHost.Run(options); }
        finally { GameApp.ReleaseDataDir(); }
    }

    private static int WriteIcons(string dir)
    {
        try
        {
            // Write returns once all files are done, so a failure prints no paths although some
            // files may already exist.
            foreach (var path in IconFiles.Write(dir)) Console.WriteLine(path);
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{HostCommandLine.ProgramName()}: the icons could not be written to {dir}: {ex.Message}");
            return 1;
        }
    }

    private static int RunHeadless(HostOptions options)
    {
        // This seed comes from --monkey, not --seed, and 0 counts as given. Parsing has already
        // refused --monkey together with --script or --replay.
        if (options.MonkeySeed is { } seed)
        {
            return MonkeyRunner.Run(new MonkeyRunOptions
            {
                DataDir = options.DataDir,
                Seed = seed,
                Events = options.MonkeyEvents,
                ClockStart = options.ClockStart,
                Extra = AdvertExtras(options),
            });
        }
        return HeadlessRunner.Run(new HeadlessRunOptions
        {
            ScriptPath = options.ScriptPath,
            ReplayPath = options.ReplayPath,
            DataDir = options.DataDir,
            TimeoutSeconds = options.TimeoutSeconds,
            Seed = options.Seed,
            Autopilot = options.Autopilot,
            ClockStart = options.ClockStart,
            Debug = options.Debug,
            Extra = AdvertExtras(options),
        });
    }

    private static Dictionary<string, string> AdvertExtras(HostOptions options)
    {
        // An option that was not given leaves its key out rather than storing an empty value.
        var extra = new Dictionary<string, string>();
        if (options.Consent != null) extra["consent"] = options.Consent;
        if (options.AdFill != null) extra["ads"] = options.AdFill;
        return extra;
    }
}
