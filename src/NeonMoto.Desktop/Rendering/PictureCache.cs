using System.Numerics;
using NeonMoto.Engine;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The game's still pictures kept as textures at the size they are seen. A picture asked for that is not
/// kept yet (or whose version or scale changed) is painted live this frame and into its texture before the
/// next one, outside any other target; textures not asked for in a while are freed.
/// </summary>
public sealed class PictureCache : IDisposable
{
    private const int MaxTextureSide = 8192;
    private const int KeepFrames = 300;
    private const int SweepEvery = 60;

    private sealed class Entry
    {
        public RenderTexture2D Target;
        public int Version = -1;
        public float Scale;
        public int LastUsed;
    }

    private readonly Dictionary<Picture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Picture Picture, float Scale)> _pending = new();
    private readonly List<Picture> _stale = new();
    private readonly RaylibCanvas _painter;
    private readonly PicturePainter _paint = new();
    private int _frame;

    public PictureCache(FontSet fonts) => _painter = new RaylibCanvas(fonts);

    /// <summary>Pictures painted into their textures so far (each paint is a whole picture drawn shape by shape).</summary>
    public int Painted { get; private set; }

    /// <summary>How many pictures are kept as textures now.</summary>
    public int Count => _entries.Count;

    /// <summary>The texture of <paramref name="picture"/> at <paramref name="scale"/>, or null (and painted before the next frame).</summary>
    public Texture2D? Lookup(Picture picture, float scale)
    {
        if (_entries.TryGetValue(picture, out var e))
        {
            e.LastUsed = _frame;
            if (e.Version == picture.Version && e.Scale == scale) return e.Target.Texture;
        }
        if (Side(picture.Width, scale) > MaxTextureSide || Side(picture.Height, scale) > MaxTextureSide) return null;
        foreach (var p in _pending)
            if (ReferenceEquals(p.Picture, picture)) return null;
        _pending.Add((picture, scale));
        return null;
    }

    private static int Side(float length, float scale) => Math.Max(1, (int)MathF.Ceiling(length * scale));

    /// <summary>Paints the pictures asked for last frame. Call before the frame's drawing begins.</summary>
    public void PaintPending()
    {
        foreach (var (picture, scale) in _pending)
        {
            if (!_entries.TryGetValue(picture, out var e)) _entries[picture] = e = new Entry();
            int w = Side(picture.Width, scale), h = Side(picture.Height, scale);
            if (e.Target.Id == 0 || e.Target.Texture.Width != w || e.Target.Texture.Height != h)
            {
                if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
                e.Target = Raylib.LoadRenderTexture(w, h);
                Raylib.SetTextureFilter(e.Target.Texture, TextureFilter.Point);
            }
            _paint.Begin(e.Target);
            _painter.SetOutput(Vector2.Zero, scale, null);
            _painter.BeginScreen();
            picture.Paint(_painter, Vector2.Zero);
            _painter.EndFrame();
            _paint.End();
            Painted++;
            e.Version = picture.Version;
            e.Scale = scale;
            e.LastUsed = _frame;
        }
        // Pictures are painted seldom: the painter's scratch (as large as the largest of them) is not kept between.
        if (_pending.Count > 0) _paint.FreeScratch();
        _pending.Clear();
    }

    /// <summary>Lays a kept texture on the current target with its top-left corner at <paramref name="at"/> (whole pixels).</summary>
    public static Rectangle Blit(Texture2D texture, Vector2 at)
    {
        var src = new Rectangle(0, 0, texture.Width, -texture.Height);
        var dst = new Rectangle(MathF.Round(at.X), MathF.Round(at.Y), texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        return dst;
    }

    /// <summary>
    /// Lays <paramref name="part"/> (reference pixels of the picture) of a kept texture painted at
    /// <paramref name="scale"/>, the picture's top-left corner at <paramref name="at"/>: exactly the pixels a
    /// whole <see cref="Blit"/> would lay there, widened to whole texels. Returns where it was laid from and to (null: nothing).
    /// </summary>
    public static (Rectangle Source, Rectangle Dest)? BlitPart(Texture2D texture, Vector2 at, Rect part, float scale)
    {
        float x0 = MathF.Max(0f, MathF.Floor(part.X * scale)), y0 = MathF.Max(0f, MathF.Floor(part.Y * scale));
        float x1 = MathF.Min(texture.Width, MathF.Ceiling(part.Right * scale)), y1 = MathF.Min(texture.Height, MathF.Ceiling(part.Bottom * scale));
        if (x1 <= x0 || y1 <= y0) return null;
        // Render textures hold the picture upside down: its row y is the texture's row height - y.
        var src = new Rectangle(x0, texture.Height - y1, x1 - x0, -(y1 - y0));
        var dst = new Rectangle(MathF.Round(at.X) + x0, MathF.Round(at.Y) + y0, x1 - x0, y1 - y0);
        Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        return (src, dst);
    }

    /// <summary>Counts the frame and now and then frees the textures of pictures no longer drawn (a scene left, a level's skyline replaced).</summary>
    public void EndFrame()
    {
        if (++_frame % SweepEvery != 0) return;
        foreach (var (picture, e) in _entries)
            if (_frame - e.LastUsed > KeepFrames) _stale.Add(picture);
        foreach (var picture in _stale)
        {
            Raylib.UnloadRenderTexture(_entries[picture].Target);
            _entries.Remove(picture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
        _entries.Clear();
        _paint.Dispose();
    }
}
