using System.Globalization;
using System.Text;
using System.Text.Json;

namespace NeonMoto.WindowBench;

/// <summary>
/// The figures of one case: riding frames, their draw calls, and empty frames (clear and swap) of the same
/// window. The CPU figures are the process's processor time per frame over all its threads: a software
/// renderer draws on the CPU, and on a shared machine they hold steadier than the wall clock does.
/// Fragments and triangles are the driver's own counts per frame (median), null where it has none.
/// </summary>
public sealed record RideResult(
    string Size, bool Glow, string Renderer, int Frames,
    double FrameP50, double FrameP99, double WorkP50, int CallsP50, int CallsMax,
    double EmptyP50, double EmptyP99, double CpuPerFrame, double EmptyCpuPerFrame)
{
    public static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The layers drawn ("all", or those left on).</summary>
    public string Layers { get; init; } = "all";

    /// <summary>The main thread's frame split into its parts (--profile; means per frame by part), or null.</summary>
    public Dictionary<string, double>? Profile { get; init; }

    /// <summary>Fragments shaded per frame (the driver's count), or null where the driver does not count them.</summary>
    public double? Fragments { get; init; }

    /// <summary>Triangles (primitives) drawn per frame, or null.</summary>
    public double? Triangles { get; init; }

    /// <summary>What a riding frame costs in empty frames: the figure to drive down.</summary>
    public double Ratio => EmptyP50 > 0 ? FrameP50 / EmptyP50 : 0;

    /// <summary>Fragments per frame in whole screens of the window.</summary>
    public double? Screens => Fragments is { } f && BenchOptions.ParseSize(Size) is { } s ? f / ((double)s.Width * s.Height) : null;

    /// <summary>The median of every timed figure over repeated runs of one case (the counts are the same in every run).</summary>
    public static RideResult Median(IReadOnlyList<RideResult> runs)
    {
        static double M(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted[(sorted.Length - 1) / 2];
        }
        var first = runs[0];
        return first with
        {
            FrameP50 = M(runs.Select(static r => r.FrameP50)),
            FrameP99 = M(runs.Select(static r => r.FrameP99)),
            WorkP50 = M(runs.Select(static r => r.WorkP50)),
            EmptyP50 = M(runs.Select(static r => r.EmptyP50)),
            EmptyP99 = M(runs.Select(static r => r.EmptyP99)),
            CpuPerFrame = M(runs.Select(static r => r.CpuPerFrame)),
            EmptyCpuPerFrame = M(runs.Select(static r => r.EmptyCpuPerFrame)),
            Profile = first.Profile?.Keys.ToDictionary(static k => k, k => M(runs.Select(r => r.Profile!.GetValueOrDefault(k)))),
        };
    }

    private static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
    private static string Millions(double? v) => v is { } f ? (f / 1e6).ToString("0.00", CultureInfo.InvariantCulture) + " M" : "n/a";
    private static string Count(double? v) => v is { } t ? t.ToString("#,0", CultureInfo.InvariantCulture) : "n/a";

    public static string Table(IReadOnlyList<RideResult> rows)
    {
        var sb = new StringBuilder();
        sb.AppendLine(CultureInfo.InvariantCulture, $"renderer: {(rows.Count > 0 ? rows[0].Renderer : "?")}");
        sb.AppendLine("| size | glow | layers | fragments / frame (screens) | triangles / frame | frame p50 ms | frame p99 ms | fps (p50) | work p50 ms | draw calls p50 / max | empty p50 ms | empty p99 ms | frame / empty | CPU ms / frame | CPU ms / empty frame |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in rows)
        {
            double fps = r.FrameP50 > 0 ? 1000.0 / r.FrameP50 : 0;
            string screens = r.Screens is { } s ? $" ({s.ToString("0.00", CultureInfo.InvariantCulture)})" : "";
            sb.AppendLine(CultureInfo.InvariantCulture,
                $"| {r.Size} | {(r.Glow ? "on" : "off")} | {r.Layers} | {Millions(r.Fragments)}{screens} | {Count(r.Triangles)} | {F(r.FrameP50)} | {F(r.FrameP99)} | {fps:0} | {F(r.WorkP50)} | {r.CallsP50} / {r.CallsMax} | {F(r.EmptyP50)} | {F(r.EmptyP99)} | {F(r.Ratio)} | {F(r.CpuPerFrame)} | {F(r.EmptyCpuPerFrame)} |");
        }
        return sb.ToString();
    }

    /// <summary>
    /// What each layer costs: the whole frame less the frame without that layer (glow off), and the glow as the
    /// frame with it less the frame without. Sizes with none of those cases are left out.
    /// </summary>
    public static string Split(IReadOnlyList<RideResult> rows)
    {
        var sb = new StringBuilder();
        sb.AppendLine("| size | layer | fragments / frame | triangles / frame | frame p50 ms | CPU ms / frame |");
        sb.AppendLine("|---|---|---|---|---|---|");
        foreach (var size in rows.Select(static r => r.Size).Distinct())
        {
            var whole = rows.FirstOrDefault(r => r.Size == size && !r.Glow && r.Layers == "all");
            if (whole == null) continue;
            foreach (var (layer, without) in new[] { ("backdrop", "world,hud"), ("world", "backdrop,hud"), ("hud", "backdrop,world") })
            {
                var rest = rows.FirstOrDefault(r => r.Size == size && !r.Glow && r.Layers == without);
                if (rest != null) sb.AppendLine(Difference(size, layer, whole, rest));
            }
            var glow = rows.FirstOrDefault(r => r.Size == size && r.Glow && r.Layers == "all");
            if (glow != null) sb.AppendLine(Difference(size, "glow", glow, whole));
        }
        return sb.ToString();
    }

    private static string Difference(string size, string layer, RideResult with, RideResult without)
    {
        double? Less(double? a, double? b) => a is { } x && b is { } y ? x - y : null;
        return string.Create(CultureInfo.InvariantCulture,
            $"| {size} | {layer} | {Millions(Less(with.Fragments, without.Fragments))} | {Count(Less(with.Triangles, without.Triangles))} | {F(with.FrameP50 - without.FrameP50)} | {F(with.CpuPerFrame - without.CpuPerFrame)} |");
    }

    /// <summary>The nearest-rank percentile of <paramref name="sorted"/> (ascending).</summary>
    public static double Percentile(double[] sorted, double percent)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
