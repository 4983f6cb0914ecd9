/*
 * Stands in for a real canvas in tests, which read back what reached it. Every drawing call raises
 * the counter by one, a batch of lines, dots or quads included, so tests can tell one batched call
 * from many. Measuring and clipping are not counted.
 */
using System.Numerics;

namespace NeonMoto.Engine.Tests;

/// <summary>A canvas that remembers the rectangles filled, the rounded outlines stroked and the texts drawn.</summary>
internal sealed class RecordingCanvas : ICanvas2D
{
    /// <summary>
    /// Set by the three rectangle fills, the gradient included; outlines leave it as it was.
    /// </summary>
    public Rect LastRect;
    public int Calls;
    public List<string> Texts { get; } = new();
    public List<(Rect Rect, Color Color)> Fills { get; } = new();
    public List<(Rect Rect, float Thickness, Color Color)> Strokes { get; } = new();

    public void FillRect(Rect r, Color color) { LastRect = r; Fills.Add((r, color)); Calls++; }
    /// <summary>
    /// Counted and kept as the last rectangle, but not listed in Fills, as it has two colours and
    /// an entry holds one.
    /// </summary>
    public void FillRectGradientV(Rect r, Color top, Color bottom) { LastRect = r; Calls++; }
    public void FillRoundedRect(Rect r, float radius, Color color) { LastRect = r; Fills.Add((r, color)); Calls++; }
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color) { Strokes.Add((r, thickness, color)); Calls++; }
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Calls++;
    public void FillCircle(Vector2 center, float radius, Color color) => Calls++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Calls++;
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) => Calls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls++;
    public void FillConvex(ReadOnlySpan<Vector2> points, Color color) => Calls++;
    public void Capsule(Vector2 a, Vector2 b, float width, Color color) => Calls++;
    public void Lines(ReadOnlySpan<Vector2> ends, float thickness, Color color) => Calls++;
    public void GlowDots(ReadOnlySpan<GlowDot> dots) => Calls++;
    public void FillQuads(ReadOnlySpan<Vector2> corners, Color color) => Calls++;
    public void Text(string text, Vector2 position, float size, Color color, bool bold = false) { Texts.Add(text); Calls++; }
    /// <summary>
    /// A fixed rule in place of a font, so sizes are the same on every machine: five letters at
    /// size 10 measure 25 by 10. Bold makes no difference.
    /// </summary>
    public Vector2 MeasureText(string text, float size, bool bold = false) => new(text.Length * size * 0.5f, size);
    public void PushClip(Rect r) { }
    public void PopClip() { }
}
