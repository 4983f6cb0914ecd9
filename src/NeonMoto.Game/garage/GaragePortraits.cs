using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Garage;

/// <summary>
/// The garage's pictures: each bike and gun drawn by the ride's own drawing code at garage scale, idling
/// on a lit platform (wheels turning slowly, the neon outline pulsing).
/// </summary>
public static class GaragePortraits
{
    /// <summary>Degrees per second the wheels turn on the platform (a slow roll, not a ride).</summary>
    public const float IdleWheelTurn = 70f;
    public const float PulseRate = 2.4f;
    /// <summary>Pixels kept between the end of the headlight's beam and the edge of the picture.</summary>
    public const float BeamMargin = 6f;

    /// <summary>A painter of bike <paramref name="index"/> standing on its platform, filling most of the rectangle's width.</summary>
    public static Action<ICanvas2D, Rect, float> Bike(int index, Func<bool>? chosen = null)
    {
        var adapter = new PortraitCanvas();
        var scratch = new Vector2[BikeDrawable.PointCount];
        var accent = Palette.BikeAccent(index);
        return (g, r, a) =>
        {
            float t = (float)Time.RealTimeSinceStart;
            // The bike is about 2.3 m long with its wheels; the headlight's beam is drawn shorter so it fades
            // out inside the picture.
            float scale = Math.Min(r.Width / 2.9f, r.Height / 1.9f);
            var ground = new Vector2(r.Center.X - 0.15f * scale, r.Bottom - 0.32f * scale);
            Platform(g, ground, 1.45f * scale, accent, a, t, chosen?.Invoke() ?? true);
            g.PushClip(r);
            var canvas = adapter.Begin(g, ground, scale);
            canvas.ReachLimit = r.Right - BeamMargin;
            BikeDrawable.DrawPose(canvas, index, Pulse(accent, t, a), BikePose.Standing(-t * IdleWheelTurn), scratch);
            g.PopClip();
        };
    }

    /// <summary>A painter of gun <paramref name="weaponIndex"/> (0 Pulse, 1 Plasma, 2 Nova), floating over its platform.</summary>
    public static Action<ICanvas2D, Rect, float> Gun(int weaponIndex, Func<bool>? chosen = null)
    {
        var adapter = new PortraitCanvas();
        var poly = new Vector2[4];
        var accent = GunKind.All[Math.Clamp(weaponIndex, 0, GunKind.All.Length - 1)].Color;
        return (g, r, a) =>
        {
            float t = (float)Time.RealTimeSinceStart;
            float scale = Math.Min(r.Width / 1.3f, r.Height / 0.8f);
            var ground = new Vector2(r.Center.X, r.Bottom - 0.12f * scale);
            Platform(g, ground, 0.55f * scale, accent, a, t, chosen?.Invoke() ?? true);
            float bob = 0.03f * MathF.Sin(t * 1.6f);
            var origin = new Vector2(-0.25f, 0.42f + bob);
            g.PushClip(r);
            var c = adapter.Begin(g, ground, scale);
            // A faint halo in the gun's colour, breathing with the outline; small enough to stay inside the
            // picture at the top of its bob (the picture is 0.8 of the scale tall).
            c.FillCircle(origin + new Vector2(0.25f, 0.01f), 0.22f, Pulse(accent, t, a).WithAlpha(0.08f * a));
            GunDrawable.DrawGun(c, weaponIndex, origin, 0f, poly);
            g.PopClip();
        };
    }

    /// <summary>The accent a little dimmer and brighter in turn.</summary>
    public static Color Pulse(Color accent, float t, float alpha)
    {
        float k = 0.5f + 0.5f * MathF.Sin(t * PulseRate);
        var c = Color.Lerp(accent.Scale(0.62f), accent, k);
        return c.WithAlpha(alpha);
    }

    /// <summary>The platform; the chosen machine's is lit (a pool of light and a bright rim), the others' dim.</summary>
    private static void Platform(ICanvas2D g, Vector2 top, float halfWidth, Color accent, float a, float t, bool lit)
    {
        float glow = 0.5f + 0.5f * MathF.Sin(t * PulseRate);
        var disc = new Rect(top.X - halfWidth, top.Y - 10f, halfWidth * 2f, 26f);
        if (lit)
        {
            // Light thrown up from the platform, in a few soft steps.
            for (int i = 0; i < 4; i++)
            {
                float k = i / 4f;
                var pool = new Rect(disc.X + halfWidth * 0.1f * i, disc.Y - 40f - 30f * i, disc.Width - halfWidth * 0.2f * i, 50f + 30f * i);
                g.FillRoundedRect(pool, pool.Height / 2f, accent.WithAlpha((0.05f - 0.01f * k + 0.02f * glow) * a));
            }
        }
        g.FillRoundedRect(disc.Inflate(14f), 26f, accent.WithAlpha((lit ? 0.10f + 0.06f * glow : 0.03f) * a));
        g.FillRoundedRect(disc, 13f, Color.FromHex(0x10162E).WithAlpha(a));
        g.StrokeRoundedRect(disc, 13f, 3f, accent.WithAlpha((lit ? 0.95f : 0.35f) * a));
    }
}
