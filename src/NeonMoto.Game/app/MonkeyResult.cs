using System.Text.Json.Nodes;

namespace NeonMoto.Game.App;

/// <summary>What a monkey run found: its actions, the exceptions the game logged or threw, and its slowest frames.</summary>
public sealed class MonkeyResult
{
    public int Seed { get; init; }
    public int Actions { get; set; }
    public int Clicks { get; set; }
    public int KeyChanges { get; set; }
    public int Restarts { get; set; }
    public long Frames { get; set; }
    public double GameSeconds { get; set; }
    /// <summary>Exceptions the game caught and logged (a component, a callback), first lines only.</summary>
    public List<string> Exceptions { get; } = new();
    /// <summary>An exception that escaped a frame and ended the run, with the action before it.</summary>
    public string? Escaped { get; set; }
    /// <summary>Frames that took longer than <see cref="MonkeyRunner.HangSeconds"/> of real time.</summary>
    public int Hangs { get; set; }
    public double WorstFrameMs { get; set; }
    public Dictionary<string, int> Scenes { get; } = new(StringComparer.Ordinal);

    public bool Clean => Escaped == null && Exceptions.Count == 0 && Hangs == 0;

    public JsonObject ToJson()
    {
        var exceptions = new JsonArray();
        foreach (var e in Exceptions.Take(20)) exceptions.Add((JsonNode)e);
        var scenes = new JsonObject();
        foreach (var (name, n) in Scenes.OrderBy(static kv => kv.Key, StringComparer.Ordinal)) scenes[name] = n;
        return new JsonObject
        {
            ["seed"] = Seed,
            ["actions"] = Actions,
            ["clicks"] = Clicks,
            ["keys"] = KeyChanges,
            ["restarts"] = Restarts,
            ["frames"] = Frames,
            ["gameSeconds"] = Math.Round(GameSeconds, 2),
            ["exceptionCount"] = Exceptions.Count,
            ["exceptions"] = exceptions,
            ["exception"] = Escaped,
            ["hangs"] = Hangs,
            ["worstFrameMs"] = Math.Round(WorstFrameMs, 2),
            ["scenesVisited"] = scenes,
        };
    }
}
