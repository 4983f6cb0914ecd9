/*
 * Holds delayed calls and coroutines in static lists, each paired with a list of new entries.
 * Additions go to the new list and are merged when Tick starts that kind's pass, so a callback can
 * schedule more work while the main list is being walked. Cancelling or stopping only marks an
 * entry; marked ones are dropped after the pass. Tick runs the delayed calls first, then resumes
 * each coroutine whose wait is over: Ready tests the wait and Advance runs the iterator to its
 * next one. The game loop raises FixedStepsRun after each physics step.
 */
using System.Collections;

namespace NeonMoto.Engine;

/// <summary>Delayed calls (by delegate) and coroutines, run once per frame after Update off the game clocks.</summary>
internal static class Scheduler
{
    /// <summary>
    /// A struct, so reading one from a list gives a copy; a change counts only once it is written
    /// back to its index.
    /// </summary>
    private struct Invocation
    {
        public Component Owner;
        public Action Action;
        public double Due;
        /// <summary>
        /// Zero or less means the call runs once.
        /// </summary>
        public float Repeat;
        public bool Realtime;
        public bool Cancelled;
    }

    private static readonly List<Invocation> Invokes = new();
    private static readonly List<Invocation> NewInvokes = new();
    private static readonly List<Coroutine> Routines = new();
    private static readonly List<Coroutine> NewRoutines = new();
    internal static int FixedStepsRun;

    internal static void AddInvoke(Component owner, Action action, float seconds, float repeat, bool realtime)
    {
        double now = realtime ? Time.RealTimeSinceStart : Time.TimeSinceStart;
        // A negative delay counts as zero. A zero-delay call made in Update runs in the same
        // frame's Tick; one made from a delayed call or a coroutine waits for the next.
        NewInvokes.Add(new Invocation { Owner = owner, Action = action, Due = now + Math.Max(0f, seconds), Repeat = repeat, Realtime = realtime });
    }

    internal static void CancelInvokes(Component owner)
    {
        // Both lists are searched, because a call scheduled since the last pass has not been
        // merged yet.
        Cancel(Invokes, owner);
        Cancel(NewInvokes, owner);
    }

    internal static void CancelInvokes(Component owner, Action action)
    {
        Cancel(Invokes, owner, action);
        Cancel(NewInvokes, owner, action);
    }

