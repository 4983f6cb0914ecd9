using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Scenery;

namespace NeonMoto.Game.Tests.Scenery;

/// <summary>
/// Skylines laid out nearest first and drawn as the pieces that show must show what drawing every tower
/// whole, far to near, shows: the same tower (or the sky) at every point of the screen.
/// </summary>
public sealed class SkylineStackTests
{
    /// <summary>Notes tower bodies (fills in a layer's body colour) and picture parts; paints nothing else.</summary>
    private sealed class NotingCanvas(Color body) : QuietCanvas, ICanvas2D
    {
        public readonly List<Rect> Bodies = new();
        public readonly List<(Picture Picture, Vector2 At, Rect Part)> Parts = new();
        public override void FillRect(Rect r, Color color) { if (color == body && r.Width > 20f) Bodies.Add(r); }
        public void DrawPicture(Picture picture, Vector2 topLeft) => picture.Paint(this, topLeft);
        public void DrawPicturePart(Picture picture, Vector2 topLeft, Rect part) => Parts.Add((picture, topLeft, part));
    }

    private sealed record Layer(CitySkyline Skyline, float Base, float ScrollShare, Color Body);

    private static readonly Color[] Bodies = [Color.FromHex(0x0D0B29), Color.FromHex(0x0A0A22), Color.FromHex(0x07081A)];

