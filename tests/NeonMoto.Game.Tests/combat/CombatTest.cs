using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Tests.Riding;

namespace NeonMoto.Game.Tests.Combat;

/// <summary>The gameplay scene on the practice track, with small builders for things to hit and be hit by.</summary>
public abstract class CombatTest : RideTest
{
    protected static BikeShootingsystem Guns => BikeShootingsystem.Instance!;
    protected static PlayerHealthSystem Health => PlayerHealthSystem.Instance!;

    /// <summary>A collider with a tag, far from everything unless placed.</summary>
    protected static Collider2D Thing(string tag, Vector2? at = null, bool trigger = true, Vector2? size = null)
    {
        var o = new GameObject(tag + " thing") { Tag = tag };
        o.Transform.Position = new Vector3(at ?? new Vector2(-60f, 60f), 0f);
        return o.AddComponent(new BoxCollider2D { Size = size ?? Vector2.One, IsTrigger = trigger });
    }
}