    private static void Cancel(List<Invocation> list, Component owner, Action action)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var inv = list[i];
            if (inv.Owner != owner || inv.Action != action) continue;
            inv.Cancelled = true;
            list[i] = inv;
        }
    }

    private static void Cancel(List<Invocation> list, Component owner)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var inv = list[i];
            if (inv.Owner != owner) continue;
            inv.Cancelled = true;
            list[i] = inv;
        }
    }

    internal static bool IsInvoking(Component owner, Action action) =>
        AnyPending(Invokes, owner, action) || AnyPending(NewInvokes, owner, action);

    // Delegates compare by target and method, which asks nothing of reflection (the name would).
    private static bool AnyPending(List<Invocation> list, Component owner, Action action)
    {
        foreach (var inv in list)
            if (!inv.Cancelled && inv.Owner == owner && inv.Action == action) return true;
        return false;
    }

    internal static Coroutine StartCoroutine(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // The object must be active, but the component's own Enabled flag is not looked at.
        if (!owner.Live || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine not started: '{owner.GameObject?.Name}' is inactive.");
            co.Stopped = true;
            return co;
        }
        Advance(co);
        // A routine that ends in its first run never enters a list.
        if (!co.Done) NewRoutines.Add(co);
        return co;
    }

    internal static void StopCoroutines(Component owner)
    {
        foreach (var co in Routines) if (co.Owner == owner) co.Stopped = true;
        foreach (var co in NewRoutines) if (co.Owner == owner) co.Stopped = true;
    }

    internal static void Tick()
    {
        RunInvokes();
        RunCoroutines();
    }

    private static void RunInvokes()
    {
        if (NewInvokes.Count > 0)
        {
            Invokes.AddRange(NewInvokes);
            NewInvokes.Clear();
        }
        // Fixed before the loop; calls scheduled by the actions gather in NewInvokes.
        int count = Invokes.Count;
        for (int i = 0; i < count; i++)
        {
            var inv = Invokes[i];
            if (inv.Cancelled) continue;
            // Only removal drops a call. An inactive object or disabled component still gets its
            // calls.
            if (!inv.Owner.Live) { inv.Cancelled = true; Invokes[i] = inv; continue; }
            double now = inv.Realtime ? Time.RealTimeSinceStart : Time.TimeSinceStart;
            // The small tolerance keeps rounding in the clock sums from delaying a call by a
            // frame.
            if (now + 1e-9 < inv.Due) continue;
            // Counts from the due time, not from now, so late frames do not shift the rhythm. Due
            // at 1.0 with a repeat of 0.5 and a frame at 2.2, it runs once and is next due at 1.5,
            // then catches up one run per frame.
            if (inv.Repeat > 0f) inv.Due += inv.Repeat;
            else inv.Cancelled = true;
            // Stored before the action runs, so that an action cancelling itself marks the stored
            // entry and is not overwritten afterwards.
            Invokes[i] = inv;
            World.Guard(inv.Action, inv.Owner);
        }
        Invokes.RemoveAll(static x => x.Cancelled);
    }

    private static void RunCoroutines()
    {
        if (NewRoutines.Count > 0)
        {
            Routines.AddRange(NewRoutines);
            NewRoutines.Clear();
        }
        int count = Routines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = Routines[i];
            if (co.Done) continue;
            // Deactivating the object ends its coroutines for good; activating it again does not
            // resume them.
            if (!co.Owner.Live || !co.Owner.GameObject.ActiveInHierarchy) { co.Stopped = true; continue; }
            if (!Ready(co)) continue;
            Advance(co);
        }
        Routines.RemoveAll(static c => c.Done);
    }

    private static bool Ready(Coroutine co)
    {
        // Every test must pass, but Advance sets at most one wait, and the cleared values of the
        // others pass at once.
        if (Time.TimeSinceStart + 1e-9 < co.WaitUntilScaled) return false;
        if (Time.RealTimeSinceStart + 1e-9 < co.WaitUntilReal) return false;
        if (co.WaitFor != null && !co.WaitFor.Done) return false;
        // A wait begun at step count 10 ends when the count reaches 11, so frames without a
        // physics step leave it waiting.
        if (co.WaitFixedFrame >= 0 && FixedStepsRun <= co.WaitFixedFrame) return false;
        if (co.WaitCondition != null)
        {
            bool ok;
            try { ok = co.WaitCondition(); }
            catch (Exception ex) { Log.Error($"Coroutine wait condition failed: {ex}"); co.Stopped = true; return false; }
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// How many waits that are already over a coroutine may pass in one frame. A loop whose wait never
    /// holds (a clock at the end of the calendar, where the next hour never comes yet is always "due")
    /// would otherwise spin inside one frame for ever; past this it goes on at the next frame.
    /// </summary>
    internal const int MaxWaitsPassedInOneFrame = 64;

    private static void Advance(Coroutine co)
    {
        int passed = 0;
        // The wait just passed is cleared first, or it would be tested again along with the next
        // one.
        co.WaitUntilScaled = double.NegativeInfinity;
        co.WaitUntilReal = double.NegativeInfinity;
        co.WaitCondition = null;
        co.WaitFor = null;
        co.WaitFixedFrame = -1;
        while (co.Frames.Count > 0)
        {
            var top = co.Frames.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Error($"Coroutine of {co.Owner} failed: {ex}");
                co.Stopped = true;
                return;
            }
            // The routine may have been stopped from inside its own step; what it yielded is then
            // ignored.
            if (co.Stopped) return;
            // A finished nested iterator hands back to the outer one in the same frame.
            if (!moved) { co.Frames.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    co.WaitUntilScaled = Time.TimeSinceStart + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.WaitUntilReal = Time.RealTimeSinceStart + r.Seconds;
                    return;
                case WaitUntil u:
                    co.WaitCondition = u.Condition;
                    // Counts the waits met in this call. The 64th returns even if its condition
                    // holds, and the condition stays set for Ready to test at the next Tick.
                    if (++passed >= MaxWaitsPassedInOneFrame)
                    {
                        if (!co.ToldSpinning) Log.Warning($"Coroutine of {co.Owner} found its wait over {MaxWaitsPassedInOneFrame} times in one frame; it goes on at the next frame.");
                        co.ToldSpinning = true;
                        return;
                    }
                    // A condition that already holds costs no frame.
                    if (Ready(co)) { co.WaitCondition = null; continue; }
                    return;
                case WaitForFixedUpdate:
                    co.WaitFixedFrame = FixedStepsRun;
                    return;
                case Coroutine other:
                    // Done covers stopped as well as finished, so stopping the other coroutine
                    // also releases this one.
                    co.WaitFor = other;
                    return;
                case IEnumerator nested:
                    // The nested iterator starts at once, without waiting a frame.
                    co.Frames.Push(nested);
                    continue;
                default:
                    // Any other yielded value waits for the next pass, as null does.
                    return;
            }
        }
        co.Finished = true;
    }

    internal static void Reset()
    {
        Invokes.Clear();
        NewInvokes.Clear();
        Routines.Clear();
        NewRoutines.Clear();
        // Goes back to zero together with the lists, since step waits compare against this count.
        FixedStepsRun = 0;
    }
}
