/*
 * Rides story levels to the finish with the autopilot and checks what the ghost system keeps and
 * replays. A finished run is stored under its track's key. When the same track is laid again, the
 * recorder offers that run as its best, and passing a boundary yields a split against it. The
 * tests read results from the recorder, the ghost store and the split popup, and each must finish
 * a first ride before a replay has anything to race.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Ghost;

/// <summary>Story runs ridden by the autopilot to the finish: the first leaves a ghost, the replay races it.</summary>
public sealed class GhostRideTests : GameTest
{
    [Fact]
    public void A_finished_run_is_raced_on_the_replay_of_the_same_track_and_not_on_another()
    {
        Boot(inMemory: false, autopilot: true);
        EnterLevel(2, 2);
        RideToTheFinish();
        var first = Recorder.Outcome!;
        Assert.Null(first.BestBefore);
        Assert.True(first.NewBest);
        // Splits compare against an earlier best, so a first run has none, although the run kept
        // below holds two boundary times for the next ride.
        Assert.Empty(first.Splits);
        string track = Recorder.Track!.Key;
        Assert.Equal(3, track.Split('|').Length);
        var kept = GhostStore.Best(2, track)!;
        Assert.Equal(kept.FinishSeconds, first.Seconds);
        Assert.Equal(2, kept.Splits.Count);
        Assert.InRange(GhostCodec.Encode(kept).Length, 200, 12_000);

        // The level-complete panel's replay lays the same track, and the ghost rides it.
        WinThroughTheBox();
        Assert.Contains("first best", GameObject.Find("GhostTimes")!.GetComponent<NeonMoto.Engine.Ui.Label>()!.Text);
        // By keyboard: the first arrow lands on NEXT, the screen's default; REPLAY is above it.
        Tap(KeyCode.UpArrow);
        Tap(KeyCode.UpArrow);
        Assert.Equal("ReplayButton", NeonMoto.Engine.Ui.UiFocus.Focused?.Name);
        Tap(KeyCode.Enter);
        Assert.True(RunUntil(() => SceneManager.LoadCount > 0 && Recorder != null && Recorder.Best != null, 10), "the replay raced no ghost");
        Assert.Equal(track, Recorder.Track!.Key);
        Assert.Equal(3, Store.GetInt(StoreKeys.TotalLevels_Unlocked));
        Assert.Equal(2, Store.GetInt(StoreKeys.Current_Level));
        string? split = null;
        // The text is captured inside the condition, so it is the one seen in the very frame the
        // wait ended.
        Assert.True(RunUntil(() => (split = World.FindObjectOfType<GhostSplitPopup>()!.Shown) != "", 60), "no split popped at the boundary");
        Assert.Matches(@"^([+-]\d+\.\d\d|0\.00)$", split);
        RideToTheFinish();
        Assert.Equal(2, Recorder.Outcome!.Splits.Count);
        Assert.Equal(first.Seconds, Recorder.Outcome.BestBefore);

        // Another track of the same level has no ghost.
        LevelGenerator.Shared.Restarted = false;
        EnterLevel(2, 3);
        Assert.True(RunUntil(() => Recorder.Track != null, 5));
        Assert.NotEqual(track, Recorder.Track!.Key);
        Assert.Null(Recorder.Best);
    }

    [Fact]
    public void With_ghosts_turned_off_the_replay_shows_no_ghost_and_no_split_but_still_keeps_the_best()
    {
        Boot(autopilot: true);
        GameSettings.Set(SettingKeys.Ghosts, false);
        EnterLevel(2, 2);
        RideToTheFinish();
        string track = Recorder.Track!.Key;
        // With this flag set, the level entry below lays the previous track again, although its
        // second argument is 3 and not 2.
        LevelGenerator.Shared.Restarted = true;
        EnterLevel(2, 3);
        Assert.True(RunUntil(() => Recorder.Best != null, 5), "the best run was not found for the replay");
        Assert.Equal(track, Recorder.Track!.Key);
        var ghost = World.FindObjectOfType<GhostRider>()!;
        bool popped = false;
        // Every frame is sampled up to the finish, so even a briefly shown split would be noticed.
        Assert.True(RunUntil(() => { popped |= World.FindObjectOfType<GhostSplitPopup>()!.Shown != ""; return BodyTrigger.finish; }, 90));
        Assert.Null(ghost.Run);
        Assert.False(popped);
        Frames(2);
        // Switching ghosts off hides the display only: both splits are still worked out for the
        // outcome.
        Assert.Equal(2, Recorder.Outcome!.Splits.Count);
    }
}
