/*
 * Drives the game through the headless runner and through sessions booted in the test process.
 * RunScript writes a script to a temporary file, runs it against the test's data folder and hands
 * back exit code, parsed report and error text, which the clock and click tests check. The click
 * test first plays a saved session so that the runner finds progress past the first launch. The
 * replay test skips the runner and compares two rides booted here with one seed.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine.Platform;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Tests.App;

/// <summary>The run's wall clock, the pointer-true script click and a replayed ride, through the headless runner.</summary>
public class RunClockAndDeterminismTests : GameTest
{
    /// <summary>
    /// The report is null when the runner wrote nothing to its output, as happens for a script it
    /// refuses. Calls within one test share DataDir, so a later run starts from what an earlier one
    /// saved.
    /// </summary>
    private (int Code, JsonObject? Report, string Errors) RunScript(string script, DateTime? clock = null, double timeout = 60, bool autopilot = false, int seed = 3)
    {
        var file = Path.Combine(Path.GetTempPath(), "neonmoto-script-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, script);
        var output = new StringWriter();
        var errors = new StringWriter();
        try
        {
            int code = HeadlessRunner.Run(new HeadlessRunOptions
            {
                ScriptPath = file, DataDir = DataDir, TimeoutSeconds = timeout, Seed = seed, Autopilot = autopilot, ClockStart = clock,
                Output = output, Errors = errors, Extra = new Dictionary<string, string> { ["consent"] = "accept", ["ads"] = "never" },
            });
            var text = output.ToString();
            return (code, text.Length > 0 ? JsonNode.Parse(text)!.AsObject() : null, errors.ToString());
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Each case starts at 08:00:00 and ends with a two-second wait, so the seconds show that the
    /// clock also runs with the frames. For example, 59m plus 90s is 1:00:30, and the wait brings
    /// it to 09:00:32. An absolute instant replaces the start time altogether.
    /// </summary>
    [Theory]
    [InlineData("clock +3h", "2026-12-24T11:00:02")]
    [InlineData("clock +59m\nclock +90s", "2026-12-24T09:00:32")]
    [InlineData("clock -1d", "2026-12-23T08:00:02")]
    [InlineData("clock +1h30m\nclock -30m", "2026-12-24T09:00:02")]
    [InlineData("clock 2027-01-01T00:00:00", "2027-01-01T00:00:02")]
    public void The_clock_starts_where_it_is_told_runs_with_the_frames_and_moves_by_script(string moves, string expected)
    {
        var (code, report, _) = RunScript(moves + "\nwait 2\nend", new DateTime(2026, 12, 24, 8, 0, 0));
        Assert.Equal(HeadlessRunner.ExitOk, code);
        Assert.Equal(expected, (string?)report!["clock"]);
    }

    /// <summary>
    /// The 99999999d case is well formed but too large: a TimeSpan holds only about 10.7 million
    /// days. It has to be refused like a misspelt unit, not overflow.
    /// </summary>
    [Theory]
    [InlineData("clock +3x")]
    [InlineData("clock +")]
    [InlineData("clock tomorrow")]
    [InlineData("clock +99999999d")]
    [InlineData("clock")]
    public void A_clock_line_that_is_neither_a_move_nor_an_instant_stops_the_run_before_it_starts(string line)
    {
        var (code, report, errors) = RunScript(line);
        Assert.Equal(HeadlessRunner.ExitBadScript, code);
        Assert.Null(report);
        Assert.Contains("line 1", errors);
    }

    /// <summary>
    /// Parts add up, so +1h30m is 3600 + 1800 = 5400 seconds, the same as 1.5h. The sign is
    /// optional.
    /// </summary>
    [Theory]
    [InlineData("90s", 90)]
    [InlineData("59m", 59 * 60)]
    [InlineData("3h", 3 * 3600)]
    [InlineData("2d", 2 * 86400)]
    [InlineData("+1h30m", 5400)]
    [InlineData("-1d", -86400)]
    [InlineData("1.5h", 5400)]
    public void Durations_read_in_seconds_minutes_hours_and_days(string text, double seconds) =>
        Assert.Equal(seconds, MovableClock.ParseDuration(text)!.Value.TotalSeconds);

    [Fact]
    public void A_click_on_a_button_under_a_dialog_waits_and_times_out_like_a_missing_one()
    {
        // The settings card covers the menu; its PLAY entry is on screen but no pointer can reach it.
        Boot(inMemory: false);
        Assert.True(RunUntil(() => SceneIs(SceneNames.GamePlay), 30), "the first launch never reached the first level");
        Session.Dispose();

        var (code, report, _) = RunScript("scene MainMenu\nclick SettingsButton\nclick LevelModeButton\nend", timeout: 30);
        Assert.Equal(HeadlessRunner.ExitTimeout, code);
        Assert.True((bool?)report!["timeout"]);
        Assert.True(SceneNames.MainMenu == (string?)report["scene"], report.ToJsonString());
        Assert.Contains(report["log"]!.AsArray(), l => ((string?)l)!.Contains("no button \"LevelModeButton\"", StringComparison.Ordinal));

        // The same path with the settings card closed first reaches the level, which shows that
        // the card alone held back the click above.
        var (closed, _, _) = RunScript("scene MainMenu\nclick SettingsButton\nclick CloseSettingPanel\nclick LevelModeButton\nscene GamePlay\nend", timeout: 30);
        Assert.Equal(HeadlessRunner.ExitOk, closed);
    }

    [Fact]
    public void Two_seeded_autopilot_rides_of_level_one_give_the_same_ride()
    {
        JsonNode? Ride()
        {
            Boot(seed: 11, autopilot: true);
            EnterLevel(1, 1);
            Run(25);
            // A JsonNode can have only one parent, so each section is cloned before it goes into
            // the new object. Only these three sections decide whether the rides match.
            return JsonNode.Parse(HeadlessSession.Report(false).ToJsonString())!.AsObject() is var r
                ? new JsonObject { ["ride"] = r["ride"]!.DeepClone(), ["store"] = r["store"]!.DeepClone(), ["events"] = r["events"]!.DeepClone() }
                : null;
        }

        var first = Ride();
        var second = Ride();
        // Cutting the text at commas serves the failure message alone, which then lists just the
        // pieces that differ; DeepEquals makes the decision.
        var a = first!.ToJsonString().Split(',');
        var b = second!.ToJsonString().Split(',');
        Assert.True(JsonNode.DeepEquals(first, second), "the rides differ: " + string.Join(" | ", a.Zip(b).Where(p => p.First != p.Second).Select(p => p.First + " <> " + p.Second)));
        Assert.True(Store.GetInt(StoreKeys.Current_Level) >= 1);
        // Two rides that never left the start would also be equal, so the bike must have passed 20
        // on the x axis.
        Assert.True(Bike.body.Transform.Position2D.X > 20f, "the bot did not ride");
    }
}
