using System.Numerics;
using NeonMoto.Desktop.Window;
using NeonMoto.Engine;
using Raylib_cs;
using EColor = NeonMoto.Engine.Color;
using RColor = Raylib_cs.Color;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The game's drawing calls on raylib. The game draws on the 1920x1080 reference canvas; every point is
/// mapped to the output (the window's letterboxed area, or a render target at the internal resolution)
/// by a scale and an origin, so shapes and text are drawn at the size they are seen. In world mode every
/// point goes through the view camera (world y up) and lengths are world units; in screen mode they are
/// reference canvas pixels.
/// </summary>
public sealed class RaylibCanvas(FontSet fonts, PictureCache? pictures = null, GlowDotSprite? dots = null) : ICanvas2D
{
    private readonly Stack<Rect> _clips = new();
    private Vector2[] _fan = new Vector2[16];
    private bool _world;
    private Vector2 _center;
    private float _ppu = 1f;
    private Vector2 _origin;
    private float _scale = 1f;
    private Rect? _outputClip;
    private bool _opaque;

    /// <summary>Circles, rings and rounded corners as textured quads; null: drawn as raylib's fans.</summary>
    public ShapeSprites? Sprites { get; set; }

    /// <summary>Notes what glows as it is drawn (the glow is drawn from it); null when nothing glows.</summary>
    public GlowRecorder? Glow { get; set; }

    /// <summary>The interface's widgets kept as pictures (see <see cref="BeginGroup"/>); null: every widget drawn live.</summary>
    public WidgetPictures? Widgets { get; set; }

    private ShapeList? _rec; // the calls of the widget being noted, or null: drawing
    private WidgetPictures.Entry? _group;
    private int _groupDepth;

    /// <summary>Shapes and texts drawn since the last <see cref="EndFrame"/> (the window benchmark reads it).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The draw calls of the last finished frame.</summary>
    public int LastFrameDrawCalls { get; private set; }

    /// <summary>Changes with the output's scale: texts measure at the size they are drawn.</summary>
    public int MeasureEpoch { get; private set; }

    /// <summary>Output pixels per reference pixel.</summary>
    public float Scale => _scale;

    /// <summary>
    /// Where the reference canvas lands from now on: its top-left corner at <paramref name="origin"/> and
    /// <paramref name="scale"/> output pixels per reference pixel; <paramref name="clip"/> (output pixels)
    /// keeps every shape inside the letterbox when drawing straight into the window.
    /// </summary>
    public void SetOutput(Vector2 origin, float scale, Rect? clip)
    {
        if (scale != _scale) MeasureEpoch++;
        _origin = origin;
        _scale = scale;
        _outputClip = clip;
        if (clip is { } c) Scissor(c);
    }

    /// <summary>Draw through the camera from now on (world drawables).</summary>
    public void BeginWorld()
    {
        Spill();
        _world = true;
        _center = ViewCamera.EffectiveCenter;
        _ppu = ViewCamera.PixelsPerUnit;
        Glow?.World(new GlowRecorder.View(_center, _ppu, _origin, _scale));
    }

    /// <summary>
    /// The calls until <see cref="EndGroup"/> draw one widget: with <see cref="Widgets"/> they are noted and,
    /// once they come the same frame after frame, laid as one picture of them.
    /// </summary>
    public void BeginGroup(object key)
    {
        if (_groupDepth++ > 0 || _world || Widgets == null) return;
        _group = Widgets.Open(key);
        _rec = _group?.Current;
    }

    public void EndGroup()
    {
        if (_groupDepth == 0 || --_groupDepth > 0 || _group is not { } g) return;
        _group = null;
        _rec = null;
        var widgets = Widgets!;
        if (WidgetPictures.Settle(g) && widgets.TryLay(g, _scale, _origin, Glow))
        {
            DrawCalls++;
            return;
        }
        var mark = Glow?.Now ?? default;
        g.Last.DrawOn(this);
        widgets.AfterLive(g, _scale, _origin, Glow, mark);
    }

    // A call a picture cannot hold (a clip, a picture, particles, the world): what the widget has noted so
    // far is drawn, and the rest of it, now and from now on, live.
    private void Spill()
    {
        if (_group is not { } g) return;
        _group = null;
        _rec = null;
        Widgets!.DrawLiveFromNowOn(g);
        g.Current.DrawOn(this);
    }

