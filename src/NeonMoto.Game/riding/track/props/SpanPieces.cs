namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A prop's span (from its x to its "to") cut into equal whole pieces, for planks, slabs, girders and crates
/// laid side by side.
/// </summary>
internal readonly record struct SpanPieces(float Start, float Span, int Count)
{
    public float Step => Span / Count;

    /// <summary>The middle of piece <paramref name="i"/>, along the span.</summary>
    public float CenterOf(int i) => Start + (i + 0.5f) * Step;

    /// <summary>Pieces of about <paramref name="length"/>, or of at most it when <paramref name="atMost"/> (a plank must stay shorter than the wheelbase).</summary>
    public static SpanPieces Of(PropSpec p, float length, bool atMost = false)
    {
        float span = p["to"] - p.X;
        float n = span / length;
        return new SpanPieces(p.X, span, Math.Max(1, (int)(atMost ? MathF.Ceiling(n) : MathF.Round(n))));
    }
}
