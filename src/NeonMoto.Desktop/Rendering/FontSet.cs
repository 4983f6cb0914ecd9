using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// DejaVu Sans and DejaVu Sans Bold rasterised at a few sizes; each text picks the nearest size at or
/// above the one asked for, so large titles stay sharp and small labels are drawn from a downscale.
/// The fonts shipped beside the program (fonts/ in a package) come first, then the system's; without
/// DejaVu the built-in raylib font stands in. Also the measurer the interface lays out with.
/// </summary>
public sealed class FontSet : ITextMeasure, IDisposable
{
    private static readonly int[] Sizes = [20, 32, 48, 72, 112];
    private const string FontDir = "/usr/share/fonts/truetype/dejavu";
    private static string ShippedDir => Path.Combine(AppContext.BaseDirectory, "fonts");

    private readonly Font[] _regular;
    private readonly Font[] _bold;
    private readonly bool _fallback;

    public string Description { get; }

    private FontSet(Font[] regular, Font[] bold, bool fallback, string description)
    {
        _regular = regular;
        _bold = bold;
        _fallback = fallback;
        Description = description;
    }

    public static FontSet Load()
    {
        var regularPath = Find("DejaVuSans.ttf");
        var boldPath = Find("DejaVuSans-Bold.ttf") ?? regularPath;
        if (regularPath == null)
        {
            Log.Warning($"DejaVu Sans not found in {ShippedDir} nor under /usr/share/fonts; using raylib's built-in font.");
            var d = Raylib.GetFontDefault();
            return new FontSet([d], [d], true, "raylib default font");
        }
        var codepoints = Codepoints();
        var from = regularPath.StartsWith(ShippedDir, StringComparison.Ordinal) ? " (shipped)" : "";
        return new FontSet(LoadSizes(regularPath, codepoints), LoadSizes(boldPath!, codepoints), false, $"{Path.GetFileName(regularPath)} / {Path.GetFileName(boldPath)}{from}");
    }

    private static string? Find(string fileName)
    {
        var shipped = Path.Combine(ShippedDir, fileName);
        if (File.Exists(shipped)) return shipped;
        var direct = Path.Combine(FontDir, fileName);
        if (File.Exists(direct)) return direct;
        try
        {
            return Directory.Exists("/usr/share/fonts")
                ? Directory.EnumerateFiles("/usr/share/fonts", fileName, SearchOption.AllDirectories).FirstOrDefault()
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // ASCII, Latin-1 and the few symbols the interface uses (arrows, bullets, stars, hearts, ticks).
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        foreach (char c in "€•…→←↑↓★☆♥✓✔✕×÷°·–—‘’“”▶◀■□●○") list.Add(c);
        return list.ToArray();
    }

    private static Font[] LoadSizes(string path, int[] codepoints)
    {
        var fonts = new Font[Sizes.Length];
        for (int i = 0; i < Sizes.Length; i++)
        {
            var f = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref f.Texture);
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
            fonts[i] = f;
        }
        return fonts;
    }

    private Font Pick(float size, bool bold)
    {
        var set = bold ? _bold : _regular;
        if (_fallback) return set[0];
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= size) return set[i];
        return set[^1];
    }

    private float Spacing(float size) => _fallback ? MathF.Max(1f, size / 10f) : 0f;

    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color color, bool bold)
    {
        if (size < 1f) return;
        Raylib.SetTextLineSpacing((int)(size * 0.2f));
        Raylib.DrawTextEx(Pick(size, bold), text, position, size, Spacing(size), color);
    }

    public Vector2 Measure(string text, float size, bool bold = false)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return new Vector2(0f, size);
        Raylib.SetTextLineSpacing((int)(size * 0.2f));
        return Raylib.MeasureTextEx(Pick(size, bold), text, size, Spacing(size));
    }

    public void Dispose()
    {
        if (_fallback) return;
        foreach (var f in _regular.Concat(_bold)) Raylib.UnloadFont(f);
    }
}
