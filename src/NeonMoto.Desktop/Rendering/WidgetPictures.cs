using System.Numerics;
using Raylib_cs;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The interface's widgets kept as pictures. Each frame a widget's canvas calls are noted, not drawn, and
/// compared with the last frame's: a widget that has drawn exactly the same shapes for a few frames is
/// painted once into a texture at the size it is seen (before the next frame, outside any other target)
/// and from then on laid as one quad, its glow as one quad of a picture of what of it glows (or, where the
/// glow is laid unblurred, the glow's halo painted into the widget's own picture: the halo lights the dark
/// around it as the glow would, and no tile of the glow is laid for it). Whatever
/// changes (a number counting, a fade, a pulse) is drawn live until it settles again; a window or interface
/// size change paints again. Textures not laid in a while are freed, and the kept ones stay within a budget
/// (a new picture that does not fit takes the place of those of widgets no longer drawn, the oldest first).
/// </summary>
public sealed class WidgetPictures : IDisposable
{
    private const int SettleFrames = 2;
    private const int KeepFrames = 600;
    private const int SweepEvery = 60;
    /// <summary>The largest share of the frame one widget's picture may take (a full-screen cover is cheaper drawn).</summary>
    private const float MaxShare = 0.35f;
    /// <summary>Texels kept in all (about two 1080p frames).</summary>
    private const long MaxTexels = 4L * 1024 * 1024;

    public sealed class Entry
    {
        internal ShapeList Current = new(), Last = new();
        internal int Stable;
        internal bool Painted, Queued, Live;
        internal RenderTexture2D Target, GlowTarget;
        internal Rectangle Box, GlowDst;
        internal float Scale;
        internal Vector2 Origin;
        internal (Vector2 Origin, float Scale) GlowGrid;
        internal GlowRecorder? Glow;
        internal bool HasGlow;
        /// <summary>The halo is in the picture; the glow picture only hides what glows beneath.</summary>
        internal bool Baked;
        internal int LastUsed;
        /// <summary>
        /// The scale and place at which what it draws was found not to be worth a picture (too large, or past
        /// the budget): not weighed again there until it draws something else or a sweep may have made room.
        /// </summary>
        internal (float Scale, Vector2 Origin)? Declined;

        internal long Texels => (long)Target.Texture.Width * Target.Texture.Height + (long)GlowTarget.Texture.Width * GlowTarget.Texture.Height;
    }

    private readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> _pending = new();
    private readonly List<object> _stale = new();
    private readonly List<RenderTexture2D> _letGo = new(); // textures of widgets gone live, freed before the next frame
    private readonly FontSet _fonts;
    private readonly GlowDotSprite? _dots;
    private readonly ShapeSprites? _sprites;
    private readonly RaylibCanvas _canvas;
    private readonly PicturePainter _painter = new();
    private readonly Func<string, float, bool, Vector2> _measure;
    private float _measureScale = 1f;
    private int _frame;

    public WidgetPictures(FontSet fonts, GlowDotSprite? dots, ShapeSprites? sprites)
    {
        _fonts = fonts;
        _dots = dots;
        _sprites = sprites;
        _canvas = new RaylibCanvas(fonts, null, dots) { Sprites = sprites };
        _measure = (text, size, bold) => _fonts.Measure(text, size * _measureScale, bold) / _measureScale;
    }

    /// <summary>Where the glow's target lies over the frame (its top-left, frame pixels) and its pixels per frame pixel; null: no glow.</summary>
    public (Vector2 Origin, float Scale)? GlowGrid { get; set; }

    /// <summary>Paint each widget's halo into its picture (where the glow is laid unblurred, as on a software renderer).</summary>
    public bool BakeHalos { get; set; }

    /// <summary>Widget pictures painted so far.</summary>
    public int Painted { get; private set; }

    /// <summary>How many widgets are kept as pictures now, and their texels.</summary>
    public (int Count, long Texels) Kept
    {
        get
        {
            int count = 0;
            long texels = 0;
            foreach (var e in _entries.Values)
            {
                if (e.Target.Id != 0) count++;
                texels += e.Texels;
            }
            return (count, texels);
        }
    }

    /// <summary>The widget <paramref name="key"/>'s entry, its list cleared for this frame's calls; null when it is always drawn live.</summary>
    internal Entry? Open(object key)
    {
        if (!_entries.TryGetValue(key, out var e)) _entries[key] = e = new Entry();
        e.LastUsed = _frame;
        if (e.Live) return null;
        e.Current.Clear();
        return e;
    }

    /// <summary>
    /// A widget that drew what a picture cannot hold (a clip, a picture, particles): it is drawn live from now
    /// on, and its pictures, never to be laid again, are let go.
    /// </summary>
    internal void DrawLiveFromNowOn(Entry e)
    {
        e.Live = true;
        e.Stable = 0;
        LetGo(e);
    }

