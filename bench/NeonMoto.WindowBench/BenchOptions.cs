/*
 * Turns the bench's command line into one read-only set of options, and turns those options back
 * into arguments for child processes. Parse walks the arguments from left to right and gives null,
 * after a message on standard error, for an unknown option or a size, layer list or scene it
 * cannot read; other bad values fall back to a default. The parent process calls ChildArgs once
 * per child run, and the child reads the result with the same Parse, so a spelling changed on one
 * side must change on the other. ParseLayers and LayersName are a similar pair, shared with the
 * result tables.
 */
using System.Globalization;
using NeonMoto.Desktop.Rendering;

namespace NeonMoto.WindowBench;

/// <summary>The window bench's command line: which cases, how many frames, and the screenshots to take.</summary>
public sealed class BenchOptions
{
    /// <summary>
    /// Set for a process that must run one case itself and print its result; without it Main starts
    /// children and prints the table.
    /// </summary>
    public bool Child { get; private init; }
    public bool Json { get; private init; }
    /// <summary>
    /// Kept as text because it also labels the result rows. Null makes the parent run its whole
    /// list of sizes, while a run without it opens at 1280x720.
    /// </summary>
    public string? Size { get; private init; }
    /// <summary>
    /// Null makes the parent run the case both with and without the glow; a single run then draws
    /// with it.
    /// </summary>
    public bool? Glow { get; private init; }
    /// <summary>
    /// Parse assigns this from a local with its own copy of the default, so a new default has to be
    /// changed in both places.
    /// </summary>
    public int Frames { get; private init; } = 1800;
    public int EmptyFrames { get; private init; } = 600;
    /// <summary>The story level as the player sees it (1-based).</summary>
    public int Level { get; private init; } = 60;
    public string? ShotDir { get; private init; }
    /// <summary>
    /// Zero-based indices into the timed frames; the warm-up is not counted.
    /// </summary>
    public int[] ShotFrames { get; private init; } = [];
    /// <summary>The internal resolution (0.5 to 1; null: the window's own).</summary>
    public float? RenderScale { get; private init; }
    /// <summary>The glow's divisor (null: as the game picks it for this renderer).</summary>
    public int? GlowDivisor { get; private init; }
    /// <summary>The layers drawn (null: every case of the table, the per-layer split included).</summary>
    public FrameLayers? Layers { get; private init; }
    /// <summary>Whether the table leaves out the cases of the per-layer split.</summary>
    public bool NoSplit { get; private init; }
    /// <summary>Timed runs per case; the table shows the median of each figure.</summary>
    public int Repeat { get; private init; } = 1;
    /// <summary>What is shown: the ride of <see cref="Level"/>, or the main menu.</summary>
    public BenchScene Scene { get; private init; } = BenchScene.Ride;
    /// <summary>Whether the timed runs also split the main thread's frame into its parts.</summary>
    public bool Profile { get; private init; }
    /// <summary>The interface size (1 to 2; null: the normal size).</summary>
    public float? UiScale { get; private init; }

