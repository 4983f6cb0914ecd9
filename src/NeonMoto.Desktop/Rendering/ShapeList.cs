using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The canvas calls one widget made in a frame (in reference pixels, screen drawing), kept so that the
/// next frame's calls can be compared with them and so they can be drawn again later into a picture. The
/// lists are reused from frame to frame: recording a widget that draws the same shapes allocates nothing.
/// </summary>
public sealed class ShapeList
{
    public enum Kind : byte { Rect, Gradient, Rounded, RoundedStroke, Line, Circle, CircleStroke, Ring, Triangle, Convex, Text, Capsule, Lines, Quads }

    public struct Shape : IEquatable<Shape>
    {
        public Kind Kind;
        public Rect R;
        public Vector2 A, B, C;
        public float F0, F1, F2, F3;
        public Color Color, Color2;
        public string? Text;
        public bool Bold;
        public int Start, Count;

        public readonly bool Equals(Shape o) =>
            Kind == o.Kind && R == o.R && A == o.A && B == o.B && C == o.C && F0 == o.F0 && F1 == o.F1 && F2 == o.F2 && F3 == o.F3
            && Color == o.Color && Color2 == o.Color2 && Bold == o.Bold && Count == o.Count && string.Equals(Text, o.Text, StringComparison.Ordinal);

        public override readonly bool Equals(object? obj) => obj is Shape s && Equals(s);
        public override readonly int GetHashCode() => HashCode.Combine(Kind, R, A, F0, Color, Text);
    }

    private readonly List<Shape> _shapes = new();
    private readonly List<Vector2> _points = new();

    public int Count => _shapes.Count;

    public void Clear()
    {
        _shapes.Clear();
        _points.Clear();
    }

    public void Add(Shape s) => _shapes.Add(s);

    public void Add(Shape s, ReadOnlySpan<Vector2> points)
    {
        s.Start = _points.Count;
        s.Count = points.Length;
        _points.AddRange(points);
        _shapes.Add(s);
    }

    /// <summary>Whether <paramref name="other"/> holds exactly the same calls (same shapes, places, colours and texts).</summary>
    public bool SameAs(ShapeList other)
    {
        if (_shapes.Count != other._shapes.Count || _points.Count != other._points.Count) return false;
        var a = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_shapes);
        var b = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other._shapes);
        for (int i = 0; i < a.Length; i++)
            if (!a[i].Equals(b[i])) return false;
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points).SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other._points));
    }

    /// <summary>
    /// The box (reference pixels) every shape lies in, strokes and a text's own measure included, grown by
    /// <paramref name="pad"/>; empty when nothing was drawn.
    /// </summary>
    public Rect Bounds(Func<string, float, bool, Vector2> measure, float pad)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        void Take(float ax, float ay, float bx, float by)
        {
            x0 = MathF.Min(x0, MathF.Min(ax, bx));
            y0 = MathF.Min(y0, MathF.Min(ay, by));
            x1 = MathF.Max(x1, MathF.Max(ax, bx));
            y1 = MathF.Max(y1, MathF.Max(ay, by));
        }
        void Around(Vector2 c, float r) => Take(c.X - r, c.Y - r, c.X + r, c.Y + r);
        foreach (var s in _shapes)
        {
            switch (s.Kind)
            {
                case Kind.Rect or Kind.Gradient or Kind.Rounded: Take(s.R.X, s.R.Y, s.R.Right, s.R.Bottom); break;
                case Kind.RoundedStroke: Take(s.R.X - s.F1, s.R.Y - s.F1, s.R.Right + s.F1, s.R.Bottom + s.F1); break;
                case Kind.Line or Kind.Capsule:
                    Around(s.A, s.F0);
                    Around(s.B, s.F0);
                    break;
                case Kind.Circle: Around(s.A, s.F0); break;
                case Kind.CircleStroke: Around(s.A, s.F0 + s.F1); break;
                case Kind.Ring: Around(s.A, s.F1); break;
                case Kind.Triangle:
                    Take(s.A.X, s.A.Y, s.B.X, s.B.Y);
                    Take(s.C.X, s.C.Y, s.C.X, s.C.Y);
                    break;
                case Kind.Text:
                    var m = measure(s.Text!, s.F0, s.Bold);
                    // Glyphs may reach a little past their advance (italics, the last glyph's overhang).
                    Take(s.A.X - s.F0 * 0.2f, s.A.Y - s.F0 * 0.2f, s.A.X + m.X + s.F0 * 0.2f, s.A.Y + MathF.Max(m.Y, s.F0) * 1.2f);
                    break;
                case Kind.Convex or Kind.Lines or Kind.Quads:
                    float grow = s.Kind == Kind.Lines ? s.F0 : 0f;
                    for (int i = s.Start; i < s.Start + s.Count; i++) Around(_points[i], grow);
                    break;
            }
        }
        if (x1 < x0) return default;
        return new Rect(x0 - pad, y0 - pad, x1 - x0 + 2f * pad, y1 - y0 + 2f * pad);
    }

    /// <summary>Makes every call again on <paramref name="canvas"/>, in order.</summary>
    public void DrawOn(ICanvas2D canvas)
    {
        var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points);
        foreach (var s in _shapes)
        {
            switch (s.Kind)
            {
                case Kind.Rect: canvas.FillRect(s.R, s.Color); break;
                case Kind.Gradient: canvas.FillRectGradientV(s.R, s.Color, s.Color2); break;
                case Kind.Rounded: canvas.FillRoundedRect(s.R, s.F0, s.Color); break;
                case Kind.RoundedStroke: canvas.StrokeRoundedRect(s.R, s.F0, s.F1, s.Color); break;
                case Kind.Line: canvas.Line(s.A, s.B, s.F0, s.Color); break;
                case Kind.Capsule: canvas.Capsule(s.A, s.B, s.F0, s.Color); break;
                case Kind.Circle: canvas.FillCircle(s.A, s.F0, s.Color); break;
                case Kind.CircleStroke: canvas.StrokeCircle(s.A, s.F0, s.F1, s.Color); break;
                case Kind.Ring: canvas.FillRing(s.A, s.F0, s.F1, s.F2, s.F3, s.Color); break;
                case Kind.Triangle: canvas.FillTriangle(s.A, s.B, s.C, s.Color); break;
                case Kind.Convex: canvas.FillConvex(points.Slice(s.Start, s.Count), s.Color); break;
                case Kind.Lines: canvas.Lines(points.Slice(s.Start, s.Count), s.F0, s.Color); break;
                case Kind.Quads: canvas.FillQuads(points.Slice(s.Start, s.Count), s.Color); break;
                case Kind.Text: canvas.Text(s.Text!, s.A, s.F0, s.Color, s.Bold); break;
            }
        }
    }
}