    /// <summary>Draw in canvas pixels from now on (screen drawables, the interface).</summary>
    public void BeginScreen()
    {
        _world = false;
        Glow?.World(null);
    }

    /// <summary>Ends the frame's clips, whatever the game left pushed.</summary>
    public int EndFrame()
    {
        Spill();
        _groupDepth = 0;
        int left = _clips.Count;
        if (left > 0 || _outputClip != null) Raylib.EndScissorMode();
        _outputClip = null;
        _clips.Clear();
        Opaque(false);
        _world = false;
        LastFrameDrawCalls = DrawCalls;
        DrawCalls = 0;
        return left;
    }

    private Vector2 P(Vector2 p) => _world
        ? new Vector2(_origin.X + (960f + (p.X - _center.X) * _ppu) * _scale, _origin.Y + (540f - (p.Y - _center.Y) * _ppu) * _scale)
        : new Vector2(_origin.X + p.X * _scale, _origin.Y + p.Y * _scale);
    private float L(float length) => _world ? length * _ppu * _scale : length * _scale;

    private Rectangle R(Rect r)
    {
        if (!_world) return new Rectangle(_origin.X + r.X * _scale, _origin.Y + r.Y * _scale, r.Width * _scale, r.Height * _scale);
        var a = P(new Vector2(r.X, r.Y));
        var b = P(new Vector2(r.Right, r.Bottom));
        return new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    internal static RColor ToRaylib(EColor c) => new(c.R, c.G, c.B, c.A);

    public void FillRect(Rect r, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Rect, R = r, Color = color });
            return;
        }
        DrawCalls++;
        if (color.A == 255 && !_world && _clips.Count == 0 && r.X <= 0f && r.Y <= 0f && r.Right >= Letterbox.CanvasWidth && r.Bottom >= Letterbox.CanvasHeight)
        {
            // An opaque fill of the whole canvas is a clear: the driver lays it without shading a pixel (a
            // software renderer shades every pixel of a drawn rectangle, and of a clear inside a scissor too).
            // The letterbox's scissor, when there is one, keeps it inside the letterbox.
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(ToRaylib(color));
            Glow?.Clear(); // nothing drawn before it shows
            return;
        }
        var rr = R(r);
        Raylib.DrawRectangleRec(rr, ToRaylib(color));
        Glow?.Rect(rr, ToRaylib(color));
    }

    /// <summary>Blending off while opaque shapes are laid (a software renderer then writes them without reading the frame).</summary>
    public void Opaque(bool on)
    {
        // Shapes noted for a picture are not drawn now: there is nothing to switch.
        if (on == _opaque || (on && _rec != null)) return;
        _opaque = on;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
    }

    public void FillRectGradientV(Rect r, EColor top, EColor bottom)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Gradient, R = r, Color = top, Color2 = bottom });
            return;
        }
        DrawCalls++;
        var rr = R(r);
        // Edges rounded, not the size, so gradients laid side by side meet without a seam.
        int x0 = (int)MathF.Round(rr.X), y0 = (int)MathF.Round(rr.Y);
        int x1 = (int)MathF.Round(rr.X + rr.Width), y1 = (int)MathF.Round(rr.Y + rr.Height);
        Raylib.DrawRectangleGradientV(x0, y0, x1 - x0, y1 - y0, ToRaylib(top), ToRaylib(bottom));
        Glow?.Gradient(new Rectangle(x0, y0, x1 - x0, y1 - y0), ToRaylib(top), ToRaylib(bottom));
    }

    private static float Roundness(Rectangle r, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    public void FillRoundedRect(Rect r, float radius, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Rounded, R = r, F0 = radius, Color = color });
            return;
        }
        DrawCalls++;
        var rr = R(r);
        float rad = L(radius);
        if (rad <= 0.5f)
        {
            Raylib.DrawRectangleRec(rr, ToRaylib(color));
            Glow?.Rect(rr, ToRaylib(color));
            return;
        }
        var c = ToRaylib(color);
        if (Sprites is { } sprites) sprites.FillRounded(rr, rad, c);
        else Raylib.DrawRectangleRounded(rr, Roundness(rr, rad), Segments(rad), c);
        Glow?.Rounded(rr, Roundness(rr, rad), Segments(rad), c);
    }

    public void StrokeRoundedRect(Rect r, float radius, float thickness, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.RoundedStroke, R = r, F0 = radius, F1 = thickness, Color = color });
            return;
        }
        DrawCalls++;
        // raylib strokes outside the rectangle; inset by half so the stroke is centred on the edge.
        float t = L(thickness);
        var rr = R(r);
        var inner = new Rectangle(rr.X + t / 2f, rr.Y + t / 2f, MathF.Max(0f, rr.Width - t), MathF.Max(0f, rr.Height - t));
        float rad = MathF.Max(0f, L(radius) - t / 2f);
        var c = ToRaylib(color);
        if (Sprites is { } sprites) sprites.StrokeRounded(inner, rad, t, c);
        else Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, rad), Segments(rad), t, c);
        Glow?.RoundedLines(inner, Roundness(inner, rad), Segments(rad), t, c);
    }

    /// <summary>
    /// Segments per quarter circle so the corner strays no more than a quarter pixel from the true arc: a
    /// 40-pixel corner needs 8, where a fixed share of the radius gave 20 and cost triangles nobody sees.
    /// </summary>
    internal static int Segments(float radius)
    {
        // Below four raylib works the count out itself.
        if (radius <= 1f) return 4;
        float step = 2f * MathF.Acos(1f - 0.25f / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 4, 24);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Line, A = a, B = b, F0 = thickness, Color = color });
            return;
        }
        DrawCalls++;
        Vector2 pa = P(a), pb = P(b);
        float t = MathF.Max(1f, L(thickness));
        var c = ToRaylib(color);
        Raylib.DrawLineEx(pa, pb, t, c);
        Glow?.Line(pa, pb, t, c);
    }

    public void Capsule(Vector2 a, Vector2 b, float width, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Capsule, A = a, B = b, F0 = width, Color = color });
            return;
        }
        DrawCalls++;
        Vector2 pa = P(a), pb = P(b);
        float r = MathF.Max(0.5f, L(width) / 2f);
        if (Sprites is { } sprites)
        {
            sprites.Capsule(pa, pb, r, ToRaylib(color));
            Glow?.Capsule(pa, pb, r, ToRaylib(color));
            return;
        }
        var along = pb - pa;
        float len = along.Length();
        float angle = len > 1e-4f ? MathF.Atan2(along.Y, along.X) : 0f;
        // One convex outline: half a circle round each end, joined by the straight sides.
        int half = Math.Clamp((int)(r / 2f) + 4, 4, 16);
        int n = 2 * (half + 1);
        if (_fan.Length < n) _fan = new Vector2[Math.Max(n, _fan.Length * 2)];
        for (int i = 0; i <= half; i++)
        {
            float t = angle - MathF.PI / 2f + MathF.PI * i / half;
            _fan[i] = pb + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
            _fan[half + 1 + i] = pa - new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
        }
        // raylib wants counter-clockwise as seen on screen; this outline turns clockwise (y down).
        Array.Reverse(_fan, 1, n - 1);
        QuadBatch.Fan(_fan.AsSpan(0, n), ToRaylib(color));
        Glow?.Fan(_fan.AsSpan(0, n), ToRaylib(color));
    }

    public void Lines(ReadOnlySpan<Vector2> ends, float thickness, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Lines, F0 = thickness, Color = color }, ends);
            return;
        }
        DrawCalls++;
        int lines = ends.Length / 2;
        if (lines == 0) return;
        // Each line a quad as raylib draws one.
        OpenStrip(lines);
        float half = MathF.Max(1f, L(thickness)) / 2f;
        int k = 0;
        for (int i = 0; i < lines; i++)
        {
            Vector2 a = P(ends[2 * i]), b = P(ends[2 * i + 1]);
            var d = b - a;
            float len = d.Length();
            var side = len > 1e-4f ? new Vector2(-d.Y, d.X) / len * half : Vector2.Zero;
            StripQuad(ref k, i, lines, a + side, a - side, b + side, b - side);
        }
        DrawStripQuads(lines, ToRaylib(color));
        Glow?.Strip(_fan.AsSpan(0, k), ToRaylib(color));
    }

    /// <summary>Draws the quads of the strip in <c>_fan</c> as quads, two triangles each (drawn as the strip, every join costs four more with no area).</summary>
    private void DrawStripQuads(int quads, RColor c) => QuadBatch.StripQuads(_fan.AsSpan(0, 6 * quads - 2), c);

    // Quads chained into one triangle strip by repeating the joins (the triangles there have no area).
    private void OpenStrip(int quads)
    {
        int n = quads * 6 - 2;
        if (_fan.Length < n) _fan = new Vector2[Math.Max(n, _fan.Length * 2)];
    }

    /// <summary>Adds quad <paramref name="index"/> of <paramref name="quads"/> to the strip, its corners in strip order (p0 p1 p2, then p1 p2 p3).</summary>
    private void StripQuad(ref int k, int index, int quads, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        if (index > 0) _fan[k++] = p0;
        _fan[k++] = p0;
        _fan[k++] = p1;
        _fan[k++] = p2;
        _fan[k++] = p3;
        if (index < quads - 1) _fan[k++] = p3;
    }

    public void FillCircle(Vector2 center, float radius, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Circle, A = center, F0 = radius, Color = color });
            return;
        }
        DrawCalls++;
        var p = P(center);
        float r = L(radius);
        var c = ToRaylib(color);
        if (Sprites is { } sprites) sprites.Ring(p, 0f, r, c);
        else Raylib.DrawCircleSector(p, r, 0f, 360f, 0, c);
        Glow?.Circle(p, r, c);
    }

    public void GlowDots(ReadOnlySpan<GlowDot> list)
    {
        Spill();
        if (dots == null)
        {
            GlowDot.DrawAsCircles(this, list);
            return;
        }
        DrawCalls++;
        const int Chunk = 256;
        for (int start = 0; start < list.Length; start += Chunk)
        {
            int end = Math.Min(list.Length, start + Chunk);
            dots.Begin(end - start);
            for (int i = start; i < end; i++) GlowDotSprite.Quad(P(list[i].Center), L(list[i].Radius * GlowDot.HaloScale), list[i].Color);
            GlowDotSprite.End();
            if (Glow is { } glow)
                for (int i = start; i < end; i++) glow.Dot(P(list[i].Center), L(list[i].Radius * GlowDot.HaloScale), list[i].Color);
        }
    }

    public void FillQuads(ReadOnlySpan<Vector2> corners, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Quads, Color = color }, corners);
            return;
        }
        DrawCalls++;
        int quads = corners.Length / 4;
        if (quads == 0) return;
        OpenStrip(quads);
        int k = 0;
        for (int q = 0; q < quads; q++)
        {
            int i = 4 * q;
            // Corners go round the quad; a strip takes them as 0, 1, 3, 2.
            StripQuad(ref k, q, quads, P(corners[i]), P(corners[i + 1]), P(corners[i + 3]), P(corners[i + 2]));
        }
        DrawStripQuads(quads, ToRaylib(color));
        Glow?.Strip(_fan.AsSpan(0, k), ToRaylib(color));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.CircleStroke, A = center, F0 = radius, F1 = thickness, Color = color });
            return;
        }
        DrawCalls++;
        float r = L(radius), t = L(thickness);
        var p = P(center);
        float inner = MathF.Max(0f, r - t / 2f), outer = r + t / 2f;
        var c = ToRaylib(color);
        if (Sprites is { } sprites) sprites.Ring(p, inner, outer, c);
        else Raylib.DrawRing(p, inner, outer, 0f, 360f, 0, c);
        Glow?.Ring(p, inner, outer, 0f, 360f, c);
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Ring, A = center, F0 = innerRadius, F1 = outerRadius, F2 = startDeg, F3 = endDeg, Color = color });
            return;
        }
        DrawCalls++;
        // Canvas angles are raylib's (y down); world angles turn the other way once y is flipped.
        float a = startDeg, b = endDeg;
        if (_world) (a, b) = (-endDeg, -startDeg);
        if (b < a) (a, b) = (b, a);
        var p = P(center);
        float inner = L(innerRadius), outer = L(outerRadius);
        var c = ToRaylib(color);
        if (Sprites is { } sprites && b - a >= 359.9f) sprites.Ring(p, inner, outer, c);
        else Raylib.DrawRing(p, inner, outer, a, b, 0, c);
        Glow?.Ring(p, inner, outer, a, b, c);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Triangle, A = a, B = b, C = c, Color = color });
            return;
        }
        DrawCalls++;
        Vector2 pa = P(a), pb = P(b), pc = P(c);
        if (Cross(pa, pb, pc) > 0f) (pb, pc) = (pc, pb);
        Raylib.DrawTriangle(pa, pb, pc, ToRaylib(color));
        Glow?.Triangle(pa, pb, pc, ToRaylib(color));
    }

    public void FillConvex(ReadOnlySpan<Vector2> points, EColor color)
    {
        if (_rec != null)
        {
            _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Convex, Color = color }, points);
            return;
        }
        DrawCalls++;
        int n = points.Length;
        if (n < 3) return;
        if (_fan.Length < n) _fan = new Vector2[Math.Max(n, _fan.Length * 2)];
        for (int i = 0; i < n; i++) _fan[i] = P(points[i]);
        // raylib wants counter-clockwise as seen on screen (negative cross product with y down).
        float area = 0f;
        for (int i = 1; i < n - 1; i++) area += Cross(_fan[0], _fan[i], _fan[i + 1]);
        if (area > 0f) Array.Reverse(_fan, 1, n - 1);
        QuadBatch.Fan(_fan.AsSpan(0, n), ToRaylib(color));
        Glow?.Fan(_fan.AsSpan(0, n), ToRaylib(color));
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public void Text(string text, Vector2 position, float size, EColor color, bool bold = false)
    {
        if (_rec != null)
        {
            if (!string.IsNullOrEmpty(text)) _rec.Add(new ShapeList.Shape { Kind = ShapeList.Kind.Text, Text = text, A = position, F0 = size, Color = color, Bold = bold });
            return;
        }
        DrawCalls++;
        if (string.IsNullOrEmpty(text)) return;
        fonts.Draw(text, P(position), L(size), ToRaylib(color), bold);
        Glow?.Text(text, P(position), L(size), ToRaylib(color), bold);
    }

    public Vector2 MeasureText(string text, float size, bool bold = false)
    {
        var px = fonts.Measure(text, L(size), bold);
        return px / (_world ? _ppu * _scale : _scale);
    }

    public void DrawPicture(Picture picture, Vector2 topLeft)
    {
        Spill();
        if (pictures == null || _world || pictures.Lookup(picture, _scale) is not { } texture)
        {
            picture.Paint(this, topLeft);
            return;
        }
        DrawCalls++;
        var dst = PictureCache.Blit(texture, P(topLeft));
        Glow?.Texture(texture, new Rectangle(0, 0, texture.Width, -texture.Height), dst);
    }

    public void DrawPicturePart(Picture picture, Vector2 topLeft, Rect part)
    {
        Spill();
        if (pictures == null || _world || pictures.Lookup(picture, _scale) is not { } texture)
        {
            PushClip(new Rect(topLeft.X + part.X, topLeft.Y + part.Y, part.Width, part.Height));
            picture.Paint(this, topLeft);
            PopClip();
            return;
        }
        DrawCalls++;
        if (PictureCache.BlitPart(texture, P(topLeft), part, _scale) is { } laid) Glow?.Texture(texture, laid.Source, laid.Dest);
    }

    public void PushClip(Rect r)
    {
        Spill();
        var rr = R(r);
        var clip = new Rect(rr.X, rr.Y, rr.Width, rr.Height);
        if (_clips.Count > 0) clip = Intersect(_clips.Peek(), clip);
        else if (_outputClip is { } output) clip = Intersect(output, clip);
        _clips.Push(clip);
        Scissor(clip);
        Glow?.Clip(new Rectangle(clip.X, clip.Y, clip.Width, clip.Height));
    }

    public void PopClip()
    {
        Spill();
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (Glow is { } glow)
        {
            if (_clips.TryPeek(out var top)) glow.Clip(new Rectangle(top.X, top.Y, top.Width, top.Height));
            else glow.Clip(null);
        }
        if (_clips.Count > 0) Scissor(_clips.Peek());
        else if (_outputClip is { } output) Scissor(output);
        else Raylib.EndScissorMode();
    }

    private static void Scissor(Rect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.Right, b.Right), bottom = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }
}
