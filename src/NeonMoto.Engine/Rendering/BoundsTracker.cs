/*
 * Grows one min/max box from the points of each shape, padded by its radius or stroke, then
 * forwards the call to the inner canvas. DrawPass shares a single tracker: it sets Inner, calls
 * Clear, runs a drawable's Draw against it, then reads Any and Bounds to build that drawable's
 * cull box. Clear has to come before the first draw, since the fields start at zero and would pull
 * the origin into the box. Boxes err on the large side where the exact extent is awkward, which
 * costs a needless draw instead of a missing one.
 */
using System.Numerics;
using NeonMoto.Engine.Platform;

namespace NeonMoto.Engine;

/// <summary>
/// A canvas that notes the box around everything drawn on it, in the units it is drawn in, and passes
/// each call on to <see cref="Inner"/> when there is one (with none it only measures: nothing is drawn).
/// </summary>
public sealed class BoundsTracker : ICanvas2D
{
    private float _minX, _minY, _maxX, _maxY;

    public ICanvas2D? Inner { get; set; }

    /// <summary>Whether anything was drawn since <see cref="Clear"/>.</summary>
    public bool Any { get; private set; }

    /// <summary>
    /// The empty case is answered apart because Clear leaves infinities in the fields, which give
    /// no usable size.
    /// </summary>
    public Rect Bounds => Any ? new Rect(_minX, _minY, _maxX - _minX, _maxY - _minY) : default;

    public void Clear()
    {
        Any = false;
        // Inverted infinities let the first point replace both ends of each axis.
        _minX = _minY = float.PositiveInfinity;
        _maxX = _maxY = float.NegativeInfinity;
    }

    private void Add(Vector2 p, float pad)
    {
        // A NaN would stick in Min and Max and spoil the box for later points, so such a point is
        // dropped and does not set Any.
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return;
        Any = true;
        _minX = MathF.Min(_minX, p.X - pad);
        _minY = MathF.Min(_minY, p.Y - pad);
        _maxX = MathF.Max(_maxX, p.X + pad);
        _maxY = MathF.Max(_maxY, p.Y + pad);
    }

    /// <summary>
    /// Two opposite corners are enough, as each is padded both ways on both axes.
    /// </summary>
    private void Add(Rect r, float pad)
    {
        Add(new Vector2(r.X, r.Y), pad);
        Add(new Vector2(r.Right, r.Bottom), pad);
    }

    public void FillRect(Rect r, Color color) { Add(r, 0f); Inner?.FillRect(r, color); }
    public void FillRectGradientV(Rect r, Color top, Color bottom) { Add(r, 0f); Inner?.FillRectGradientV(r, top, bottom); }
    public void FillRoundedRect(Rect r, float radius, Color color) { Add(r, 0f); Inner?.FillRoundedRect(r, radius, color); }
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color) { Add(r, MathF.Abs(thickness)); Inner?.StrokeRoundedRect(r, radius, thickness, color); }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        // Half the thickness lies on each side: (0,0) to (4,0) at thickness 2 gives x from -1 to 5
        // and y from -1 to 1.
        float pad = MathF.Abs(thickness) / 2f;
        Add(a, pad);
        Add(b, pad);
        Inner?.Line(a, b, thickness, color);
    }

    public void Capsule(Vector2 a, Vector2 b, float width, Color color)
    {
        float pad = MathF.Abs(width) / 2f;
        Add(a, pad);
        Add(b, pad);
        Inner?.Capsule(a, b, width, color);
    }

    public void Lines(ReadOnlySpan<Vector2> ends, float thickness, Color color)
    {
        float pad = MathF.Abs(thickness) / 2f;
        foreach (var p in ends) Add(p, pad);
        Inner?.Lines(ends, thickness, color);
    }

    public void GlowDots(ReadOnlySpan<GlowDot> dots)
    {
        // The halo is the outermost part, so a dot of radius 10 pads by 22.
        foreach (var d in dots) Add(d.Center, MathF.Abs(d.Radius) * GlowDot.HaloScale);
        Inner?.GlowDots(dots);
    }

    public void FillQuads(ReadOnlySpan<Vector2> corners, Color color)
    {
        foreach (var p in corners) Add(p, 0f);
        Inner?.FillQuads(corners, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color) { Add(center, MathF.Abs(radius)); Inner?.FillCircle(center, radius, color); }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        Add(center, MathF.Abs(radius) + MathF.Abs(thickness) / 2f);
        Inner?.StrokeCircle(center, radius, thickness, color);
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color)
    {
        // The angles are ignored: a narrow sector still counts as its full circle.
        Add(center, MathF.Max(MathF.Abs(innerRadius), MathF.Abs(outerRadius)));
        Inner?.FillRing(center, innerRadius, outerRadius, startDeg, endDeg, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Add(a, 0f);
        Add(b, 0f);
        Add(c, 0f);
        Inner?.FillTriangle(a, b, c, color);
    }

    public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
    {
        foreach (var p in points) Add(p, 0f);
        Inner?.FillConvex(points, color);
    }

    public void Text(string text, Vector2 position, float size, Color color, bool bold = false)
    {
        if (!string.IsNullOrEmpty(text))
        {
            // Either way up: world text grows upwards from its position, canvas text downwards.
            var extent = MeasureText(text, size, bold);
            // The larger extent pads every side, so text measuring 22 by 10 claims a 44 by 44
            // square centred on its position.
            float pad = MathF.Max(extent.X, extent.Y);
            Add(position, pad);
        }
        Inner?.Text(text, position, size, color, bold);
    }

    public Vector2 MeasureText(string text, float size, bool bold = false) =>
        Inner?.MeasureText(text, size, bold) ?? Services.Text.Measure(text, size, bold);

    /// <summary>
    /// Clips are only forwarded; the box still counts what they cut away.
    /// </summary>
    public void PushClip(Rect r) => Inner?.PushClip(r);
    public void PopClip() => Inner?.PopClip();

    public void DrawPicture(Picture picture, Vector2 topLeft)
    {
        Add(new Rect(topLeft.X, topLeft.Y, picture.Width, picture.Height), 0f);
        Inner?.DrawPicture(picture, topLeft);
    }
}
