using System.Text.Json.Nodes;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// Extra sections of the headless run's JSON report. A feature registers a producer under a name ("ride",
/// ...) from below; the headless host calls each at the end of the run, so no feature reaches up into the host.
/// </summary>
public static class ReportSections
{
    private static readonly Dictionary<string, Func<JsonNode?>> Producers = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the producer of section <paramref name="name"/>.</summary>
    public static void Register(string name, Func<JsonNode?> producer) => Producers[name] = producer;

    public static IReadOnlyDictionary<string, Func<JsonNode?>> All => Producers;

    /// <summary>Forgets every producer (a fresh boot registers them again).</summary>
    public static void Reset() => Producers.Clear();
}
