/*
 * Holds the catalogue of promotions and draws the animated picture that belongs to each. Paint
 * turns the target rectangle into a centre and a half-size, lays a faint disc, and passes both on
 * to the drawing method for the promotion's motif. Nothing is remembered between frames: each pose
 * is worked out from the time passed in, and the caller's alpha multiplies every opacity so that
 * the whole picture fades as one. Glow and GlowCircle supply the neon strokes the motifs share.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>
/// A new value needs its own case in Paint, whose default branch draws the tower.
/// </summary>
public enum PromoMotif { Bike, Core, Wheel, Tower }

/// <summary>One sponsor card: the game promotes something of its own.</summary>
public sealed record SponsorPromo(string Title, string Line, Color Accent, PromoMotif Motif);

/// <summary>The promotions the sponsor breaks take turns with, and the glowing picture of each.</summary>
public static class SponsorPromos
{
    /// <summary>
    /// Each Line holds one break, which makes two rows and fits the label SponsorCardBuilder sizes
    /// for it. Two entries share the Bike motif and differ in accent colour.
    /// </summary>
    public static readonly IReadOnlyList<SponsorPromo> All = new[]
    {
        new SponsorPromo("QUANTUM BIKE", "Amber lightning on two wheels.\nWaiting for you in the garage.", Palette.Amber, PromoMotif.Bike),
        new SponsorPromo("CORE TRIAL", "Race the Core Trial and ride home\nwith pockets full of Neon Cores.", Palette.Cyan, PromoMotif.Core),
        new SponsorPromo("SPIN WHEEL", "Spin the wheel in the main menu.\nEvery slice holds a prize.", Palette.Magenta, PromoMotif.Wheel),
        new SponsorPromo("SYNTHESIZER PLANT", "Cores by the hour -\neven while the game is closed.", Palette.Acid, PromoMotif.Tower),
        new SponsorPromo("DEATH DUEL", "Beat your shadow to the finish\nand every bike and gun is yours.", Palette.Warning, PromoMotif.Bike),
    };

    /// <summary>Draws the promotion's picture into <paramref name="r"/> with the two-pass glow.</summary>
    public static void Paint(ICanvas2D g, Rect r, SponsorPromo promo, float alpha, float time)
    {
        var c = r.Center;
        // Half the shorter side, so a wide or tall rectangle still gets an undistorted picture;
        // 460 by 460 gives 230. Stroke widths and a few offsets in the motifs are fixed and don't
        // scale with it.
        float s = Math.Min(r.Width, r.Height) / 2f;
        var accent = promo.Accent;
        g.FillCircle(c, s * 0.95f, accent.WithAlpha(0.06f * alpha));
        switch (promo.Motif)
        {
            case PromoMotif.Bike: Bike(g, c, s, accent, alpha, time); break;
            case PromoMotif.Core: Core(g, c, s, accent, alpha, time); break;
            case PromoMotif.Wheel: Wheel(g, c, s, accent, alpha, time); break;
            default: Tower(g, c, s, accent, alpha, time); break;
        }
    }

    /// <summary>
    /// The wide pass goes first, four times the width at 18 percent opacity, and the solid core
    /// lies on top: a width of 5 gets a halo of 20.
    /// </summary>
    private static void Glow(ICanvas2D g, Vector2 a, Vector2 b, float width, Color color, float alpha)
    {
        g.Line(a, b, width * 4f, color.WithAlpha(0.18f * alpha));
        g.Line(a, b, width, color.WithAlpha(alpha));
    }

    private static void GlowCircle(ICanvas2D g, Vector2 c, float radius, float width, Color color, float alpha)
    {
        g.StrokeCircle(c, radius, width * 4f, color.WithAlpha(0.18f * alpha));
        g.StrokeCircle(c, radius, width, color.WithAlpha(alpha));
    }

    /// <summary>
    /// Y grows downwards, so the wheels at +0.3 s sit below the centre and the seat and head at
    /// negative offsets above it. The dark body is filled before the frame lines, which would
    /// otherwise be partly covered.
    /// </summary>
    private static void Bike(ICanvas2D g, Vector2 c, float s, Color accent, float alpha, float t)
    {
        float wr = s * 0.3f;
        var back = c + new Vector2(-s * 0.5f, s * 0.3f);
        var front = c + new Vector2(s * 0.5f, s * 0.3f);
        foreach (var w in new[] { back, front })
        {
            GlowCircle(g, w, wr, 5f, accent, alpha);
            for (int i = 0; i < 3; i++)
            {
                // Each line is a full diameter through the hub, so three of them 60 degrees apart
                // look like six spokes. The 4 taken off the radius keeps their ends within the
                // rim.
                float a = t * 6f + i * MathF.PI / 3f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (wr - 4f);
                g.Line(w - d, w + d, 2f, accent.WithAlpha(0.6f * alpha));
            }
        }
        var seat = c + new Vector2(-s * 0.15f, -s * 0.12f);
        var head = c + new Vector2(s * 0.35f, -s * 0.22f);
        var crank = c + new Vector2(0f, s * 0.25f);
        g.FillConvex([back, seat, head, front, crank], Color.FromHex(0x0A0F24).WithAlpha(alpha));
        Glow(g, back, seat, 5f, accent, alpha);
        Glow(g, seat, head, 5f, accent, alpha);
        Glow(g, head, front, 5f, accent, alpha);
        Glow(g, back, crank, 5f, accent, alpha);
        Glow(g, crank, head, 5f, accent, alpha);
        // headlight cone
        g.FillTriangle(head + new Vector2(8, 0), head + new Vector2(s * 0.7f, -s * 0.2f), head + new Vector2(s * 0.7f, s * 0.16f), accent.WithAlpha(0.12f * alpha));
    }

    /// <summary>
    /// Draws two hexagons turning opposite ways, the outer at 0.8 radians a second and the inner at
    /// -1.3. The shared pulse swings both between 0.94 and 1.06 of their size.
    /// </summary>
    private static void Core(ICanvas2D g, Vector2 c, float s, Color accent, float alpha, float t)
    {
        float pulse = 1f + 0.06f * MathF.Sin(t * 4f);
        // One stack buffer serves both rings without a heap allocation per frame; each ring must
        // be drawn before the next overwrites its corners.
        Span<Vector2> hex = stackalloc Vector2[6];
        for (int ring = 0; ring < 2; ring++)
        {
            float radius = s * (ring == 0 ? 0.75f : 0.45f) * pulse;
            float spin = t * (ring == 0 ? 0.8f : -1.3f);
            for (int i = 0; i < 6; i++)
            {
                float a = spin + i * MathF.PI / 3f;
                hex[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
            if (ring == 1) g.FillConvex(hex, accent.WithAlpha(0.35f * alpha));
            // The remainder closes the outline: edge 5 joins corner 5 to corner 0.
            for (int i = 0; i < 6; i++) Glow(g, hex[i], hex[(i + 1) % 6], ring == 0 ? 6f : 4f, accent, alpha);
        }
        g.FillCircle(c, s * 0.12f, Color.White.WithAlpha(0.9f * alpha));
    }

    private static void Wheel(ICanvas2D g, Vector2 c, float s, Color accent, float alpha, float t)
    {
        float radius = s * 0.8f;
        // In degrees, as FillRing takes them, unlike the radians in Bike and Core. At 40 a second
        // the wheel turns once in 9 seconds.
        float spin = t * 40f;
        // Eight sectors over four colours put the same colour, at the same opacity, on opposite
        // sides. The accent should differ from the other three, as magenta does, or two of the
        // four would look alike.
        Color[] slices = { accent, Palette.Cyan, Palette.Amber, Palette.Acid };
        for (int i = 0; i < 8; i++)
        {
            float a0 = spin + i * 45f;
            g.FillRing(c, s * 0.12f, radius, a0, a0 + 45f, slices[i % slices.Length].WithAlpha((i % 2 == 0 ? 0.55f : 0.3f) * alpha));
        }
        GlowCircle(g, c, radius, 6f, accent, alpha);
        g.FillCircle(c, s * 0.12f, Color.FromHex(0x0A0F24).WithAlpha(alpha));
        GlowCircle(g, c, s * 0.12f, 4f, Palette.Text, alpha);
        // The pointer leaves out spin, so it stands still while the slices pass. Its tip reaches
        // 18 inside the rim and its base lies 26 outside, which is why it is drawn last.
        var tip = c + new Vector2(0, -radius + 18f);
        g.FillTriangle(tip, tip + new Vector2(-18, -44), tip + new Vector2(18, -44), Palette.Text.WithAlpha(alpha));
    }

    private static void Tower(ICanvas2D g, Vector2 c, float s, Color accent, float alpha, float t)
    {
        var body = new Rect(c.X - s * 0.35f, c.Y - s * 0.8f, s * 0.7f, s * 1.6f);
        g.FillRect(body, Color.FromHex(0x070817).WithAlpha(alpha));
        g.StrokeRoundedRect(body, 4f, 12f, accent.WithAlpha(0.15f * alpha));
        g.StrokeRoundedRect(body, 4f, 3f, accent.WithAlpha(alpha));
        for (int row = 0; row < 9; row++)
            for (int col = 0; col < 4; col++)
            {
                // The pattern steps twice a second and leaves at most one window dark in a row,
                // since the four columns give different remainders. At time 0, row 1 and column 1
                // give 10 % 5 = 0, which is dark; half a second later the sum is 11 and it lights.
                bool lit = ((row * 7 + col * 3 + (int)(t * 2f)) % 5) != 0;
                // Splits the body, less its margins, into 4 by 9 cells and takes the gaps off each
                // cell. With s = 230 a window is 25.25 wide; s must stay above about 86 for any
                // width to remain.
                var w = new Rect(body.X + 14 + col * (body.Width - 28) / 4f, body.Y + 20 + row * (body.Height - 40) / 9f, (body.Width - 28) / 4f - 8, (body.Height - 40) / 9f - 10);
                g.FillRect(w, (lit ? accent : Palette.Text).WithAlpha((lit ? 0.7f : 0.08f) * alpha));
            }
        // the plant's antenna pulses a core upwards
        float k = t * 0.8f % 1f;
        var top = new Vector2(c.X, body.Y);
        Glow(g, top, top + new Vector2(0, -s * 0.15f), 4f, accent, alpha);
        g.FillCircle(top + new Vector2(0, -s * 0.15f - k * s * 0.05f), 10f + 6f * k, accent.WithAlpha((1f - k) * alpha));
    }
}
