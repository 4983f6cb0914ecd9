namespace NeonMoto.Desktop.Tests;

/// <summary>
/// Counts general flashes in a trace of mean relative luminance: a transition is a change between
/// successive turning points of at least a tenth of full white where the darker side is under 0.8; two
/// opposing transitions make one flash.
/// </summary>
public static class FlashCounter
{
    public const double MinChange = 0.1, DarkBelow = 0.8;

    public static int MostFlashesInOneSecond(IReadOnlyList<(double Seconds, double Luminance)> trace)
    {
        var transitions = Transitions(trace);
        int most = 0;
        for (int i = 0, j = 0; i < transitions.Count; i++)
        {
            while (transitions[i] - transitions[j] > 1.0) j++;
            most = Math.Max(most, (i - j + 1) / 2);
        }
        return most;
    }

    /// <summary>The times at which each counted transition ends.</summary>
    private static List<double> Transitions(IReadOnlyList<(double Seconds, double Luminance)> trace)
    {
        var ends = new List<double>();
        if (trace.Count == 0) return ends;
        double anchor = trace[0].Luminance;
        for (int i = 1; i < trace.Count; i++)
        {
            double l = trace[i].Luminance;
            if (Math.Abs(l - anchor) < MinChange)
            {
                continue;
            }
            // Follow the change to its turning point before counting it.
            int k = i;
            int dir = Math.Sign(l - anchor);
            while (k + 1 < trace.Count && Math.Sign(trace[k + 1].Luminance - trace[k].Luminance) == dir) k++;
            double peak = trace[k].Luminance;
            if (Math.Min(anchor, peak) < DarkBelow) ends.Add(trace[k].Seconds);
            anchor = peak;
            i = k;
        }
        return ends;
    }
}
