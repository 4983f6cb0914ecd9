using System.Text.Json.Nodes;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>The "ghost" section of the headless report: the last finished story run, its best time and its splits.</summary>
public static class GhostReport
{
    public static void Register() => ReportSections.Register("ghost", Produce);

    public static JsonNode? Produce()
    {
        var last = GhostOutcome.Last;
        if (last == null) return null;
        var splits = new JsonArray();
        foreach (var s in last.Splits) splits.Add((JsonNode)Math.Round(s, 2));
        return new JsonObject
        {
            ["level"] = last.Level + 1,
            ["track"] = last.Track,
            ["time"] = Math.Round(last.Seconds, 2),
            ["best"] = Math.Round(last.Best, 2),
            ["bestBefore"] = last.BestBefore is { } b ? Math.Round(b, 2) : null,
            ["newBest"] = last.NewBest,
            ["splits"] = splits,
        };
    }
}
