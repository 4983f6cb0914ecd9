/*
 * Checks how the Distance mode lays its endless track from a fixed pool of batches. Leaving a
 * batch's trigger places a free batch ahead, and leaving its disable volume past the far end
 * schedules the batch to be switched off and reused. Most tests call these trigger handlers
 * directly and step the game clock, so the timing does not depend on a real ride. The last test
 * lets the riding bot do it for ten game minutes.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Track;

/// <summary>The Distance track: batches laid ahead of the rider from the pool and retired behind him.</summary>
public sealed class EndlessTrackTests : GameTest
{
    private static EndlessLevelsInstentiate Pool => EndlessLevelsInstentiate.instance ?? throw new InvalidOperationException("no batch pool");

    private static Collider2D Rider => BodyTrigger.instance!.GetComponent<Collider2D>()!;

    /// <summary>
    /// The mode is selected before the scene loads, because the gameplay scene builds for the mode
    /// it finds. The two frames afterwards let the first batch be laid before a test looks at it.
    /// </summary>
    private void OpenDistance(bool autopilot = false)
    {
        Boot(autopilot: autopilot);
        ModeFlags.Select(ModeFlags.DistanceMode);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Frames(2);
    }

    /// <summary>
    /// Gives the k-th switched-on batch in slot order, together with its slot, which is the index
    /// that Place and RetirementPending take. It throws when fewer than k + 1 batches are on.
    /// </summary>
    private static (int Slot, GameObject Batch) Active(int k = 0)
    {
        var list = Pool.InstentiatedBAtches.Select((b, i) => (i, b!)).Where(static t => t.Item2.ActiveSelf).ToList();
        return list[k];
    }

    [Fact]
    public void The_pool_holds_every_distance_batch_and_the_first_one_lies_at_the_start_line()
    {
        OpenDistance();
        Assert.True(Pool.InstentiatedBAtches.Length >= 8);
        Assert.Equal(1, Pool.ActiveBatches);
        var (slot, first) = Active();
        Assert.Equal(0, slot);
        Assert.Equal(Vector3.Zero, first.Transform.Position);
        Assert.NotNull(first.GetComponentInChildren<EnvironmentTrigger>());
        Assert.NotNull(first.GetComponentInChildren<EnvironmentDisable>());
    }

    [Fact]
    public void Leaving_the_trigger_twice_within_three_seconds_lays_one_batch_seventy_ahead()
    {
        OpenDistance();
        var trigger = Active().Batch.GetComponentInChildren<EnvironmentTrigger>()!;
        trigger.OnTriggerExit2D(Rider);
        Run(1);
        // This exit comes one second after the first and is ignored, so the count stays at 2: the
        // batch at the start line and one laid ahead.
        trigger.OnTriggerExit2D(Rider);
        Assert.Equal(2, Pool.BatchesPlaced);
        Assert.Equal(2, Pool.ActiveBatches);
        Assert.NotNull(trigger.ins);
        // The offset is measured from the trigger, not from the batch's root, so the trigger's own
        // place plus the offset must come to one whole patch length.
        Assert.Equal(trigger.Transform.Position.X + EnvironmentTrigger.NextBatchOffset, trigger.ins!.Transform.Position.X, 3);
        Assert.Equal(PatchTemplate.Length, trigger.ins.Transform.Position.X, 3); // end to end with the first

        // That makes 3.5 s since the first exit but only 2.5 s since the ignored one, so the
        // ignored exit did not start the wait again.
        Run(2.5);
        trigger.OnTriggerExit2D(Rider); // re-armed after 3 s
        Assert.Equal(3, Pool.BatchesPlaced);
    }

    [Fact]
    public void With_every_batch_of_a_pool_of_two_on_the_track_the_placement_warns_and_is_skipped()
    {
        OpenDistance();
        Listen();
        // Cutting the pool to two and switching both on leaves no free slot, which a full pool
        // would rarely reach.
        Pool.InstentiatedBAtches = Pool.InstentiatedBAtches[..2];
        foreach (var b in Pool.InstentiatedBAtches) b!.SetActive(true);
        int placed = Pool.BatchesPlaced;

        Assert.Null(Pool.TakeFreeBatch(1));
        Assert.False(Pool.PlaceNext(new Vector3(500, 0, 0)));
        Assert.Equal(placed, Pool.BatchesPlaced);
        Assert.Contains(Warnings, w => w.Contains("this placement is skipped", StringComparison.Ordinal));

        // Slot 1 is still on, so the search that starts there has to wrap round to slot 0.
        Pool.InstentiatedBAtches[0]!.SetActive(false);
        Assert.Equal(0, Pool.TakeFreeBatch(1)); // one pass round from the drawn slot finds the free one
    }

    /// <summary>The rider's body just past the far end of the batch laid at <paramref name="batchX"/>.</summary>
    private static Collider2D RiderPast(float batchX) => Thing("Player1", new Vector2(batchX + PatchTemplate.Length + 0.5f, 1f));

    [Fact]
    public void A_left_batch_returns_to_the_pool_ten_seconds_later_and_placing_it_cancels_a_pending_retirement()
    {
        OpenDistance();
        var (slot, first) = Active();
        var disable = first.GetComponentInChildren<EnvironmentDisable>()!;
        disable.OnTriggerExit2D(Rider); // still on it (thrown out over the top): it stays
        Assert.False(Pool.RetirementPending(slot));
        // At x = 60 the rider is above the batch but not past its far end, so leaving the volume
        // upwards must not retire it.
        disable.OnTriggerExit2D(Thing("Player1", new Vector2(60f, DistanceBatches.VolumeHeight)));
        Assert.False(Pool.RetirementPending(slot));
        disable.OnTriggerExit2D(RiderPast(0f));
        Assert.True(Pool.RetirementPending(slot));
        Run(EndlessLevelsInstentiate.RetireDelay + 0.2);
        var fresh = Pool.InstentiatedBAtches[slot]!;
        Assert.Same(first, fresh); // the same batch waits in its slot, switched off
        Assert.True(fresh.IsLive() && !fresh.ActiveSelf);

        // The same slot is laid at 240 and left again, which starts a second retirement for the
        // next placement to cancel.
        Pool.Place(slot, new Vector3(240, 0, 0));
        fresh.GetComponentInChildren<EnvironmentDisable>()!.OnTriggerExit2D(RiderPast(240f));
        Run(4);
        // Placed again (ahead of the rider) before its retirement came: it stays on the track.
        Pool.Place(slot, new Vector3(480, 0, 0));
        Assert.False(Pool.RetirementPending(slot));
        // By the end of this wait the cancelled retirement is four seconds overdue, so a batch
        // that is still on shows it was really dropped.
        Run(EndlessLevelsInstentiate.RetireDelay);
        Assert.True(fresh.IsLive() && fresh.ActiveSelf);
    }

    [Fact]
    public void The_report_has_a_distance_section_in_the_Distance_mode_only()
    {
        OpenDistance();
        DistanceUIManager.Distance_Coverd = 12.345f;
        DistanceUIManager.rewardCores = 5;
        var node = DistanceReport.Produce()!;
        // Both sides are compared at two decimals, where 12.345 counts as 12.35.
        Assert.Equal(12.35, (double)node["distance"]!, 2);
        Assert.Equal(5, (int)node["rewardCores"]!);
        Assert.Equal(1, (int)node["batchesPlaced"]!);
        Assert.Equal(1, (int)node["activeBatches"]!);

        ModeFlags.Select(ModeFlags.LevelMode);
        Store.SetInt(StoreKeys.BrakeeTutorial, 1);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Frames(2);
        Assert.Null(DistanceReport.Produce());
    }

    [Fact]
    public void The_riding_bot_rides_the_Distance_run_for_ten_game_minutes_with_batches_laid_ahead()
    {
        OpenDistance(autopilot: true);
        Listen();
        double ridden = 0;
        int mostPlaced = 0;
        // Counts 120 steps of five seconds; the time spent going through the menu for a new run is
        // not included.
        while (ridden < 600)
        {
            Run(5);
            ridden += 5;
            // The count belongs to one scene's pool and starts over with each new run, so the
            // highest value seen is kept. It reads as 0 while no pool exists.
            mostPlaced = Math.Max(mostPlaced, EndlessLevelsInstentiate.instance?.BatchesPlaced ?? 0);
            var run = DistanceUIManager.Instance;
            // A crash: take the revive while there is one, then start a new run from the result.
            if (run != null && Shown(run.LevelFailPanel)) Click(Control("DistanceFreeReviveButton") != null ? "DistanceFreeReviveButton" : "DistanceNoThanksButton");
            else if (run != null && Shown(run.LevelCompletePanel))
            {
                run.nextbutton();
                Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 8));
                ModeFlags.Select(ModeFlags.DistanceMode);
                SceneManager.LoadNow(SceneNames.GamePlay);
                Frames(2);
            }
            Assert.True(EndlessLevelsInstentiate.instance == null || EndlessLevelsInstentiate.instance.ActiveBatches <= 4);
        }
        Assert.True(mostPlaced >= 5, $"only {mostPlaced} batches laid in one scene");
        Assert.DoesNotContain(Warnings, w => w.Contains("placement is skipped", StringComparison.Ordinal));
        Assert.DoesNotContain(Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }
}
