using System.Text.Json.Nodes;

namespace NeonMoto.Game.App;

/// <summary>
/// Extra sections of the headless run's JSON report. Game systems register a producer under a name
/// ("ride", ...); the report calls each at the end of the run.
/// </summary>
public static class HeadlessReport
{
    private static readonly Dictionary<string, Func<JsonNode?>> Producers = new(StringComparer.Ordinal);

    public static void RegisterSection(string name, Func<JsonNode?> producer) => Producers[name] = producer;

    public static IReadOnlyDictionary<string, Func<JsonNode?>> Sections => Producers;

    /// <summary>The analytics event names logged so far, in order (set by the analytics service).</summary>
    public static Func<IReadOnlyList<string>>? EventNames { get; set; }
}
