using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// The rider as full, lit limb capsules with a neon edge and a helmet; the far-side limbs are darker. As a ragdoll
/// the same limbs tumble.
/// </summary>
public sealed class RiderDrawable : Drawable
{
    public Rider? Rider { get; set; }
    public Color Accent { get; set; } = Palette.Cyan;

    public override void Draw(ICanvas2D g)
    {
        if (Rider == null) return;
        var limbs = Rider.Limbs;
        for (int i = 0; i < limbs.Count; i++) // by index: a foreach over the list's interface would box its enumerator every frame
        {
            var limb = limbs[i];
            var rb = limb.Body;
            if (!rb.IsLive()) continue;
            var p = rb.InterpolatedPosition;
            float rot = rb.InterpolatedRotation;
            RiderSpots.Mark(p);
            if (limb.Length <= 0f)
            {
                DrawHelmet(g, p, rot, limb.Thickness);
                continue;
            }
            var half = Transform.Rotate(new Vector2(limb.Length / 2f, 0f), rot);
            // Drawn fuller than the collider: a solid, lit figure that reads at speed, also as a tumbling ragdoll.
            float w = limb.Thickness * BodyScale;
            var accent = limb.FarSide ? Accent.Scale(0.55f) : Accent;
            var suit = limb.FarSide ? Color.FromHex(0x23295A) : Color.FromHex(0x3C4690);
            Capsule(g, p - half, p + half, w * 1.45f, accent.WithAlpha(limb.FarSide ? 0.12f : 0.22f));
            Capsule(g, p - half, p + half, w + 0.03f, accent.WithAlpha(0.9f));
            Capsule(g, p - half, p + half, w, suit);
            g.Line(p - half * 0.75f, p + half * 0.75f, w * 0.3f, accent.WithAlpha(limb.FarSide ? 0.7f : 1f));
        }
    }

    /// <summary>How much fuller than its collider a limb is drawn.</summary>
    public const float BodyScale = 1.5f;

    private static void Capsule(ICanvas2D g, Vector2 a, Vector2 b, float width, Color color) => g.Capsule(a, b, width, color);

    private void DrawHelmet(ICanvas2D g, Vector2 p, float rot, float r)
    {
        r *= 1.2f;
        g.FillCircle(p, r + 0.12f, Accent.WithAlpha(0.22f));
        g.FillCircle(p, r + 0.03f, Accent);
        g.FillCircle(p, r, Color.FromHex(0x2A3070));
        var visor = Transform.Rotate(new Vector2(r * 0.42f, r * 0.08f), rot);
        g.FillCircle(p + visor, r * 0.5f, Color.FromHex(0xE8F4FF, 235));
        g.FillCircle(p + visor + Transform.Rotate(new Vector2(r * 0.15f, r * 0.15f), rot), r * 0.14f, Color.White);
    }
}
