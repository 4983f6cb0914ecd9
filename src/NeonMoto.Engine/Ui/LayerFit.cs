namespace NeonMoto.Engine.Ui;

/// <summary>
/// How a screen laid out on the reference canvas is laid out again at a larger interface size. Elements
/// placed close together (a row of buttons, hearts over the lives plate) form one group that grows as a
/// whole; each group keeps where it lay across the room beside it and grows as far as it can before it would
/// touch another group or leave the canvas, so nothing is cut and no two groups run together.
/// </summary>
internal static class LayerFit
{
    /// <summary>Elements nearer each other than this (reference pixels) belong to one group.</summary>
    public const float GroupGap = 48f;

    /// <summary>The least room (reference pixels) left between two groups that grow towards each other.</summary>
    public const float KeepApart = 16f;

    private sealed class Layout
    {
        public float Scale;
        public int Frame = -1, Structure = -1;
        /// <summary>The elements fitted and their rectangles at the normal size: all the fitting depends on.</summary>
        public List<(UiElement E, Rect R)> Items = new();
        public readonly Dictionary<UiElement, (float Share, float X, float Y)> Placed = new();
    }

    private static readonly Dictionary<object, Layout> Cache = new();
    private static readonly object Screen = new();
    private static List<(UiElement E, Rect R)> _walk = new();
    private static int _frame = -1;

    /// <summary>How many times a screen was fitted again (it is only when what it lays out changed).</summary>
    internal static int Fits { get; private set; }

    /// <summary>
    /// Where <paramref name="e"/> (placed on the canvas, or on the cover <paramref name="owner"/>; null: on the
    /// screen, whichever canvas it is on) lies in units from the corner and the share of the interface size it
    /// takes; false when it lies off screen.
    /// </summary>
    public static bool Place(GameObject? owner, UiElement e, out float share, out float x, out float y)
    {
        var layout = For(owner);
        if (layout.Placed.TryGetValue(e, out var p))
        {
            (share, x, y) = p;
            return true;
        }
        share = x = y = 0f;
        return false;
    }

    public static void Reset()
    {
        Cache.Clear();
        _walk.Clear();
        _frame = -1;
        Fits = 0;
    }

    // A screen's elements are gathered again once a frame, and again within it when an object is switched
    // on or off, moved or given a component; it is fitted again only when what was gathered differs.
    private static Layout For(GameObject? owner)
    {
        float s = UiLook.InterfaceScale;
        int frame = Time.FrameCount, structure = World.StructureVersion;
        if (_frame != frame)
        {
            _frame = frame;
            Forget(frame);
        }
        object key = owner ?? Screen;
        if (!Cache.TryGetValue(key, out var layout)) Cache[key] = layout = new Layout { Scale = float.NaN };
        if (layout.Frame == frame && layout.Structure == structure && layout.Scale == s) return layout;
        long begun = FrameProfile.Begin();
        layout.Frame = frame;
        layout.Structure = structure;
        _walk.Clear();
        if (owner != null) Collect(owner, _walk);
        else
        {
            var canvases = UiCanvas.ActiveCanvases;
            for (int i = 0; i < canvases.Count; i++) Collect(canvases[i].GameObject, _walk);
        }
        if (layout.Scale != s || !Same(_walk, layout.Items))
        {
            (layout.Items, _walk) = (_walk, layout.Items);
            layout.Scale = s;
            layout.Placed.Clear();
            Build(layout.Items, s, layout);
            Fits++;
        }
        FrameProfile.End(FramePhase.UiLayout, begun);
        return layout;
    }

    // The layouts of covers not asked for since the frame before last (closed, or gone) are let go.
    private static void Forget(int frame)
    {
        foreach (var (key, layout) in Cache)
            if (layout.Frame < frame - 1 && !ReferenceEquals(key, Screen)) Cache.Remove(key);
    }

