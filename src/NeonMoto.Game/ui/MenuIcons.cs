/*
 * Draws icons from plain canvas shapes, measured from the centre and the shorter side of the given
 * rectangle, so they stay in proportion in a rectangle of any shape. The drawing methods share one
 * signature, which lets widgets take any of them as a value, and small adapters turn one into the
 * painter types that buttons and images use. A helper computes the corners of hexagons and stars.
 * Nothing is kept between calls, and y grows downward throughout.
 */
using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Ui;

/// <summary>Small pictures drawn into a square: currency icons, lock, gear, motorbike, comfort, close, play and the like.</summary>
public static class MenuIcons
{
    /// <summary>
    /// The alpha of c is the icon's fade, and a drawer with colours of its own must still apply it,
    /// or it would stay solid while its surroundings fade.
    /// </summary>
    public delegate void Icon(ICanvas2D g, Rect r, Color c);

    /// <summary>The Neon Core: a glowing hexagon with a bright heart, in cyan.</summary>
    public static void NeonCore(ICanvas2D g, Rect r, Color c)
    {
        // Only the alpha of c is used here; its hue is ignored because the core keeps its own
        // colours.
        float a = c.A / 255f;
        var centre = r.Center;
        float radius = Math.Min(r.Width, r.Height) / 2f;
        g.FillCircle(centre, radius, Palette.Cyan.WithAlpha(0.15f * a));
        // One buffer serves all three hexagons, so each must be drawn before the next call
        // overwrites its corners. They go from large to small, since a later one covers the middle
        // of the one before.
        Span<Vector2> hex = stackalloc Vector2[6];
        g.FillConvex(Polygon(hex, centre, radius * 0.86f, 30f), Palette.Cyan.WithAlpha(a));
        g.FillConvex(Polygon(hex, centre, radius * 0.6f, 30f), Color.FromHex(0x05303A).WithAlpha(a));
        g.FillConvex(Polygon(hex, centre, radius * 0.3f, 30f), Color.White.WithAlpha(0.9f * a));
    }

    /// <summary>Flora: five petals round an amber heart, in acid green.</summary>
    public static void Flora(ICanvas2D g, Rect r, Color c)
    {
        float a = c.A / 255f;
        var centre = r.Center;
        float radius = Math.Min(r.Width, r.Height) / 2f;
        g.FillCircle(centre, radius, Palette.Acid.WithAlpha(0.13f * a));
        for (int i = 0; i < 5; i++)
        {
            // The quarter turn taken off puts the first petal straight up; the others follow 72
            // degrees apart.
            float ang = MathF.PI * 2f * i / 5f - MathF.PI / 2f;
            var p = centre + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * radius * 0.45f;
            g.FillCircle(p, radius * 0.36f, Palette.Acid.WithAlpha(a));
        }
        g.FillCircle(centre, radius * 0.28f, Palette.Amber.WithAlpha(a));
    }

