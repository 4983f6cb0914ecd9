using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;

namespace NeonMoto.Game.Tests.Menus;

/// <summary>
/// A canvas that records every text drawn, and those drawn outside a clip that do not fit on the 1920x1080 screen.
/// </summary>
internal sealed class BoundsCanvas : ICanvas2D
{
    private readonly ApproximateTextMeasure _measure = new();
    /// <summary>
    /// Depth of open clips; the rectangles themselves are not kept.
    /// </summary>
    private int _clips;

    public List<string> Overflows { get; } = new();
    public int Texts => Drawn.Count;
    public List<string> Drawn { get; } = new();
    /// <summary>Every text drawn with the rectangle it takes.</summary>
    public List<(string Text, Rect Rect)> Placed { get; } = new();
    /// <summary>The colour of every convex shape filled (world props draw with these).</summary>
    public List<Color> ConvexFills { get; } = new();

    /// <summary>Every solid (near opaque) rectangle filled, with how many texts had been drawn before it: what it hides.</summary>
    public List<(Rect Rect, int After)> Solids { get; } = new();

    public void FillRect(Rect r, Color color) => Solid(r, color);
    public void FillRectGradientV(Rect r, Color top, Color bottom) { }
    public void FillRoundedRect(Rect r, float radius, Color color) => Solid(r, color);

    private void Solid(Rect r, Color color)
    {
        if (color.A >= 240) Solids.Add((r, Placed.Count));
    }
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color) { }
    /// <summary>Every line drawn, end to end (ropes, rays, outlines).</summary>
    public List<(Vector2 A, Vector2 B)> Lines { get; } = new();

    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Lines.Add((a, b));
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) { }
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) { }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public void FillConvex(ReadOnlySpan<Vector2> points, Color color) => ConvexFills.Add(color);

    public void Text(string text, Vector2 position, float size, Color color, bool bold = false)
    {
        Drawn.Add(text);
        var m = _measure.Measure(text, size, bold);
        Placed.Add((text, new Rect(position.X, position.Y, m.X, m.Y)));
        if (_clips > 0) return;
        if (position.X < 0 || position.Y < 0 || position.X + m.X > 1920 || position.Y + m.Y > 1080)
            Overflows.Add($"\"{text}\" at {position} size {size}");
    }

    /// <summary>
    /// Uses the same measure as the check, so a layout built from these sizes is judged by the same
    /// numbers.
    /// </summary>
    public Vector2 MeasureText(string text, float size, bool bold = false) => _measure.Measure(text, size, bold);
    public void PushClip(Rect r) => _clips++;
    public void PopClip() => _clips--;
}
