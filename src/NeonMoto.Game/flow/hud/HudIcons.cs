using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>The HUD's pictures: hearts, the driving controls' arrows, pause, the gun's sight and rounds.</summary>
public static class HudIcons
{
    /// <summary>A heart: two lobes over a point.</summary>
    public static void Heart(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center + new Vector2(0, -s * 0.12f);
        g.FillCircle(m + new Vector2(-s * 0.42f, -s * 0.1f), s * 0.48f, c);
        g.FillCircle(m + new Vector2(s * 0.42f, -s * 0.1f), s * 0.48f, c);
        g.FillTriangle(m + new Vector2(-s * 0.88f, s * 0.05f), m + new Vector2(s * 0.88f, s * 0.05f), m + new Vector2(0, s * 0.98f), c);
    }

    /// <summary>A chevron pointing along <paramref name="dir"/> (unit vector, canvas y down).</summary>
    public static MenuIcons.Icon Arrow(Vector2 dir) => (g, r, c) =>
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;
        var side = new Vector2(-dir.Y, dir.X);
        var tip = m + dir * s * 0.55f;
        var back = m - dir * s * 0.35f;
        g.FillTriangle(tip, back + side * s * 0.6f, back - side * s * 0.6f, c);
    };

    /// <summary>Two bars: the throttle's "go" sign is an arrow, the brake's is this.</summary>
    public static void Pause(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;
        g.FillRoundedRect(new Rect(m.X - s * 0.45f, m.Y - s * 0.5f, s * 0.3f, s), s * 0.08f, c);
        g.FillRoundedRect(new Rect(m.X + s * 0.15f, m.Y - s * 0.5f, s * 0.3f, s), s * 0.08f, c);
    }

    /// <summary>The brake: a block with a stop bar across it.</summary>
    public static void Brake(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;
        g.FillRing(m, s * 0.42f, s * 0.58f, 0f, 360f, c);
        g.Line(m + new Vector2(-s * 0.3f, 0), m + new Vector2(s * 0.3f, 0), s * 0.18f, c);
    }

    private static readonly Vector2[] SightTicks = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    /// <summary>A gun sight: a ring with four ticks and a dot.</summary>
    public static void Sight(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;
        g.StrokeCircle(m, s * 0.5f, s * 0.1f, c);
        g.FillCircle(m, s * 0.1f, c);
        foreach (var d in SightTicks)
            g.Line(m + d * s * 0.35f, m + d * s * 0.8f, s * 0.1f, c);
    }

    /// <summary>One round of ammunition, standing.</summary>
    public static void Round(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;
        var body = new Rect(m.X - s * 0.26f, m.Y - s * 0.3f, s * 0.52f, s * 1.1f);
        g.FillRect(body, c);
        g.FillCircle(new Vector2(m.X, body.Y), s * 0.26f, c);
        g.FillRect(new Rect(body.X - s * 0.06f, body.Bottom - s * 0.18f, body.Width + s * 0.12f, s * 0.18f), c);
    }

    /// <summary>A skip sign: two chevrons and a bar.</summary>
    public static void Skip(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height) / 2f;
        var m = r.Center;
        g.FillTriangle(m + new Vector2(-s * 0.8f, -s * 0.5f), m + new Vector2(-s * 0.8f, s * 0.5f), m + new Vector2(-s * 0.1f, 0), c);
        g.FillTriangle(m + new Vector2(-s * 0.15f, -s * 0.5f), m + new Vector2(-s * 0.15f, s * 0.5f), m + new Vector2(s * 0.55f, 0), c);
        g.FillRect(new Rect(m.X + s * 0.6f, m.Y - s * 0.5f, s * 0.18f, s), c);
    }

    /// <summary>A reward box: a lidded chest with a glowing seam.</summary>
    public static void Box(ICanvas2D g, Rect r, Color c)
    {
        float s = Math.Min(r.Width, r.Height);
        var m = r.Center;
        float a = c.A / 255f;
        var body = Rect.FromCenter(m + new Vector2(0, s * 0.12f), new Vector2(s * 0.8f, s * 0.5f));
        var lid = Rect.FromCenter(m + new Vector2(0, -s * 0.2f), new Vector2(s * 0.88f, s * 0.2f));
        g.FillCircle(m, s * 0.55f, Palette.Cyan.WithAlpha(0.12f * a));
        g.FillRoundedRect(body, s * 0.04f, Color.FromHex(0x1A1040).WithAlpha(a));
        g.StrokeRoundedRect(body, s * 0.04f, 4f, c);
        g.FillRoundedRect(lid, s * 0.04f, Color.FromHex(0x24145A).WithAlpha(a));
        g.StrokeRoundedRect(lid, s * 0.04f, 4f, c);
        g.FillRect(new Rect(body.X + 6, body.Y + s * 0.02f, body.Width - 12, s * 0.03f), Palette.Cyan.WithAlpha(a));
        MenuIcons.NeonCore(g, Rect.FromCenter(m + new Vector2(0, s * 0.14f), new Vector2(s * 0.26f, s * 0.26f)), c);
    }
}
