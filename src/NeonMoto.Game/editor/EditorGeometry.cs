using System.Numerics;

namespace NeonMoto.Game.Editor;

/// <summary>Where things of a patch are in the editor's view, and what lies under a point or inside a box.</summary>
public static class EditorGeometry
{
    /// <summary>The ground's height at x over every line the editor can read (the highest), or null over a gap.</summary>
    public static float? GroundAt(EditorPatch patch, float x)
    {
        float? best = null;
        foreach (var line in patch.Ground)
        {
            if (!line.Editable) continue;
            var p = line.Points;
            for (int i = 0; i + 1 < p.Count; i++)
            {
                if (x < p[i].X || x > p[i + 1].X) continue;
                float span = p[i + 1].X - p[i].X;
                float y = span < 1e-4f ? Math.Max(p[i].Y, p[i + 1].Y) : p[i].Y + (p[i + 1].Y - p[i].Y) * (x - p[i].X) / span;
                if (best == null || y > best) best = y;
            }
        }
        return best;
    }

    /// <summary>The handle of a prop: its (x, y), or for a prop placed by x alone, the ground under x.</summary>
    public static Vector2 Anchor(EditorPatch patch, EditorProp prop) =>
        new(prop.X, prop.HasY ? prop.Y : GroundAt(patch, prop.X) ?? 0f);

    /// <summary>The handle of a prop's far end ("to"), level with its own handle, or null for a prop without one.</summary>
    public static Vector2? End(EditorPatch patch, int prop)
    {
        var p = patch.Props[prop];
        return p.Editable && p.Values.TryGetValue("to", out float to) ? new Vector2(to, Anchor(patch, p).Y) : null;
    }

    /// <summary>The item under <paramref name="at"/> within <paramref name="reach"/> world units: a point, else a prop, else a line.</summary>
    public static EditorItem? Hit(EditorPatch patch, Vector2 at, float reach)
    {
        EditorItem? best = null;
        float bestD = reach;
        for (int l = 0; l < patch.Ground.Count; l++)
        {
            if (!patch.Ground[l].Editable) continue;
            var pts = patch.Ground[l].Points;
            for (int k = 0; k < pts.Count; k++)
            {
                float d = Vector2.Distance(pts[k], at);
                if (d <= bestD) { bestD = d; best = EditorItem.Point(l, k); }
            }
        }
        if (best != null) return best;
        for (int i = 0; i < patch.Props.Count; i++)
        {
            if (End(patch, i) is not { } end) continue;
            float d = Vector2.Distance(end, at);
            if (d <= bestD) { bestD = d; best = EditorItem.PropEnd(i); }
        }
        if (best != null) return best;
        bestD = reach * 1.4f;
        for (int i = 0; i < patch.Props.Count; i++)
        {
            if (!patch.Props[i].Editable) continue;
            float d = Vector2.Distance(Anchor(patch, patch.Props[i]), at);
            if (d <= bestD) { bestD = d; best = EditorItem.Prop(i); }
        }
        if (best != null) return best;
        bestD = reach;
        for (int l = 0; l < patch.Ground.Count; l++)
        {
            if (!patch.Ground[l].Editable) continue;
            var pts = patch.Ground[l].Points;
            for (int k = 0; k + 1 < pts.Count; k++)
            {
                float d = SegmentDistance(at, pts[k], pts[k + 1]);
                if (d <= bestD) { bestD = d; best = EditorItem.WholeLine(l); }
            }
        }
        return best;
    }

    /// <summary>Every point and prop handle inside the box between two corners.</summary>
    public static List<EditorItem> Inside(EditorPatch patch, Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        bool In(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
        var items = new List<EditorItem>();
        for (int l = 0; l < patch.Ground.Count; l++)
            if (patch.Ground[l].Editable)
                for (int k = 0; k < patch.Ground[l].Points.Count; k++)
                    if (In(patch.Ground[l].Points[k])) items.Add(EditorItem.Point(l, k));
        for (int i = 0; i < patch.Props.Count; i++)
            if (patch.Props[i].Editable && In(Anchor(patch, patch.Props[i]))) items.Add(EditorItem.Prop(i));
        return items;
    }

    /// <summary>The editable line nearest to <paramref name="at"/> (a new point goes on it), or -1.</summary>
    public static int NearestLine(EditorPatch patch, Vector2 at)
    {
        int best = -1;
        float bestD = float.MaxValue;
        for (int l = 0; l < patch.Ground.Count; l++)
        {
            if (!patch.Ground[l].Editable) continue;
            var pts = patch.Ground[l].Points;
            for (int k = 0; k + 1 < pts.Count; k++)
            {
                float d = SegmentDistance(at, pts[k], pts[k + 1]);
                if (d < bestD) { bestD = d; best = l; }
            }
            if (pts.Count == 1 && Vector2.Distance(pts[0], at) < bestD) { bestD = Vector2.Distance(pts[0], at); best = l; }
        }
        return best;
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
