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
}
