using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// What glows in a frame, noted shape by shape as the frame is drawn (in the frame's own pixels), so the
/// glow can be drawn straight into its small target instead of being read back from the finished frame.
/// A shape glows by the bright part of the colour it lays over the dark (its colour times its opacity, past
/// a threshold); a large, mostly opaque shape laid over something that glows hides it, so it is noted in
/// black; the rest (dim, or small and dark) is left out. The bright shapes' boxes tell where there is glow.
/// What glows in the backdrop (the skyline's signs, laid before the world) stays behind the world: any
/// mostly opaque dark shape of the world laid over it hides it, however small (a wheel, the rider), so a
/// sign's glow is never added over the bike.
/// </summary>
public sealed class GlowRecorder
{
    public const float Threshold = 0.55f;
    /// <summary>Frame pixels a dark shape must cover to be noted as hiding the glow beneath it.</summary>
    private const float MinOccluderArea = 1024f;

    private enum Kind : byte { Rect, Gradient, Rounded, RoundedLines, Line, Fan, Strip, Capsule, Circle, Ring, Triangle, Text, Dots, Texture, Picture }

    private struct Shape
    {
        public Kind Kind;
        public Rectangle R;
        public Vector2 A, B, C;
        public float F0, F1, F2, F3;
        public int I0, Start, Count, Clip;
        public RColor Color, Color2;
        public string? Text;
        public bool Bold;
        public Texture2D Texture;
        public bool InWorld;
    }

    /// <summary>How the world was seen: the camera's centre and zoom, and where the canvas lands (origin, scale).</summary>
    public readonly record struct View(Vector2 Center, float PixelsPerUnit, Vector2 Origin, float Scale);

    private readonly List<Shape> _shapes = new();
    private readonly List<Vector2> _points = new();
    private readonly List<(Vector2 Center, float Halo, RColor Color)> _dots = new();
    private readonly List<Rectangle> _clips = new();
    private readonly List<GlowBox> _bright = new();
    private readonly List<Rectangle> _behind = new(); // where the backdrop glows (noted before the world)
    private bool _worldBegun;
    private readonly FontSet? _fonts;
    private readonly GlowDotSprite? _dotSprite;
    private readonly ShapeSprites? _sprites;
    private int _clip = -1;
    private View? _world; // the view world shapes are being noted through; null: screen shapes
    private View _worldView;

    /// <param name="fonts">The fonts texts are drawn again in (none: texts add no glow).</param>
    /// <param name="sprites">Circles, rings and rounded corners as quads, as the frame draws them (none: as fans).</param>
    public GlowRecorder(FontSet? fonts, GlowDotSprite? dots, ShapeSprites? sprites = null)
    {
        _fonts = fonts;
        _dotSprite = dots;
        _sprites = sprites;
    }

    /// <summary>Where a shape that glows lies (frame pixels): its box, less a hole it leaves dark (a ring's or an outline's inside; empty: none).</summary>
    public readonly record struct GlowBox(Rectangle Box, Rectangle Hole);

    /// <summary>The boxes of the shapes that glow, as noted.</summary>
    public IReadOnlyList<GlowBox> BrightBoxes => _bright;

    /// <summary>Shapes noted (glowing or hiding the glow).</summary>
    internal int Count => _shapes.Count;

    /// <summary>Whether anything glows.</summary>
    public bool AnyBright => _bright.Count > 0;

    /// <summary>Forgets the frame's shapes.</summary>
    public void Clear()
    {
        _shapes.Clear();
        _points.Clear();
        _dots.Clear();
        _clips.Clear();
        _bright.Clear();
        _behind.Clear();
        _worldBegun = false;
        _clip = -1;
        _world = null;
    }

    /// <summary>The shapes noted from now on are the world's, seen through <paramref name="view"/> (null: the screen's).</summary>
    public void World(View? view)
    {
        _world = view;
        if (view is { } v)
        {
            _worldView = v;
            _worldBegun = true;
        }
    }

    /// <summary>The clip the shapes noted from now on are cut to (frame pixels), or null.</summary>
    public void Clip(Rectangle? clip)
    {
        if (clip is { } c)
        {
            _clips.Add(c);
            _clip = _clips.Count - 1;
        }
        else _clip = -1;
    }

