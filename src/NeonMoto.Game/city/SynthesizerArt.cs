/*
 * Paints the plant from shapes sized by the given rectangle, so it scales with its slot, and keeps
 * no state: all movement comes from the time and pulse in the look. Later shapes cover earlier
 * ones, so the towers and steam come first, then the hall with its door and pipes, the dome, and
 * the core on top. Lit turns on the steam and brighter fills, while Busy drives the rings, the
 * pulse and the spin.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.City;

/// <summary>
/// The synthesizer plant: a long factory hall between two cooling towers, a reactor dome on its roof and
/// a Neon Core hovering above. Producing, the core spins and energy rings rise from the dome.
/// </summary>
public static class SynthesizerArt
{
    public static void Draw(ICanvas2D g, Rect r, BuildingLook look)
    {
        float ground = r.Bottom - 8f, cx = r.Center.X, h = r.Height;
        NeonArt.Taper(g, new Vector2(cx - r.Width * 0.34f, ground), h * 0.30f, h * 0.18f, h * 0.52f, look);
        NeonArt.Taper(g, new Vector2(cx + r.Width * 0.34f, ground), h * 0.30f, h * 0.18f, h * 0.60f, look);
        if (look.Lit)
            for (int i = 0; i < 3; i++)
            {
                // Steam from the towers, drifting up and fading.
                float k = (look.Time * 0.35f + i / 3f) % 1f;
                // Each puff starts just above its tower's top, 0.62 of the height against a tower
                // of 0.60, and is fully transparent when k wraps to 0, so its jump back down is
                // not seen.
                g.FillCircle(new Vector2(cx + r.Width * 0.34f + k * 14f, ground - h * 0.62f - k * h * 0.25f), 8f + k * 14f, Palette.Text.WithAlpha(0.12f * (1f - k)));
                g.FillCircle(new Vector2(cx - r.Width * 0.34f - k * 10f, ground - h * 0.54f - k * h * 0.22f), 7f + k * 12f, Palette.Text.WithAlpha(0.10f * (1f - k)));
            }

        var hall = new Rect(cx - r.Width * 0.26f, ground - h * 0.40f, r.Width * 0.52f, h * 0.40f);
        NeonArt.Block(g, hall, look);
        NeonArt.Windows(g, new Rect(hall.X + 8, hall.Y + 10, hall.Width - 16, hall.Height * 0.55f), look, 7, 2, 3);
        // The hall door and the pipes into the towers.
        g.FillRect(new Rect(cx - 18f, ground - h * 0.14f, 36f, h * 0.14f), look.Glow(0.35f));
        NeonArt.Beam(g, new Vector2(hall.X, ground - h * 0.30f), new Vector2(cx - r.Width * 0.34f + h * 0.08f, ground - h * 0.30f), look, 3f, 0.8f);
        NeonArt.Beam(g, new Vector2(hall.Right, ground - h * 0.26f), new Vector2(cx + r.Width * 0.34f - h * 0.08f, ground - h * 0.26f), look, 3f, 0.8f);

        var dome = new Vector2(cx, hall.Y);
        float domeR = h * 0.16f;
        g.FillRing(dome, 0f, domeR, 180f, 360f, look.Lit ? NeonArt.Body : NeonArt.BodyDark);
        g.FillRing(dome, domeR - 2f, domeR + 2f, 180f, 360f, look.Glow());

        float pulse = look.Busy ? look.Pulse : 0f;
        var core = dome + new Vector2(0, -domeR - h * 0.13f);
        float coreR = h * 0.075f * (1f + 0.18f * pulse);
        if (look.Busy)
            for (int i = 0; i < 3; i++)
            {
                // The thirds keep three rings evenly spaced: at time 1 their k values are 0.6,
                // 0.93 and 0.27.
                float k = (look.Time * 0.6f + i / 3f) % 1f;
                g.StrokeCircle(dome + new Vector2(0, -domeR * 0.5f - k * h * 0.35f), domeR * (0.5f + k), 2f, look.Accent.WithAlpha(0.5f * (1f - k)));
            }
        g.FillCircle(core, coreR * 2.2f, look.Glow(look.Lit ? 0.12f + 0.2f * pulse : 0.05f));
        float spin = look.Busy ? look.Time * 90f : 30f;
        Span<Vector2> hex = stackalloc Vector2[6];
        // Both hexagons use the same stack buffer, so the outer one must be drawn before the inner
        // one is built.
        g.FillConvex(MenuIcons.Polygon(hex, core, coreR, spin), look.Glow());
        g.FillConvex(MenuIcons.Polygon(hex, core, coreR * 0.5f, spin), look.Lit ? Color.White.WithAlpha(0.85f) : NeonArt.BodyDark);
    }
}