    /// <summary>
    /// An option given twice keeps its last valid reading. Null means the message is already
    /// printed, and Main exits with code 2.
    /// </summary>
    public static BenchOptions? Parse(string[] args)
    {
        bool child = false, json = false;
        string? size = null, shotDir = null;
        bool? glow = null;
        int frames = 1800, empty = 600, level = 60;
        int[] shotFrames = [];
        float? renderScale = null, uiScale = null;
        int? glowDivisor = null;
        FrameLayers? layers = null;
        bool noSplit = false, profile = false;
        int repeat = 1;
        var scene = BenchScene.Ride;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves i on so the loop does not read the value as an option. It takes whatever comes
            // next: "--size --json" yields the size "--json", which the check after the loop
            // rejects. At the end of the arguments it gives null.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--child": child = true; break;
                case "--json": json = true; break;
                case "--size": size = Next(); break;
                case "--glow": glow = Next() switch { "on" => true, "off" => false, _ => null }; break;
                // The fallback is the value held so far: "--frames 500 --frames x" stays at 500.
                case "--frames": frames = Int(Next(), frames); break;
                case "--empty-frames": empty = Int(Next(), empty); break;
                case "--level": level = Int(Next(), level); break;
                case "--shots": shotDir = Next(); break;
                case "--render-scale": renderScale = float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var rs) ? rs : null; break;
                // An unreadable number gives 4, not null, so naming this option at all turns off
                // the choice by renderer.
                case "--glow-divisor": glowDivisor = Int(Next(), 4); break;
                case "--layers":
                    string? list = Next();
                    layers = ParseLayers(list);
                    // An unreadable list must stop here, because a null Layers means "every case"
                    // further on.
                    if (layers == null)
                    {
                        Console.Error.WriteLine($"window bench: --layers '{list}' is not 'all' or a list of backdrop, world, hud.");
                        return null;
                    }
                    break;
                case "--no-split": noSplit = true; break;
                case "--repeat": repeat = Int(Next(), 1); break;
                case "--scene":
                    string? name = Next();
                    // The nullable type lets the last arm mark an unknown name, which a plain
                    // BenchScene could not tell from a real scene.
                    BenchScene? picked = name switch { "ride" => BenchScene.Ride, "menu" => BenchScene.Menu, _ => null };
                    if (picked == null)
                    {
                        Console.Error.WriteLine($"window bench: --scene '{name}' is not ride or menu.");
                        return null;
                    }
                    scene = picked.Value;
                    break;
                case "--profile": profile = true; break;
                case "--ui-scale": uiScale = float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var us) ? us : null; break;
                // Int refuses zero, but the fallback of 0 brings it back, so "0,300" gives frames
                // 0 and 300. Empty items are dropped.
                case "--shot-frames": shotFrames = (Next() ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => Int(s, 0)).ToArray(); break;
                default:
                    Console.Error.WriteLine($"window bench: unknown option '{a}'. Options: --size WxH --glow on|off --frames N --empty-frames N --level N --render-scale S --glow-divisor N --layers all|backdrop,world,hud --no-split --repeat N --profile --ui-scale S --scene ride|menu --shots DIR --shot-frames N,N --json");
                    return null;
            }
        }
        // Checked here so that later code can unwrap ParseSize of this text without a null test.
        if (size != null && ParseSize(size) == null)
        {
            Console.Error.WriteLine($"window bench: --size '{size}' is not WIDTHxHEIGHT.");
            return null;
        }
        return new BenchOptions { Child = child, Json = json, Size = size, Glow = glow, Frames = frames, EmptyFrames = empty, Level = level, ShotDir = shotDir, ShotFrames = shotFrames, RenderScale = renderScale, GlowDivisor = glowDivisor, Layers = layers, NoSplit = noSplit, Repeat = repeat, Profile = profile, UiScale = uiScale, Scene = scene };
    }

    /// <summary>
    /// Only plain digits pass: a sign, a space, a separator, an overflow, a missing value or zero
    /// gives the fallback. Frame and repeat counts are therefore at least 1, which the divisions
    /// and medians over them need.
    /// </summary>
    private static int Int(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;

    /// <summary>
    /// "1280x720" gives (1280, 720). A capital X, a third part, or a zero or negative side gives
    /// null.
    /// </summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0
            ? (w, h) : null;
    }

    /// <summary>"all", or the layers by name joined with commas ("world,hud"); null for an unknown name or an empty list.</summary>
    public static FrameLayers? ParseLayers(string? text)
    {
        // "all" counts only as the whole text; inside a list, as in "all,hud", it is an unknown
        // name and gives null.
        if (text == "all") return FrameLayers.All;
        var layers = FrameLayers.None;
        foreach (var name in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            FrameLayers? one = name switch
            {
                "backdrop" => FrameLayers.Backdrop,
                "world" => FrameLayers.World,
                "hud" => FrameLayers.Hud,
                _ => null,
            };
            // One unknown name rejects the whole list, so a typing error cannot quietly measure
            // fewer layers.
            if (one == null) return null;
            // A repeated name changes nothing, since its bit is already set.
            layers |= one.Value;
        }
        return layers == FrameLayers.None ? null : layers;
    }

    /// <summary>The name <see cref="ParseLayers"/> reads back.</summary>
    public static string LayersName(FrameLayers layers)
    {
        // The order below is fixed whatever order was typed: "hud,world" comes back as
        // "world,hud". RideResult.Split finds its rows by these exact strings, so names and order
        // must match the ones there.
        if (layers == FrameLayers.All) return "all";
        var names = new List<string>();
        if ((layers & FrameLayers.Backdrop) != 0) names.Add("backdrop");
        if ((layers & FrameLayers.World) != 0) names.Add("world");
        if ((layers & FrameLayers.Hud) != 0) names.Add("hud");
        return string.Join(',', names);
    }

    /// <summary>The arguments of a child run of one case; a counting run rides the same frames without empty ones or screenshots.</summary>
    public IEnumerable<string> ChildArgs(string size, bool glow, FrameLayers layers, bool counting = false)
    {
        // Without this flag the new process would act as a parent and start children of its own.
        yield return "--child";
        yield return "--size";
        yield return size;
        yield return "--glow";
        yield return glow ? "on" : "off";
        yield return "--frames";
        yield return Frames.ToString(CultureInfo.InvariantCulture);
        yield return "--empty-frames";
        // One empty frame, not zero: Int would turn "0" into the default of 600.
        yield return counting ? "1" : EmptyFrames.ToString(CultureInfo.InvariantCulture);
        yield return "--layers";
        yield return LayersName(layers);
        yield return "--level";
        yield return Level.ToString(CultureInfo.InvariantCulture);
        yield return "--scene";
        yield return Scene == BenchScene.Menu ? "menu" : "ride";
        // The optional settings are passed on only when set, so the child sees the same null and
        // makes the same choice by itself. Invariant culture writes 0.75 with a point, as Parse
        // expects.
        if (RenderScale is { } scale)
        {
            yield return "--render-scale";
            yield return scale.ToString(CultureInfo.InvariantCulture);
        }
        if (UiScale is { } ui)
        {
            yield return "--ui-scale";
            yield return ui.ToString(CultureInfo.InvariantCulture);
        }
        if (GlowDivisor is { } divisor)
        {
            yield return "--glow-divisor";
            yield return divisor.ToString(CultureInfo.InvariantCulture);
        }
        // A counting run's own timings are thrown away by the caller, so a profile would only add
        // work to it.
        if (!counting && Profile) yield return "--profile";
        // Both a folder and at least one frame are needed; either one alone takes no screenshots.
        if (!counting && ShotDir != null && ShotFrames.Length > 0)
        {
            yield return "--shots";
            yield return ShotDir;
            yield return "--shot-frames";
            yield return string.Join(',', ShotFrames);
        }
    }
}
