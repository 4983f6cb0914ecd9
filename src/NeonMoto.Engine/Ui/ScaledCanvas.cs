using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>
/// Draws the interface's units on the screen's reference pixels at the interface size: every point, length
/// and text size is multiplied by <see cref="Factor"/>. Pictures are painted live through it, so they grow too.
/// </summary>
public sealed class ScaledCanvas : ICanvas2D
{
    private ICanvas2D _inner = null!;
    private Vector2 _origin;

    public float Factor { get; private set; } = 1f;

    /// <summary>Draws onto <paramref name="inner"/> <paramref name="factor"/> times larger about <paramref name="origin"/>.</summary>
    public ScaledCanvas Over(ICanvas2D inner, float factor, Vector2 origin = default)
    {
        _inner = inner;
        Factor = factor;
        _origin = origin;
        return this;
    }

    // The canvases painters run through, one per depth (a painter may paint another inside it).
    private static readonly List<ScaledCanvas> Painting = new();
    private static int _depth;

    /// <summary>Lets go of the painters' canvases (and the canvases they last drew on).</summary>
    internal static void Reset()
    {
        Painting.Clear();
        _depth = 0;
    }

    /// <summary>
    /// Runs a painter written for the normal interface size (fixed sizes from its rectangle's corner) inside a
    /// rectangle drawn <paramref name="k"/> times that size: it paints the rectangle as it was and is scaled to fit.
    /// <paramref name="state"/> is handed on to it (its colour, its opacity), so no closure is made a frame.
    /// </summary>
    public static void Paint<T>(ICanvas2D canvas, Rect r, float k, Action<ICanvas2D, Rect, T> paint, T state)
    {
        if (k == 1f || k <= 0f)
        {
            paint(canvas, r, state);
            return;
        }
        if (_depth == Painting.Count) Painting.Add(new ScaledCanvas());
        var scaled = Painting[_depth++].Over(canvas, k, new Vector2(r.X, r.Y));
        try { paint(scaled, new Rect(r.X, r.Y, r.Width / k, r.Height / k), state); }
        finally { _depth--; }
    }

    private Vector2 P(Vector2 v) => _origin + (v - _origin) * Factor;
    private Rect R(Rect r) => new(_origin.X + (r.X - _origin.X) * Factor, _origin.Y + (r.Y - _origin.Y) * Factor, r.Width * Factor, r.Height * Factor);

    public void FillRect(Rect r, Color color) => _inner.FillRect(R(r), color);
    public void FillRectGradientV(Rect r, Color top, Color bottom) => _inner.FillRectGradientV(R(r), top, bottom);
    public void FillRoundedRect(Rect r, float radius, Color color) => _inner.FillRoundedRect(R(r), radius * Factor, color);
    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color) => _inner.StrokeRoundedRect(R(r), radius * Factor, thickness * Factor, color);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => _inner.Line(P(a), P(b), thickness * Factor, color);
    public void FillCircle(Vector2 center, float radius, Color color) => _inner.FillCircle(P(center), radius * Factor, color);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => _inner.StrokeCircle(P(center), radius * Factor, thickness * Factor, color);
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) =>
        _inner.FillRing(P(center), innerRadius * Factor, outerRadius * Factor, startDeg, endDeg, color);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _inner.FillTriangle(P(a), P(b), P(c), color);

    public void FillConvex(ReadOnlySpan<Vector2> points, Color color)
    {
        Span<Vector2> scaled = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = P(points[i]);
        _inner.FillConvex(scaled, color);
    }

    public void Text(string text, Vector2 position, float size, Color color, bool bold = false) => _inner.Text(text, P(position), size * Factor, color, bold);
    public Vector2 MeasureText(string text, float size, bool bold = false) => _inner.MeasureText(text, size * Factor, bold) / Factor;
    public int MeasureEpoch => _inner.MeasureEpoch;
    public void PushClip(Rect r) => _inner.PushClip(R(r));
    public void PopClip() => _inner.PopClip();
    public void DrawPicture(Picture picture, Vector2 topLeft) => picture.Paint(this, topLeft);
    public void BeginGroup(object key) => _inner.BeginGroup(key);
    public void EndGroup() => _inner.EndGroup();
}
