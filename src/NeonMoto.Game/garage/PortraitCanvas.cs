using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Garage;

/// <summary>
/// Lets the ride's drawing code draw into the interface: world units (y up) in, canvas pixels (y down)
/// out, about an origin and at a scale of pixels per unit. The garage shows the very bikes and guns
/// that are ridden, drawn by the same code, only larger.
/// </summary>
public sealed class PortraitCanvas : ICanvas2D
{
    private ICanvas2D _inner = null!;
    private Vector2 _origin;
    private float _scale = 1f;

    /// <summary>Points the adapter at the frame's canvas: world (0, 0) lands on <paramref name="origin"/>.</summary>
    public PortraitCanvas Begin(ICanvas2D inner, Vector2 origin, float pixelsPerUnit)
    {
        _inner = inner;
        _origin = origin;
        _scale = pixelsPerUnit;
        return this;
    }

    private Vector2 P(Vector2 world) => new(_origin.X + world.X * _scale, _origin.Y - world.Y * _scale);

    private Rect R(Rect world)
    {
        var a = P(new Vector2(world.X, world.Y));
        var b = P(new Vector2(world.Right, world.Bottom));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    public void FillRect(Rect r, Color color) => _inner.FillRect(R(r), color);
    public void FillRectGradientV(Rect r, Color top, Color bottom) => _inner.FillRectGradientV(R(r), top, bottom);
    public void FillRoundedRect(Rect r, float radius, Color color) => _inner.FillRoundedRect(R(r), radius * _scale, color);
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color) =>
        _inner.StrokeRoundedRect(R(r), radius * _scale, thickness * _scale, color);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => _inner.Line(P(a), P(b), thickness * _scale, color);
    public void FillCircle(Vector2 center, float radius, Color color) => _inner.FillCircle(P(center), radius * _scale, color);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        _inner.StrokeCircle(P(center), radius * _scale, thickness * _scale, color);

    // y flips, so angles turn the other way round.
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) =>
        _inner.FillRing(P(center), innerRadius * _scale, outerRadius * _scale, -endDeg, -startDeg, color);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _inner.FillTriangle(P(a), P(b), P(c), color);

    public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
    {
        Span<Vector2> mapped = points.Length <= 16 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) mapped[i] = P(points[i]);
        _inner.FillConvex(mapped, color);
    }

    public void Text(string text, Vector2 position, float size, Color color, bool bold = false) =>
        _inner.Text(text, P(position), size * _scale, color, bold);

    public Vector2 MeasureText(string text, float size, bool bold = false) => _inner.MeasureText(text, size * _scale, bold) / _scale;
    public void PushClip(Rect r) => _inner.PushClip(R(r));
    public void PopClip() => _inner.PopClip();
}
