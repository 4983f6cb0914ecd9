using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenery;

/// <summary>
/// Seeded building silhouettes with lit window grids and a few neon signs, drawn in canvas pixels.
/// Shared by the intro, loading, menu and riding backdrops. The towers are kept as still pictures in
/// chunks of neighbours (the host draws each as one texture); the flickering windows and the pulsing
/// signs are drawn live over them. While the colours change from frame to frame (a fade) it is all drawn live.
/// </summary>
public sealed class CitySkyline
{
    internal readonly record struct Tower(float X, float Width, float Height, Color Accent, Window[] Windows, Window[] Flickers, string? Sign);

    /// <summary>A lit window: its cell and the roll that chose its colour and whether it flickers.</summary>
    internal readonly record struct Window(int Col, int Row, double Roll);

    private const float Cell = 14f;
    private const double FlickerRoll = 0.015;
    private const float ChunkWidth = 640f;
    /// <summary>The roofline is two pixels thick on the top edge: one pixel stands above the tower.</summary>
    internal const float RoofOverhang = 1f;
    /// <summary>
    /// How far a piece reaches under the nearer tower that hides the rest of it (drawn after it): each
    /// picture lands on whole pixels of its own, so two pieces meeting at one edge could leave a pixel between them.
    /// </summary>
    internal const float PieceSeam = 1.5f;

    private static readonly string[] Signs = { "NEON", "MOTO", "24H", "CYBER", "RAMEN", "VOLT", "ZONE" };
    private readonly List<SkylineChunk> _chunks = new();
    private readonly float _span;
    private Color _lastBody;
    private float _lastWindowAlpha = float.NaN;

    public CitySkyline(int seed, float span, float minHeight, float maxHeight, float minWidth, float maxWidth)
    {
        var rng = new Random(seed);
        _span = span;
        float x = 0f;
        Color[] accents = { Palette.Cyan, Palette.Magenta, Palette.Amber, Palette.Acid };
        var towers = new List<Tower>();
        while (x < span)
        {
            float w = minWidth + (float)rng.NextDouble() * (maxWidth - minWidth);
            float h = minHeight + (float)rng.NextDouble() * (maxHeight - minHeight);
            string? sign = rng.NextDouble() < 0.18 ? Signs[rng.Next(Signs.Length)] : null;
            var accent = accents[rng.Next(accents.Length)]; // rolled before the windows: the order is the skyline's seed
            var lit = LitWindows(w, h, rng.Next());
            towers.Add(new Tower(x, w, h, accent, lit, lit.Where(static l => l.Roll < FlickerRoll).ToArray(), sign));
            x += w + (float)rng.NextDouble() * 18f;
        }
        int first = 0;
        for (int i = 1; i <= towers.Count; i++)
        {
            if (i < towers.Count && towers[i].X + towers[i].Width - towers[first].X <= ChunkWidth) continue;
            _chunks.Add(new SkylineChunk(towers.GetRange(first, i - first).ToArray()));
            first = i;
        }
    }

    /// <summary>The signs on this skyline, left to right (tests compare skylines by them).</summary>
    public IEnumerable<string> SignWords => _chunks.SelectMany(static c => c.Towers).Where(static t => t.Sign != null).Select(static t => t.Sign!);

    /// <summary>A visible piece of a tower and the chunk picture it is cut from (its top-left corner on screen).</summary>
    internal readonly record struct TowerPiece(SkylineChunk Chunk, Vector2 ChunkAt, SkylineCover.Piece Piece);

    private readonly List<SkylineCover.Piece> _found = new();

    // A picture is worth keeping only while its colours hold still; a covered flicker needs an opaque body.
    private bool HoldsStill(Color body, float windowAlpha)
    {
        bool still = body == _lastBody && windowAlpha == _lastWindowAlpha && body.A == 255;
        _lastBody = body;
        _lastWindowAlpha = windowAlpha;
        return still;
    }

    private float FirstStart(float scroll)
    {
        float offset = -(scroll % _span);
        return offset > 0 ? offset - _span : offset;
    }

