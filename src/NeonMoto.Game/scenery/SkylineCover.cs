namespace NeonMoto.Game.Scenery;

/// <summary>
/// How far down the screen is already covered, column range by column range, while a stack of skylines is
/// laid out nearest first. Every nearer tower stands on a lower base than the ones behind it, so it hides
/// all of a farther tower below its own top: what is left of a tower is one rectangle per column range,
/// from its top down to the cover there (or its base). The sky shows above whatever cover remains.
/// </summary>
internal sealed class SkylineCover
{
    /// <summary>A visible piece: the column range and the rows from <see cref="Top"/> down to <see cref="Bottom"/>.</summary>
    public readonly record struct Piece(float X0, float X1, float Top, float Bottom);

    // Segment i spans [_xs[i], _xs[i + 1]) and is covered from _tops[i] down (infinity: not at all).
    private readonly List<float> _xs = new();
    private readonly List<float> _tops = new();

    /// <summary>Nothing covered across <paramref name="width"/>.</summary>
    public void Reset(float width)
    {
        _xs.Clear();
        _tops.Clear();
        _xs.Add(0f);
        _xs.Add(width);
        _tops.Add(float.PositiveInfinity);
    }

    /// <summary>
    /// Adds to <paramref name="visible"/> what shows of a rectangle from <paramref name="top"/> down to
    /// <paramref name="bottom"/> across [<paramref name="x0"/>, <paramref name="x1"/>), then covers that
    /// range from <paramref name="top"/> down.
    /// </summary>
    public void Cover(float x0, float x1, float top, float bottom, List<Piece> visible)
    {
        x0 = MathF.Max(x0, _xs[0]);
        x1 = MathF.Min(x1, _xs[^1]);
        if (x1 <= x0) return;
        Split(x0);
        Split(x1);
        for (int i = 0; i < _tops.Count; i++)
        {
            float a = _xs[i], b = _xs[i + 1];
            if (b <= x0) continue;
            if (a >= x1) break;
            float shown = MathF.Min(_tops[i], bottom);
            if (shown > top) Add(visible, new Piece(a, b, top, shown));
            if (top < _tops[i]) _tops[i] = top;
        }
        Merge();
    }

    /// <summary>What shows of a rectangle from <paramref name="top"/> down to <paramref name="bottom"/> across the whole width, without covering anything.</summary>
    public void Uncovered(float top, float bottom, List<Piece> visible)
    {
        for (int i = 0; i < _tops.Count; i++)
        {
            float shown = MathF.Min(_tops[i], bottom);
            if (shown > top) Add(visible, new Piece(_xs[i], _xs[i + 1], top, shown));
        }
    }

    // Neighbouring pieces of the same rows are one rectangle.
    private static void Add(List<Piece> visible, Piece p)
    {
        if (visible.Count > 0 && visible[^1] is var last && last.X1 == p.X0 && last.Top == p.Top && last.Bottom == p.Bottom)
            visible[^1] = last with { X1 = p.X1 };
        else visible.Add(p);
    }

    private void Split(float x)
    {
        for (int i = 0; i < _tops.Count; i++)
        {
            if (_xs[i] == x) return;
            if (_xs[i + 1] <= x) continue;
            _xs.Insert(i + 1, x);
            _tops.Insert(i + 1, _tops[i]);
            return;
        }
    }

    private void Merge()
    {
        for (int i = _tops.Count - 1; i > 0; i--)
        {
            if (_tops[i] != _tops[i - 1]) continue;
            _tops.RemoveAt(i);
            _xs.RemoveAt(i);
        }
    }
}
