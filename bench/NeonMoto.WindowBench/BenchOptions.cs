using System.Globalization;

namespace NeonMoto.WindowBench;

/// <summary>The window bench's command line: which cases, how many frames, and the screenshots to take.</summary>
public sealed class BenchOptions
{
    public bool Child { get; private init; }
    public bool Json { get; private init; }
    public string? Size { get; private init; }
    public bool? Glow { get; private init; }
    public int Frames { get; private init; } = 1800;
    public int EmptyFrames { get; private init; } = 600;
    /// <summary>The story level as the player sees it (1-based).</summary>
    public int Level { get; private init; } = 60;
    public string? ShotDir { get; private init; }
    public int[] ShotFrames { get; private init; } = [];
    /// <summary>The internal resolution (0.5 to 1; null: the window's own).</summary>
    public float? RenderScale { get; private init; }
    /// <summary>The glow's divisor (null: as the game picks it for this renderer).</summary>
    public int? GlowDivisor { get; private init; }

    public static BenchOptions? Parse(string[] args)
    {
        bool child = false, json = false;
        string? size = null, shotDir = null;
        bool? glow = null;
        int frames = 1800, empty = 600, level = 60;
        int[] shotFrames = [];
        float? renderScale = null;
        int? glowDivisor = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--child": child = true; break;
                case "--json": json = true; break;
                case "--size": size = Next(); break;
                case "--glow": glow = Next() switch { "on" => true, "off" => false, _ => null }; break;
                case "--frames": frames = Int(Next(), frames); break;
                case "--empty-frames": empty = Int(Next(), empty); break;
                case "--level": level = Int(Next(), level); break;
                case "--shots": shotDir = Next(); break;
                case "--render-scale": renderScale = float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var rs) ? rs : null; break;
                case "--glow-divisor": glowDivisor = Int(Next(), 4); break;
                case "--shot-frames": shotFrames = (Next() ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => Int(s, 0)).ToArray(); break;
                default:
                    Console.Error.WriteLine($"window bench: unknown option '{a}'. Options: --size WxH --glow on|off --frames N --empty-frames N --level N --render-scale S --glow-divisor N --shots DIR --shot-frames N,N --json");
                    return null;
            }
        }
        if (size != null && ParseSize(size) == null)
        {
            Console.Error.WriteLine($"window bench: --size '{size}' is not WIDTHxHEIGHT.");
            return null;
        }
        return new BenchOptions { Child = child, Json = json, Size = size, Glow = glow, Frames = frames, EmptyFrames = empty, Level = level, ShotDir = shotDir, ShotFrames = shotFrames, RenderScale = renderScale, GlowDivisor = glowDivisor };
    }

    private static int Int(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;

    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0
            ? (w, h) : null;
    }

    public IEnumerable<string> ChildArgs(string size, bool glow)
    {
        yield return "--child";
        yield return "--size";
        yield return size;
        yield return "--glow";
        yield return glow ? "on" : "off";
        yield return "--frames";
        yield return Frames.ToString(CultureInfo.InvariantCulture);
        yield return "--empty-frames";
        yield return EmptyFrames.ToString(CultureInfo.InvariantCulture);
        yield return "--level";
        yield return Level.ToString(CultureInfo.InvariantCulture);
        if (RenderScale is { } scale)
        {
            yield return "--render-scale";
            yield return scale.ToString(CultureInfo.InvariantCulture);
        }
        if (GlowDivisor is { } divisor)
        {
            yield return "--glow-divisor";
            yield return divisor.ToString(CultureInfo.InvariantCulture);
        }
        if (ShotDir != null && ShotFrames.Length > 0)
        {
            yield return "--shots";
            yield return ShotDir;
            yield return "--shot-frames";
            yield return string.Join(',', ShotFrames);
        }
    }
}
