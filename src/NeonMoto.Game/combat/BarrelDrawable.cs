/*
 * Draws a drum that stands on its transform's position and rises to the builder's height, its look
 * chosen from the target's health at each draw. Update only advances a clock, which times the
 * blinking edge and the pulsing spark. Draw has Quad fill the reused corner buffer first, because
 * the fill and the outline both read it.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Combat;

/// <summary>A squat amber drum with red hazard bands; it dents and sparks as hits wear it down.</summary>
public sealed class BarrelDrawable : Drawable
{
    private static readonly float[] BandHeights = [0.15f, 0.47f];
    private readonly Vector2[] _box = new Vector2[4];
    private float _t;

    public ExplosionEffectsScript? Target { get; set; }

    protected override void Update() => _t += Time.DeltaTime;

    public override void Draw(ICanvas2D g)
    {
        var p = Transform.Position2D;
        var s = BarrelBuilder.Size;
        // With no target the drum counts as unhurt. A bullet hit takes 50, so 100 draws it whole,
        // 50 adds the pale dent line, and 0 also brings the blinking edge and the spark.
        int health = Target?.Health ?? 100;
        float hx = s.X / 2f;
        Quad(p + new Vector2(-hx, 0f), p + new Vector2(hx, 0f), p + new Vector2(hx, s.Y), p + new Vector2(-hx, s.Y));
        g.FillConvex(_box, Color.FromHex(0x24140A));
        var edge = health <= 0 && MathF.Sin(_t * 30f) > 0f ? Palette.Warning : Palette.Amber;
        for (int i = 0; i < 4; i++)
        {
            g.Line(_box[i], _box[(i + 1) % 4], 0.12f, edge.WithAlpha(0.22f));
            g.Line(_box[i], _box[(i + 1) % 4], 0.04f, edge);
        }
        foreach (var y in BandHeights)
            g.Line(p + new Vector2(-hx, y), p + new Vector2(hx, y), 0.09f, Palette.Warning.WithAlpha(0.85f));
        // A hazard mark: a small warning triangle.
        var m = p + new Vector2(0f, 0.31f);
        g.FillTriangle(m + new Vector2(-0.12f, -0.09f), m + new Vector2(0.12f, -0.09f), m + new Vector2(0f, 0.12f), Palette.Amber);
        if (health < 100) g.Line(p + new Vector2(-0.3f, 0.55f), p + new Vector2(0.05f, 0.3f), 0.04f, Color.FromHex(0xFFE6A0));
        // The radius swings between 0.05 and 0.15.
        if (health <= 0) g.FillCircle(p + new Vector2(0.2f, 0.5f), 0.1f + 0.05f * MathF.Sin(_t * 20f), Color.FromHex(0xFFE6A0));
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        _box[0] = a; _box[1] = b; _box[2] = c; _box[3] = d;
    }
}
