/*
 * Draws the strip segment by segment along its points, taken relative to the object's position,
 * with the warning flag choosing between chevrons over a glow and one faint line.
 */
using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A strip on the ground: a slow zone as amber warning chevrons, a reset strip as a faint dashed line.</summary>
public sealed class ZoneDrawable : PropDrawable
{
    public Vector2[] Points { get; set; } = [];
    public bool Warning { get; set; }

    public override void Draw(ICanvas2D g)
    {
        if (Points.Length < 2) return;
        var o = Transform.Position2D;
        // The first and last points stand for the strip's left and right ends, so the points must
        // run in rising x.
        if (!InView(o.X + Points[0].X, o.X + Points[^1].X)) return;
        for (int i = 0; i + 1 < Points.Length; i++)
        {
            var a = o + Points[i];
            var b = o + Points[i + 1];
            if (Warning)
            {
                Glow(g, a + new Vector2(0, 0.04f), b + new Vector2(0, 0.04f), 0.08f, Accent);
                float len = Vector2.Distance(a, b);
                // Spacing restarts on each segment: a length of 3 gets chevrons at 0.4, 1.6 and
                // 2.8, while one of 0.4 or less gets none, so a zero length is never divided by.
                for (float d = 0.4f; d < len; d += 1.2f)
                {
                    var p = Vector2.Lerp(a, b, d / len);
                    g.Line(p + new Vector2(-0.25f, 0.5f), p + new Vector2(0.1f, 0.12f), 0.07f, Accent.WithAlpha(0.8f));
                    g.Line(p + new Vector2(-0.25f, -0.26f), p + new Vector2(0.1f, 0.12f), 0.07f, Accent.WithAlpha(0.8f));
                }
            }
            else
            {
                g.Line(a + new Vector2(0, 0.05f), b + new Vector2(0, 0.05f), 0.04f, Accent.WithAlpha(0.35f));
            }
        }
    }
}
