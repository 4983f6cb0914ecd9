using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Tests.Scenery;

/// <summary>
/// A canvas that paints nothing, for the skyline tests to note only the calls they look at (override those).
/// The picture calls keep the interface's own behaviour; a canvas that notes them lists ICanvas2D again.
/// </summary>
internal abstract class QuietCanvas : ICanvas2D
{
    public virtual void FillRect(Rect r, Color color) { }
    public void FillRectGradientV(Rect r, Color top, Color bottom) { }
    public void FillRoundedRect(Rect r, float radius, Color color) { }
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color) { }
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) { }
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) { }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public void FillConvex(ReadOnlySpan<Vector2> points, Color color) { }
    public virtual void Text(string text, Vector2 position, float size, Color color, bool bold = false) { }
    public Vector2 MeasureText(string text, float size, bool bold = false) => new(text.Length * size * 0.6f, size);
    public void PushClip(Rect r) { }
    public void PopClip() { }
}