    // The entry's pictures are freed before the next frame (no frame names them after this one).
    private void LetGo(Entry e)
    {
        e.Painted = false;
        if (e.Target.Id != 0) _letGo.Add(e.Target);
        if (e.GlowTarget.Id != 0) _letGo.Add(e.GlowTarget);
        e.Target = e.GlowTarget = default;
    }

    /// <summary>
    /// Whether <paramref name="texels"/> more for <paramref name="e"/> fit within the budget, once the pictures
    /// of widgets not drawn this frame (a screen left) are let go, the one laid longest ago first, as far as needed.
    /// </summary>
    private bool MakeRoom(Entry e, long texels)
    {
        long kept = 0, spare = 0;
        foreach (var other in _entries.Values)
        {
            if (other == e) continue;
            kept += other.Texels;
            if (Spare(other)) spare += other.Texels;
        }
        if (kept + texels <= MaxTexels) return true;
        if (kept - spare + texels > MaxTexels) return false;
        while (kept + texels > MaxTexels)
        {
            Entry? oldest = null;
            foreach (var other in _entries.Values)
                if (other != e && Spare(other) && (oldest == null || other.LastUsed < oldest.LastUsed)) oldest = other;
            kept -= oldest!.Texels;
            LetGo(oldest);
        }
        return true;
    }

    private bool Spare(Entry e) => e.Target.Id != 0 && e.LastUsed < _frame && !e.Queued;

    /// <summary>Takes this frame's calls as the widget's last; true when they are the same as the frame before's.</summary>
    internal static bool Settle(Entry e)
    {
        bool same = e.Current.SameAs(e.Last);
        (e.Current, e.Last) = (e.Last, e.Current);
        if (same) e.Stable++;
        else
        {
            e.Stable = 0;
            e.Painted = false;
            e.Declined = null;
        }
        return same;
    }

    /// <summary>Lays the widget's picture (and its glow's) when it holds what the widget drew, at this scale and place; false: draw it live.</summary>
    internal bool TryLay(Entry e, float scale, Vector2 origin, GlowRecorder? glow)
    {
        if (!e.Painted || e.Scale != scale || e.Origin != origin) return false;
        if (e.HasGlow && (glow == null || GlowGrid != e.GlowGrid || e.Baked != (BakeHalos && _painter.OnGpu))) return false;
        PictureCache.Blit(e.Target.Texture, new Vector2(e.Box.X, e.Box.Y));
        if (glow == null || !e.HasGlow) return true;
        var glowTexture = e.GlowTarget.Texture;
        if (e.Baked) glow.Texture(glowTexture, new Rectangle(0, 0, glowTexture.Width, -glowTexture.Height), e.GlowDst);
        else glow.Picture(glowTexture, e.GlowDst, e.Glow!.BrightBoxes);
        return true;
    }

    /// <summary>
    /// After the widget was drawn live (its glow noted since <paramref name="mark"/>): once it has drawn the same
    /// for a few frames, it is painted into its picture before the next frame.
    /// </summary>
    internal void AfterLive(Entry e, float scale, Vector2 origin, GlowRecorder? glow, GlowRecorder.Mark mark)
    {
        if (e.Stable < SettleFrames || e.Queued || e.Last.Count == 0 || e.Declined == (scale, origin)) return;
        _measureScale = scale;
        var b = e.Last.Bounds(_measure, 2f);
        float x0 = MathF.Floor(origin.X + b.X * scale), y0 = MathF.Floor(origin.Y + b.Y * scale);
        float x1 = MathF.Ceiling(origin.X + b.Right * scale), y1 = MathF.Ceiling(origin.Y + b.Bottom * scale);
        float w = x1 - x0, h = y1 - y0;
        if (w < 1f || h < 1f || w * h > MaxShare * (1920f * scale) * (1080f * scale) || !MakeRoom(e, (long)(w * h)))
        {
            e.Declined = (scale, origin);
            return;
        }
        e.Box = new Rectangle(x0, y0, w, h);
        e.Scale = scale;
        e.Origin = origin;
        e.HasGlow = false;
        if (glow != null && glow.Now.Shapes > mark.Shapes)
        {
            e.Glow ??= new GlowRecorder(_fonts, _dots, _sprites);
            e.Glow.CopySince(glow, mark);
            e.HasGlow = true;
        }
        e.Queued = true;
        _pending.Add(e);
    }

