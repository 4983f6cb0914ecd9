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
        return Ranked(Sorted(samples), percent);
    }

    private static float[] Sorted(IReadOnlyList<float> samples)
    {
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    private static float Ranked(float[] sorted, double percent)
    {
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string Summary()
    {
        // Each series is sorted once for all three of its figures (up to a million samples at quit).
        static string Figures(IReadOnlyList<float> samples)
        {
            var sorted = Sorted(samples);
            string F(double percent) => (sorted.Length == 0 ? 0f : Ranked(sorted, percent)).ToString("0.00", CultureInfo.InvariantCulture);
            return $"p50 {F(50)} ms, p99 {F(99)} ms, max {F(100)} ms";
        }
        return $"Frame times over {Count} frames: frame {Figures(_frameMs)}; work {Figures(_workMs)}";
    }
}
