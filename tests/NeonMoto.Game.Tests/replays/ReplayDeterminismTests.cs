/*
 * Records a throttle-only ride, rides another level, then replays the first run and compares the
 * frame and hash reached with the recorded ones.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Replays;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Replays;

public class ReplayDeterminismTests : GameTest
{
    [Fact]
    public void A_replay_reaches_the_recorded_result_to_the_bit_after_other_runs()
    {
        Boot(seed: 5);
        EnterLevel(2, 2);
        Hold(KeyCode.UpArrow);
        Assert.True(RunUntil(() => Motorcycle_Controller.crash || BodyTrigger.finish, 90), "the run never ended");
        Release(KeyCode.UpArrow);
        Run(2);
        Reopen(SceneNames.MainMenu);
        var run = ReplayRecorder.Last!;
        Assert.NotEqual(ReplayOutcome.Unfinished, run.Outcome);

        // The ride in between leaves other state behind, so the replay has to set up its own start
        // and cannot lean on what the first run left.
        EnterLevel(1, 1);
        Hold(KeyCode.UpArrow);
        Run(4);
        Release(KeyCode.UpArrow);

        ReplayPlayer.Open(run);
        ReplayPlayer.SeekFrame(run.Frames.Count);
        Assert.Equal(run.ResultFrame, ReplayPlayer.ReachedFrame);
        Assert.Equal(run.HashText, ReplayPlayer.ReachedHash?.ToString("x16"));
    }
}
