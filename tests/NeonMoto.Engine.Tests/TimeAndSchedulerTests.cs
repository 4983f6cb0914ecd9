/*
 * Checks the engine's clock and scheduler by feeding GameLoop.Frame chosen frame lengths and
 * looking at what ran: fixed steps, delayed calls, coroutines, seeded random numbers and holds on
 * game time. Host records the delayed calls and counts the steps, while the iterators write their
 * progress to a list the test reads. Time passes through the frames a test runs and not through a
 * real clock, so waits are counted in frames of 1/60 s, often with a few to spare for rounding.
 * The time scale and the random seed are static state, so their order relative to the frames
 * matters.
 */
using System.Collections;

namespace NeonMoto.Engine.Tests;

public class TimeAndSchedulerTests : EngineTest
{
    private sealed class Host : Component
    {
        public readonly List<string> Calls = new();
        public int Fixed;
        public void Ping() => Calls.Add("Ping");
        public void Pong() => Calls.Add("Pong");
        protected internal override void FixedUpdate() => Fixed++;
    }

    private static Host MakeHost() => new GameObject("host").AddComponent<Host>();

    /// <summary>
    /// At 60 steps a second the 0.2 s frame owes twelve steps, of which five run and seven are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1)]
    [InlineData(1f / 30f, 2)]
    [InlineData(1f / 120f, 0)] // half a step waits in the accumulator
    [InlineData(0.2f, 5)]      // a long frame catches up at most five steps; the rest is dropped
    public void Fixed_steps_come_from_the_accumulator_with_a_cap(float frame, int expectedSteps)
    {
        var h = MakeHost();
        GameLoop.Frame(0f); // Start
        GameLoop.Frame(frame);
        Assert.Equal(expectedSteps, h.Fixed);
        // An alpha below 1 means that less than one whole step is still owed after the cap.
        if (expectedSteps == 5) Assert.True(Time.FixedAlpha < 1f);
    }

    [Fact]
    public void Dropped_debt_does_not_come_back_next_frame()
    {
        var h = MakeHost();
        GameLoop.Frame(0f);
        GameLoop.Frame(0.2f);
        GameLoop.Frame(1f / 60f);
        // Five steps from the long frame and one from the normal frame. Were the seven dropped
        // steps still owed, the second frame would run up to the cap again and the count would be
        // ten.
        Assert.Equal(6, h.Fixed);
    }

    [Fact]
    public void Time_scale_zero_stops_physics_and_scaled_waits_but_not_real_time_ones()
    {
        var h = MakeHost();
        GameLoop.Frame(0f);
        h.Invoke(h.Ping, 1f);
        h.InvokeRealtime(h.Pong, 1f);
        Time.TimeScale = 0f;
        // 90 frames are 1.5 s of real time, enough for Pong's one second, while scaled time stands
        // still and Ping keeps its whole wait.
        for (int i = 0; i < 90; i++) GameLoop.Frame(1f / 60f);
        Assert.Equal(new[] { "Pong" }, h.Calls);
        Assert.Equal(0, h.Fixed);
        Time.TimeScale = 1f;
        // One second is 60 frames; the extra one absorbs float rounding in the summed frame times.
        for (int i = 0; i < 61; i++) GameLoop.Frame(1f / 60f);
        Assert.Equal(new[] { "Pong", "Ping" }, h.Calls);
    }

    [Fact]
    public void Invokes_cancel_by_delegate_whether_the_same_one_or_a_new_one_of_the_same_method()
    {
        var h = MakeHost();
        var other = MakeHost();
        // Kept in a variable because writing h.Ping creates a new delegate, which would itself
        // count as an allocation in the measured stretch below.
        Action ping = h.Ping;
        h.Invoke(ping, 0.5f);
        h.Invoke(h.Pong, 0.5f);
        other.Invoke(other.Ping, 0.5f);
        Assert.True(h.IsInvoking(ping));
        Assert.True(h.IsInvoking(h.Ping)); // a new delegate of the same method and object matches
        Assert.False(h.IsInvoking(other.Ping)); // another object's does not
        h.CancelInvoke(h.Ping);
        Assert.False(h.IsInvoking(ping));
        Assert.True(other.IsInvoking(other.Ping));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ping is already cancelled, so both calls take the path that finds nothing. The result is
        // asserted after the measurement, to keep the assertion's own work out of the byte count.
        bool pending = h.IsInvoking(ping);
        h.CancelInvoke(ping);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(pending);
        for (int i = 0; i < 40; i++) GameLoop.Frame(1f / 60f);
        Assert.Equal(new[] { "Pong" }, h.Calls);
    }

