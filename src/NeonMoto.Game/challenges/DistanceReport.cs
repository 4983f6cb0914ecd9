using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The "distance" section of the headless report: the run's distance and reward, how many batches the
/// endless track has laid in this scene and how many are out on it. Null outside a Distance scene.
/// </summary>
public static class DistanceReport
{
    public static void Register() => ReportSections.Register("distance", Produce);

    public static JsonNode? Produce()
    {
        var run = DistanceUIManager.Instance;
        if (run == null || !run.EndlessTrack.IsLive() || !run.EndlessTrack.ActiveSelf) return null;
        var pool = EndlessLevelsInstentiate.instance.OrNull();
        return new JsonObject
        {
            ["distance"] = Math.Round(DistanceUIManager.Distance_Coverd, 2),
            ["rewardCores"] = DistanceUIManager.rewardCores,
            ["batchesPlaced"] = pool?.BatchesPlaced ?? 0,
            ["activeBatches"] = pool?.ActiveBatches ?? 0,
            ["runEnded"] = run.RunEnded,
        };
    }
}
