/*
 * Times the frame loop over 1,000 objects whose update hooks are empty, so what remains is the
 * engine's own cost of driving them. Run builds the scene, warms it up, then measures elapsed time
 * and this thread's allocations across the same 20,000 frames before it yields its figures.
 */
using System.Diagnostics;
using NeonMoto.Engine;

namespace NeonMoto.Bench;

/// <summary>What the engine costs per frame with many idle components (no game code running).</summary>
public static class EngineBench
{
    private sealed class Idle : Component
    {
        protected internal override void Update() { }
        protected internal override void FixedUpdate() { }
    }

    public static IEnumerable<Figure> Run()
    {
        Log.ToStderr = false;
        GameLoop.Reset();
        const int count = 1000;
        for (int i = 0; i < count; i++) new GameObject("idle " + i).AddComponent<Idle>();
        for (int i = 0; i < 600; i++) GameLoop.Frame(1f / 60f); // warm up, JIT

        const int frames = 20_000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) GameLoop.Frame(1f / 60f);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Resets the shared loop before the first yield, so the cleanup happens even if the caller
        // stops enumerating early.
        GameLoop.Reset();

        yield return ("engine.frame_1000_idle_components", sw.Elapsed.TotalMicroseconds / frames, "us");
        yield return ("engine.frames_per_second_1000_idle", frames / sw.Elapsed.TotalSeconds, "frames/s");
        yield return ("engine.bytes_allocated_per_frame", (double)allocated / frames, "B");
    }
}