    private static bool Same(List<(UiElement E, Rect R)> a, List<(UiElement E, Rect R)> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i].E, b[i].E) || a[i].R != b[i].R) return false;
        return true;
    }

    /// <summary>Every element placed on the canvas itself: under the root or under full-screen layers only.</summary>
    private static void Collect(GameObject parent, List<(UiElement E, Rect R)> items)
    {
        const float W = UiCanvas.ReferenceWidth, H = UiCanvas.ReferenceHeight;
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            var e = child.GetComponent<UiElement>();
            if (e == null || e.IsLayer)
            {
                // A cover is a screen of its own, laid out by itself.
                if (e == null || (e.Enabled && !e.IsCover)) Collect(child, items);
                continue;
            }
            if (!e.Enabled) continue;
            var (ax, ay) = UiElement.Factors(e.Anchor);
            var r = new Rect(W * ax - e.Size.X * ax + e.Offset.X, H * ay - e.Size.Y * ay + e.Offset.Y, e.Size.X, e.Size.Y);
            if (r.X < -0.5f || r.Y < -0.5f || r.Right > W + 0.5f || r.Bottom > H + 0.5f) continue;
            items.Add((e, r));
        }
    }

    private static void Build(List<(UiElement E, Rect R)> items, float s, Layout layout)
    {
        const float W = UiCanvas.ReferenceWidth, H = UiCanvas.ReferenceHeight;
        // Groups: elements within the gap of each other, joined.
        var group = new int[items.Count];
        for (int i = 0; i < items.Count; i++) group[i] = i;
        int Root(int i) { while (group[i] != i) i = group[i] = group[group[i]]; return i; }
        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++)
                if (Near(items[i].R, items[j].R)) group[Root(i)] = Root(j);
        var boxes = new Dictionary<int, Rect>();
        for (int i = 0; i < items.Count; i++)
        {
            int g = Root(i);
            boxes[g] = boxes.TryGetValue(g, out var b) ? Union(b, items[i].R) : items[i].R;
        }

        // Each group grows as far as the canvas and its neighbours allow.
        var grow = new Dictionary<int, float>();
        foreach (var (g, b) in boxes)
        {
            float most = s;
            float margin = 2f * UiElement.FitMargin * s;
            most = Math.Min(most, (W - margin) / b.Width);
            most = Math.Min(most, (H - margin) / b.Height);
            grow[g] = most;
        }
        // Two elements of different groups that stand apart stay apart: both groups grow no further than that.
        for (int i = 0; i < items.Count; i++)
            for (int j = 0; j < items.Count; j++)
            {
                int g = Root(i), h = Root(j);
                if (g == h) continue;
                var a = items[i].R;
                var b = items[j].R;
                var ba = boxes[g];
                var bb = boxes[h];
                float gx = a.Right <= b.X ? Apart(W, ba.X, ba.Width, a.Right - ba.X, bb.X, bb.Width, b.X - bb.X, s) : 0f;
                float gy = a.Bottom <= b.Y ? Apart(H, ba.Y, ba.Height, a.Bottom - ba.Y, bb.Y, bb.Height, b.Y - bb.Y, s) : 0f;
                if (gx == 0f && gy == 0f) continue;
                float apart = Math.Max(gx, gy);
                grow[g] = Math.Min(grow[g], apart);
                grow[h] = Math.Min(grow[h], apart);
            }

        float w = W / s, h2 = H / s;
        for (int i = 0; i < items.Count; i++)
        {
            int g = Root(i);
            var b = boxes[g];
            float share = grow[g] / s;
            float bx = Across(b.X, W - b.Width, w - b.Width * share);
            float by = Across(b.Y, H - b.Height, h2 - b.Height * share);
            var r = items[i].R;
            layout.Placed[items[i].E] = (share, bx + (r.X - b.X) * share, by + (r.Y - b.Y) * share);
        }
    }

    private static bool Near(Rect a, Rect b) =>
        a.X - GroupGap < b.Right && b.X - GroupGap < a.Right && a.Y - GroupGap < b.Bottom && b.Y - GroupGap < a.Bottom;

    private static Rect Union(Rect a, Rect b)
    {
        float x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new Rect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    /// <summary>A start <paramref name="at"/> within <paramref name="room"/> of free space, moved to the same share of <paramref name="now"/>.</summary>
    private static float Across(float at, float room, float now) => room <= 1f ? now / 2f : Math.Clamp(at / room, 0f, 1f) * now;

    /// <summary>
    /// The largest growth (in interface sizes) at which an element ending <paramref name="endA"/> into its group
    /// (at <paramref name="a"/>, <paramref name="wa"/> long) still ends before one starting <paramref name="startB"/>
    /// into its group (at <paramref name="b"/>, <paramref name="wb"/> long) begins, along one axis, each group
    /// keeping its share of the room beside it.
    /// </summary>
    private static float Apart(float length, float a, float wa, float endA, float b, float wb, float startB, float s)
    {
        // On screen at growth g: the first edge is fa (L - wa g) + endA g, the second fb (L - wb g) + startB g.
        float fa = length - wa > 1f ? a / (length - wa) : 0.5f, fb = length - wb > 1f ? b / (length - wb) : 0.5f;
        float grows = endA - fa * wa - startB + fb * wb;
        if (grows <= 0f) return s;
        return Math.Max(1f, (length * (fb - fa) - KeepApart) / grows);
    }
}
