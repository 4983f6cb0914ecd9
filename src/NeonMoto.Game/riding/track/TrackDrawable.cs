using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// A ground polyline: a dark slab under it and the line itself as a glowing stroke in its accent. Points are
/// in the object's coordinates (a track patch moves them with its root; rotation is not applied).
/// </summary>
public sealed class TrackDrawable : Drawable
{
    /// <summary>Rows of the street's neon grid under the line, closer together and fainter with depth, m.</summary>
    private static readonly float[] Rows = [0.55f, 1.3f, 2.4f, 4f, 6.4f];

    // One frame's shapes, gathered by kind so each kind goes to the canvas in one call (drawing is single-threaded).
    private static readonly List<Vector2> Slabs = new(), Street = new(), Ribs = new(), Glow = new(), Edge = new();
    private static readonly List<Vector2>[] RowLines = [new(), new(), new(), new(), new()];

    private Vector2[] _points = [], _drawn = [];

    /// <summary>The line; points that lie on the straight between their neighbours are not drawn as joins.</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value;
            _drawn = Straightened(value);
        }
    }

    /// <summary>How far off the straight through its neighbours a point may lie and still be drawn as part of it, m.</summary>
    internal const float StraightTolerance = 0.001f;
    public Color Accent { get; set; } = Palette.Cyan;
    /// <summary>How deep the slab reaches under the line, m.</summary>
    public float Depth { get; set; } = 40f;

    public override void Draw(ICanvas2D g)
    {
        float halfWidth = 1920f / 2f / ViewCamera.PixelsPerUnit + 2f;
        float left = ViewCamera.Center.X - halfWidth, right = ViewCamera.Center.X + halfWidth;
        Clear();
        var origin = Transform.Position2D;
        var points = _drawn;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i] + origin;
            var b = points[i + 1] + origin;
            if (Math.Max(a.X, b.X) < left || Math.Min(a.X, b.X) > right) continue;
            if (MathF.Abs(b.X - a.X) > 0.05f)
            {
                float bottom = Math.Min(a.Y, b.Y) - Depth;
                Quad(Slabs, a, b, new Vector2(b.X, bottom), new Vector2(a.X, bottom));
            }
            AddStreet(a, b, left, right);
            Pair(Glow, a, b);
            Pair(Edge, a, b);
        }
        // The slabs first, then the street over them, then the lines, so no slab covers its neighbour's glow.
        g.FillQuads(Span(Slabs), Color.FromHex(0x080B1C));
        g.FillQuads(Span(Street), Palette.Magenta.WithAlpha(0.07f));
        for (int i = 0; i < Rows.Length; i++)
            if (RowLines[i].Count > 0) g.Lines(Span(RowLines[i]), 0.04f, Accent.WithAlpha(0.2f * (1f - i / (float)Rows.Length)));
        if (Ribs.Count > 0) g.Lines(Span(Ribs), 0.035f, Accent.WithAlpha(0.14f));
        if (Glow.Count > 0) g.Lines(Span(Glow), 0.28f, Accent.WithAlpha(0.22f));
        if (Edge.Count > 0) g.Lines(Span(Edge), 0.07f, Accent);
    }

    /// <summary>
    /// <paramref name="points"/> without the points that lie on the straight between the ones kept either
    /// side of them (within <see cref="StraightTolerance"/>, and between them, not beyond): a flat or an even
    /// slope authored in pieces is drawn as one stretch, each of its lines two triangles, not two a piece.
    /// </summary>
    internal static Vector2[] Straightened(Vector2[] points)
    {
        if (points.Length < 3) return points;
        var kept = new List<Vector2>(points.Length) { points[0] };
        int from = 0; // the index of the last point kept
        for (int i = 1; i + 1 < points.Length; i++)
            if (!OnStraight(points, from, i + 1))
            {
                kept.Add(points[i]);
                from = i;
            }
        kept.Add(points[^1]);
        return kept.Count == points.Length ? points : kept.ToArray();
    }

    // Whether every point strictly between from and to lies on the straight from one to the other.
    private static bool OnStraight(Vector2[] points, int from, int to)
    {
        Vector2 a = points[from], c = points[to];
        var ac = c - a;
        float lengthSq = ac.LengthSquared();
        if (lengthSq < StraightTolerance * StraightTolerance) return false;
        for (int k = from + 1; k < to; k++)
        {
            var ap = points[k] - a;
            float along = Vector2.Dot(ap, ac);
            if (along < 0f || along > lengthSq) return false;
            float off = (ap.X * ac.Y - ap.Y * ac.X) / MathF.Sqrt(lengthSq);
            if (MathF.Abs(off) > StraightTolerance) return false;
        }
        return true;
    }

    private static void Clear()
    {
        Slabs.Clear(); Street.Clear(); Ribs.Clear(); Glow.Clear(); Edge.Clear();
        foreach (var row in RowLines) row.Clear();
    }

    private static ReadOnlySpan<Vector2> Span(List<Vector2> list) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);

    private static void Pair(List<Vector2> list, Vector2 a, Vector2 b)
    {
        list.Add(a);
        list.Add(b);
    }

    private static void Quad(List<Vector2> list, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        list.Add(a);
        list.Add(b);
        list.Add(c);
        list.Add(d);
    }

    /// <summary>
    /// The street in front of the line: the city's glow on a wet road, grid rows that follow the ground and
    /// ribs every two metres (those between <paramref name="left"/> and <paramref name="right"/>) fanning out from the
    /// view's centre, so the lower screen reads as road, not void.
    /// </summary>
    private static void AddStreet(Vector2 a, Vector2 b, float left, float right)
    {
        if (b.X - a.X < 0.05f) return;
        float deepest = Rows[^1];
        Quad(Street, a, b, b - new Vector2(0f, 1.6f), a - new Vector2(0f, 1.6f));
        for (int i = 0; i < Rows.Length; i++)
        {
            var down = new Vector2(0f, Rows[i]);
            Pair(RowLines[i], a - down, b - down);
        }
        float cx = ViewCamera.Center.X;
        // Only the ribs in view (a long stretch reaches far past it): one that starts outside leans further out.
        for (float x = MathF.Ceiling(Math.Max(a.X, left) / 2f) * 2f, end = Math.Min(b.X, right); x < end; x += 2f)
        {
            float y = a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            Pair(Ribs, new Vector2(x, y - 0.12f), new Vector2(x + (x - cx) * 0.35f, y - deepest));
        }
    }
}
