/*
 * Draws in fixed 1920 by 1080 screen coordinates, over two dark bands and four brackets mirrored
 * from the Corners table, with the scan line placed from the clock alone.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Camera;

/// <summary>The helmet's visor over the rider's own view: a dark rim round the screen and corner brackets with a faint scan line.</summary>
public sealed class VisorDrawable : Drawable
{
    public override DrawSpace Space => DrawSpace.Screen;

    public override void Draw(ICanvas2D g)
    {
        var rim = Color.FromHex(0x000000, 150);
        g.FillRect(new Rect(0, 0, 1920, 46), rim);
        g.FillRect(new Rect(0, 1080 - 46, 1920, 46), rim);
        var c = Palette.Cyan.WithAlpha(0.7f);
        const float l = 90f, m = 70f;
        foreach (var (x, y, sx, sy) in Corners)
        {
            // The signs point inward: for (1920, 1080, -1, -1) the bracket's corner is (1850,
            // 1010) and its arms end at (1760, 1010) and (1850, 920).
            var p = new Vector2(x, y) + new Vector2(sx * m, sy * m);
            g.Line(p, p + new Vector2(sx * l, 0f), 3f, c);
            g.Line(p, p + new Vector2(0f, sy * l), 3f, c);
        }
        // At 180 units a second a sweep takes 6 s, then restarts at the top.
        float scan = (float)(Time.RealTimeSinceStart * 180.0 % 1080.0);
        g.Line(new Vector2(0, scan), new Vector2(1920, scan), 2f, Palette.Cyan.WithAlpha(0.06f));
    }

    private static readonly (float X, float Y, float Sx, float Sy)[] Corners = [(0, 0, 1, 1), (1920, 0, -1, 1), (0, 1080, 1, -1), (1920, 1080, -1, -1)];
}