    // The colour a shape lays into the glow: the bright part of what it lays over the dark, black where it
    // only hides (large and mostly opaque, over something that glows), or null where it adds nothing.
    private RColor? Map(RColor c, Rectangle box, out bool bright)
    {
        float a = c.A / 255f;
        float luma = Math.Max(c.R, Math.Max(c.G, c.B)) / 255f * a;
        float t = Math.Clamp((luma - Threshold) / (1f - Threshold), 0f, 1f);
        float w = t * t * (3f - 2f * t);
        bright = w > 0f;
        if (bright) return new RColor((byte)(c.R * w), (byte)(c.G * w), (byte)(c.B * w), c.A);
        if (_bright.Count > 0 && c.A >= 128 && (box.Width * box.Height >= MinOccluderArea || OverBackdropGlow(box))) return new RColor((byte)0, (byte)0, (byte)0, c.A);
        return null;
    }

    // Whether a box lies over anything noted as glowing so far (what is noted later is laid over it).
    private bool OverGlow(Rectangle box)
    {
        foreach (var g in _bright)
        {
            var b = g.Box;
            if (box.X < b.X + b.Width && b.X < box.X + box.Width && box.Y < b.Y + b.Height && b.Y < box.Y + box.Height) return true;
        }
        return false;
    }

    // Whether a world shape's box lies over something of the backdrop that glows.
    private bool OverBackdropGlow(Rectangle box)
    {
        if (_world == null) return false;
        foreach (var b in _behind)
            if (box.X < b.X + b.Width && b.X < box.X + box.Width && box.Y < b.Y + b.Height && b.Y < box.Y + box.Height) return true;
        return false;
    }

    private void NoteBright(GlowBox box)
    {
        _bright.Add(box);
        if (!_worldBegun && _world == null) _behind.Add(box.Box);
    }

    private static Rectangle Around(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, 2f * radius, 2f * radius);