    [Fact]
    public void Invokes_of_a_destroyed_object_never_run()
    {
        var h = MakeHost();
        h.Invoke(h.Ping, 0.1f);
        GameObject.Destroy(h.GameObject);
        for (int i = 0; i < 20; i++) GameLoop.Frame(1f / 60f);
        Assert.Empty(h.Calls);
    }

    /// <summary>
    /// Passes through a scaled wait, a nested iterator and a real-time wait in turn; the log shows
    /// which of them has been left behind.
    /// </summary>
    private static IEnumerator Sequence(List<string> log)
    {
        log.Add("start");
        yield return new WaitForSeconds(0.5f);
        log.Add("scaled");
        yield return Inner(log);
        log.Add("after-inner");
        yield return new WaitForSecondsRealtime(0.5f);
        log.Add("real");
    }

    private static IEnumerator Inner(List<string> log)
    {
        // Costs one frame, so the outer sequence can't log "after-inner" in the frame that logs
        // "scaled".
        yield return null;
        log.Add("inner");
    }

    [Fact]
    public void Coroutines_run_to_the_first_yield_at_once_then_follow_their_waits()
    {
        var h = MakeHost();
        var log = new List<string>();
        var co = h.StartCoroutine(Sequence(log));
        Assert.Equal(new[] { "start" }, log);
        for (int i = 0; i < 29; i++) GameLoop.Frame(1f / 60f);
        Assert.Equal(new[] { "start" }, log);
        // 29 frames are 0.483 s, short of the half second. Three more reach 0.533 s, which covers
        // the end of the wait and the extra frame Inner takes.
        for (int i = 0; i < 3; i++) GameLoop.Frame(1f / 60f);
        Assert.Equal(new[] { "start", "scaled", "inner", "after-inner" }, log);
        Time.TimeScale = 0f; // the real-time wait still completes while paused
        for (int i = 0; i < 32; i++) GameLoop.Frame(1f / 60f);
        Assert.Equal("real", log[^1]);
        Assert.True(co.Finished);
    }

    private static IEnumerator WaitsThatAreAlwaysOver(List<int> rounds)
    {
        for (int i = 0; ; i++)
        {
            rounds.Add(i);
            yield return new WaitUntil(static () => true);
        }
    }

    [Fact]
    public void A_loop_whose_wait_is_always_over_goes_on_frame_by_frame_instead_of_spinning_for_ever()
    {
        var warnings = new List<string>();
        Log.LineWritten += (level, m) => { if (level == LogLevel.Warning) warnings.Add(m); };
        var rounds = new List<int>();
        var co = MakeHost().StartCoroutine(WaitsThatAreAlwaysOver(rounds)); // returns: the start no longer hangs
        Assert.Equal(Scheduler.MaxWaitsPassedInOneFrame, rounds.Count);
        GameLoop.Frame(1f / 60f);
        GameLoop.Frame(1f / 60f);
        // The start gives one full batch, and the two frames add one or two more; the range leaves
        // open whether the first of them already resumes the loop.
        Assert.InRange(rounds.Count, 2 * Scheduler.MaxWaitsPassedInOneFrame, 3 * Scheduler.MaxWaitsPassedInOneFrame);
        Assert.False(co.Done);
        Assert.Single(warnings, w => w.Contains("found its wait over 64 times in one frame", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stopped_coroutine_never_resumes()
    {
        var h = MakeHost();
        var log = new List<string>();
        var co = h.StartCoroutine(Sequence(log));
        h.StopCoroutine(co);
        for (int i = 0; i < 60; i++) GameLoop.Frame(1f / 60f);
        Assert.Equal(new[] { "start" }, log);
    }

    [Fact]
    public void Seeded_random_repeats_and_stays_in_range()
    {
        GameRandom.Seed(42);
        // ToArray draws the numbers now; a lazy sequence would draw them during the comparison,
        // after the second seeding.
        var a = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(6, 9)).ToArray();
        GameRandom.Seed(42);
        var b = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(6, 9)).ToArray();
        Assert.Equal(a, b);
        Assert.All(a, v => Assert.InRange(v, 6, 8));
        // The upper bound 9 is exclusive, and 50 draws must hit all three remaining values.
        Assert.Equal(new[] { 6, 7, 8 }, a.Distinct().Order());
    }

    [Fact]
    public void A_hold_keeps_game_time_still_and_the_scale_set_meanwhile_applies_when_it_ends()
    {
        var owner = new object();
        Time.TimeScale = 0.5f;
        Time.Hold(owner);
        Time.TimeScale = 1f; // a scene starting under the hold
        RunFrames(6);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, Time.TimeSinceStart);
        Time.Release(owner);
        // The scale set last under the hold comes back, not the 0.5 from before it.
        Assert.Equal(1f, Time.TimeScale);
        RunFrames(6);
        Assert.Equal(0.1, Time.TimeSinceStart, 4);
    }
}
