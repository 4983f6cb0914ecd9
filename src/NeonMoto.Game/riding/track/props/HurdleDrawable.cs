/*
 * Draws the hurdle as a filled disc, a ring and six spokes around the body's position; only the
 * spokes use the rotation, so they alone make its rolling visible.
 */
using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A circular hurdle: a glowing ring with spokes that turn with its body.</summary>
public sealed class HurdleDrawable : PropDrawable
{
    public float Radius { get; set; } = 2f;

    public override void Draw(ICanvas2D g)
    {
        var (pos, rot) = Pose();
        if (!InView(pos.X - Radius, pos.X + Radius)) return;
        g.FillCircle(pos, Radius, Color.FromHex(0x1A0714));
        g.StrokeCircle(pos, Radius, 0.3f, Accent.WithAlpha(0.25f));
        g.StrokeCircle(pos, Radius, 0.08f, Accent);
        for (int i = 0; i < 6; i++)
        {
            // Angles are in degrees, 60 apart, with the first spoke along the body's own x axis.
            var d = Transform.Rotate(Vector2.UnitX, rot + i * 60f);
            g.Line(pos, pos + d * Radius * 0.92f, 0.06f, Accent.WithAlpha(0.7f));
        }
        g.FillCircle(pos, Radius * 0.15f, Accent);
    }
}