    /// <summary>Paints the widgets settled last frame. Call before the frame's drawing begins, after the glow has been worked out.</summary>
    public void PaintPending()
    {
        foreach (var target in _letGo) Raylib.UnloadRenderTexture(target);
        _letGo.Clear();
        foreach (var e in _pending)
        {
            e.Queued = false;
            if (e.Live) continue;
            e.Baked = false;
            if (e.HasGlow && GlowGrid is { } grid)
            {
                e.Baked = BakeHalos && _painter.OnGpu;
                PaintGlow(e, grid);
                // The halo reaches past the shapes: the picture takes in all of it.
                if (e.Baked) e.Box = Union(e.Box, e.GlowDst);
            }
            else
            {
                if (e.GlowTarget.Id != 0) Raylib.UnloadRenderTexture(e.GlowTarget);
                e.GlowTarget = default;
                e.HasGlow = false;
            }
            Fit(ref e.Target, (int)e.Box.Width, (int)e.Box.Height);
            _painter.Begin(e.Target);
            _canvas.SetOutput(e.Origin - new Vector2(e.Box.X, e.Box.Y), e.Scale, null);
            _canvas.BeginScreen();
            e.Last.DrawOn(_canvas);
            _canvas.EndFrame();
            if (e.Baked) AddHalo(e);
            _painter.End();
            e.Painted = true;
            Painted++;
        }
        _pending.Clear();
    }

    // The glow's picture lies on the glow target's own pixels, a pixel wider each way for the strokes it widens.
    private void PaintGlow(Entry e, (Vector2 Origin, float Scale) grid)
    {
        float s = grid.Scale;
        float gx0 = MathF.Floor((e.Box.X - grid.Origin.X) * s) - 1f, gy0 = MathF.Floor((e.Box.Y - grid.Origin.Y) * s) - 1f;
        float gx1 = MathF.Ceiling((e.Box.X + e.Box.Width - grid.Origin.X) * s) + 1f, gy1 = MathF.Ceiling((e.Box.Y + e.Box.Height - grid.Origin.Y) * s) + 1f;
        int gw = (int)(gx1 - gx0), gh = (int)(gy1 - gy0);
        Fit(ref e.GlowTarget, gw, gh);
        var at = grid.Origin + new Vector2(gx0, gy0) / s;
        // A halo to be painted in stays premultiplied (what it adds over the dark) and is stretched smoothly, as the glow is.
        _painter.Begin(e.GlowTarget, straighten: !e.Baked);
        e.Glow!.Replay(at, s);
        _painter.End();
        Raylib.SetTextureFilter(e.GlowTarget.Texture, e.Baked ? TextureFilter.Bilinear : TextureFilter.Point);
        e.GlowDst = new Rectangle(at.X, at.Y, gw / s, gh / s);
        e.GlowGrid = grid;
    }

    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    // The halo added over the painted shapes as the glow's composite adds it over the frame; the opacity stays the shapes'.
    private static void AddHalo(Entry e)
    {
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOne, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var halo = e.GlowTarget.Texture;
        var dst = new Rectangle(e.GlowDst.X - e.Box.X, e.GlowDst.Y - e.Box.Y, e.GlowDst.Width, e.GlowDst.Height);
        var tint = new Color(Bloom.Intensity, Bloom.Intensity, Bloom.Intensity, (byte)255);
        Raylib.DrawTexturePro(halo, new Rectangle(0, 0, halo.Width, -halo.Height), dst, Vector2.Zero, 0f, tint);
        Rlgl.DrawRenderBatchActive();
    }

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Floor(MathF.Min(a.X, b.X)), y0 = MathF.Floor(MathF.Min(a.Y, b.Y));
        float x1 = MathF.Ceiling(MathF.Max(a.X + a.Width, b.X + b.Width)), y1 = MathF.Ceiling(MathF.Max(a.Y + a.Height, b.Y + b.Height));
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private static void Fit(ref RenderTexture2D target, int w, int h)
    {
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
    }

    /// <summary>Counts the frame and now and then frees the pictures of widgets no longer drawn.</summary>
    public void EndFrame()
    {
        if (++_frame % SweepEvery != 0) return;
        foreach (var (key, e) in _entries)
        {
            e.Declined = null;
            if (_frame - e.LastUsed > KeepFrames && !e.Queued) _stale.Add(key);
        }
        foreach (var key in _stale)
        {
            Unload(_entries[key]);
            _entries.Remove(key);
        }
        _stale.Clear();
    }

    private static void Unload(Entry e)
    {
        if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
        if (e.GlowTarget.Id != 0) Raylib.UnloadRenderTexture(e.GlowTarget);
        e.Target = e.GlowTarget = default;
        e.Painted = false;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
        foreach (var target in _letGo) Raylib.UnloadRenderTexture(target);
        _letGo.Clear();
        _painter.Dispose();
    }
}
