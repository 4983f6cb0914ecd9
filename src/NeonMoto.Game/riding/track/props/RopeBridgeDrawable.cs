using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A rope bridge's posts and its two sagging hand ropes; the planks are drawn on their own. Once the bridge's
/// animation reaches <see cref="SnapAt"/> the ropes part in the middle and each half swings down from its post,
/// so nothing is left spanning the gap while the planks fall.
/// </summary>
public sealed class RopeBridgeDrawable : PropDrawable
{
    private const int Segments = 12;
    /// <summary>Seconds a snapped half takes to swing down and settle.</summary>
    public const float SwingSeconds = 0.7f;

    /// <summary>From the deck's near end (the object's place) to its far end.</summary>
    public Vector2 Span { get; set; }
    /// <summary>The bridge's collapse animation; the ropes hold until it has played to <see cref="SnapAt"/>.</summary>
    public Animator? Animation { get; set; }
    public float SnapAt { get; set; }

    /// <summary>Seconds since the ropes parted, or a negative number while they hold.</summary>
    public float SinceSnap => Animation != null && Animation.HasPlayed ? Animation.PlayTime - SnapAt : -1f;

    /// <summary>
    /// How far a snapped half has swung, 0 (still along the bridge) to 1 (hanging straight down), with a small
    /// overshoot on the way, as a rope does.
    /// </summary>
    public static float Swing(float since)
    {
        if (since <= 0f) return 0f;
        float t = Math.Min(since / SwingSeconds, 1f);
        return 1f - (1f - t) * (1f - t) * MathF.Cos(t * 4.5f);
    }

    public override void Draw(ICanvas2D g)
    {
        var From = Transform.Position2D;
        var To = From + Span;
        if (!InView(From.X - 1f, To.X + 1f)) return;
        var post = new Vector2(0f, 1.6f);
        Glow(g, From - new Vector2(0f, 0.4f), From + post, 0.1f, Accent);
        Glow(g, To - new Vector2(0f, 0.4f), To + post, 0.1f, Accent);
        var rope = Accent.WithAlpha(0.6f);
        float since = SinceSnap;
        for (int r = 0; r < 2; r++)
        {
            float top = r == 0 ? 1.5f : 0.8f;
            if (since < 0f) Whole(g, From, To, top, rope);
            else
            {
                Half(g, From + new Vector2(0f, top), 1f, since, rope);
                Half(g, To + new Vector2(0f, top), -1f, since, rope);
            }
        }
    }

    private static void Whole(ICanvas2D g, Vector2 from, Vector2 to, float top, Color rope)
    {
        var prev = from + new Vector2(0f, top);
        for (int i = 1; i <= Segments; i++)
        {
            float t = i / (float)Segments;
            var p = Vector2.Lerp(from, to, t) + new Vector2(0f, top - 0.9f * 4f * t * (1f - t));
            g.Line(prev, p, 0.04f, rope);
            prev = p;
        }
    }

    /// <summary>One half of a parted rope swinging down from its post; the loose end follows a little behind.</summary>
    private void Half(ICanvas2D g, Vector2 anchor, float toward, float since, Color rope)
    {
        float length = Span.Length() / 2f;
        var prev = anchor;
        const int n = Segments / 2;
        for (int i = 1; i <= n; i++)
        {
            float swing = Swing(since - 0.12f * i / n);
            float a = MathF.PI / 2f * swing;
            var dir = new Vector2(toward * MathF.Cos(a), -MathF.Sin(a) - 0.25f * (1f - Math.Min(swing, 1f)));
            var p = prev + Vector2.Normalize(dir) * (length / n);
            g.Line(prev, p, 0.04f, rope);
            prev = p;
        }
    }
}
