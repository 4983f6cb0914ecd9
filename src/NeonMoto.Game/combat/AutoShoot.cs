using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Combat;

/// <summary>
/// Automatic fire: looks straight ahead from the gun every physics step and holds the trigger while the
/// first thing in line is an enemy. Seeing nothing changes nothing, so the gun keeps firing after an enemy
/// leaves the line until the look meets something else.
/// </summary>
public sealed class AutoShoot : Component
{
    public string targetTag = Tags.Enemy;
    public float detectionRange = 20f;

    protected override void FixedUpdate()
    {
        var system = BikeShootingsystem.Instance;
        if (system == null) return;
        // The look ahead sees trigger volumes too: explosives are triggers, and so are gates and pickups in the way.
        bool triggers = Physics2D.QueriesHitTriggers;
        Physics2D.QueriesHitTriggers = true;
        bool seen = Physics2D.Raycast(Transform.Position2D, Transform.Right, detectionRange, CombatLayers.SightMask, out var hit);
        Physics2D.QueriesHitTriggers = triggers;
        if (seen) system.canShoot = hit.Tag == targetTag;
    }
}
