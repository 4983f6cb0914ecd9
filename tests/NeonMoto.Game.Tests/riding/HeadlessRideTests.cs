using System.Text.Json.Nodes;
using NeonMoto.Game.App;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding;

public sealed class HeadlessRideTests : GameTest
{
    /// <summary>
    /// The exit code is checked before the output is parsed, so a failed run shows up as a wrong
    /// code and not as a JSON error. The script file is deleted before that check and does not
    /// outlive a failed assertion.
    /// </summary>
    private JsonObject Ride(string script)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, script);
        var output = new StringWriter();
        int code = HeadlessRunner.Run(new HeadlessRunOptions { ScriptPath = file, DataDir = DataDir, TimeoutSeconds = 600, Seed = 3, Output = output, Errors = new StringWriter() });
        File.Delete(file);
        Assert.Equal(HeadlessRunner.ExitOk, code);
        return JsonNode.Parse(output.ToString())!["ride"]!.AsObject();
    }

    /// <summary>The first launch plays the first level's lessons: throttle, then brake to a stop when told.</summary>
    private const string BrakeLesson = "scene GamePlay\nwait 0.6\nkey down UpArrow\nwait 1.6\nkey up UpArrow\nkey down DownArrow\nwait 0.2\nkey up DownArrow\n";

    [Fact]
    public void A_scripted_full_throttle_ride_reports_the_bike_moving_on()
    {
        var ride = Ride(BrakeLesson + "key down UpArrow\nwait 3\nkey up UpArrow");

        Assert.True((double)ride["x"]! > 25.0, ride.ToJsonString());
        Assert.True((double)ride["speed"]! > 12.0);
        // The story level is laid from patches with ramps and hills: the frame is somewhere on the track, not below it.
        Assert.InRange((double)ride["y"]!, 0.3, 6.0);
        Assert.NotNull(ride["angle"]);
        Assert.Equal(0, (int)ride["score"]!);
        Assert.False((bool)ride["crash"]!);
        Assert.False((bool)ride["crashed"]!);
        Assert.True((bool)ride["isControllable"]!);
    }

    [Fact]
    public void Throttle_with_brake_in_a_script_goes_nowhere()
    {
        var ride = Ride(BrakeLesson + "wait 2\nkey down UpArrow\nkey down DownArrow\nwait 3");
        Assert.InRange((double)ride["speed"]!, 0, 0.3);
    }
}