    private static Rectangle Bounds(ReadOnlySpan<Vector2> points, float pad = 0f)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        return new Rectangle(x0 - pad, y0 - pad, x1 - x0 + 2f * pad, y1 - y0 + 2f * pad);
    }

    private bool Add(Shape s, RColor color, Rectangle box, Rectangle hole = default)
    {
        if (Map(color, box, out bool bright) is not { } glow) return false;
        if (bright) NoteBright(new GlowBox(box, hole));
        s.Color = glow;
        s.Clip = _clip;
        s.InWorld = _world != null;
        _shapes.Add(s);
        return true;
    }

    public void Rect(Rectangle r, RColor c) => Add(new Shape { Kind = Kind.Rect, R = r }, c, r);

    public void Gradient(Rectangle r, RColor top, RColor bottom)
    {
        var glowTop = Map(top, r, out bool brightTop);
        var glowBottom = Map(bottom, r, out bool brightBottom);
        if (glowTop == null && glowBottom == null) return;
        if (brightTop || brightBottom) NoteBright(new GlowBox(r, default));
        var none = new RColor(0, 0, 0, 0);
        _shapes.Add(new Shape { Kind = Kind.Gradient, R = r, Color = glowTop ?? none, Color2 = glowBottom ?? none, Clip = _clip, InWorld = _world != null });
    }

    public void Rounded(Rectangle r, float roundness, int segments, RColor c) =>
        Add(new Shape { Kind = Kind.Rounded, R = r, F0 = roundness, I0 = segments }, c, r);

    /// <summary>An outline laid outside <paramref name="r"/>: what lies inside it, its corners' bows aside, stays dark.</summary>
    public void RoundedLines(Rectangle r, float roundness, int segments, float thickness, RColor c)
    {
        float bow = 0.3f * roundness * MathF.Min(r.Width, r.Height) / 2f;
        var hole = new Rectangle(r.X + bow, r.Y + bow, MathF.Max(0f, r.Width - 2f * bow), MathF.Max(0f, r.Height - 2f * bow));
        Add(new Shape { Kind = Kind.RoundedLines, R = r, F0 = roundness, I0 = segments, F1 = thickness }, c, new Rectangle(r.X - thickness, r.Y - thickness, r.Width + 2f * thickness, r.Height + 2f * thickness), hole);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, RColor c) =>
        Add(new Shape { Kind = Kind.Line, A = a, B = b, F0 = thickness }, c, Bounds([a, b], thickness / 2f));

    public void Fan(ReadOnlySpan<Vector2> points, RColor c) => Polygon(Kind.Fan, points, c);

    public void Strip(ReadOnlySpan<Vector2> points, RColor c) => Polygon(Kind.Strip, points, c);

    private void Polygon(Kind kind, ReadOnlySpan<Vector2> points, RColor c)
    {
        int before = _bright.Count;
        if (!Add(new Shape { Kind = kind, Start = _points.Count, Count = points.Length }, c, Bounds(points))) return;
        _points.AddRange(points);
        // A strip of quads (a polyline, a batch of lines) glows along its quads, not over the box of them all.
        if (kind != Kind.Strip || _bright.Count == before || points.Length <= 6) return;
        _bright.RemoveAt(_bright.Count - 1);
        for (int i = 0; i + 2 < points.Length; i += 2)
            _bright.Add(new GlowBox(Bounds(points.Slice(i, Math.Min(4, points.Length - i))), default));
    }

    /// <summary>A capsule <paramref name="radius"/> round from <paramref name="a"/> to <paramref name="b"/>, laid as the canvas lays it (from the disc sprite).</summary>
    public void Capsule(Vector2 a, Vector2 b, float radius, RColor c) =>
        Add(new Shape { Kind = Kind.Capsule, A = a, B = b, F0 = radius }, c, Bounds([a, b], radius));

    public void Circle(Vector2 center, float radius, RColor c) =>
        Add(new Shape { Kind = Kind.Circle, A = center, F0 = radius }, c, Around(center, radius));

    public void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, RColor c) =>
        Add(new Shape { Kind = Kind.Ring, A = center, F0 = inner, F1 = outer, F2 = startDeg, F3 = endDeg }, c, Around(center, outer), Around(center, inner * 0.7071f));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color) =>
        Add(new Shape { Kind = Kind.Triangle, A = a, B = b, C = c }, color, Bounds([a, b, c]));

    /// <summary>A text; its box is reckoned roughly (it only tells where the glow is).</summary>
    public void Text(string text, Vector2 position, float size, RColor c, bool bold) =>
        Add(new Shape { Kind = Kind.Text, Text = text, A = position, F0 = size, Bold = bold }, c, new Rectangle(position.X, position.Y, text.Length * size * 0.65f, size));

    /// <summary>A dot's core glows by its colour; its faint halo, drawn with it, adds a little.</summary>
    public void Dot(Vector2 center, float halo, NeonMoto.Engine.Color color)
    {
        if (Add(new Shape { Kind = Kind.Dots, Start = _dots.Count, Count = 1 }, new RColor(color.R, color.G, color.B, color.A), Around(center, halo)))
            _dots.Add((center, halo, _shapes[^1].Color));
    }

    /// <summary>A picture laid from a texture: it never glows here, but it may hide what glows beneath it (where something glowing was noted before it).</summary>
    public void Texture(Texture2D texture, Rectangle src, Rectangle dst)
    {
        if (_bright.Count == 0 || dst.Width * dst.Height < MinOccluderArea || !OverGlow(dst)) return;
        _shapes.Add(new Shape { Kind = Kind.Texture, Texture = texture, R = src, B = new Vector2(dst.X, dst.Y), C = new Vector2(dst.Width, dst.Height), Color = new RColor(0, 0, 0, 255), Clip = _clip, InWorld = _world != null });
    }

    /// <summary>Where the notes stand now: what <see cref="CopySince"/> copies from.</summary>
    public readonly record struct Mark(int Shapes, int Points, int Bright, int Dots);

    public Mark Now => new(_shapes.Count, _points.Count, _bright.Count, _dots.Count);

    /// <summary>
    /// Forgets its own notes and takes those <paramref name="from"/> made since <paramref name="mark"/> (one
    /// widget's glow, drawn on its own later: no clip, on the screen).
    /// </summary>
    public void CopySince(GlowRecorder from, Mark mark)
    {
        Clear();
        for (int i = mark.Shapes; i < from._shapes.Count; i++)
        {
            var s = from._shapes[i];
            s.Clip = -1;
            s.InWorld = false;
            if (s.Kind is Kind.Fan or Kind.Strip) s.Start += -mark.Points;
            if (s.Kind == Kind.Dots) s.Start += -mark.Dots;
            _shapes.Add(s);
        }
        for (int i = mark.Points; i < from._points.Count; i++) _points.Add(from._points[i]);
        for (int i = mark.Dots; i < from._dots.Count; i++) _dots.Add(from._dots[i]);
        for (int i = mark.Bright; i < from._bright.Count; i++) _bright.Add(from._bright[i]);
    }

    /// <summary>
    /// A widget's glow laid as one picture of it (<paramref name="glow"/>, painted from its shapes' notes) at
    /// <paramref name="dst"/> (frame pixels); <paramref name="bright"/> are where those shapes glow.
    /// </summary>
    public void Picture(Texture2D glow, Rectangle dst, IReadOnlyList<GlowBox> bright)
    {
        for (int i = 0; i < bright.Count; i++) NoteBright(bright[i]);
        _shapes.Add(new Shape { Kind = Kind.Picture, Texture = glow, R = new Rectangle(0, 0, glow.Width, -glow.Height), B = new Vector2(dst.X, dst.Y), C = new Vector2(dst.Width, dst.Height), Color = new RColor(255, 255, 255, 255), Clip = _clip, InWorld = _world != null });
    }

    /// <summary>
    /// Draws the noted shapes into the current target, frame pixel (x, y) landing on ((x - origin) * scale).
    /// Strokes thinner than a target pixel are drawn a pixel wide at the share of colour their width is of it,
    /// so no thin neon line drops out of the glow. With <paramref name="camera"/> (the camera now, when the
    /// shapes are a frame old) the world's shapes are moved and zoomed as the camera has since, so the glow
    /// stays on them while the view scrolls.
    /// </summary>
    public void Replay(Vector2 origin, float scale, (Vector2 Center, float PixelsPerUnit)? camera = null)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        Rlgl.Translatef(-origin.X, -origin.Y, 0f);
        float pixel = 1f / scale;
        int clip = -1;
        bool inWorld = false;
        // Seen then at frame pixel q, a world point is now at k q + shift: the zoom's ratio about the
        // canvas's centre, and the camera's move in pixels (y down).
        var v = _worldView;
        float k = camera is { } now && v.PixelsPerUnit > 0f ? now.PixelsPerUnit / v.PixelsPerUnit : 1f;
        var shift = camera is { } cam
            ? new Vector2(
                v.Origin.X * (1f - k) + 960f * v.Scale * (1f - k) + (v.Center.X - cam.Center.X) * cam.PixelsPerUnit * v.Scale,
                v.Origin.Y * (1f - k) + 540f * v.Scale * (1f - k) - (v.Center.Y - cam.Center.Y) * cam.PixelsPerUnit * v.Scale)
            : Vector2.Zero;
        bool moves = camera != null && (k != 1f || shift != Vector2.Zero);
        var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points);
        foreach (var s in _shapes)
        {
            if (s.Clip != clip)
            {
                clip = s.Clip;
                if (clip < 0) Raylib.EndScissorMode();
                else
                {
                    var c = _clips[clip];
                    Raylib.BeginScissorMode((int)MathF.Floor((c.X - origin.X) * scale), (int)MathF.Floor((c.Y - origin.Y) * scale), (int)MathF.Ceiling(c.Width * scale) + 1, (int)MathF.Ceiling(c.Height * scale) + 1);
                }
            }
            if (moves && s.InWorld != inWorld)
            {
                Rlgl.DrawRenderBatchActive();
                if (s.InWorld)
                {
                    Rlgl.PushMatrix();
                    Rlgl.Translatef(shift.X, shift.Y, 0f);
                    Rlgl.Scalef(k, k, 1f);
                }
                else Rlgl.PopMatrix();
                inWorld = s.InWorld;
            }
            switch (s.Kind)
            {
                case Kind.Rect: Raylib.DrawRectangleRec(s.R, s.Color); break;
                case Kind.Gradient: Raylib.DrawRectangleGradientV((int)s.R.X, (int)s.R.Y, (int)s.R.Width, (int)s.R.Height, s.Color, s.Color2); break;
                case Kind.Rounded:
                    if (_sprites != null) _sprites.FillRounded(s.R, s.F0 * MathF.Min(s.R.Width, s.R.Height) / 2f, s.Color);
                    else Raylib.DrawRectangleRounded(s.R, s.F0, s.I0, s.Color);
                    break;
                case Kind.RoundedLines:
                    if (_sprites != null) _sprites.StrokeRounded(s.R, s.F0 * MathF.Min(s.R.Width, s.R.Height) / 2f, MathF.Max(s.F1, pixel), Thin(s.Color, s.F1, pixel));
                    else Raylib.DrawRectangleRoundedLinesEx(s.R, s.F0, s.I0, MathF.Max(s.F1, pixel), Thin(s.Color, s.F1, pixel));
                    break;
                case Kind.Line: Raylib.DrawLineEx(s.A, s.B, MathF.Max(s.F0, pixel), Thin(s.Color, s.F0, pixel)); break;
                case Kind.Fan: QuadBatch.Fan(points.Slice(s.Start, s.Count), s.Color); break;
                case Kind.Strip: QuadBatch.StripQuads(points.Slice(s.Start, s.Count), s.Color); break;
                case Kind.Capsule:
                    if (_sprites != null) _sprites.Capsule(s.A, s.B, s.F0, s.Color);
                    else
                    {
                        Raylib.DrawLineEx(s.A, s.B, 2f * s.F0, s.Color);
                        Raylib.DrawCircleV(s.A, s.F0, s.Color);
                        Raylib.DrawCircleV(s.B, s.F0, s.Color);
                    }
                    break;
                case Kind.Circle:
                    if (_sprites != null) _sprites.Ring(s.A, 0f, s.F0, s.Color);
                    else Raylib.DrawCircleSector(s.A, s.F0, 0f, 360f, 0, s.Color);
                    break;
                case Kind.Ring:
                    float width = s.F1 - s.F0;
                    float inner = width < pixel ? MathF.Max(0f, (s.F0 + s.F1 - pixel) / 2f) : s.F0;
                    if (_sprites != null && s.F3 - s.F2 >= 359.9f) _sprites.Ring(s.A, inner, MathF.Max(s.F1, inner + pixel), Thin(s.Color, width, pixel));
                    else Raylib.DrawRing(s.A, inner, MathF.Max(s.F1, inner + pixel), s.F2, s.F3, 0, Thin(s.Color, width, pixel));
                    break;
                case Kind.Triangle: Raylib.DrawTriangle(s.A, s.B, s.C, s.Color); break;
                case Kind.Text: _fonts?.Draw(s.Text!, s.A, s.F0, s.Color, s.Bold); break;
                case Kind.Dots:
                    if (_dotSprite == null) break;
                    _dotSprite.Begin(s.Count);
                    for (int i = s.Start; i < s.Start + s.Count; i++)
                        GlowDotSprite.Quad(_dots[i].Center, _dots[i].Halo, new NeonMoto.Engine.Color(_dots[i].Color.R, _dots[i].Color.G, _dots[i].Color.B, _dots[i].Color.A));
                    GlowDotSprite.End();
                    break;
                case Kind.Texture or Kind.Picture:
                    Raylib.DrawTexturePro(s.Texture, s.R, new Rectangle(s.B.X, s.B.Y, s.C.X, s.C.Y), Vector2.Zero, 0f, s.Color);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        if (inWorld) Rlgl.PopMatrix();
        if (clip >= 0) Raylib.EndScissorMode();
        Rlgl.PopMatrix();
    }

    // A stroke drawn wider than it is keeps the light it had: its colour scaled by how much wider it is drawn.
    private static RColor Thin(RColor c, float width, float pixel)
    {
        if (width >= pixel) return c;
        float k = Math.Clamp(width / pixel, 0f, 1f);
        return new RColor((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
    }
}
