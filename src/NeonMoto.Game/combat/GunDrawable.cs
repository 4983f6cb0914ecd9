using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Weapons;

namespace NeonMoto.Game.Combat;

/// <summary>
/// The gun on the bike, drawn with the frame's smoothed pose: Pulse a slim twin-barrel rail, Plasma a chunky
/// coil gun with glowing rings, Nova a stubby emitter with a hot orb. A muzzle flash follows every volley.
/// </summary>
public sealed class GunDrawable : Drawable
{
    private readonly Vector2[] _poly = new Vector2[4];

    public int Kind { get; set; }
    public Launcher? Launcher { get; set; }
    public Rigidbody2D? Frame { get; set; }

    public override void Draw(ICanvas2D g)
    {
        var kind = GunKind.All[Math.Clamp(Kind, 0, GunKind.All.Length - 1)];
        Vector2 origin;
        float rot;
        if (Frame.IsLive())
        {
            float frame = Frame.InterpolatedRotation;
            origin = Frame.InterpolatedPosition + Transform.Rotate(GunBuilder.MountPoint, frame);
            rot = frame + GunBuilder.Tilt;
        }
        else { rot = Transform.Rotation; origin = Transform.Position2D; }
        DrawGun(g, Kind, origin, rot, _poly);

        var l = Launcher;
        if (l != null && l.SinceVolley < 0.07f)
        {
            var muzzle = origin + Transform.Rotate(new Vector2(GunBuilder.Muzzle.X + 0.05f, GunBuilder.Muzzle.Y), rot);
            float k = 1f - l.SinceVolley / 0.07f;
            g.FillCircle(muzzle, 0.35f * k + 0.1f, kind.Color.WithAlpha(0.35f * k));
            g.FillCircle(muzzle, 0.14f * k + 0.04f, Color.FromHex(0xFFFFFF).WithAlpha(k));
        }
    }

    /// <summary>
    /// Draws gun <paramref name="kindIndex"/> with its mount at <paramref name="origin"/> turned by <paramref name="rot"/>
    /// degrees (world units, y up): the ride draws it on the frame, the garage through a scaled canvas.
    /// </summary>
    public static void DrawGun(ICanvas2D g, int kindIndex, Vector2 origin, float rot, Vector2[] poly)
    {
        var kind = GunKind.All[Math.Clamp(kindIndex, 0, GunKind.All.Length - 1)];
        Vector2 P(float x, float y) => origin + Transform.Rotate(new Vector2(x, y), rot);
        var c = kind.Color;
        var dark = Color.FromHex(0x0B0E22);

        switch (kindIndex)
        {
            case 1:
                Box(g, poly, P(-0.2f, -0.09f), P(0.5f, -0.09f), P(0.5f, 0.11f), P(-0.2f, 0.11f), dark, c);
                for (int i = 0; i < 3; i++)
                {
                    float x = 0.05f + i * 0.17f;
                    g.Line(P(x, -0.12f), P(x, 0.14f), 0.05f, c.WithAlpha(0.85f));
                }
                g.Line(P(0.5f, 0.01f), P(0.72f, 0.01f), 0.08f, c);
                break;
            case 2:
                Box(g, poly, P(-0.15f, -0.08f), P(0.35f, -0.12f), P(0.35f, 0.14f), P(-0.15f, 0.1f), dark, c);
                g.FillCircle(P(0.52f, 0.01f), 0.2f, c.WithAlpha(0.25f));
                g.FillCircle(P(0.52f, 0.01f), 0.12f, c);
                g.FillCircle(P(0.52f, 0.01f), 0.06f, Color.FromHex(0xFFF4D0));
                break;
            default:
                Box(g, poly, P(-0.2f, -0.06f), P(0.25f, -0.06f), P(0.25f, 0.08f), P(-0.2f, 0.08f), dark, c);
                g.Line(P(0.2f, 0.05f), P(0.72f, 0.05f), 0.035f, c);
                g.Line(P(0.2f, -0.03f), P(0.72f, -0.03f), 0.035f, c);
                break;
        }
    }

    private static void Box(ICanvas2D g, Vector2[] poly, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color fill, Color edge)
    {
        poly[0] = a; poly[1] = b; poly[2] = c; poly[3] = d;
        g.FillConvex(poly.AsSpan(0, 4), fill);
        for (int i = 0; i < 4; i++) g.Line(poly[i], poly[(i + 1) % 4], 0.025f, edge);
    }
}
