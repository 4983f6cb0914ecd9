/*
 * Adds a "ride" section to the report: Register hands over Produce, which builds a new JSON object
 * on each call from the current bike's frame and Motorcycle_Controller's static state.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Riding;

/// <summary>The "ride" section of the headless report: where the current bike is and the shared ride state.</summary>
public static class RideReport
{
    public static void Register() => ReportSections.Register("ride", Produce);

    public static JsonNode Produce()
    {
        var node = new JsonObject();
        var bike = Motorcycle_Controller.motorcycle_Controller;
        // Without a live bike and frame, x, y, speed and angle are left out, so readers must treat
        // them as optional.
        if (bike.IsLive() && bike.body.IsLive())
        {
            var p = bike.body.Transform.Position;
            node["x"] = Math.Round(p.X, 3);
            node["y"] = Math.Round(p.Y, 3);
            node["speed"] = Math.Round(bike.body.Velocity.Length(), 3);
            node["angle"] = Math.Round(bike.BodyAngle, 2);
        }
        node["score"] = Motorcycle_Controller.score;
        node["crash"] = Motorcycle_Controller.crash;
        node["crashed"] = Motorcycle_Controller.crashed;
        node["isControllable"] = Motorcycle_Controller.isControllable;
        return node;
    }
}
