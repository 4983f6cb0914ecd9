using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Combat.Enemies;

namespace NeonMoto.Game.Combat;

/// <summary>An explosive barrel standing on the ground: three hits blow it up for a core; a wheel sets it off for 30 health.</summary>
public static class BarrelBuilder
{
    /// <summary>A squat drum, low enough for the rider's body to pass over while it goes up.</summary>
    public static readonly Vector2 Size = new(0.85f, 0.62f);

    public static GameObject Build(Vector2 ground, GameObject? parent = null)
    {
        CombatLayers.Ensure();
        var o = new GameObject("barrel", parent) { Tag = EnemyBuilder.EnemyTag, Layer = CombatLayers.Enemy };
        o.Transform.Position = new Vector3(ground, 0f);
        // A trigger: a wheel sets it off rather than being flipped by it, and shots and the look ahead still find it.
        o.AddComponent(new BoxCollider2D { Size = Size, Offset = new Vector2(0f, Size.Y / 2f), IsTrigger = true });
        var script = o.AddComponent(new ExplosionEffectsScript { Explosion = EffectTemplates.Blast });
        new GameObject("core gain", o).AddComponent(new CoreGainEffect { DrawOrder = 63 });
        var light = new GameObject("hazard light", o);
        light.Transform.LocalPosition = new Vector3(0f, Size.Y + 0.12f, 0f);
        light.AddComponent(new PartGlow { Size = Size, DrawOrder = 27 });
        o.AddComponent(new BarrelDrawable { Target = script, DrawOrder = 28 });
        return o;
    }
}
