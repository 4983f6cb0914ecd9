/*
 * Pins down the order in which the engine calls components and when its changes take effect. Most
 * tests build objects with Make, step GameLoop and compare Recorder's shared journal or its
 * counters with the expected calls. They cover waking, scene loads, switching off, destruction,
 * failing callbacks and pausing, and also poses through parents and which frame methods a type
 * overrides. Destroy and LoadScene act only when the frame ends, so those tests check the state
 * both before and after a frame.
 */
namespace NeonMoto.Engine.Tests;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// The base constructor has already reset the engine, so anything that reset journalled is
    /// dropped too.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    private static Recorder Make(string id, GameObject? parent = null)
    {
        var go = new GameObject(id, parent);
        // The Id is set before the component is added, because outside a scene build AddComponent
        // calls Awake at once and the journal entry needs the name.
        var r = new Recorder { Id = id };
        return go.AddComponent(r);
    }

    [Fact]
    public void Runtime_component_wakes_at_once_and_starts_before_its_first_update()
    {
        var r = Make("a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Journal);
        GameLoop.Frame(Frame);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start" }, Recorder.Journal);
        Assert.Equal(1, r.Updates);
    }

    [Fact]
    public void Scene_build_wires_first_then_wakes_every_object_in_creation_order()
    {
        SceneManager.Register("S", () =>
        {
            Make("one");
            Make("two");
            Assert.Empty(Recorder.Journal); // nothing wakes while the builder wires references
        });
        // Register only keeps the builder; LoadNow runs it and then wakes what it made, without a
        // frame.
        SceneManager.LoadNow("S");
        Assert.Equal(new[] { "one.Awake", "one.OnEnable", "two.Awake", "two.OnEnable" }, Recorder.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_coroutines_stop()
    {
        var parent = Make("p");
        var child = Make("c", parent.GameObject);
        GameLoop.Frame(Frame);
        int ticks = 0;
        // Runs Counter at once up to its first yield, so ticks is already 1 here.
        child.StartCoroutine(Counter(() => ticks++));
        // Drops the earlier Start entries, so the check at the end sees only what switching on
        // again causes.
        Recorder.Journal.Clear();
        parent.GameObject.SetActive(false);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, Recorder.Journal);
        RunFrames(3);
        // The single update comes from the frame before the parent was switched off; the three
        // frames since add none.
        Assert.Equal(0, child.Updates - 1);
        Assert.Equal(1, ticks); // only the run before the first yield
        parent.GameObject.SetActive(true);
        Assert.Contains("c.OnEnable", Recorder.Journal);
        Assert.DoesNotContain("c.Start", Recorder.Journal); // Start runs once in a lifetime
    }

    private static System.Collections.IEnumerator Counter(Action tick)
    {
        // Never ends by itself, so ticks can stay at 1 only because the coroutine was stopped.
        while (true) { tick(); yield return null; }
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_children_go_too()
    {
        var parent = Make("p");
        var child = Make("c", parent.GameObject);
        GameLoop.Frame(Frame);
        GameObject.Destroy(parent.GameObject);
        // Destroy only marks the object; it stays live until the next frame has run.
        Assert.True(parent.Live);
        GameLoop.Frame(Frame);
        Assert.False(parent.Live);
        Assert.False(child.Live);
        Assert.Contains("c.OnDestroy", Recorder.Journal);
        // Children are destroyed before their parent, so a parent's OnDestroy must not count on
        // live children.
        Assert.True(Recorder.Journal.IndexOf("c.OnDestroy") < Recorder.Journal.IndexOf("p.OnDestroy"));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        var bad = new GameObject("bad").AddComponent<Throws>();
        var good = Make("good");
        var lines = new List<string>();
        Log.LineWritten += (_, m) => lines.Add(m);
        RunFrames(2);
        // One update in each of two frames: the exception in the other component cost this one
        // nothing.
        Assert.Equal(2, good.Updates);
        Assert.Contains(lines, l => l.Contains("Throws"));
        // A component that throws is not removed; it stays live after failing.
        Assert.True(bad.Live);
    }

    private sealed class Throws : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Scene_load_removes_scene_objects_but_keeps_survivors()
    {
        var keep = Make("keep");
        GameObject.DontDestroyOnLoad(keep.GameObject);
        var gone = Make("gone");
        SceneManager.Register("Next", () => Make("new"));
        SceneManager.LoadScene("Next");
        Assert.True(gone.Live); // the load waits for the end of the frame
        GameLoop.Frame(Frame);
        Assert.False(gone.Live);
        Assert.True(keep.Live);
        Assert.Equal("Next", SceneManager.ActiveSceneName);
        // The new scene is built within the same frame that removed the old objects.
        Assert.NotNull(GameObject.Find("new"));
    }

    [Fact]
    public void Unknown_scene_logs_an_error_and_builds_the_missing_card()
    {
        string? asked = null;
        // The builder gets the name that was asked for, and the test keeps it instead of building
        // a card.
        SceneManager.MissingSceneBuilder = n => asked = n;
        var errors = new List<string>();
        Log.LineWritten += (lvl, m) => { if (lvl == LogLevel.Error) errors.Add(m); };
        SceneManager.LoadScene("Nowhere");
        GameLoop.Frame(Frame);
        Assert.Equal("Nowhere", asked);
        // One failed load gives exactly one error line.
        Assert.Single(errors);
        Assert.Contains("Nowhere", errors[0]);
    }

    [Fact]
    public void Pause_notification_reaches_every_live_component()
    {
        Make("a");
        Make("b");
        Recorder.Journal.Clear();
        World.NotifyPause(true);
        Assert.Equal(new[] { "a.Pause(True)", "b.Pause(True)" }, Recorder.Journal);
    }

    [Fact]
    public void Children_keep_their_order_and_world_pose_composes_through_parents()
    {
        var root = new GameObject("root");
        var names = new[] { "a", "b", "c", "d", "frame" };
        foreach (var n in names) new GameObject(n, root);
        Assert.Equal("frame", root.GetChild(4).Name);

        root.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        root.Transform.Rotation = 90f;
        var child = root.GetChild(0);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        var p = child.Transform.Position;
        // The root's 90 degrees turn the local (1, 0) into (0, 1), and its position adds (10, 0),
        // giving (10, 1). The 4 is the number of decimals compared, since the rotation is not
        // exact in floats.
        Assert.Equal(10f, p.X, 4);
        Assert.Equal(1f, p.Y, 4);
        // Setting a world position works backwards: (10, 2) less the root's (10, 0) is (0, 2), and
        // turning that back by 90 degrees gives the local (2, 0).
        child.Transform.Position = new System.Numerics.Vector3(10, 2, 0);
        Assert.Equal(2f, child.Transform.LocalPosition.X, 4);
    }
    private class LateOnly : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void LateUpdate() => Calls.Add("late");
    }

    /// <summary>
    /// Declares only FixedUpdate itself; its LateUpdate override sits one class up and must still
    /// be found.
    /// </summary>
    private sealed class InheritsLate : LateOnly
    {
        protected internal override void FixedUpdate() => Calls.Add("fixed");
    }

    private sealed class HidesUpdate : Component
    {
        public int Hidden;
        // Not an override: the frame never calls it.
        public new void Update() => Hidden++;
    }

    [Fact]
    public void Frame_methods_reach_overrides_declared_anywhere_up_the_class_chain()
    {
        var late = new GameObject("late").AddComponent<LateOnly>();
        var inherits = new GameObject("inherits").AddComponent<InheritsLate>();
        var hides = new GameObject("hides").AddComponent<HidesUpdate>();
        var recorder = Make("r");
        GameLoop.Frame(Frame);
        Assert.Equal(new[] { "late" }, late.Calls);
        Assert.Equal(new[] { "fixed", "late" }, inherits.Calls);
        Assert.Equal(0, hides.Hidden);
        Assert.Equal(1, recorder.Updates);
        // A frame of 1/60 s holds one fixed step here; the counts of "fixed" below rest on that.
        Assert.Equal(1, recorder.FixedUpdates);
        // One frame taught the world which types leave which methods alone.
        Assert.False(FrameOverrides.MayOverride(typeof(LateOnly), FrameMethods.Update));
        Assert.False(FrameOverrides.MayOverride(typeof(LateOnly), FrameMethods.FixedUpdate));
        Assert.True(FrameOverrides.MayOverride(typeof(LateOnly), FrameMethods.LateUpdate));
        Assert.True(FrameOverrides.MayOverride(typeof(InheritsLate), FrameMethods.FixedUpdate));
        // The method has the right name but hides the base method, so it does not count as an
        // override.
        Assert.False(FrameOverrides.MayOverride(typeof(HidesUpdate), FrameMethods.Update));

        // A destroyed component leaves every walk once the frame ends; one added later still joins.
        GameObject.Destroy(late.GameObject);
        var later = new GameObject("later").AddComponent<InheritsLate>();
        RunFrames(2);
        // One call from the first frame and one from the frame in which it was destroyed; the
        // second frame of RunFrames adds none.
        Assert.Equal(new[] { "late", "late" }, late.Calls);
        // Two calls in each of three frames.
        Assert.Equal(6, inherits.Calls.Count);
        Assert.Equal(new[] { "fixed", "late", "fixed", "late" }, later.Calls);
    }
}
