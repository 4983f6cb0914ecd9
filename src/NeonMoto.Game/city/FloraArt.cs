/*
 * Paints the greenhouse back to front: wings, tower, plants, dome, bud and, only while busy,
 * rising petals. Later shapes cover earlier ones, so the call order matters. No state is kept
 * between frames; motion comes from the look's time and pulse, and the main proportions scale with
 * the rectangle's height.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.City;

/// <summary>
/// The Flora building: a tall greenhouse tower under a glass dome, ribbed, with plants on every floor.
/// Producing, the plants sway and petals spiral up out of the dome.
/// </summary>
public static class FloraArt
{
    public static void Draw(ICanvas2D g, Rect r, BuildingLook look)
    {
        // Matches the ground line BuildingPicture draws, 8 above the bottom edge; change both
        // together or the building floats or sinks.
        float ground = r.Bottom - 8f, cx = r.Center.X, h = r.Height;
        var tower = new Rect(cx - h * 0.22f, ground - h * 0.52f, h * 0.44f, h * 0.52f);
        // Two low wings on the sides.
        NeonArt.Block(g, new Rect(tower.X - h * 0.30f, ground - h * 0.22f, h * 0.30f, h * 0.22f), look);
        NeonArt.Block(g, new Rect(tower.Right, ground - h * 0.18f, h * 0.30f, h * 0.18f), look);
        NeonArt.Windows(g, new Rect(tower.X - h * 0.28f, ground - h * 0.2f, h * 0.26f, h * 0.16f), look, 3, 1, 40);
        NeonArt.Windows(g, new Rect(tower.Right + h * 0.02f, ground - h * 0.16f, h * 0.26f, h * 0.12f), look, 3, 1, 50);

        NeonArt.Block(g, tower, look, 6f);
        // One offset shared by all leaves, at most 3 units either way, and zero when idle so the
        // plants stand still.
        float sway = look.Busy ? MathF.Sin(look.Time * 2.2f) * 3f : 0f;
        for (int floor = 0; floor < 4; floor++)
        {
            // Dividing by 4.2 keeps four floors inside the tower: their heights fall at 0.8/4.2,
            // about 19%, down to 3.8/4.2, about 90%.
            float y = tower.Y + tower.Height * (floor + 0.8f) / 4.2f;
            g.Line(new Vector2(tower.X + 4, y + 6), new Vector2(tower.Right - 4, y + 6), 2f, look.Glow(0.5f));
            for (int p = 0; p < 3; p++)
            {
                var leaf = new Vector2(tower.X + tower.Width * (p + 0.5f) / 3f + sway, y - 4);
                g.FillCircle(leaf, 8f, look.Lit ? look.Accent.WithAlpha(0.75f) : Color.FromHex(0x17243A));
                g.FillCircle(leaf + new Vector2(6, 3), 5f, look.Lit ? look.Accent.WithAlpha(0.5f) : Color.FromHex(0x141E33));
            }
        }

        var dome = new Vector2(cx, tower.Y);
        float domeR = tower.Width / 2f + 6f;
        g.FillRing(dome, 0f, domeR, 180f, 360f, look.Lit ? look.Accent.WithAlpha(0.16f) : NeonArt.BodyDark);
        for (int rib = 1; rib < 4; rib++)
        {
            // Y grows downward, so angles from 180 to 360 degrees form the upper half; the ribs
            // stand at 225, 270 and 315.
            float ang = MathF.PI + MathF.PI * rib / 4f;
            NeonArt.Beam(g, dome, dome + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * domeR, look, 1.5f, 0.6f);
        }
        g.FillRing(dome, domeR - 2f, domeR + 2f, 180f, 360f, look.Glow());
        var bud = dome + new Vector2(0, -domeR - 12f);
        float pulse = look.Busy ? look.Pulse : 0f;
        MenuIcons.Flora(g, Rect.FromCenter(bud, new Vector2(34f + 8f * pulse, 34f + 8f * pulse)), Color.White.WithAlpha(look.Lit ? 1f : 0.25f));

        if (!look.Busy) return;
        for (int i = 0; i < 6; i++)
        {
            // Six petals run a sixth of a cycle apart, each cycle lasting 2.5 seconds. The fade
            // reaches zero as k nears 1, which hides the jump back to the bud.
            float k = (look.Time * 0.4f + i / 6f) % 1f;
            float ang = k * MathF.PI * 3f + i;
            var p = bud + new Vector2(MathF.Cos(ang) * (12f + k * 50f), -k * h * 0.35f);
            g.FillCircle(p, 5f * (1f - k * 0.5f), Palette.Acid.WithAlpha(0.8f * (1f - k)));
        }
    }
}
