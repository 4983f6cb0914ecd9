using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using NeonMoto.Engine;

namespace NeonMoto.WindowBench;

/// <summary>
/// Where the main thread's time goes in the timed frames (--profile): the game's update (and its parts), the
/// drawing's submission (and its parts), the interface's fitting (inside both), the swap, the main thread's
/// own CPU time (what it spends waiting on the driver is not in it) and the bytes it allocates. Figures are
/// means per frame, so the parts add up; each comes from stopwatch ticks around the host's phases.
/// </summary>
public sealed class FrameSplit
{
    /// <summary>The figures in the order they are printed; the indented ones are parts of the one above.</summary>
    public static readonly string[] Names =
    [
        "update", "  fixed update", "  physics", "  update, late update", "  end of frame",
        "draw", "  backdrop", "  world", "  hud", "  glow passes", "  rest (clear, flush to the driver)",
        "ui layout (in update and draw)", "swap", "main-thread CPU", "  CPU in update", "  CPU in draw",
        "allocated bytes", "  bytes in update", "  bytes in draw", "allocated bytes max",
    ];

    /// <summary>Every phase, read once: <see cref="Enum.GetValues{TEnum}"/> hands out a new array on each call.</summary>
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    private readonly double[] _sums = new double[Names.Length];
    private long _maxAllocated;
    private int _frames;
    private long _start, _afterUpdate, _afterDraw, _cpu, _allocated, _allocatedUpdate, _allocatedDraw, _cpuUpdate, _cpuDraw;

    public FrameSplit() => FrameProfile.Enabled = true;

    public void BeginFrame()
    {
        DrainPhases();
        _cpu = ThreadCpuTicks();
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _start = Stopwatch.GetTimestamp();
    }

    public void UpdateDone()
    {
        _afterUpdate = Stopwatch.GetTimestamp();
        _allocatedUpdate = GC.GetAllocatedBytesForCurrentThread();
        _cpuUpdate = ThreadCpuTicks();
    }

    public void DrawDone()
    {
        _afterDraw = Stopwatch.GetTimestamp();
        _allocatedDraw = GC.GetAllocatedBytesForCurrentThread();
        _cpuDraw = ThreadCpuTicks();
    }

    public void EndFrame()
    {
        long end = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocated;
        long cpu = ThreadCpuTicks() - _cpu;
        double update = Ms(_afterUpdate - _start), draw = Ms(_afterDraw - _afterUpdate);
        double fixedUpdate = Take(FramePhase.FixedUpdate), physics = Take(FramePhase.Physics);
        double updates = Take(FramePhase.Update), endOfFrame = Take(FramePhase.EndOfFrame);
        double backdrop = Take(FramePhase.Backdrop), world = Take(FramePhase.World), hud = Take(FramePhase.Hud);
        double glow = Take(FramePhase.GlowPasses);
        // On the stack: a timed frame leaves no garbage of its own behind.
        Span<double> frame =
        [
            update, fixedUpdate, physics, updates, endOfFrame,
            draw, backdrop, world, hud, glow, draw - backdrop - world - hud - glow,
            Take(FramePhase.UiLayout), Ms(end - _afterDraw), cpu / 1e6, (_cpuUpdate - _cpu) / 1e6, (_cpuDraw - _cpuUpdate) / 1e6,
            allocated, _allocatedUpdate - _allocated, _allocatedDraw - _allocatedUpdate, 0,
        ];
        for (int i = 0; i < frame.Length; i++) _sums[i] += frame[i];
        _maxAllocated = Math.Max(_maxAllocated, allocated);
        _frames++;
    }

    /// <summary>The means per frame by name (the largest allocation of a frame as it is).</summary>
    public Dictionary<string, double> Result()
    {
        FrameProfile.Enabled = false;
        var result = new Dictionary<string, double>();
        for (int i = 0; i < Names.Length; i++) result[Names[i]] = _frames > 0 ? _sums[i] / _frames : 0;
        result["allocated bytes max"] = _maxAllocated;
        return result;
    }

    /// <summary>One column of the split per case.</summary>
    public static string Table(IReadOnlyList<RideResult> rows)
    {
        var cases = rows.Where(static r => r.Profile != null).ToList();
        var sb = new StringBuilder();
        sb.AppendLine("main thread per frame (means, ms; bytes for allocations):");
        sb.Append("| part |");
        foreach (var r in cases) sb.Append(CultureInfo.InvariantCulture, $" {r.Size} glow {(r.Glow ? "on" : "off")} {r.Layers} |");
        sb.AppendLine();
        sb.Append("|---|");
        foreach (var _ in cases) sb.Append("---|");
        sb.AppendLine();
        foreach (var name in Names)
        {
            sb.Append(CultureInfo.InvariantCulture, $"| {name} |");
            foreach (var r in cases)
            {
                double v = r.Profile!.GetValueOrDefault(name);
                sb.Append(' ').Append(v.ToString(name.Contains("bytes", StringComparison.Ordinal) ? "0" : "0.000", CultureInfo.InvariantCulture)).Append(" |");
            }
            sb.AppendLine();
        }
        return sb.ToString();
    }

    private static void DrainPhases()
    {
        foreach (var phase in Phases) FrameProfile.Take(phase);
    }

    private static double Take(FramePhase phase) => Ms(FrameProfile.Take(phase));

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private const int ClockThreadCpuTime = 3;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out Timespec time);

    /// <summary>The calling thread's CPU time in nanoseconds (0 where the clock is not there).</summary>
    private static long ThreadCpuTicks()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        return ClockGetTime(ClockThreadCpuTime, out var t) == 0 ? t.Seconds * 1_000_000_000L + t.Nanoseconds : 0;
    }
}