    // The riding backdrop's three skylines, far to near; the spans are short of the screen's width plus a
    // tower, so the wrap (where the last tower of a span overlaps the next span's first) is on screen. The
    // menus' two stand on one base.
    private static Layer[] Stack(bool menu) => menu
        ?
        [
            new(new CitySkyline(7, 2400f, 180f, 420f, 60f, 140f), 700f, 1f / 3f, Bodies[0]),
            new(new CitySkyline(19, 2600f, 120f, 300f, 90f, 190f), 700f, 1f, Bodies[2]),
        ]
        :
        [
            new(new CitySkyline(11, 2600f, 220f, 480f, 70f, 150f), 700f, 0.1f, Bodies[0]),
            new(new CitySkyline(23, 2800f, 160f, 360f, 80f, 170f), 740f, 0.3f, Bodies[1]),
            new(new CitySkyline(37, 3000f, 90f, 240f, 100f, 210f), 790f, 0.6f, Bodies[2]),
        ];

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 3517.25f)]
    [InlineData(false, 9120.5f)]
    [InlineData(false, 26001.75f)]
    [InlineData(true, 0f)]
    [InlineData(true, 1234.5f)]
    [InlineData(true, 7002.25f)]
    public void Every_point_shows_the_tower_or_sky_that_drawing_them_whole_far_to_near_shows(bool menu, float scroll)
    {
        var layers = Stack(menu);
        // Drawn whole, far to near: the last body over a point is the tower seen there.
        var whole = new List<(int Layer, Rect Body)>();
        for (int i = 0; i < layers.Length; i++)
        {
            var canvas = new NotingCanvas(layers[i].Body);
            layers[i].Skyline.Draw(canvas, layers[i].Base, scroll * layers[i].ScrollShare, layers[i].Body, 1f, 0f); // first draw: live
            whole.AddRange(canvas.Bodies.Select(b => (i, b)));
        }

        // Laid out near to far, then drawn far to near as pieces of the towers' pictures.
        var cover = new SkylineCover();
        cover.Reset(1920f);
        var pieces = new List<CitySkyline.TowerPiece>[layers.Length];
        for (int i = layers.Length - 1; i >= 0; i--)
        {
            pieces[i] = new List<CitySkyline.TowerPiece>();
            layers[i].Skyline.Cover(cover, layers[i].Base, scroll * layers[i].ScrollShare, pieces[i]);
        }
        var sky = new List<SkylineCover.Piece>();
        cover.Uncovered(0f, 700f, sky);
        var parts = new List<(int Layer, Rect Shown, List<Rect> Bodies)>();
        for (int i = 0; i < layers.Length; i++)
        {
            var canvas = new NotingCanvas(layers[i].Body);
            layers[i].Skyline.DrawPieces(canvas, pieces[i], layers[i].Base, scroll * layers[i].ScrollShare, layers[i].Body, 1f, 0f);
            layers[i].Skyline.DrawPieces(canvas, pieces[i], layers[i].Base, scroll * layers[i].ScrollShare, layers[i].Body, 1f, 0f); // held still: pictures
            foreach (var (picture, at, part) in canvas.Parts)
            {
                var painted = new NotingCanvas(layers[i].Body);
                picture.Paint(painted, at);
                parts.Add((i, new Rect(at.X + part.X, at.Y + part.Y, part.Width, part.Height), painted.Bodies));
            }
        }

        int towers = 0, skies = 0;
        for (float y = 150.37f; y < 800f; y += 6.1f)
        {
            for (float x = 0.41f; x < 1920f; x += 6.3f)
            {
                var p = new Vector2(x, y);
                var expected = whole.LastOrDefault(w => w.Body.Contains(p));
                (int Layer, Rect Body) seen = default;
                for (int k = parts.Count - 1; k >= 0 && seen.Body.Width == 0; k--)
                {
                    if (!parts[k].Shown.Contains(p)) continue;
                    var body = parts[k].Bodies.FirstOrDefault(b => b.Contains(p));
                    if (body.Width > 0) seen = (parts[k].Layer, body);
                }
                Assert.True(Same(expected, seen), $"at {p}: drawn whole shows {expected}, the pieces show {seen}");
                bool inSky = sky.Any(s => x >= s.X0 && x < s.X1 && y >= s.Top && y < s.Bottom);
                if (expected.Body.Width > 0) towers++;
                else if (y < 700f)
                {
                    skies++;
                    Assert.True(inSky, $"at {p} the sky shows but is not drawn");
                }
                if (expected.Body.Width > 0) Assert.False(inSky && y > expected.Body.Y + 1f, $"at {p} the sky is drawn over a tower");
            }
        }
        Assert.True(towers > 1000 && skies > 1000, $"{towers} points on towers, {skies} in the sky");
    }

    // The same tower, worked out along two roads (a picture painted where its chunk lies, or the tower itself).
    private static bool Same((int Layer, Rect Body) a, (int Layer, Rect Body) b) =>
        a.Layer == b.Layer && MathF.Abs(a.Body.X - b.Body.X) < 0.01f && MathF.Abs(a.Body.Y - b.Body.Y) < 0.01f && MathF.Abs(a.Body.Width - b.Body.Width) < 0.01f;

    [Theory]
    [InlineData(0f)]
    [InlineData(5123.5f)]
    public void A_tower_cut_by_nearer_ones_lays_its_roofline_once_and_reaches_under_them_by_the_seam_only(float scroll)
    {
        var far = new CitySkyline(11, 2600f, 220f, 480f, 70f, 150f);
        var cover = new SkylineCover();
        cover.Reset(1920f);
        // Nearer towers of different heights standing side by side and apart, so far towers are cut into runs
        // of pieces with different bottoms.
        var near = new List<SkylineCover.Piece>();
        var nearTowers = new List<(float X0, float X1, float Top)>();
        for (float x = 37.3f, h = 0f; x < 1900f; x += 61.7f, h += 1f)
        {
            float top = 700f - 60f - (h * 37f % 170f);
            float width = h % 4f == 3f ? 30f : 61.7f; // now and then a gap between two
            cover.Cover(x, x + width, top, 800f, near);
            nearTowers.Add((x, x + width, top));
        }
        var pieces = new List<CitySkyline.TowerPiece>();
        far.Cover(cover, 700f, scroll, pieces);
        Assert.NotEmpty(pieces);

        // The roofline is part see-through: pieces that hold a tower's top row never overlap. (Those below it
        // start where a nearer tower's top cuts the run, and may overlap: a tower's body is opaque.)
        var tops = pieces.Where(p => !nearTowers.Exists(n => n.Top == p.Piece.Top)).GroupBy(static p => (p.Chunk, p.Piece.Top));
        foreach (var group in tops)
        {
            var sorted = group.OrderBy(static p => p.Piece.X0).ToList();
            for (int i = 1; i < sorted.Count; i++)
                Assert.True(sorted[i].Piece.X0 >= sorted[i - 1].Piece.X1 - 1e-3f, $"two pieces at {sorted[i].Piece.Top} overlap: {sorted[i - 1].Piece} and {sorted[i].Piece}");
        }
        // What a piece shows beyond the sky and the far towers' own places lies under a nearer tower, at most the seam deep.
        foreach (var (_, _, p) in pieces)
        {
            foreach (var (x0, x1, top) in nearTowers)
            {
                float overlapX = MathF.Min(p.X1, x1) - MathF.Max(p.X0, x0);
                float overlapY = MathF.Min(p.Bottom, 800f) - MathF.Max(p.Top, top);
                if (overlapX <= 0f || overlapY <= 0f) continue;
                Assert.True(MathF.Min(overlapX, overlapY) <= CitySkyline.PieceSeam + 1e-3f, $"{p} reaches {overlapX} x {overlapY} under the nearer tower at {x0}..{x1} from {top}");
            }
        }
    }
}
