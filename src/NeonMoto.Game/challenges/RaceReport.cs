using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The "race" section of the headless report: where the player, the rival and the finish are, who is first,
/// the rival's largest tilt in the air, and whether the race is complete and won. Null outside a race scene.
/// </summary>
public static class RaceReport
{
    public static void Register() => ReportSections.Register("race", Produce);

    public static JsonNode? Produce()
    {
        var race = ShadowUIManager.Instance;
        if (race == null || !race.RaceTrack.IsLive() || !race.RaceTrack.ActiveSelf) return null;
        var node = new JsonObject();
        if (race.Progress() is { } x)
        {
            node["playerX"] = Math.Round(x.Player, 2);
            node["rivalX"] = Math.Round(x.Rival, 2);
        }
        node["finishX"] = Math.Round(race.FinishX, 2);
        node["first"] = race.PlayerBikeFirst ? "player" : race.AIBikeFirst ? "rival" : "none";
        var frame = GameManager.Instance.OrNull()?.Active_AIBike?.GetChild(BikeBuilder.FrameChildIndex);
        var snap = frame?.GetComponent<ControlRotationOfAIBike>();
        if (snap != null) node["rivalMaxAirTilt"] = Math.Round(snap.MaxAirTilt, 1);
        node["complete"] = race.shadowChallengeComplete;
        node["won"] = race.Won;
        return node;
    }
}
