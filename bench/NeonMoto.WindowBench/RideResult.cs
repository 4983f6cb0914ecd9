using System.Globalization;
using System.Text;
using System.Text.Json;

namespace NeonMoto.WindowBench;

/// <summary>
/// The figures of one case: riding frames, their draw calls, and empty frames (clear and swap) of the same
/// window. The CPU figures are the process's processor time per frame over all its threads: a software
/// renderer draws on the CPU, and on a shared machine they hold steadier than the wall clock does.
/// </summary>
public sealed record RideResult(
    string Size, bool Glow, string Renderer, int Frames,
    double FrameP50, double FrameP99, double WorkP50, int CallsP50, int CallsMax,
    double EmptyP50, double EmptyP99, double CpuPerFrame, double EmptyCpuPerFrame)
{
    public static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>What a riding frame costs in empty frames: the figure to drive down.</summary>
    public double Ratio => EmptyP50 > 0 ? FrameP50 / EmptyP50 : 0;

    public static string Table(IReadOnlyList<RideResult> rows)
    {
        static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        sb.AppendLine(CultureInfo.InvariantCulture, $"renderer: {(rows.Count > 0 ? rows[0].Renderer : "?")}");
        sb.AppendLine("| size | glow | frame p50 ms | frame p99 ms | fps (p50) | work p50 ms | draw calls p50 / max | empty p50 ms | empty p99 ms | frame / empty | CPU ms / frame | CPU ms / empty frame |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in rows)
        {
            double fps = r.FrameP50 > 0 ? 1000.0 / r.FrameP50 : 0;
            sb.AppendLine(CultureInfo.InvariantCulture,
                $"| {r.Size} | {(r.Glow ? "on" : "off")} | {F(r.FrameP50)} | {F(r.FrameP99)} | {fps:0} | {F(r.WorkP50)} | {r.CallsP50} / {r.CallsMax} | {F(r.EmptyP50)} | {F(r.EmptyP99)} | {F(r.Ratio)} | {F(r.CpuPerFrame)} | {F(r.EmptyCpuPerFrame)} |");
        }
        return sb.ToString();
    }

    /// <summary>The nearest-rank percentile of <paramref name="sorted"/> (ascending).</summary>
    public static double Percentile(double[] sorted, double percent)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
