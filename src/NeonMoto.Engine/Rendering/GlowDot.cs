using System.Numerics;

namespace NeonMoto.Engine;

/// <summary>
/// A particle's look: a solid core of <see cref="Radius"/> inside a faint halo <see cref="HaloScale"/> times
/// as wide, at a quarter of the core's opacity. A canvas draws many of them in one go.
/// </summary>
public readonly record struct GlowDot(Vector2 Center, float Radius, Color Color)
{
    public const float HaloScale = 2.2f;

    public Color HaloColor => Color.WithAlpha((byte)(Color.A / 4));

    /// <summary>The dots as two circles each, halo then core: how a canvas without a batched form draws them.</summary>
    public static void DrawAsCircles(ICanvas2D g, ReadOnlySpan<GlowDot> dots)
    {
        foreach (var d in dots)
        {
            g.FillCircle(d.Center, d.Radius * HaloScale, d.HaloColor);
            g.FillCircle(d.Center, d.Radius, d.Color);
        }
    }
}
