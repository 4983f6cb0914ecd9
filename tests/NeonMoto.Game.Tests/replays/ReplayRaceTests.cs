/*
 * Covers what happens to runs after they are recorded: the library that ranks them per level, the
 * race against a chosen ghost, and the viewer opened from the win panel or directly. The ranking
 * test uses runs built from the fixture, while the others let the autopilot ride level 2 and work
 * on what the recorder and library then hold. While a replay is open, Store.Backend is another
 * object than the player's save, so these tests keep a reference to the save and check that the
 * same object returns.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Replays;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Replays;

/// <summary>The best runs kept per level, racing a chosen run, the ghost fading near the bike, and WATCH on the level-complete panel.</summary>
public class ReplayRaceTests : GameTest
{
    /// <summary>
    /// Builds a run with the fixture's start and frames, so its level is the fixture's, and the
    /// arguments set only what the ranking looks at. For an int or float argument this method wins
    /// over the inherited Run that advances the game, so Run(1) in this class gives a replay and
    /// moves no time.
    /// </summary>
    private static ReplayRun Run(float seconds, ReplayOutcome outcome = ReplayOutcome.Finished, int takenOverAt = -1, int minute = 0)
    {
        var fixture = ReplayCodec.ReadFile(ReplayGoldenTests.Fixture);
        var run = new ReplayRun
        {
            Start = fixture.Start, GameVersion = fixture.GameVersion, Recorded = new DateTime(2027, 1, 4, 12, minute, 0),
            Outcome = outcome, Seconds = seconds, TakenOverAt = takenOverAt,
        };
        run.Frames.AddRange(fixture.Frames);
        return run;
    }

    [Fact]
    public void A_level_keeps_its_ten_fastest_clean_finishes_fastest_first()
    {
        Boot();
        var level = Run(1).Level;
        // Offers 30 down to 19 seconds, each faster than the one before, so the ten kept are 19 to
        // 28. The later 19.5 then pushes out 28, which leaves 19, 19.5 and 20 to 27.
        for (int i = 0; i < 12; i++) ReplayLibrary.Offer(Run(30 - i, minute: i));
        Assert.False(ReplayLibrary.Offer(Run(5, ReplayOutcome.Crashed)), "a crash was kept");
        Assert.False(ReplayLibrary.Offer(Run(5, takenOverAt: 100)), "a taken-over run was kept");
        Assert.False(ReplayLibrary.Offer(Run(40)), "a run slower than all ten was kept");
        Assert.True(ReplayLibrary.Offer(Run(19.5f, minute: 30)));

        var best = ReplayLibrary.Best(level).Select(static r => r.Seconds).ToArray();
        Assert.Equal([19f, 19.5f, 20f, 21f, 22f, 23f, 24f, 25f, 26f, 27f], best);
        Assert.Empty(ReplayLibrary.Best(level + 1));
    }

    /// <summary>
    /// The alpha stays at NearAlpha up to one bike length and reaches 1 at two. At one and a half
    /// lengths it is halfway between them, (NearAlpha + 1) / 2.
    /// </summary>
    [Theory]
    [InlineData(0f, GhostRider.NearAlpha)]
    [InlineData(GhostRider.BikeLength, GhostRider.NearAlpha)]
    [InlineData(GhostRider.BikeLength * 1.5f, (GhostRider.NearAlpha + 1f) / 2f)]
    [InlineData(GhostRider.BikeLength * 2f, 1f)]
    [InlineData(50f, 1f)]
    public void The_ghost_all_but_vanishes_within_a_bike_length_of_the_player(float distance, float alpha) =>
        Assert.Equal(alpha, GhostRider.NearFade(distance), 3);

    [Fact]
    public void A_raced_run_takes_the_splits_while_the_best_time_stays_the_real_best()
    {
        Boot(inMemory: false, autopilot: true);
        EnterLevel(2, 2);
        RideToTheFinish();
        var first = Recorder.Outcome!;
        string track = Recorder.Track!.Key;
        var best = GhostStore.Best(2, track)!;

        // A slower run to race: a second behind the best at every boundary and at the line.
        var slower = new GhostRun(best.Bike, best.Parts) { FinishStep = best.FinishStep + 60 };
        // The movement is copied unchanged and only the splits and the finish are moved by 60
        // steps, so riding the same way again must show -1 second at each split.
        foreach (var step in best.Steps) slower.Add(step);
        foreach (var s in best.Splits) slower.Splits.Add(s + 60);
        GhostRace.Current = new GhostRace.Chosen(2, track, slower, "a slower run");
        // With the flag set, the level is entered on the track already laid, which the chosen
        // ghost belongs to. The race test further down clears it to get another track.
        LevelGenerator.Shared.Restarted = true;
        EnterLevel(2, 3);
        RideToTheFinish();

        var raced = Recorder.Outcome!;
        // Best now holds the raced run, so the splits are measured against it. BestBefore must
        // still come from the stored best, or matching one's own time would count as a new best.
        Assert.Same(slower, Recorder.Best);
        Assert.All(raced.Splits, s => Assert.Equal(-1f, s, 2));
        Assert.Equal(first.Seconds, raced.BestBefore);
        Assert.False(raced.NewBest, "beating a slower raced run was taken for a new best");
    }

    [Fact]
    public void WATCH_on_the_level_complete_panel_counts_the_level_and_plays_the_run_in_the_viewer()
    {
        Boot(inMemory: false, autopilot: true);
        EnterLevel(2, 2);
        RideToTheFinish();
        var save = Store.Backend;
        WinThroughTheBox();
        Click("WatchRunButton");
        Frames(2);

        Assert.True(ReplayPlayer.Driving, "the viewer did not open");
        Assert.Equal(2, ReplayPlayer.Run!.Level);
        Assert.Equal(ReplayOutcome.Finished, ReplayPlayer.Run.Outcome);
        Assert.NotSame(save, Store.Backend);
        // Read through the kept reference, because Store now serves the replay's backend. The
        // value 3 shows that beating level 2 was counted before the viewer took over.
        Assert.Equal(3, save.GetInt(StoreKeys.TotalLevels_Unlocked));

        Hold(KeyCode.Escape);
        Frames(2);
        Release(KeyCode.Escape);
        Assert.True(RunUntil(() => SceneIs(SceneNames.LevelSelection), 10), "leaving the viewer did not reach the level list");
        Assert.False(ReplayPlayer.InReplay);
        Assert.Same(save, Store.Backend);
    }

    [Fact]
    public void RACE_on_a_kept_run_lays_its_track_with_its_ghost()
    {
        Boot(inMemory: false, autopilot: true);
        EnterLevel(2, 2);
        RideToTheFinish();
        string track = Recorder.Track!.Key;
        int finish = Recorder.Current!.FinishStep;
        Reopen(SceneNames.MainMenu);
        var kept = ReplayLibrary.Best(2).Single();

        // Another track is laid meanwhile: the race brings the kept run's own back.
        LevelGenerator.Shared.Restarted = false;
        EnterLevel(4, 4);
        ReplayRace.Start(kept, "the best run");
        Assert.True(RunUntil(() => SceneIs(SceneNames.GamePlay) && Recorder.Best != null, 10), "the race never started: " + string.Join(" | ", Notices.Shown));
        Assert.Equal(track, Recorder.Track!.Key);
        Assert.Equal(2, Store.GetInt(StoreKeys.Current_Level));
        // The finish step ties the ghost to the ride made at the start of the test, where the
        // track key alone would fit any run on that track.
        Assert.Equal(finish, Recorder.Best!.FinishStep);
        Assert.False(ReplayPlayer.InReplay);
    }

    [Fact]
    public void Leaving_a_taken_over_run_by_the_pause_panel_gives_the_player_back_their_own_save()
    {
        Boot(inMemory: false, autopilot: true);
        EnterLevel(2, 2);
        RideToTheFinish();
        Reopen(SceneNames.MainMenu);
        var save = Store.Backend;
        var run = ReplayLibrary.Best(2).Single();
        Assert.True(ReplayViewer.Open(run));
        ReplayPlayer.SeekFrame(60);
        Assert.True(ReplayViewer.TakeOver());
        Frames(30);
        Assert.NotSame(save, Store.Backend);

        // The menu is loaded directly, without closing the viewer first, so the scene change
        // itself has to end the replay and put the save back.
        SceneManager.LoadScene(SceneNames.MainMenu);
        Frames(2);
        Assert.False(ReplayPlayer.InReplay);
        Assert.Same(save, Store.Backend);
        Assert.True(SceneIs(SceneNames.MainMenu));
    }
}
