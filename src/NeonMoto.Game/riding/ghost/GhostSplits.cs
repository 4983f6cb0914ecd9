using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>
/// Split times at the patch boundaries: where the boundaries lie, how far this run is ahead of or behind
/// the best one at each, and how a difference reads on screen ("-0.42" ahead in green, "+1.10" behind in red).
/// </summary>
public static class GhostSplits
{
    /// <summary>The x of every boundary between patches laid end to end from <paramref name="firstPatchX"/>.</summary>
    public static float[] Boundaries(float firstPatchX, int patches, float patchLength)
    {
        var xs = new float[Math.Max(0, patches - 1)];
        for (int i = 0; i < xs.Length; i++) xs[i] = firstPatchX + (i + 1) * patchLength;
        return xs;
    }

    /// <summary>Seconds this run is behind (positive) or ahead of (negative) the best at the same boundary.</summary>
    public static float Difference(int thisStep, int bestStep) => (thisStep - bestStep) / GhostRun.StepsPerSecond;

    /// <summary>The differences at each boundary this run has crossed that the best run crossed too.</summary>
    public static IReadOnlyList<float> Differences(IReadOnlyList<int> these, IReadOnlyList<int>? best)
    {
        var list = new List<float>();
        if (best == null) return list;
        for (int i = 0; i < these.Count && i < best.Count; i++) list.Add(Difference(these[i], best[i]));
        return list;
    }

    /// <summary>"-0.42", "+1.10", "0.00": hundredths, the sign always shown except for a dead heat.</summary>
    public static string Format(float seconds)
    {
        double r = Math.Round(seconds, 2, MidpointRounding.AwayFromZero);
        if (r == 0) return "0.00";
        return (r > 0 ? "+" : "-") + Math.Abs(r).ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>Green ahead, red behind, white for a dead heat.</summary>
    public static Color ColorOf(float seconds)
    {
        double r = Math.Round(seconds, 2, MidpointRounding.AwayFromZero);
        return r < 0 ? Palette.Acid : r > 0 ? Palette.Warning : Palette.Text;
    }

    /// <summary>A run time as the panels show it: "42.37 s".</summary>
    public static string Time(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s";
}
