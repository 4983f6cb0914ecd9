/*
 * Draws the rotor as one quad turned to five angles around the object's position, over a faint
 * disc and under a hub. It only reads the object's rotation; the turning has to come from
 * elsewhere.
 */
using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A fan's rotor seen face on: five blades around a hub, at the object's rotation, with a faint blur disc.</summary>
public sealed class FanBladesDrawable : PropDrawable
{
    private readonly Vector2[] _blade = new Vector2[4];

    public float Radius { get; set; } = 1.1f;

    public override void Draw(ICanvas2D g)
    {
        var c = Transform.Position2D;
        if (!InView(c.X - Radius, c.X + Radius)) return;
        float rot = Transform.Rotation;
        g.FillCircle(c, Radius, Accent.WithAlpha(0.08f));
        for (int i = 0; i < 5; i++)
        {
            // Degrees: 72 apart, so five blades fill the circle.
            float a = rot + i * 72f;
            // Lengths scale with Radius, but the blade's widths are fixed, so a larger fan gets
            // relatively thinner blades.
            _blade[0] = c + Transform.Rotate(new Vector2(Radius * 0.18f, -0.1f), a);
            _blade[1] = c + Transform.Rotate(new Vector2(Radius * 0.95f, -0.28f), a);
            _blade[2] = c + Transform.Rotate(new Vector2(Radius * 0.95f, 0.12f), a);
            _blade[3] = c + Transform.Rotate(new Vector2(Radius * 0.18f, 0.1f), a);
            g.FillConvex(_blade, Color.FromHex(0x12324A));
            g.Line(_blade[1], _blade[2], 0.05f, Accent);
        }
        // Drawn last so that the hub overlaps the blade roots, which start at 0.18 of Radius.
        g.FillCircle(c, Radius * 0.2f, Accent);
    }
}
