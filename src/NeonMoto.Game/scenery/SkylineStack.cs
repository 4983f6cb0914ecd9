using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenery;

/// <summary>
/// Skylines one behind another under a night sky, laid so every pixel is drawn about once: the skylines are
/// worked out nearest first, so of each tower only what no nearer one hides is drawn (tight pieces of its
/// picture), and the sky's gradient only where no tower stands. Each frame: <see cref="Begin"/>, the
/// skylines <see cref="Add"/>ed nearest first, then <see cref="DrawSky"/> and, after whatever stands between
/// the sky and the towers, <see cref="DrawTowers"/>.
/// </summary>
internal sealed class SkylineStack
{
    // Each piece of sky reaches this far under the towers round it, so no seam opens where their edges round apart.
    private const float SkyTuck = 2f;

    private readonly record struct Layer(CitySkyline Skyline, float BaseY, float Scroll, Color Body, float WindowAlpha, List<CitySkyline.TowerPiece> Pieces);

    private readonly SkylineCover _cover = new();
    private readonly List<Layer> _layers = new();
    private readonly List<List<CitySkyline.TowerPiece>> _lists = new();
    private readonly List<SkylineCover.Piece> _sky = new();

    /// <summary>Starts a frame's layout across the canvas.</summary>
    public void Begin()
    {
        _cover.Reset(1920f);
        _layers.Clear();
    }

    /// <summary>Lays out <paramref name="skyline"/> behind those added before it (add them nearest first).</summary>
    public void Add(CitySkyline skyline, float baseY, float scroll, Color body, float windowAlpha)
    {
        if (_lists.Count <= _layers.Count) _lists.Add(new List<CitySkyline.TowerPiece>());
        var pieces = _lists[_layers.Count];
        pieces.Clear();
        skyline.Cover(_cover, baseY, scroll, pieces);
        _layers.Add(new Layer(skyline, baseY, scroll, body, windowAlpha, pieces));
    }

    /// <summary>The sky's gradient (top of the canvas to <paramref name="horizon"/>) where no tower stands.</summary>
    public void DrawSky(ICanvas2D g, float horizon)
    {
        _sky.Clear();
        _cover.Uncovered(0f, horizon, _sky);
        foreach (var p in _sky)
        {
            float bottom = MathF.Min(p.Bottom + SkyTuck, horizon);
            g.FillRectGradientV(new Rect(p.X0 - SkyTuck, 0f, p.X1 - p.X0 + 2f * SkyTuck, bottom), Palette.SkyTop, Color.Lerp(Palette.SkyTop, Palette.SkyHorizon, bottom / horizon));
        }
    }

    /// <summary>The towers, farthest skyline first, each with its flickering windows and signs.</summary>
    public void DrawTowers(ICanvas2D g, float time)
    {
        for (int i = _layers.Count - 1; i >= 0; i--)
        {
            var l = _layers[i];
            l.Skyline.DrawPieces(g, l.Pieces, l.BaseY, l.Scroll, l.Body, l.WindowAlpha, time);
        }
    }
}
