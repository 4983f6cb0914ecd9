/*
 * Checks that work handed to MainThread.Post runs on the next frame, in posting order and ahead of
 * Update. Each test posts actions, drives GameLoop.Frame by hand and looks at what ran. The
 * constructor resets the log as well as the loop, because one test searches the warnings and
 * errors it has kept.
 */
namespace NeonMoto.Engine.Tests;

public sealed class MainThreadTests : IDisposable
{
    private sealed class Probe : Component
    {
        public List<string>? Trace;
        protected internal override void Update() => Trace?.Add("update");
    }

    public MainThreadTests()
    {
        GameLoop.Reset();
        Log.Reset();
        Log.ToStderr = false;
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame_before_update_in_order()
    {
        var trace = new List<string>();
        new GameObject("probe").AddComponent<Probe>().Trace = trace;
        // Each action captures its own copy n. Capturing i would make all three share one
        // variable, which is 3 once the loop ends.
        var poster = new Thread(() => { for (int i = 0; i < 3; i++) { int n = i; MainThread.Post(() => trace.Add("posted " + n)); } });
        poster.Start();
        // Waits until all three actions are queued, so the next frame has to find them all and the
        // order is fixed.
        poster.Join();
        Assert.Empty(trace);

        GameLoop.Frame(1f / 60f);

        Assert.Equal(new[] { "posted 0", "posted 1", "posted 2", "update" }, trace);
    }

    [Fact]
    public void Work_posted_while_draining_waits_a_frame_and_a_failure_spares_the_rest()
    {
        var ran = new List<string>();
        // Queued ahead of the other action, so that seeing "first" proves the queue is worked on
        // after an exception.
        MainThread.Post(() => throw new InvalidOperationException("boom"));
        // The inner post arrives while the queue is being emptied and must wait for the next
        // frame; otherwise work that reposts itself could keep a frame from ending.
        MainThread.Post(() => { ran.Add("first"); MainThread.Post(() => ran.Add("again")); });

        GameLoop.Frame(1f / 60f);
        Assert.Equal(new[] { "first" }, ran);
        Assert.Contains(Log.WarningsAndErrors, l => l.Contains("boom"));

        GameLoop.Frame(1f / 60f);
        Assert.Equal(new[] { "first", "again" }, ran);
    }

    [Fact]
    public void A_reset_forgets_posted_work()
    {
        bool ran = false;
        MainThread.Post(() => ran = true);
        GameLoop.Reset();
        GameLoop.Frame(1f / 60f);
        Assert.False(ran);
    }

    public void Dispose() => GameLoop.Reset();
}
