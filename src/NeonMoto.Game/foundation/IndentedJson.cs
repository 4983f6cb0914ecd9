using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// The game writes its JSON (settings.json, the headless reports) as trees of nodes, indented for people
/// to read; this context carries the writing options with serialization code made at build time, so
/// nothing is looked up by reflection in the native build.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(JsonNode))]
internal sealed partial class IndentedJson : JsonSerializerContext
{
    /// <summary>The node as indented text.</summary>
    public static string Write(JsonNode node) => node.ToJsonString(Default.Options);
}
