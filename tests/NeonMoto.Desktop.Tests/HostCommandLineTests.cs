/*
 * Checks the desktop host's command line: what is refused, what the defaults are and what the
 * options turn into. HostCommandLine.Parse returns a result that either holds Options to run with
 * or has null Options and an ExitCode to leave with, 0 after --help or --version and 2 after bad
 * input. Text goes to two writers, answers to the first and complaints to the second. The local
 * Parse helper hands back the complaints, so tests that read the answers call
 * HostCommandLine.Parse with a writer of their own.
 */
using NeonMoto.Desktop.CommandLine;
using NeonMoto.Game.App;

namespace NeonMoto.Desktop.Tests;

public class HostCommandLineTests
{
    /// <summary>
    /// Tuple parts are evaluated left to right, so errors is read only after parsing has filled it.
    /// The text written to output is dropped here.
    /// </summary>
    private static (ParsedCommandLine Result, string Errors) Parse(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        return (HostCommandLine.Parse(args, output, errors, "NeonMoto.Desktop"), errors.ToString());
    }

    /// <summary>
    /// Rows cover bad values, but also options that are fine alone and wrong together. One
    /// --screenshot may go without a time, two may not; a shot at second 5 can't be taken when
    /// --quit-after 3 ends the run first; --events goes with --monkey and not with --script.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "many")]
    [InlineData("--timeout", "0")]
    [InlineData("--timeout", "-5")]
    [InlineData("--timeout", "soon")]
    [InlineData("--quit-after", "0")]
    [InlineData("--resolution", "1280")]
    [InlineData("--resolution", "1280x")]
    [InlineData("--resolution", "-1280x720")]
    [InlineData("--resolution", "10x10")]
    [InlineData("--windowed", "--fullscreen")]
    [InlineData("--headless")]
    [InlineData("--script", "run.txt")]
    [InlineData("--headless", "--script", "run.txt", "--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png", "--screenshot", "b.png")]
    [InlineData("--screenshot", "a.png", "--screenshot-at", "1", "--screenshot-at", "2")]
    [InlineData("--screenshot-at", "1")]
    [InlineData("--screenshot", "a.jpg")]
    [InlineData("--screenshot", "a.png", "--screenshot-at", "-1")]
    [InlineData("--screenshot", "a.png", "--screenshot-at", "5", "--quit-after", "3")]
    [InlineData("--data-dir", " ")]
    [InlineData("stray")]
    [InlineData("--consent", "maybe")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--monkey", "1")]
    [InlineData("--headless", "--monkey", "x")]
    [InlineData("--headless", "--monkey", "1", "--script", "run.txt")]
    [InlineData("--headless", "--script", "run.txt", "--events", "5")]
    [InlineData("--headless", "--monkey", "1", "--events", "0")]
    [InlineData("--headless", "--script", "run.txt", "--edit", "a.json")]
    public void Bad_input_exits_with_2_and_says_why(params string[] args)
    {
        // Each row's strings arrive as one args array, just as a shell would split them.
        var (result, errors) = Parse(args);
        Assert.Null(result.Options);
        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith("NeonMoto.Desktop: ", errors);
        // The hint must be the last line, so a new complaint has to be written before it.
        Assert.EndsWith("Try 'NeonMoto.Desktop --help'." + Environment.NewLine, errors);
        Assert.DoesNotContain("System.", errors); // no .NET type names, only what to type
    }

    [Fact]
    public void Version_names_the_game_and_its_build_and_exits_0()
    {
        var output = new StringWriter();
        var r = HostCommandLine.Parse(["--version"], output, new StringWriter(), "NeonMoto.Desktop");
        Assert.Equal(0, r.ExitCode);
        Assert.Null(r.Options);
        // Accepts "NeonMoto 1.2.3" alone or followed by " (build 0a1f)", with the build in
        // lower-case hex, and either kind of line end.
        Assert.Matches(@"^NeonMoto \d+\.\d+\.\d+( \(build [0-9a-f]+\))?\r?\n$", output.ToString());
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        // The "!" checks nothing at run time: if these arguments were refused, the next line would
        // throw on null Options.
        var o = Parse().Result.Options!;
        Assert.Equal(GameOptions.DefaultDataDir(), o.DataDir);
        Assert.False(o.Headless);
        Assert.Equal(600, o.TimeoutSeconds);
        // Null means the option was not given, which keeps it apart from a real value such as seed
        // 0.
        Assert.Null(o.Seed);
        Assert.True(o.VSync);
        Assert.False(o.ShowFps);
        Assert.True(o.Bloom);
        Assert.Empty(o.Screenshots);
        Assert.Null(o.QuitAfterSeconds);
        Assert.False(o.Fullscreen);
        Assert.Null(o.Resolution);
        Assert.Null(o.Consent);
        Assert.Null(o.EditFile);
        Assert.Null(o.AdFill);
    }

    [Fact]
    public void Every_option_reaches_the_host()
    {
        // Some values are awkward on purpose: -7 starts with a dash yet is the seed's value, the X
        // in 1280X720 is a capital, and "my jump.json" is one argument with a space in it.
        var o = Parse("--data-dir", "/tmp/nm", "--seed", "-7", "--no-vsync", "--no-bloom", "--fps", "--fullscreen", "--resolution", "1280X720",
            "--quit-after", "4.5", "--screenshot", "late.png", "--screenshot", "early.png",
            "--screenshot-at", "3", "--screenshot-at", "0.5", "--consent", "decline", "--ads", "random", "--debug", "--edit", "my jump.json").Result.Options!;
        Assert.Equal("/tmp/nm", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.False(o.VSync);
        Assert.True(o.ShowFps);
        Assert.False(o.Bloom);
        Assert.True(o.Fullscreen);
        Assert.Equal((1280, 720), o.Resolution);
        Assert.Equal(4.5, o.QuitAfterSeconds);
        // Times pair with paths by position and the list keeps the order typed: the first
        // --screenshot-at, 3, goes to late.png and the second, 0.5, to early.png. Sorting by time
        // is left to ScreenshotSchedule.
        Assert.Equal([new ScreenshotRequest("late.png", 3), new ScreenshotRequest("early.png", 0.5)], o.Screenshots);
        Assert.Equal(("decline", "random"), (o.Consent, o.AdFill));
        Assert.True(o.Debug);
        Assert.Equal("my jump.json", o.EditFile);
        // A second parse without --debug shows that the flag is off unless asked for.
        Assert.False(Parse("--data-dir", "/tmp/nm").Result.Options!.Debug);
    }

    [Fact]
    public void A_single_screenshot_without_a_time_is_taken_at_quit()
    {
        // The extension check ignores case, so .PNG passes where .jpg is refused; the path keeps
        // its own spelling.
        var o = Parse("--screenshot", "end.PNG").Result.Options!;
        Assert.Equal([new ScreenshotRequest("end.PNG", null)], o.Screenshots);
    }

    [Fact]
    public void Headless_run_carries_script_timeout_and_seed()
    {
        var o = Parse("--headless", "--script", "ride.txt", "--data-dir", "d", "--timeout", "30", "--seed", "3").Result.Options!;
        Assert.True(o.Headless);
        Assert.Equal("ride.txt", o.ScriptPath);
        Assert.Equal(30, o.TimeoutSeconds);
        Assert.Equal(3, o.Seed);
    }

    [Fact]
    public void Help_prints_the_options_and_exits_0()
    {
        var output = new StringWriter();
        // The program name is left out here, as that parameter is optional.
        var result = HostCommandLine.Parse(["--help"], output, new StringWriter());
        Assert.Null(result.Options);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--screenshot-at", output.ToString());
    }

    /// <summary>
    /// The two rows reach different limits. In the first, each folder name fits in 255 bytes but
    /// the whole path is too long: 3900 plus 22 for the save's files makes 3922. In the second, 600
    /// is over 504 as well, yet the folder name is the reason given.
    /// </summary>
    [Theory]
    [InlineData(3900, 'd', "is too long (3900 characters): the save's files in it would need paths of 3922 bytes, and SQLite allows 504. Start with --data-dir set to a shorter folder.")]
    [InlineData(600, 'x', "has a folder name of 586 bytes; the system allows 255. Start with --data-dir set to a shorter folder.")]
    public void A_data_dir_the_system_cannot_hold_the_save_in_is_refused_at_start_with_its_reason(int length, char fill, string reason)
    {
        // 'd' makes folders of 200 characters, 'x' one folder name of the whole length.
        string dir = "/tmp/neonmoto";
        while (dir.Length < length) dir += "/" + new string(fill, fill == 'd' ? Math.Min(200, length - dir.Length - 1) : length - dir.Length - 1);
        // The loop ends at exactly the asked length. For 'x' it runs once: "/tmp/neonmoto" has 13
        // characters and the slash is one more, which leaves 600 - 14 = 586 for the name, the
        // number in the message.
        var (result, errors) = Parse("--data-dir", dir);
        Assert.Null(result.Options);
        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith("NeonMoto.Desktop: The data dir /tmp/neonmoto/", errors);
        Assert.Contains(reason + Environment.NewLine, errors);
    }
}