    public static void Lock(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height);
        var centre = r.Center;
        var body = Rect.FromCenter(centre + new Vector2(0, s * 0.14f), new Vector2(s * 0.62f, s * 0.46f));
        // With y downward, 180 to 360 degrees is the upper half of the ring. Its ends at -0.08 s
        // lie just inside the body, whose top is at -0.09 s, so shackle and body join.
        g.FillRing(centre + new Vector2(0, -s * 0.08f), s * 0.16f, s * 0.24f, 180f, 360f, c);
        g.FillRect(new Rect(centre.X - s * 0.24f, centre.Y - s * 0.09f, s * 0.08f, s * 0.1f), c);
        g.FillRect(new Rect(centre.X + s * 0.16f, centre.Y - s * 0.09f, s * 0.08f, s * 0.1f), c);
        g.FillRoundedRect(body, s * 0.06f, c);
        // The keyhole is drawn last, in a fixed dark colour that takes only its alpha from c, so
        // that it shows on the body.
        g.FillCircle(body.Center, s * 0.06f, Color.FromHex(0x0A0F24).WithAlpha(c.A / 255f));
    }

    public static void Gear(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var centre = r.Center;
        for (int i = 0; i < 8; i++)
        {
            float ang = MathF.PI * 2f * i / 8f;
            var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            // This is the tooth's direction turned by 90 degrees, at half the tooth's width.
            var side = new Vector2(-dir.Y, dir.X) * s * 0.14f;
            // Teeth start at 0.5 s, inside the ring that reaches out to 0.66 s, so no gap shows at
            // their roots.
            var inner = centre + dir * s * 0.5f;
            var outer = centre + dir * s * 0.9f;
            g.FillConvex([inner - side, outer - side, outer + side, inner + side], c);
        }
        g.FillRing(centre, s * 0.28f, s * 0.66f, 0f, 360f, c);
    }

    /// <summary>The garage: a motorbike side on, nose to the right, a hub in each wheel.</summary>
    public static void Motorbike(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;
        // Maps picture coordinates to the canvas: (0, 0) is the centre and 1 is half the shorter
        // side, so (0.58, 0.36) is right of and below the middle.
        Vector2 P(float x, float y) => m + new Vector2(x, y) * s;
        var rear = P(-0.56f, 0.36f);
        var front = P(0.58f, 0.36f);
        g.FillRing(rear, s * 0.2f, s * 0.38f, 0f, 360f, c);
        g.FillRing(front, s * 0.2f, s * 0.38f, 0f, 360f, c);
        g.Capsule(rear, P(-0.06f, 0.16f), s * 0.14f, c);
        g.Capsule(front, P(0.34f, -0.46f), s * 0.13f, c);
        g.Capsule(P(0.22f, -0.52f), P(0.5f, -0.58f), s * 0.12f, c);
        // The corners run in order round the outline and must stay convex for the fill below.
        Span<Vector2> tank = stackalloc Vector2[] { P(-0.3f, -0.16f), P(0.08f, -0.36f), P(0.38f, -0.3f), P(0.3f, -0.06f), P(-0.04f, 0.22f) };
        g.FillConvex(tank, c);
        g.Capsule(P(-0.8f, -0.24f), P(-0.2f, -0.2f), s * 0.16f, c);
        g.FillCircle(rear, s * 0.09f, c);
        g.FillCircle(front, s * 0.09f, c);
    }

    /// <summary>Comfort and access: a figure with open arms inside a ring.</summary>
    public static void Comfort(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;
        g.FillRing(m, s * 0.8f, s, 0f, 360f, c);
        g.FillCircle(m + new Vector2(0f, -s * 0.46f), s * 0.17f, c);
        g.Capsule(m + new Vector2(-s * 0.5f, -s * 0.2f), m + new Vector2(s * 0.5f, -s * 0.2f), s * 0.19f, c);
        g.Capsule(m + new Vector2(0f, -s * 0.2f), m + new Vector2(0f, s * 0.14f), s * 0.26f, c);
        // The legs start at 0.1 s, above the torso's end at 0.14 s, so the limbs overlap at the
        // hip.
        g.Capsule(m + new Vector2(0f, s * 0.1f), m + new Vector2(-s * 0.26f, s * 0.5f), s * 0.2f, c);
        g.Capsule(m + new Vector2(0f, s * 0.1f), m + new Vector2(s * 0.26f, s * 0.5f), s * 0.2f, c);
    }

    public static void Cross(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) * 0.2f;
        var m = r.Center;
        // The 5 units of width do not scale with the icon; only the arms' length does.
        g.Line(m + new Vector2(-s, -s), m + new Vector2(s, s), 5f, c);
        g.Line(m + new Vector2(-s, s), m + new Vector2(s, -s), 5f, c);
    }

    public static void Play(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) * 0.3f;
        // The triangle's centre of mass lies 0.2 s left of its origin; the shift brings it to 0.05
        // s, so the icon looks centred.
        var m = r.Center + new Vector2(s * 0.15f, 0);
        g.FillTriangle(m + new Vector2(-s * 0.8f, -s), m + new Vector2(s, 0), m + new Vector2(-s * 0.8f, s), c);
    }

    public static void Check(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) * 0.3f;
        var m = r.Center;
        g.Line(m + new Vector2(-s, 0), m + new Vector2(-s * 0.3f, s * 0.7f), 7f, c);
        // Both strokes use the same corner point, so moving it in one means moving it in the
        // other.
        g.Line(m + new Vector2(-s * 0.3f, s * 0.7f), m + new Vector2(s, -s * 0.7f), 7f, c);
    }

    /// <summary>A five-pointed star: a pentagon heart and five tips.</summary>
    public static void Star(ICanvas2D g, Rect r, Color c)
    {
        var m = r.Center;
        float outer = Math.Min(r.Width, r.Height) / 2f, inner = outer * 0.42f;
        var tips = Polygon(stackalloc Vector2[5], m, outer, -90f);
        // Turned by 36 degrees, half of the 72 between tips, so each notch falls midway between
        // two tips.
        var notches = Polygon(stackalloc Vector2[5], m, inner, -90f + 36f);
        g.FillConvex(notches, c);
        // Tip i stands between notches i - 1 and i. Adding 4 before the remainder steps back by
        // one without going negative: tip 0, at -90 degrees, uses notch 0 at -54 and notch 4 at
        // -126.
        for (int i = 0; i < 5; i++) g.FillTriangle(tips[i], notches[i], notches[(i + 4) % 5], c);
    }

    public static void Lightning(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;
        g.FillConvex([m + new Vector2(s * 0.2f, -s * 0.95f), m + new Vector2(-s * 0.5f, s * 0.12f), m + new Vector2(s * 0.05f, s * 0.12f)], c);
        // These are the first triangle's corners mirrored through the centre; the two overlap
        // between -0.12 s and 0.12 s, which joins the bolt.
        g.FillConvex([m + new Vector2(-s * 0.05f, -s * 0.12f), m + new Vector2(s * 0.5f, -s * 0.12f), m + new Vector2(-s * 0.2f, s * 0.95f)], c);
    }

    /// <summary>Three towers with lit windows.</summary>
    public static void Building(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height);
        // The ground lies 0.45 s below the centre, so the tallest tower, 0.9 s high, is centred
        // vertically.
        float x0 = r.Center.X - s / 2f, bottom = r.Center.Y + s * 0.45f;
        (float x, float w, float h)[] towers = { (0.05f, 0.26f, 0.55f), (0.35f, 0.3f, 0.9f), (0.69f, 0.26f, 0.7f) };
        var dark = Color.FromHex(0x0A0F24).WithAlpha(c.A / 255f);
        foreach (var (x, w, h) in towers)
        {
            var tower = new Rect(x0 + x * s, bottom - h * s, w * s, h * s);
            g.FillRect(tower, c);
            // Windows start 0.08 s under the roof and repeat every 0.14 s until 0.08 s above the
            // ground. The tower of height 0.55 gets rows at 0.08, 0.22 and 0.36; the next, at
            // 0.50, is past the limit of 0.47.
            for (float wy = tower.Y + s * 0.08f; wy < bottom - s * 0.08f; wy += s * 0.14f)
                g.FillRect(new Rect(tower.X + tower.Width * 0.3f, wy, tower.Width * 0.4f, s * 0.06f), dark);
        }
    }

    public static void Gift(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height);
        var m = r.Center;
        var box = Rect.FromCenter(m + new Vector2(0, s * 0.12f), new Vector2(s * 0.7f, s * 0.56f));
        var lid = Rect.FromCenter(m + new Vector2(0, -s * 0.2f), new Vector2(s * 0.8f, s * 0.16f));
        var dark = Color.FromHex(0x0A0F24).WithAlpha(c.A / 255f);
        g.FillRoundedRect(box, s * 0.04f, c);
        g.FillRoundedRect(lid, s * 0.04f, c);
        // The ribbon runs from the lid's top to the box's bottom and must follow both fills, which
        // would cover it.
        g.FillRect(new Rect(m.X - s * 0.05f, lid.Y, s * 0.1f, box.Bottom - lid.Y), dark);
        g.FillRing(m + new Vector2(-s * 0.12f, -s * 0.33f), s * 0.05f, s * 0.11f, 0f, 360f, c);
        g.FillRing(m + new Vector2(s * 0.12f, -s * 0.33f), s * 0.05f, s * 0.11f, 0f, 360f, c);
    }

    /// <summary>Draws <paramref name="icon"/> in a square of <paramref name="size"/> at the left of the rectangle.</summary>
    public static Action<ICanvas2D, Rect, Color> AtLeft(Icon icon, float size, float pad) =>
        (g, r, c) => icon(g, new Rect(r.X + pad, r.Center.Y - size / 2f, size, size), c);

    /// <summary>
    /// Icon and Action are separate delegate types despite equal parameters, so the lambda is what
    /// converts one to the other.
    /// </summary>
    public static Action<ICanvas2D, Rect, Color> Fill(Icon icon) => (g, r, c) => icon(g, r, c);

    /// <summary>An icon as a picture painter, in its own colour <paramref name="color"/>.</summary>
    public static Action<ICanvas2D, Rect, float> Picture(Icon icon, Color color) =>
        (g, r, a) => icon(g, r, color.WithAlpha(color.A / 255f * a));

    /// <summary>A regular polygon of as many sides as <paramref name="points"/> holds, written into it (drawn every frame without an array).</summary>
    public static Span<Vector2> Polygon(Span<Vector2> points, Vector2 centre, float radius, float startDeg)
    {
        int sides = points.Length;
        for (int i = 0; i < sides; i++)
        {
            // Degrees count clockwise from the right, as y points down: -90 is straight up, and a
            // hexagon started at 30 has corners at 30, 90, 150 and so on, with a point at top and
            // bottom.
            float ang = (startDeg + 360f * i / sides) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * radius;
        }
        // The result is the caller's own buffer, returned so the call can be nested in a fill;
        // another call on that buffer replaces the corners.
        return points;
    }
}
