using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// DejaVu Sans and DejaVu Sans Bold rasterised at a few sizes; each text picks the nearest size at or
/// above the one asked for, so large titles stay sharp and small labels are drawn from a downscale. A size
/// is rasterised the first time a text needs it (the first screen needs only a few, and start-up waits
/// for none of the others).
/// The fonts shipped beside the program (fonts/ in a package) come first, then the system's; without
/// DejaVu the built-in raylib font stands in. Also the measurer the interface lays out with.
/// </summary>
public sealed class FontSet : ITextMeasure, IDisposable
{
    private static readonly int[] Sizes = [20, 32, 48, 72, 112];
    private const string FontDir = "/usr/share/fonts/truetype/dejavu";
    private static string ShippedDir => Path.Combine(AppContext.BaseDirectory, "fonts");

    private readonly Font?[] _regular;
    private readonly Font?[] _bold;
    private readonly string? _regularPath, _boldPath;
    private readonly int[] _codepoints;
    private readonly bool _fallback;

    public string Description { get; }

    private FontSet(Font fallback)
    {
        _regular = [fallback];
        _bold = [fallback];
        _codepoints = [];
        _fallback = true;
        Description = "raylib default font";
    }

    private FontSet(string regularPath, string boldPath, string description)
    {
        _regular = new Font?[Sizes.Length];
        _bold = new Font?[Sizes.Length];
        _regularPath = regularPath;
        _boldPath = boldPath;
        _codepoints = Codepoints();
        Description = description;
    }

    public static FontSet Load()
    {
        var regularPath = Find("DejaVuSans.ttf");
        var boldPath = Find("DejaVuSans-Bold.ttf") ?? regularPath;
        if (regularPath == null)
        {
            Log.Warning($"DejaVu Sans not found in {ShippedDir} nor under /usr/share/fonts; using raylib's built-in font.");
            return new FontSet(Raylib.GetFontDefault());
        }
        var from = regularPath.StartsWith(ShippedDir, StringComparison.Ordinal) ? " (shipped)" : "";
        return new FontSet(regularPath, boldPath!, $"{Path.GetFileName(regularPath)} / {Path.GetFileName(boldPath)}{from}");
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

    // As raylib's LoadFontEx, with the atlas's mipmaps made here rather than by the driver (Mesa compiles a
    // shader for that, which the first frame would wait for).
    private unsafe Font LoadSize(string path, int index)
    {
        const int Padding = 4;
        int size = Sizes[index], count = _codepoints.Length;
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* codepoints = _codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, codepoints, count, FontType.Default);
        if (glyphs == null)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read at {size} px; raylib's built-in font stands in.");
            return Raylib.GetFontDefault();
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        Raylib.ImageMipmaps(&atlas);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    private Font Pick(float size, bool bold)
    {
        var set = bold ? _bold : _regular;
        if (_fallback) return set[0]!.Value;
        int i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < size) i++;
        return set[i] ??= LoadSize(bold ? _boldPath! : _regularPath!, i);
    }

    /// <summary>
    /// Only the built-in font needs extra spacing: size 20 gives 2, and small sizes get at least 1.
    /// </summary>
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
        // The line spacing is global raylib state, so it is set here just as in Draw; otherwise
        // text with line breaks could be measured with another size's spacing.
        Raylib.SetTextLineSpacing((int)(size * 0.2f));
        return Raylib.MeasureTextEx(Pick(size, bold), text, size, Spacing(size));
    }

    public void Dispose()
    {
        if (_fallback) return;
        foreach (var f in _regular.Concat(_bold))
            if (f is { } loaded) Raylib.UnloadFont(loaded);
    }
}
