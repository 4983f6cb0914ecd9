using System.Numerics;

namespace NeonMoto.Engine;

/// <summary>
/// A still image the game paints with ordinary canvas calls, which the host may keep as a texture at the
/// size it is seen and draw in one call from then on (a skyline, a sky). The host paints it again when
/// <see cref="Version"/> changes or the output's scale does; a canvas without such a store paints it
/// live every time it is drawn, so the result looks the same either way.
/// </summary>
public abstract class Picture
{
    protected Picture(float width, float height)
    {
        Width = MathF.Max(1f, width);
        Height = MathF.Max(1f, height);
    }

    /// <summary>Size in reference canvas pixels.</summary>
    public float Width { get; }
    public float Height { get; }

    /// <summary>Changes whenever the picture's content does; a kept texture of another version is painted again.</summary>
    public int Version { get; private set; }

    public void Invalidate() => Version++;

    /// <summary>Paints the picture in reference pixels with its top-left corner at <paramref name="origin"/>.</summary>
    public abstract void Paint(ICanvas2D canvas, Vector2 origin);
}
