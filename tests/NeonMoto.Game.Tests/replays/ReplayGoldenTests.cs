using NeonMoto.Engine;
using NeonMoto.Game.Replays;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Replays;

/// <summary>
/// A recorded ride kept as a file in the repository, replayed: the bike's poses at its result must hash to
/// the stored value, in this process after whatever ran before it, as the desktop tests check in a fresh one.
/// A change that moves the ride by one bit fails here; if the change is meant, record the fixture again
/// (NEONMOTO_RECORD_FIXTURE=1) and store the new hash.
/// </summary>
public class ReplayGoldenTests : GameTest
{
    public const string Golden = "70293d000bcc5889";
    public static string Fixture => Path.Combine(AppContext.BaseDirectory, "replays", "fixtures", "level3-throttle.nmreplay");

    [Fact]
    public void The_fixture_replays_to_the_stored_hash()
    {
        if (Environment.GetEnvironmentVariable("NEONMOTO_RECORD_FIXTURE") == "1") Record();
        var run = ReplayCodec.ReadFile(Fixture);
        Assert.Equal(Golden, run.HashText);

        Boot(seed: 99);
        EnterLevel(0, 0);
        Run(1);
        Assert.True(ReplayViewer.Open(run), ReplayViewer.Message);
        ReplayPlayer.SeekFrame(run.Frames.Count);
        Assert.Equal(run.ResultFrame, ReplayPlayer.ReachedFrame);
        Assert.Equal(Golden, ReplayPlayer.ReachedHash?.ToString("x16"));
    }

    private void Record()
    {
        Boot(seed: 3);
        EnterLevel(2, 2);
        Hold(KeyCode.UpArrow);
        Assert.True(RunUntil(() => Motorcycle_Controller.crash || BodyTrigger.finish, 120), "the run never ended");
        Run(1.5);
        Release(KeyCode.UpArrow);
        ReplayRecorder.End();
        var source = Path.Combine(FindRepositoryFolder(), "tests", "NeonMoto.Game.Tests", "replays", "fixtures", "level3-throttle.nmreplay");
        ReplayCodec.WriteFile(source, ReplayRecorder.Last!);
        Directory.CreateDirectory(Path.GetDirectoryName(Fixture)!);
        File.Copy(source, Fixture, overwrite: true);
        Session.Dispose();
    }

    private static string FindRepositoryFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "NeonMoto.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository folder was not found");
    }
}
