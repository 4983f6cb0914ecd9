/*
 * Tests headless scripts at two levels: the parser alone, then whole runs through HeadlessRunner.
 * The run tests go through RunScript, which writes the script to a temporary file and hands back
 * the exit code with the captured stdout and stderr. Stdout carries one JSON report when the game
 * ran and stays empty when the script was refused.
 */
using System.Text.Json.Nodes;
using NeonMoto.Game.App;

namespace NeonMoto.Game.Tests.App;

public class HeadlessScriptTests : GameTest
{
    [Theory]
    [InlineData("wait", 1)]
    [InlineData("at soon", 1)]
    [InlineData("wait 1\nfly away", 2)]
    [InlineData("# comment\n\nkey down Nope", 3)]
    [InlineData("key sideways Up", 1)]
    [InlineData("click", 1)]
    [InlineData("end now", 1)]
    [InlineData("wait -1", 1)]
    public void Bad_lines_are_reported_with_their_number(string script, int line)
    {
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.Equal(line, ex.Line);
    }

    [Fact]
    public void Good_lines_parse_with_comments_aliases_and_arguments()
    {
        // Both names and letters serve as keys, in either case (Up is the up arrow, w is W), and
        // SelectedLevel(3) stays one argument, brackets included.
        var cmds = ScriptParser.Parse("at 2.5 # start\nkey down Up\nkey up w\nclick SelectedLevel(3)\npress AccButton\nscene MainMenu\nend");
        Assert.Equal(new[] { ScriptVerb.At, ScriptVerb.KeyDown, ScriptVerb.KeyUp, ScriptVerb.Click, ScriptVerb.Press, ScriptVerb.Scene, ScriptVerb.End }, cmds.Select(c => c.Verb));
        Assert.Equal(2.5, cmds[0].Seconds);
        Assert.Equal(NeonMoto.Engine.KeyCode.UpArrow, cmds[1].Key);
        Assert.Equal(NeonMoto.Engine.KeyCode.W, cmds[2].Key);
        Assert.Equal("SelectedLevel(3)", cmds[3].Argument);
    }

    private (int code, string stdout, string stderr) RunScript(string script, double timeout = 600)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, script);
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = HeadlessRunner.Run(new HeadlessRunOptions { ScriptPath = file, DataDir = DataDir, TimeoutSeconds = timeout, Seed = 3, Output = output, Errors = errors });
        File.Delete(file);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void A_bad_script_stops_before_the_game_starts()
    {
        var (code, stdout, stderr) = RunScript("wait 1\nexplode");
        Assert.Equal(HeadlessRunner.ExitBadScript, code);
        Assert.Contains("line 2", stderr);
        Assert.Equal("", stdout);
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void A_run_prints_scene_time_store_events_and_log()
    {
        // The wait after end would take the time to 102 s, so a time near 2 s proves that end
        // stops the run.
        var (code, stdout, _) = RunScript("wait 2\nend\nwait 100");
        Assert.Equal(HeadlessRunner.ExitOk, code);
        var json = JsonNode.Parse(stdout)!.AsObject();
        Assert.Equal("Splash", (string?)json["scene"]);
        Assert.InRange((double)json["time"]!, 2.0, 2.05);
        Assert.Equal("int", (string?)json["store"]!["NeonCore"]!["type"]);
        Assert.Equal(50, (int)json["store"]!["NeonCore"]!["value"]!);
        Assert.NotNull(json["events"]);
        Assert.NotNull(json["log"]);
        // A missing key reads as null here, so a finished run must not report a timeout.
        Assert.Null(json["timeout"]);
    }

    [Fact]
    public void A_wait_that_never_ends_times_out_with_the_report()
    {
        // No button has this name, so the click goes on waiting until the two-second limit ends
        // the run.
        var (code, stdout, _) = RunScript("click NoSuchButton", timeout: 2);
        Assert.Equal(HeadlessRunner.ExitTimeout, code);
        var json = JsonNode.Parse(stdout)!.AsObject();
        Assert.True((bool)json["timeout"]!);
    }
}