    /// <summary>
    /// Lays out what shows of this skyline standing on <paramref name="baseY"/> behind what
    /// <paramref name="cover"/> already holds (the nearer skylines), adds it to <paramref name="pieces"/>
    /// and covers the towers' columns from their tops down. The towers are taken in the reverse of their
    /// drawing order, as the last tower drawn of two that overlap (where the span wraps round) is in front.
    /// </summary>
    internal void Cover(SkylineCover cover, float baseY, float scroll, List<TowerPiece> pieces)
    {
        float first = FirstStart(scroll);
        int wraps = (int)MathF.Ceiling((1920f - first) / _span);
        for (int w = wraps - 1; w >= 0; w--)
        {
            float start = first + w * _span;
            for (int c = _chunks.Count - 1; c >= 0; c--)
            {
                var chunk = _chunks[c];
                float left = start + chunk.X;
                if (left > 1920f || left + chunk.Width < 0f) continue;
                var at = new Vector2(left, baseY - chunk.Height);
                var towers = chunk.Towers;
                for (int i = towers.Length - 1; i >= 0; i--)
                {
                    var t = towers[i];
                    float x = start + t.X;
                    if (x > 1920f || x + t.Width < 0f) continue;
                    _found.Clear();
                    cover.Cover(x, x + t.Width, baseY - t.Height, baseY, _found);
                    AddPieces(pieces, chunk, at, x, x + t.Width, baseY);
                }
            }
        }
    }

    /// <summary>
    /// Adds what shows of one tower (<c>_found</c>, left to right) to <paramref name="pieces"/>. The roofline
    /// is part see-through, so each run of neighbouring pieces has its top laid once across the run, down to
    /// the run's shallowest bottom, and below that only the pieces that reach deeper. A piece reaches
    /// <see cref="PieceSeam"/> under the nearer towers that cut it off, never past the tower's own sides or base.
    /// </summary>
    private void AddPieces(List<TowerPiece> pieces, SkylineChunk chunk, Vector2 at, float left, float right, float baseY)
    {
        for (int start = 0; start < _found.Count;)
        {
            int end = start + 1;
            float shallowest = _found[start].Bottom;
            while (end < _found.Count && _found[end].X0 == _found[end - 1].X1)
            {
                shallowest = MathF.Min(shallowest, _found[end].Bottom);
                end++;
            }
            float x0 = _found[start].X0, x1 = _found[end - 1].X1, top = _found[start].Top;
            // The roofline's upper pixel stands above the tower; it does not hide the sky behind it.
            pieces.Add(new TowerPiece(chunk, at, new SkylineCover.Piece(Seam(x0, left, -1f), Seam(x1, right, 1f), top - RoofOverhang, Seam(shallowest, baseY, 1f))));
            for (int i = start; i < end; i++)
            {
                var p = _found[i];
                if (p.Bottom > shallowest) pieces.Add(new TowerPiece(chunk, at, new SkylineCover.Piece(Seam(p.X0, left, -1f), Seam(p.X1, right, 1f), shallowest, Seam(p.Bottom, baseY, 1f))));
            }
            start = end;
        }
    }

    // An edge of a piece moved by the seam outwards (sign), unless it is the tower's own edge.
    private static float Seam(float edge, float own, float sign) => MathF.Abs(edge - own) < 0.01f ? edge : edge + sign * PieceSeam;

