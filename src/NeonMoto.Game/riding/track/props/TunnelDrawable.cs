using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A see-through pipe or a shipping container the bike rides through: drawn in front of the bike along the
/// ground it covers, and faded to a ghost while a wheel is inside (its material says how opaque) or while any
/// part of a bike or its rider (a tumbling ragdoll too) is behind it, so it never hides the rider.
/// </summary>
public sealed class TunnelDrawable : PropDrawable
{
    private readonly Vector2[] _quad = new Vector2[4];

    public bool Container { get; set; }
    /// <summary>The floor it stands on, in the object's coordinates.</summary>
    public Vector2[] Floor { get; set; } = [];
    public float Height { get; set; } = 3.4f;

    public override void Draw(ICanvas2D g)
    {
        if (Floor.Length < 2) return;
        var o = Transform.Position2D;
        if (!InView(o.X + Floor[0].X, o.X + Floor[^1].X)) return;
        float opacity = RiderBehind(o) ? Math.Min(Opacity, PropMaterial.SeeThrough.Opacity) : Opacity;
        var body = Fade(Container ? Color.FromHex(0x2A0C22) : Color.FromHex(0x0A1E2E), opacity);
        var edge = Fade(Accent, opacity);
        for (int i = 0; i + 1 < Floor.Length; i++)
        {
            var a = o + Floor[i];
            var b = o + Floor[i + 1];
            _quad[0] = a; _quad[1] = b; _quad[2] = b + new Vector2(0, Height); _quad[3] = a + new Vector2(0, Height);
            g.FillConvex(_quad, body);
            Glow(g, a + new Vector2(0, Height), b + new Vector2(0, Height), 0.06f, edge);
            if (!Container) g.Line(a + new Vector2(0, Height * 0.82f), b + new Vector2(0, Height * 0.82f), 0.04f, edge.WithAlpha(0.5f * opacity));
        }
        var start = o + Floor[0];
        var end = o + Floor[^1];
        if (Container)
        {
            // Corrugated side: ribs every metre.
            for (float x = start.X + 0.5f; x < end.X; x += 1f)
                g.Line(new Vector2(x, start.Y + 0.15f), new Vector2(x, start.Y + Height - 0.15f), 0.05f, edge.WithAlpha(0.35f * opacity));
            Glow(g, start, start + new Vector2(0, Height), 0.06f, edge);
            Glow(g, end, end + new Vector2(0, Height), 0.06f, edge);
        }
        else
        {
            g.StrokeCircle(start + new Vector2(0, Height / 2f), Height / 2f, 0.08f, edge);
            g.StrokeCircle(end + new Vector2(0, Height / 2f), Height / 2f, 0.08f, edge);
        }
    }

    /// <summary>How near (world units) a bike's or rider's drawn centre must come to count as behind the prop.</summary>
    public const float RiderMargin = 0.4f;

    private bool RiderBehind(Vector2 o)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in Floor)
        {
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
        }
        return RiderSpots.AnyIn(new Vector2(o.X + Floor[0].X, o.Y + minY), new Vector2(o.X + Floor[^1].X, o.Y + maxY + Height), RiderMargin);
    }

    private static Color Fade(Color c, float opacity) => c.WithAlpha(c.A / 255f * opacity);
}
