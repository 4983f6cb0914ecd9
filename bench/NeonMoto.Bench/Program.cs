using System.Globalization;
using System.Text.Json.Nodes;

namespace NeonMoto.Bench;

/// <summary>
/// Prints one line per figure (`name: value unit`), or with --json one JSON object of the same figures.
/// `--only PREFIX` runs the benchmarks whose name starts with PREFIX (engine, store, physics, tracks, riding, combat, distance, economy, monkey, editor, replay, retry);
/// `--distance-minutes N` rides the Distance run for N game minutes instead of 180.
/// </summary>
public static class Program
{
    private static readonly (string Name, Func<IEnumerable<Figure>> Run)[] Benches =
    {
        ("engine", EngineBench.Run),
        ("store", StoreBench.Run),
        ("physics", PhysicsBench.Run),
        ("tracks", TrackBench.Run),
        ("riding", RidingBench.Run),
        ("combat", CombatBench.Run),
        ("distance", DistanceBench.Run),
        ("economy", EconomyBench.Run),
        ("economy-human", HumanPaceBench.Run),
        ("monkey", MonkeyBench.Run),
        ("editor", EditorBench.Run),
        ("replay", ReplayBench.Run),
        ("retry", RetryBench.Run),
    };

    public static int Main(string[] args)
    {
        bool json = args.Contains("--json");
        int only = Array.IndexOf(args, "--only");
        string? filter = only >= 0 && only + 1 < args.Length ? args[only + 1] : null;
        int minutes = Array.IndexOf(args, "--distance-minutes");
        if (minutes >= 0 && minutes + 1 < args.Length && int.TryParse(args[minutes + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var m) && m > 0)
            DistanceBench.Minutes = m;
        var result = new JsonObject();
        foreach (var (name, run) in Benches)
        {
            if (filter != null && !name.StartsWith(filter, StringComparison.OrdinalIgnoreCase)) continue;
            foreach (var f in run())
            {
                if (json) result[f.Name] = new JsonObject { ["value"] = Math.Round(f.Value, 3), ["unit"] = f.Unit };
                else Console.WriteLine($"{f.Name}: {f.Value.ToString("0.###", CultureInfo.InvariantCulture)} {f.Unit}");
            }
        }
        if (json) Console.WriteLine(result.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
        return 0;
    }
}

/// <summary>One measured figure.</summary>
public readonly record struct Figure(string Name, double Value, string Unit)
{
    public static implicit operator Figure((string name, double value, string unit) t) => new(t.name, t.value, t.unit);
}
