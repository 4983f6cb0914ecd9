/*
 * Paints the editing aids from EditorSession's patch, warnings, selection and cursor, without
 * changing any of them. Draw clips to the world view and paints in layers, grid first, then
 * ground, props, cursor and drag box, so later ones cover earlier ones. Positions go from world to
 * canvas units through C, while handle sizes, line widths and label offsets are canvas units and
 * so stay the same at every zoom.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// What the editor draws over the patch: the grid and the patch's bounds, a handle on every ground point and
/// prop (with its type), the selection in yellow, what the loader would reject in red, the cursor and the box
/// being dragged.
/// </summary>
public sealed class EditorOverlay : Drawable
{
    public override DrawSpace Space => DrawSpace.Screen;

    /// <summary>The box being dragged out, in world units, or null.</summary>
    public (Vector2 A, Vector2 B)? Box;

    private static readonly Color Selected = Color.FromHex(0xFFE45C);
    private static readonly Color Bad = Color.FromHex(0xFF3B3B);

    private static Vector2 C(Vector2 world) => ViewCamera.WorldToCanvas(world);

    public override void Draw(ICanvas2D g)
    {
        var r = EditorLayout.World;
        // Keeps the drawing off the bar and panels around the view. The PopClip at the end must be
        // reached, so an early return in between would leave the clip in place.
        g.PushClip(r);
        DrawGrid(g, r);
        var patch = EditorSession.Patch;
        // Only warnings that both reject the patch and name an item are marked. EditorItem is a
        // record struct and compares by value, so items built afresh below are found in this set
        // and in the selection.
        var bad = EditorSession.Warnings.Where(static w => w.Rejects && w.Item != null).Select(static w => w.Item!.Value).ToHashSet();
        var sel = EditorSession.Selection;

        for (int l = 0; l < patch.Ground.Count; l++)
        {
            var line = patch.Ground[l];
            if (!line.Editable) continue;
            bool lineSel = sel.Contains(EditorItem.WholeLine(l)), lineBad = bad.Contains(EditorItem.WholeLine(l));
            // Only a selected or rejected line is traced here, and red wins when it is both.
            if (lineSel || lineBad)
                for (int k = 0; k + 1 < line.Points.Count; k++) g.Line(C(line.Points[k]), C(line.Points[k + 1]), 5f, lineBad ? Bad : Selected);
            for (int k = 0; k < line.Points.Count; k++)
            {
                var p = C(line.Points[k]);
                var item = EditorItem.Point(l, k);
                g.FillRect(new Rect(p.X - 5, p.Y - 5, 10, 10), Palette.Text);
                // The red ring is wider than the yellow one, so a point that is both rejected and
                // selected shows both. Selecting a whole line rings each of its points.
                if (bad.Contains(item)) g.StrokeCircle(p, 13f, 3f, Bad);
                if (sel.Contains(item) || lineSel) g.StrokeCircle(p, 10f, 3f, Selected);
            }
        }
        // Holds, per prop type, where its name was last written. Skipped props do not update it,
        // so with handles 40 pixels apart in a row, the names appear at 0, 120, 240 and so on.
        var labelled = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        for (int i = 0; i < patch.Props.Count; i++)
        {
            var prop = patch.Props[i];
            if (!prop.Editable) continue;
            var a = C(EditorGeometry.Anchor(patch, prop));
            if (prop.Values.TryGetValue("to", out float to))
            {
                // The far end takes its height from the prop's own handle, not from the ground
                // below it, so the bar is level.
                var b = C(new Vector2(to, EditorGeometry.Anchor(patch, prop).Y));
                g.Line(a, b, 3f, Palette.Amber.WithAlpha(0.7f));
                g.FillRect(new Rect(b.X - 3, b.Y - 8, 6, 16), Palette.Amber);
            }
            g.FillConvex([a + new Vector2(0, -9), a + new Vector2(9, 0), a + new Vector2(0, 9), a + new Vector2(-9, 0)], Palette.Amber);
            // A row of coins is named once.
            if (!labelled.TryGetValue(prop.Type, out var last) || Vector2.Distance(last, a) > 90f)
            {
                g.Text(prop.Type, a + new Vector2(10, -30), 20f, Palette.Amber);
                labelled[prop.Type] = a;
            }
            var item = EditorItem.Prop(i);
            if (bad.Contains(item)) g.StrokeCircle(a, 16f, 3f, Bad);
            if (sel.Contains(item)) g.StrokeCircle(a, 13f, 3f, Selected);
            if (sel.Contains(EditorItem.PropEnd(i)) && EditorGeometry.End(patch, i) is { } end) g.StrokeCircle(C(end), 12f, 3f, Selected);
        }

        var cur = C(EditorSession.Cursor);
        g.Line(cur - new Vector2(16, 0), cur + new Vector2(16, 0), 2f, Palette.Magenta);
        g.Line(cur - new Vector2(0, 16), cur + new Vector2(0, 16), 2f, Palette.Magenta);
        // The pattern fails on null, so nothing is drawn when no box is being dragged.
        if (Box is var (ba, bb))
        {
            var p = C(ba);
            var q = C(bb);
            // A drag may run in any direction, so the corners are put in order: (300, 200) and
            // (100, 250) give a box at (100, 200) of size 200 by 50.
            var min = Vector2.Min(p, q);
            var size = Vector2.Abs(q - p);
            var box = new Rect(min.X, min.Y, size.X, size.Y);
            g.FillRect(box, Selected.WithAlpha(0.08f));
            g.StrokeRoundedRect(box, 0f, 2f, Selected);
        }
        g.PopClip();
    }

    private static void DrawGrid(ICanvas2D g, Rect r)
    {
        float ppu = ViewCamera.PixelsPerUnit;
        // A local copy, doubled until lines are at least 8 pixels apart; the session's own step
        // stays as it is. At 10 pixels per unit, 0.25 becomes 1.
        float step = EditorSession.GridStep;
        while (step * ppu < 8f) step *= 2f;
        // Canvas y grows downward and world y upward, so the bottom left corner of the view is the
        // world minimum.
        var min = ViewCamera.CanvasToWorld(new Vector2(r.X, r.Bottom));
        var max = ViewCamera.CanvasToWorld(new Vector2(r.Right, r.Y));
        var faint = Palette.Text.WithAlpha(0.06f);
        var major = Palette.Text.WithAlpha(0.14f);
        // Starts at a multiple of the step at or before the left edge, so the lines stay fixed to
        // the world while the view pans: from 3.7 with step 0.5, the first is at 3.5.
        for (float x = MathF.Floor(min.X / step) * step; x <= max.X; x += step)
        {
            // Multiples of 10 are drawn stronger. The tolerance is there because x is a running
            // float sum and may miss them slightly: 20 passes, 12.5 is off by 0.25 and stays
            // faint.
            bool ten = MathF.Abs(x / 10f - MathF.Round(x / 10f)) < 1e-3f;
            g.Line(C(new Vector2(x, min.Y)), C(new Vector2(x, max.Y)), 1f, ten ? major : faint);
        }
        for (float y = MathF.Floor(min.Y / step) * step; y <= max.Y; y += step)
        {
            bool ten = MathF.Abs(y / 10f - MathF.Round(y / 10f)) < 1e-3f;
            g.Line(C(new Vector2(min.X, y)), C(new Vector2(max.X, y)), 1f, ten ? major : faint);
        }
        // The patch's bounds: 0 to its length along the track, the heights a patch may use, and the flat lead-in at its end.
        float h = PropSchema.HeightLimit, len = PatchTemplate.Length;
        var edge = Palette.Cyan.WithAlpha(0.55f);
        g.Line(C(new Vector2(0, -h)), C(new Vector2(0, h)), 2f, edge);
        g.Line(C(new Vector2(len, -h)), C(new Vector2(len, h)), 2f, edge);
        g.Line(C(new Vector2(0, h)), C(new Vector2(len, h)), 1f, edge.WithAlpha(0.4f));
        g.Line(C(new Vector2(0, -h)), C(new Vector2(len, -h)), 1f, edge.WithAlpha(0.4f));
        // Taken at height 1.5 so that it is the upper left corner on the canvas and leadB the
        // lower right, which keeps the rectangle's width and height positive.
        var leadA = C(new Vector2(len - PatchBuilder.LeadIn, 1.5f));
        var leadB = C(new Vector2(len, 0));
        g.FillRect(new Rect(leadA.X, leadA.Y, leadB.X - leadA.X, leadB.Y - leadA.Y), Palette.Cyan.WithAlpha(0.07f));
    }
}
