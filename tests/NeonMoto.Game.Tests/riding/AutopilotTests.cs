/*
 * Runs the game headless with the autopilot on, from a temporary script file that only loads the
 * riding scene and waits, then reads the ride's final state from the JSON report.
 */
using System.Text.Json.Nodes;
using NeonMoto.Game.App;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding;

public sealed class AutopilotTests : GameTest
{
    [Fact]
    public void A_headless_autopilot_run_rides_the_first_story_level_to_its_finish()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, "scene GamePlay\nwait 45");
        var output = new StringWriter();
        // Output is parsed as JSON below, so errors get a writer of their own.
        int code = HeadlessRunner.Run(new HeadlessRunOptions { ScriptPath = file, DataDir = DataDir, Seed = 5, Autopilot = true, Output = output, Errors = new StringWriter() });
        File.Delete(file);

        Assert.Equal(HeadlessRunner.ExitOk, code);
        var ride = JsonNode.Parse(output.ToString())!["ride"]!.AsObject();
        // Three patches (ordinary, checkpoint, finish) before the remote counts arrive; the finish stops the bike.
        Assert.True((double)ride["x"]! > 2 * 120 + 60, ride.ToJsonString());
        Assert.False((bool)ride["crash"]!);
        Assert.False((bool)ride["isControllable"]!);
    }
}
