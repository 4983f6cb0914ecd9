using System.Globalization;

namespace NeonMoto.Desktop.Window;

/// <summary>Frame times of a run (whole frame, and the work before the buffer swap), with their percentiles.</summary>
public sealed class FrameStats
{
    private const int MaxSamples = 1 << 20;
    private readonly List<float> _frameMs = new();
    private readonly List<float> _workMs = new();

    public int Count => _frameMs.Count;
    public float LastFrameMs { get; private set; }
    public float LastWorkMs { get; private set; }

    public void Add(float frameMs, float workMs)
    {
        LastFrameMs = frameMs;
        LastWorkMs = workMs;
        if (_frameMs.Count >= MaxSamples) return;
        _frameMs.Add(frameMs);
        _workMs.Add(workMs);
    }

    /// <summary>The nearest-rank percentile (0..100) of <paramref name="samples"/>; 0 when there are none.</summary>
    public static float Percentile(IReadOnlyList<float> samples, double percent)
    {
        if (samples.Count == 0) return 0f;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string Summary()
    {
        static string F(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        return $"Frame times over {Count} frames: frame p50 {F(Percentile(_frameMs, 50))} ms, p99 {F(Percentile(_frameMs, 99))} ms, max {F(Percentile(_frameMs, 100))} ms; "
            + $"work p50 {F(Percentile(_workMs, 50))} ms, p99 {F(Percentile(_workMs, 99))} ms, max {F(Percentile(_workMs, 100))} ms";
    }
}
