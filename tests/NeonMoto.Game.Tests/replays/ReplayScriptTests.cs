/*
 * Runs small scripts through the headless runner and checks the exit code, the JSON report and the
 * error text. Runs within one test share a data folder, so a first script can ride a level and a
 * second can replay the run it saved. The two theories separate lines that fail while the script
 * is read, before anything runs, from lines that read well but fail when they are carried out.
 */
using System.Text.Json.Nodes;
using NeonMoto.Game.App;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Replays;

/// <summary>The headless script's replay lines and the report's replay section.</summary>
public class ReplayScriptTests : GameTest
{
    /// <summary>
    /// Writes the script to a temporary file and runs it with the autopilot and a fixed seed.
    /// DataDir is the same on each call, so the save made by one script is there for the next.
    /// </summary>
    private (int Code, JsonObject? Report, string Errors) RunScript(string script)
    {
        var file = Path.Combine(Path.GetTempPath(), "neonmoto-replay-script-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, script);
        var output = new StringWriter();
        var errors = new StringWriter();
        try
        {
            int code = HeadlessRunner.Run(new HeadlessRunOptions
            {
                ScriptPath = file, DataDir = DataDir, TimeoutSeconds = 120, Seed = 4, Autopilot = true, Output = output, Errors = errors,
                Extra = new Dictionary<string, string> { ["consent"] = "accept", ["ads"] = "never" },
            });
            // A script refused at the start writes no output, and parsing empty text would throw,
            // so that case gives a null report.
            var text = output.ToString();
            return (code, text.Length > 0 ? JsonNode.Parse(text)!.AsObject() : null, errors.ToString());
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_script_replays_the_best_run_seeks_in_it_and_takes_it_over()
    {
        var (ridden, first, _) = RunScript("scene GamePlay\nwait 40\nend");
        Assert.Equal(HeadlessRunner.ExitOk, ridden);
        float best = (float)first!["ghost"]!["time"]!;

        // A new process of the game: the best run comes from the save.
        var (code, report, _) = RunScript("replay 1 best\nseek 30\nseek 4\nwait 1\ntakeover\nwait 40\nend");
        Assert.Equal(HeadlessRunner.ExitOk, code);
        var replay = report!["replay"]!;
        Assert.Equal(1, (int)replay["level"]!);
        Assert.Equal("finished", (string?)replay["outcome"]);
        Assert.Equal(best, (float)replay["time"]!, 2);
        var taken = replay["takenOver"]!;
        // The seeks go forward to 30 and back to 4, and one second of waiting follows, so the
        // takeover comes at 5.0.
        Assert.Equal(5.0, (double)taken["at"]!, 1);
        Assert.Equal("finished", (string?)taken["outcome"]);
        // The taken-over run was not raced against itself into the best runs: the save still has the one best.
        Assert.Equal(best, (float)report["ghost"]!["best"]!, 2);
    }

    [Fact]
    public void Played_to_its_end_the_replay_reports_the_recorded_result_and_hash()
    {
        RunScript("scene GamePlay\nwait 40\nend");
        // The ride ended within the 40 seconds waited above, so a seek to 100 lies past its last
        // frame and plays the whole run.
        var (code, report, _) = RunScript("replay 1 best\nseek 100\nend");
        Assert.Equal(HeadlessRunner.ExitOk, code);
        var replay = report!["replay"]!;
        Assert.True((bool?)replay["matches"], replay.ToJsonString());
        Assert.Equal((string?)replay["hash"], (string?)replay["replayedHash"]);
    }

    [Theory]
    [InlineData("replay", "expected 'replay LEVEL best', 'replay LEVEL N' or 'replay last'")]
    [InlineData("replay 0 best", "expected 'replay LEVEL best'")]
    [InlineData("replay 3 11", "'11' is neither 'best' nor a rank from 1 to 10")]
    [InlineData("replay 3 fastest", "'fastest' is neither 'best' nor a rank")]
    [InlineData("seek", "expected a number of seconds")]
    [InlineData("seek -3", "expected a number of seconds")]
    [InlineData("takeover now", "'takeover' takes nothing after it")]
    [InlineData("export", "expected a file to write the replay to")]
    public void A_bad_replay_line_stops_the_run_before_it_starts(string line, string reason)
    {
        var (code, report, errors) = RunScript("wait 1\n" + line);
        Assert.Equal(HeadlessRunner.ExitBadScript, code);
        Assert.Null(report);
        Assert.Contains("line 2: " + reason, errors);
    }

    [Theory]
    [InlineData("replay 2 best", "level 2 has 0 kept runs, not 1")]
    [InlineData("replay last", "no run has been ridden yet to replay")]
    [InlineData("seek 3", "no replay is being watched")]
    [InlineData("takeover", "no replay is being watched")]
    public void A_replay_line_with_nothing_to_act_on_stops_the_run_and_says_why(string line, string reason)
    {
        // These lines are well formed, so the run starts and fails only on reaching them. It
        // therefore ends with the timeout code and a report, and the reason is in the report's
        // log, not in the error text.
        var (code, report, _) = RunScript("wait 1\n" + line + "\nend");
        Assert.Equal(HeadlessRunner.ExitTimeout, code);
        Assert.Contains(report!["log"]!.AsArray(), l => ((string?)l)!.Contains(reason, StringComparison.Ordinal));
    }
}
