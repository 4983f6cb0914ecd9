using System.Numerics;

namespace NeonMoto.Engine;

/// <summary>The one 2D view the world is drawn through: a centre in world units and a zoom in canvas pixels per unit.</summary>
public static class ViewCamera
{
    public static Vector2 Center { get; set; }
    public static float PixelsPerUnit { get; set; } = 60f;
    /// <summary>Shake offset in world units, added on top of <see cref="Center"/>.</summary>
    public static Vector2 Shake { get; set; }
    public static Color Background { get; set; } = Color.FromHex(0x050B1F);

    public static Vector2 EffectiveCenter => Center + Shake;

    /// <summary>World point to canvas pixels (y down) on the 1920x1080 reference canvas.</summary>
    public static Vector2 WorldToCanvas(Vector2 world)
    {
        var c = EffectiveCenter;
        return new Vector2(960f + (world.X - c.X) * PixelsPerUnit, 540f - (world.Y - c.Y) * PixelsPerUnit);
    }

    public static Vector2 CanvasToWorld(Vector2 canvas)
    {
        var c = EffectiveCenter;
        return new Vector2(c.X + (canvas.X - 960f) / PixelsPerUnit, c.Y - (canvas.Y - 540f) / PixelsPerUnit);
    }

    public static void Reset()
    {
        Center = Vector2.Zero;
        PixelsPerUnit = 60f;
        Shake = Vector2.Zero;
        Background = Color.FromHex(0x050B1F);
    }
}