    /// <summary>
    /// Draws the skyline as laid out by <see cref="Cover"/>: the visible pieces of its pictures, then the
    /// flickers and signs. While its colours change it is drawn whole and live instead.
    /// </summary>
    internal void DrawPieces(ICanvas2D g, List<TowerPiece> pieces, float baseY, float scroll, Color body, float windowAlpha, float time)
    {
        if (!HoldsStill(body, windowAlpha))
        {
            DrawTowers(g, baseY, scroll, body, windowAlpha, time, still: false, pictures: false);
            return;
        }
        // Laid out front first; drawn back first, as the whole pictures were.
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            var (chunk, at, p) = pieces[i];
            g.DrawPicturePart(chunk.In(body, windowAlpha), at, new Rect(p.X0 - at.X, p.Top - at.Y, p.X1 - p.X0, p.Bottom - p.Top));
        }
        DrawTowers(g, baseY, scroll, body, windowAlpha, time, still: true, pictures: false);
    }

    /// <summary>Draws the skyline standing on <paramref name="baseY"/>, scrolled by <paramref name="scroll"/> pixels (wraps).</summary>
    public void Draw(ICanvas2D g, float baseY, float scroll, Color body, float windowAlpha, float time)
    {
        bool still = HoldsStill(body, windowAlpha);
        DrawTowers(g, baseY, scroll, body, windowAlpha, time, still, pictures: still);
    }

    private void DrawTowers(ICanvas2D g, float baseY, float scroll, Color body, float windowAlpha, float time, bool still, bool pictures)
    {
        for (float start = FirstStart(scroll); start < 1920f; start += _span)
        {
            foreach (var chunk in _chunks)
            {
                float left = start + chunk.X;
                if (left > 1920f || left + chunk.Width < 0f) continue;
                if (pictures) g.DrawPicture(chunk.In(body, windowAlpha), new Vector2(left, baseY - chunk.Height));
                foreach (var t in chunk.Towers)
                {
                    float x = start + t.X;
                    if (x > 1920f || x + t.Width < 0f) continue;
                    var rect = new Rect(x, baseY - t.Height, t.Width, t.Height);
                    if (still)
                    {
                        CoverFlickers(g, rect, t, body, windowAlpha, time);
                    }
                    else
                    {
                        DrawBody(g, rect, t, body, windowAlpha);
                        DrawWindows(g, rect, t, windowAlpha, time);
                    }
                    if (t.Sign != null && t.Height > 160f) DrawSign(g, rect, t, windowAlpha, time);
                }
            }
        }
    }

    // A tower's lit windows never change, so they are rolled once here rather than on every frame.
    private static Window[] LitWindows(float width, float height, int seed)
    {
        var rng = new Random(seed);
        int cols = (int)((width - 8f) / Cell);
        int rows = (int)((height - 16f) / (Cell * 1.3f));
        var lit = new List<Window>();
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < cols; col++)
            {
                double roll = rng.NextDouble();
                if (roll <= 0.32) lit.Add(new Window(col, row, roll));
            }
        }
        return lit.ToArray();
    }

    internal static void DrawBody(ICanvas2D g, Rect rect, Tower t, Color body, float alpha)
    {
        g.FillRect(rect, body);
        g.Line(new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Y), 2f, t.Accent.WithAlpha(0.35f * alpha));
    }

    private static bool FlickeredOff(Window w, float time) => w.Roll < FlickerRoll && !Comfort.ReduceFlashing && ((int)(time * 3f + w.Col) % 4 == 0);

    private static Rect WindowRect(Rect r, Window w) => new(r.X + 6f + w.Col * Cell, r.Y + 12f + w.Row * Cell * 1.3f, 7f, 9f);

    /// <summary>Every lit window; with a <paramref name="flickerOff"/> time, the flickering ones that are dark then are left out.</summary>
    internal static void DrawWindows(ICanvas2D g, Rect r, Tower t, float alpha, float? flickerOff)
    {
        if (alpha <= 0.01f) return;
        foreach (var w in t.Windows)
        {
            if (flickerOff is { } time && FlickeredOff(w, time)) continue;
            var warm = w.Roll < 0.12 ? Palette.Amber : t.Accent;
            g.FillRect(WindowRect(r, w), warm.WithAlpha(0.55f * alpha));
        }
    }

    // The picture holds every window lit; a flickering one that is dark just now is painted over in the body's colour.
    private static void CoverFlickers(ICanvas2D g, Rect r, Tower t, Color body, float alpha, float time)
    {
        if (alpha <= 0.01f) return;
        foreach (var w in t.Flickers)
            if (FlickeredOff(w, time)) g.FillRect(WindowRect(r, w).Inflate(1f), body); // a pixel wider: the picture lands on whole pixels
    }

    private static void DrawSign(ICanvas2D g, Rect r, Tower t, float alpha, float time)
    {
        float size = Math.Clamp(r.Width * 0.28f, 18f, 34f);
        var m = g.MeasureText(t.Sign!, size, true);
        var pos = new Vector2(r.X + (r.Width - m.X) / 2f, r.Y + 24f);
        float pulse = Comfort.ReduceFlashing ? 1f : 0.75f + 0.25f * MathF.Sin(time * 2.3f + t.X);
        g.Text(t.Sign!, pos + new Vector2(0, 2), size, t.Accent.WithAlpha(0.35f * alpha * pulse), true);
        g.Text(t.Sign!, pos, size, t.Accent.WithAlpha(alpha * pulse), true);
    }
}
