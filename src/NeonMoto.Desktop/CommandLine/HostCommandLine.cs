/*
 * Turns the desktop host's arguments into a checked HostOptions, or into an exit code when there
 * is nothing to run. Parse makes fresh option objects, lets System.CommandLine split and convert
 * the arguments, and leaves early on its errors, on a version request or on help. Only then does
 * Build read the values and test how they fit together, adding complaints to a list that it shares
 * with PairScreenshots, so one run can report several at once. A single complaint is enough to
 * throw away the options Build made and end in Refuse.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using NeonMoto.Game.App;

namespace NeonMoto.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: options to run with, or an exit code (help, bad input).</summary>
public sealed record ParsedCommandLine(HostOptions? Options, int ExitCode);

/// <summary>Reads and checks the desktop host's command line.</summary>
public static class HostCommandLine
{
    /// <summary>
    /// Refuse returns this both for errors found while parsing and for checks that fail in Build.
    /// </summary>
    public const int ExitBadArguments = 2;

    /// <summary>One set of option objects per parse: an option belongs to the command it was added to.</summary>
    private sealed class Symbols
    {
        public readonly Option<string?> DataDir = new("--data-dir") { Description = "Where the save, the log and the settings live", HelpName = "DIR" };
        public readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (needs --script)" };
        public readonly Option<string?> Script = new("--script") { Description = "Timed actions for a headless run", HelpName = "FILE" };
        /// <summary>
        /// Text that is not a number makes Seconds record an error and return null. The 0 only
        /// fills the non-nullable type: Parse stops at the recorded error before Build reads the
        /// value.
        /// </summary>
        public readonly Option<double> Timeout = new("--timeout") { Description = "Game seconds a headless step may wait", HelpName = "SECONDS", DefaultValueFactory = _ => 600, CustomParser = a => Seconds(a) ?? 0 };
        public readonly Option<int?> Seed = new("--seed") { Description = "Seed for the game's random numbers", HelpName = "N", CustomParser = WholeNumber };
        public readonly Option<bool> NoVSync = new("--no-vsync") { Description = "Do not wait for the display's refresh" };
        public readonly Option<bool> NoBloom = new("--no-bloom") { Description = "Skip the glow post-process (slow software OpenGL)" };
        public readonly Option<bool> Fps = new("--fps") { Description = "Show frame times; log p50, p99 and max on exit" };
        public readonly Option<string[]> Screenshot = new("--screenshot") { Description = "Write the frame as PNG (repeatable, paired with --screenshot-at; alone: at quit)", HelpName = "PATH" };
        public readonly Option<double[]> ScreenshotAt = new("--screenshot-at") { Description = "Seconds since start for the matching --screenshot", HelpName = "SECONDS", CustomParser = SecondsList };
        public readonly Option<string?> LuminanceLog = new("--luminance-log") { Description = "Write each frame's time and mean brightness to FILE (flash checks)", HelpName = "FILE" };
        public readonly Option<double?> QuitAfter = new("--quit-after") { Description = "Quit cleanly after this many seconds", HelpName = "SECONDS", CustomParser = Seconds };
        public readonly Option<bool> Windowed = new("--windowed") { Description = "Start in a window (the default)" };
        public readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start full screen (F11 toggles)" };
        public readonly Option<string?> Resolution = new("--resolution") { Description = "Window size, e.g. 1280x720", HelpName = "WxH" };
        public readonly Option<string?> Consent = new("--consent") { Description = "Answer the sponsor-break consent question (unattended runs)" };
        public readonly Option<bool> Autopilot = new("--autopilot") { Description = "A bot rides the player's bike: full throttle, leaning to stay upright" };
        public readonly Option<bool> Debug = new("--debug") { Description = "Build the developer controls into the screens: skip a day, wipe the store, quest counters" };
        public readonly Option<string?> Clock = new("--clock") { Description = "Start the wall clock at this local instant (countdowns, hourly production, daily rewards), e.g. 2026-12-24T08:00:00", HelpName = "ISO-8601" };
        public readonly Option<int?> Monkey = new("--monkey") { Description = "Headless: play with random keys, clicks and dialog answers from this seed", HelpName = "SEED", CustomParser = WholeNumber };
        public readonly Option<int?> Events = new("--events") { Description = "How many random actions --monkey takes (default 1000)", HelpName = "N", CustomParser = WholeNumber };
        public readonly Option<string?> Replay = new("--replay") { Description = "Play this .nmreplay file (headless: print the report of the replayed run)", HelpName = "FILE" };
        public readonly Option<string?> Edit = new("--edit") { Description = "Open the track editor on this patch file (it saves into the data dir's tracks/)", HelpName = "FILE" };
        public readonly Option<string?> WriteIcons = new("--write-icons") { Description = "Draw the game's icon as PNGs at the desktop sizes and as an .ico into DIR, then exit (packaging)", HelpName = "DIR" };
        public readonly Option<string?> Ads = new("--ads") { Description = "Sponsor-break fill for this run (never: nothing is ever ready)" };

        public readonly RootCommand Root = new("NeonMoto: a neon side-view motorbike game");
        public readonly VersionOption Version;

        public Symbols()
        {
            // RootCommand brings its own version option. Holding on to it lets Parse recognise the
            // request and print VersionText instead. Single throws if there is not exactly one.
            Version = Root.Options.OfType<VersionOption>().Single();
            Version.Description = "Show the version and the build it came from";
            // Another word becomes a parse error, so Build can hand these strings on without
            // looking at them.
            Consent.AcceptOnlyFromAmong("accept", "decline");
            Ads.AcceptOnlyFromAmong("never", "always", "random");
            // One option a line, so adding one changes one line.
            Option[] all =
            [
                DataDir,
                Headless,
                Script,
                Timeout,
                Seed,
                NoVSync,
                NoBloom,
                Fps,
                Screenshot,
                ScreenshotAt,
                LuminanceLog,
                QuitAfter,
                Windowed,
                Fullscreen,
                Resolution,
                Consent,
                Ads,
                Autopilot,
                Clock,
                Debug,
                Monkey,
                Events,
                Edit,
                WriteIcons,
                Replay,
            ];
            // Declaring an option is not enough: one missing from the list above would be refused
            // as unknown when typed.
            foreach (var option in all)
                Root.Options.Add(option);
        }
    }

    // Seconds are read the same way in every locale ("1.5", never "1,5").
    private static double? Seconds(ArgumentResult a)
    {
        // No token gives null without an error; null with an error means the text was bad.
        if (a.Tokens.Count == 0) return null;
        var text = a.Tokens[^1].Value;
        // The style takes a sign and an exponent, and TryParse also accepts NaN and Infinity,
        // while 1e999 overflows to infinity. Sign and finiteness are therefore tested later, in
        // Build.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        a.AddError($"'{text}' is not a number of seconds for {OptionName(a)}.");
        return null;
    }

    private static double[] SecondsList(ArgumentResult a)
    {
        // One slot per token in typing order, because PairScreenshots matches times to paths by
        // index. A bad token leaves 0 in its slot and the loop goes on, so later bad tokens are
        // reported too; the recorded errors keep the array from being used.
        var list = new double[a.Tokens.Count];
        for (int i = 0; i < list.Length; i++)
        {
            if (double.TryParse(a.Tokens[i].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) list[i] = v;
            else a.AddError($"'{a.Tokens[i].Value}' is not a number of seconds for {OptionName(a)}.");
        }
        return list;
    }

    private static int? WholeNumber(ArgumentResult a)
    {
        if (a.Tokens.Count == 0) return null;
        var text = a.Tokens[^1].Value;
        // Digits with an optional leading sign: -7 passes, while 1.5, 1e3 and 1,000 do not. A
        // number beyond the int range, such as 3000000000, fails with the same message.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        a.AddError($"'{text}' is not a whole number for {OptionName(a)}.");
        return null;
    }

    /// <summary>
    /// The parent of an option's argument is that option's result, whose name includes the dashes,
    /// as in --seed. The fallback keeps the message readable for any other parent.
    /// </summary>
    private static string OptionName(ArgumentResult a) => (a.Parent as OptionResult)?.Option.Name ?? "the option";

    /// <summary>
    /// The program as the player started it, for messages that tell them what to type: the launcher's
    /// name ("NeonMoto.Desktop"), or "dotnet NeonMoto.Desktop.dll" when the library was started through dotnet.
    /// </summary>
    public static string ProgramName()
    {
        // The extension is dropped only for the comparison with dotnet, so dotnet.exe matches as
        // well. The launcher name returned below keeps its extension.
        var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath ?? "");
        var args = Environment.GetCommandLineArgs();
        // Under dotnet the first entry is the path of the library, not of the dotnet program.
        var library = args.Length > 0 ? Path.GetFileName(args[0]) : "";
        if (host.Equals("dotnet", StringComparison.OrdinalIgnoreCase) && library.Length > 0) return "dotnet " + library;
        return host.Length > 0 ? Path.GetFileName(Environment.ProcessPath!) : "NeonMoto.Desktop";
    }

    /// <summary>"NeonMoto 1.0.0 (build 12420d08)": the version and the commit it was built from.</summary>
    public static string VersionText()
    {
        var info = typeof(HostCommandLine).Assembly
            .GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion ?? "0.0.0";
        // At most two parts, cut at the first plus: "1.0.0+12420d08ab" gives "1.0.0" and
        // "12420d08ab", shown as build 12420d08. Without a plus, only the version is shown.
        var parts = info.Split('+', 2);
        // Min guards a build text shorter than eight characters, where a fixed range would throw.
        return parts.Length == 2 && parts[1].Length > 0
            ? $"NeonMoto {parts[0]} (build {parts[1][..Math.Min(8, parts[1].Length)]})"
            : $"NeonMoto {parts[0]}";
    }

    /// <summary>
    /// A null Options tells the caller to exit with ExitCode; otherwise the code is 0. A given
    /// programName replaces the detected one in the messages.
    /// </summary>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args, TextWriter output, TextWriter errors, string? programName = null)
    {
        var sym = new Symbols();
        var result = sym.Root.Parse(args);
        string program = programName ?? ProgramName();
        if (result.Errors.Count > 0) return Refuse(result.Errors.Select(e => e.Message), errors, program);
        // Tested before the general action below, which would otherwise run the library's own
        // version output.
        if (result.GetResult(sym.Version) != null)
        {
            output.WriteLine(VersionText());
            return new(null, 0);
        }
        // Root is given no action of its own, so one found here comes from an option of the
        // library. Its text goes to the given writers and its result becomes the exit code.
        if (result.Action != null) // --help
            return new(null, result.Invoke(new InvocationConfiguration { Output = output, Error = errors }));

        var problems = new List<string>();
        // Build returns an object even when checks failed, so the list has to be looked at before
        // the options are handed out.
        var options = Build(sym, result, problems);
        if (problems.Count > 0) return Refuse(problems, errors, program);
        return new(options, 0);
    }

    private static ParsedCommandLine Refuse(IEnumerable<string> problems, TextWriter errors, string program)
    {
        foreach (var p in problems) errors.WriteLine($"{program}: {p}");
        errors.WriteLine($"Try '{program} --help'.");
        return new(null, ExitBadArguments);
    }

    /// <summary>
    /// Checks add to problems and carry on instead of stopping, so later steps must cope with
    /// values that an earlier check has already refused.
    /// </summary>
    private static HostOptions Build(Symbols s, ParseResult r, List<string> problems)
    {
        var dataDir = r.GetValue(s.DataDir);
        if (dataDir != null && dataDir.Trim().Length == 0) problems.Add("--data-dir must not be empty.");

        bool headless = r.GetValue(s.Headless);
        var script = r.GetValue(s.Script);
        var monkey = r.GetValue(s.Monkey);
        var events = r.GetValue(s.Events);
        var replay = r.GetValue(s.Replay);
        // A headless run has no player, so something has to drive it. --replay has no matching
        // check below that asks for --headless, because a replay may also play in a window.
        if (headless && script == null && monkey == null && replay == null) problems.Add("--headless needs --script FILE, --replay FILE or --monkey SEED.");
        if (replay != null && monkey != null) problems.Add("--replay and --monkey exclude each other.");
        if (script != null && monkey != null) problems.Add("--script and --monkey exclude each other.");
        if (!headless && script != null) problems.Add("--script runs only with --headless.");
        if (!headless && monkey != null) problems.Add("--monkey runs only with --headless.");
        if (headless && r.GetValue(s.Edit) != null) problems.Add("--edit opens the editor in a window, not --headless.");
        // The default count is filled in only at the end of this method, so null here still means
        // that --events was not typed.
        if (events != null && monkey == null) problems.Add("--events goes with --monkey SEED.");
        // Null does not match the pattern, so a missing option passes, while 0 and -3 are refused.
        if (events is < 1) problems.Add("--events must be a positive number of actions.");

        double timeout = r.GetValue(s.Timeout);
        // Written as a negated comparison to catch NaN: NaN > 0 is false, so it is refused,
        // whereas timeout <= 0 would let it through. Infinity is greater than 0 and needs its own
        // test.
        if (!(timeout > 0) || double.IsInfinity(timeout)) problems.Add("--timeout must be a positive number of seconds.");

        var quitAfter = r.GetValue(s.QuitAfter);
        if (quitAfter is { } q && (!(q > 0) || double.IsInfinity(q))) problems.Add("--quit-after must be a positive number of seconds.");

        if (r.GetValue(s.Windowed) && r.GetValue(s.Fullscreen)) problems.Add("--windowed and --fullscreen exclude each other.");

        // quitAfter goes along so that a shot due after the game has quit can be refused.
        var shots = PairScreenshots(r.GetValue(s.Screenshot) ?? [], r.GetValue(s.ScreenshotAt) ?? [], quitAfter, problems);
        if (headless && (shots.Count > 0 || quitAfter != null)) problems.Add("--screenshot and --quit-after need a window, not --headless.");
        var luminanceLog = r.GetValue(s.LuminanceLog);
        if (headless && luminanceLog != null) problems.Add("--luminance-log needs a window, not --headless.");

        (int, int)? size = null;
        var res = r.GetValue(s.Resolution);
        if (res != null)
        {
            if (TryParseResolution(res, out var w, out var h)) size = (w, h);
            else problems.Add($"--resolution '{res}' is not WIDTHxHEIGHT (e.g. 1280x720, each 320 to 16384).");
        }

        DateTime? clock = null;
        var clockText = r.GetValue(s.Clock);
        if (clockText != null)
        {
            // clockText, not clock, tells whether the option was given: a null clock can mean
            // absent or unreadable.
            clock = Engine.Platform.MovableClock.ParseInstant(clockText);
            if (clock == null) problems.Add($"--clock '{clockText}' is not a local instant such as 2026-12-24T08:00:00.");
        }

        var iconsDir = r.GetValue(s.WriteIcons);
        if (iconsDir != null && iconsDir.Trim().Length == 0) problems.Add("--write-icons needs a folder.");

        // A save place the system cannot hold would only play a game that is never saved: refused here.
        dataDir ??= GameOptions.DefaultDataDir();
        // The default folder is filled in first, so it is checked as well. The blank test avoids a
        // second complaint about a --data-dir refused above. The problem text opens the sentence,
        // so its first letter is raised, which needs a text of at least one character.
        if (dataDir.Trim().Length > 0 && Engine.Storage.SavePlace.PathProblem(dataDir) is { } placeProblem)
            problems.Add($"{char.ToUpperInvariant(placeProblem[0])}{placeProblem[1..]}. Start with --data-dir set to a shorter folder.");

        // The --no- switches are turned round here: --no-vsync gives VSync = false, and leaving it
        // out gives true.
        return new HostOptions
        {
            DataDir = dataDir,
            Headless = headless,
            ScriptPath = script,
            TimeoutSeconds = timeout,
            Seed = r.GetValue(s.Seed),
            VSync = !r.GetValue(s.NoVSync),
            ShowFps = r.GetValue(s.Fps),
            Bloom = !r.GetValue(s.NoBloom),
            Screenshots = shots,
            QuitAfterSeconds = quitAfter,
            LuminanceLog = luminanceLog,
            Fullscreen = r.GetValue(s.Fullscreen),
            Windowed = r.GetValue(s.Windowed),
            Resolution = size,
            Consent = r.GetValue(s.Consent),
            AdFill = r.GetValue(s.Ads),
            Autopilot = r.GetValue(s.Autopilot),
            ClockStart = clock,
            Debug = r.GetValue(s.Debug),
            EditFile = r.GetValue(s.Edit),
            MonkeySeed = monkey,
            ReplayPath = replay,
            MonkeyEvents = events ?? HostOptions.DefaultMonkeyEvents,
            IconsDir = iconsDir,
        };
    }

    /// <summary>Pairs paths with times in order; one path without any time means "at quit".</summary>
    private static List<ScreenshotRequest> PairScreenshots(string[] paths, double[] times, double? quitAfter, List<string> problems)
    {
        var shots = new List<ScreenshotRequest>();
        // Runs before the early return below, so a lone path has its ending checked too.
        foreach (var p in paths)
            if (!p.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) problems.Add($"--screenshot '{p}' must end in .png.");
        if (paths.Length == 1 && times.Length == 0) return [new ScreenshotRequest(paths[0], null)];
        // Two paths without times end here, and so does a time without a path. No paths and no
        // times count as equal and give an empty list.
        if (paths.Length != times.Length)
        {
            problems.Add($"{paths.Length} --screenshot and {times.Length} --screenshot-at: give one time per path (or a single path to shoot at quit).");
            return shots;
        }
        for (int i = 0; i < paths.Length; i++)
        {
            double t = times[i];
            // The negated form refuses NaN as well as negative times. Zero is allowed, unlike for
            // --quit-after. A time equal to --quit-after also passes: with 5 seconds to quit, a
            // shot at 5 is accepted and one at 6 is not.
            if (!(t >= 0) || double.IsInfinity(t)) problems.Add($"--screenshot-at {t.ToString(CultureInfo.InvariantCulture)} must be zero or more seconds.");
            else if (quitAfter is { } q && t > q) problems.Add($"--screenshot-at {t.ToString(CultureInfo.InvariantCulture)} comes after --quit-after {q.ToString(CultureInfo.InvariantCulture)}.");
            // Added even after a complaint, since Parse then discards the whole result.
            shots.Add(new ScreenshotRequest(paths[i], t));
        }
        return shots;
    }

    /// <summary>
    /// Use the sizes only when this returns true: after a failure they may hold 0 or numbers that
    /// were read but refused.
    /// </summary>
    public static bool TryParseResolution(string text, out int width, out int height)
    {
        // Both need a value up front, because the chain below can stop before either TryParse has
        // run.
        width = height = 0;
        // Outer blanks and a capital X are accepted, so " 1280X720 " works. NumberStyles.None
        // takes digits alone, so "1280 x720" and "-1280x720" fail, and "1280x720x2" fails by
        // having three parts.
        var parts = text.Trim().ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 16384 && height is >= 240 and <= 16384;
    }
}
