using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A rope bridge's posts and its two sagging hand ropes; the planks are drawn on their own.</summary>
public sealed class RopeBridgeDrawable : PropDrawable
{
    /// <summary>From the deck's near end (the object's place) to its far end.</summary>
    public Vector2 Span { get; set; }

    public override void Draw(ICanvas2D g)
    {
        var From = Transform.Position2D;
        var To = From + Span;
        if (!InView(From.X - 1f, To.X + 1f)) return;
        var post = new Vector2(0f, 1.6f);
        Glow(g, From - new Vector2(0f, 0.4f), From + post, 0.1f, Accent);
        Glow(g, To - new Vector2(0f, 0.4f), To + post, 0.1f, Accent);
        var rope = Accent.WithAlpha(0.6f);
        const int n = 12;
        for (int r = 0; r < 2; r++)
        {
            float top = r == 0 ? 1.5f : 0.8f;
            var prev = From + new Vector2(0f, top);
            for (int i = 1; i <= n; i++)
            {
                float t = i / (float)n;
                var p = Vector2.Lerp(From, To, t) + new Vector2(0f, top - 0.9f * 4f * t * (1f - t));
                g.Line(prev, p, 0.04f, rope);
                prev = p;
            }
        }
    }
}
