using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.City;

/// <summary>
/// The resistance command: an armoured bunker under a radar mast with a dish and a beacon. Ready, the
/// beacon blinks; with an attack under way the radar sweeps and strike lines leave the dish.
/// </summary>
public static class ResistanceArt
{
    public static void Draw(ICanvas2D g, Rect r, BuildingLook look)
    {
        float ground = r.Bottom - 8f, cx = r.Center.X, h = r.Height;
        var bunker = new Rect(cx - r.Width * 0.32f, ground - h * 0.30f, r.Width * 0.64f, h * 0.30f);
        NeonArt.Block(g, bunker, look, 14f);
        // Armour plates and firing slits.
        for (int i = 0; i < 5; i++)
        {
            float x = bunker.X + bunker.Width * (i + 0.5f) / 5f;
            g.FillRect(new Rect(x - 16f, bunker.Y + bunker.Height * 0.35f, 32f, 7f), look.Window(70 + i));
        }
        g.Line(new Vector2(bunker.X + 10, bunker.Y + bunker.Height * 0.7f), new Vector2(bunker.Right - 10, bunker.Y + bunker.Height * 0.7f), 2f, look.Glow(0.5f));

        NeonArt.Taper(g, new Vector2(cx, bunker.Y), h * 0.16f, h * 0.05f, h * 0.42f, look);
        var top = new Vector2(cx, bunker.Y - h * 0.42f);
        // The dish, turned by the sweep while an attack is under way.
        float turn = look.Busy ? MathF.Sin(look.Time * 1.4f) * 0.6f : -0.35f;
        var dishCentre = top + new Vector2(0, h * 0.12f);
        var dir = new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
        g.FillRing(dishCentre, h * 0.07f, h * 0.10f, Deg(dir) - 70f, Deg(dir) + 70f, look.Glow());
        NeonArt.Beam(g, dishCentre, dishCentre + dir * h * 0.16f, look, 2f);

        float blink = look.Lit ? (look.Busy ? 0.6f : (look.Time % 1.2f < 0.6f ? 1f : 0.25f)) : 0.15f;
        g.FillCircle(top, 14f, Palette.Warning.WithAlpha(0.25f * blink));
        g.FillCircle(top, 6f, Palette.Warning.WithAlpha(blink));

        if (!look.Busy) return;
        float sweep = look.Time * 120f % 360f;
        var radar = new Vector2(bunker.Right - 34f, bunker.Y + 2f);
        g.FillRing(radar, 0f, 26f, sweep - 40f, sweep, look.Accent.WithAlpha(0.35f));
        g.StrokeCircle(radar, 26f, 2f, look.Glow(0.7f));
        for (int i = 0; i < 3; i++)
        {
            float k = (look.Time * 0.8f + i / 3f) % 1f;
            var from = dishCentre + dir * (h * 0.18f + k * h * 0.5f);
            g.Line(from, from + dir * 18f, 3f, look.Accent.WithAlpha(1f - k));
        }
    }

    private static float Deg(Vector2 dir) => MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
}
