/*
 * Draws a box centred on the object, choosing its edge colour and cracks from the target's health
 * on each draw. At 100 or more it is amber and whole, from 1 to 99 orange with one crack. At 0 or
 * below it is red with two cracks, and its edge flickers by the clock that Update advances.
 */
using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Combat.Enemies;

/// <summary>An armoured, shootable pod (a turret's core, a gunship's reactor): it cracks and flickers as hits wear it down.</summary>
public sealed class PartDrawable : Drawable
{
    private readonly Vector2[] _box = new Vector2[4];
    private float _t;

    public Vector2 Size { get; set; } = Vector2.One;
    public ExplosionEffectsScript? Target { get; set; }

    protected override void Update() => _t += Time.DeltaTime;

    public override void Draw(ICanvas2D g)
    {
        var c = Transform.Position2D;
        var h = Size / 2f;
        _box[0] = c + new Vector2(-h.X, -h.Y); _box[1] = c + new Vector2(h.X, -h.Y);
        _box[2] = c + new Vector2(h.X, h.Y); _box[3] = c + new Vector2(-h.X, h.Y);
        // With no target the part is drawn as undamaged.
        int health = Target?.Health ?? 100;
        var edge = health >= 100 ? Color.FromHex(0xFFB000) : health > 0 ? Color.FromHex(0xFF7A1A) : Color.FromHex(0xFF3B3B);
        if (health <= 0 && MathF.Sin(_t * 25f) > 0.3f) edge = edge.Scale(0.5f);
        g.FillConvex(_box, Color.FromHex(0x1A0E08));
        for (int i = 0; i < 4; i++) g.Line(_box[i], _box[(i + 1) % 4], 0.05f, edge);
        if (health < 100) g.Line(c + new Vector2(-h.X * 0.6f, h.Y * 0.7f), c + new Vector2(h.X * 0.1f, -h.Y * 0.1f), 0.035f, edge);
        if (health <= 0) g.Line(c + new Vector2(h.X * 0.5f, h.Y * 0.6f), c + new Vector2(-h.X * 0.2f, -h.Y * 0.7f), 0.035f, edge);
    }
}
