using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>The rider as rounded limb segments with a helmet; the far-side limbs are darker. As a ragdoll the same limbs tumble.</summary>
public sealed class RiderDrawable : Drawable
{
    public Rider? Rider { get; set; }
    public Color Accent { get; set; } = Palette.Cyan;

    public override void Draw(ICanvas2D g)
    {
        if (Rider == null) return;
        foreach (var limb in Rider.Limbs)
        {
            var rb = limb.Body;
            if (!rb.IsLive()) continue;
            var p = rb.InterpolatedPosition;
            float rot = rb.InterpolatedRotation;
            if (limb.Length <= 0f)
            {
                DrawHelmet(g, p, rot, limb.Thickness);
                continue;
            }
            var half = Transform.Rotate(new Vector2(limb.Length / 2f, 0f), rot);
            var suit = limb.FarSide ? Color.FromHex(0x151A33) : Color.FromHex(0x262C52);
            float w = limb.Thickness;
            g.Line(p - half, p + half, w, suit);
            g.FillCircle(p - half, w / 2f, suit);
            g.FillCircle(p + half, w / 2f, suit);
            g.Line(p - half * 0.8f, p + half * 0.8f, w * 0.22f, (limb.FarSide ? Accent.Scale(0.45f) : Accent).WithAlpha(0.85f));
        }
    }

    private void DrawHelmet(ICanvas2D g, Vector2 p, float rot, float r)
    {
        g.FillCircle(p, r + 0.05f, Accent.WithAlpha(0.2f));
        g.FillCircle(p, r, Color.FromHex(0x1B2040));
        g.StrokeCircle(p, r, 0.03f, Accent);
        var visor = Transform.Rotate(new Vector2(r * 0.45f, r * 0.1f), rot);
        g.FillCircle(p + visor, r * 0.45f, Color.FromHex(0xE8F4FF, 200));
    }
}
