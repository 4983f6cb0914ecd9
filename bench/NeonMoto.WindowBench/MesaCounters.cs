using System.Diagnostics;
using System.Globalization;

namespace NeonMoto.WindowBench;

/// <summary>
/// Fragments shaded and triangles drawn per frame, from the counters of Mesa's Gallium drivers (llvmpipe
/// and the hardware ones): its HUD, kept invisible, writes one value a frame per counter into a folder.
/// The HUD's queries cost about a millisecond a frame, so the counters come from a run of their own, never
/// from the timed one. Other drivers ignore the variables and write nothing: the figures are then null.
/// </summary>
public sealed class MesaCounters : IDisposable
{
    private const string Fragments = "ps_invocations", Triangles = "primitives_generated";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "neonmoto-window-bench-hud-" + Guid.NewGuid().ToString("N"));

    /// <summary>Asks the child run for the counters.</summary>
    public void Attach(ProcessStartInfo start)
    {
        Directory.CreateDirectory(_dir);
        start.Environment["GALLIUM_HUD"] = "ps-invocations,primitives-generated";
        start.Environment["GALLIUM_HUD_DUMP_DIR"] = _dir;
        start.Environment["GALLIUM_HUD_PERIOD"] = "0"; // a value every frame
        start.Environment["GALLIUM_HUD_VISIBLE"] = "false";
    }

    /// <summary>The median per frame over <paramref name="count"/> frames after the first <paramref name="skip"/> (the warm-up), or null without counters.</summary>
    public (double Fragments, double Triangles)? Read(int skip, int count)
    {
        var fragments = Median(Path.Combine(_dir, Fragments), skip, count);
        var triangles = Median(Path.Combine(_dir, Triangles), skip, count);
        return fragments is { } f && triangles is { } t ? (f, t) : null;
    }

    /// <summary>The median of the values in <paramref name="lines"/> from <paramref name="skip"/> on, <paramref name="count"/> of them (fewer when the file stops early).</summary>
    public static double? Median(IReadOnlyList<string> lines, int skip, int count)
    {
        var values = new List<double>();
        for (int i = skip; i < lines.Count && values.Count < count; i++)
            if (double.TryParse(lines[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) values.Add(v);
        if (values.Count == 0) return null;
        values.Sort();
        return values[(values.Count - 1) / 2];
    }

    private static double? Median(string path, int skip, int count) =>
        File.Exists(path) ? Median(File.ReadAllLines(path), skip, count) : null;

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
