using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Combat;

/// <summary>
/// The physics layers of the fight. The player's shots fly through the bikes and riders (their own machine
/// above all) and other shots; enemy shots fly through enemies and shots. Enemies and explosives share a
/// layer so enemy fire never sets off a barrel.
/// </summary>
public static class CombatLayers
{
    public static int PlayerShot => PhysicsLayers.Define("PlayerShot");
    public static int EnemyShot => PhysicsLayers.Define("EnemyShot");
    public static int Enemy => PhysicsLayers.Define("Enemy");

    /// <summary>What the automatic fire's ray looks at: the world and the enemies, never bikes, riders or shots.</summary>
    public static int SightMask => PhysicsLayers.DefaultRaycastLayers
        & ~(1 << PhysicsLayers.Motorcycle) & ~(1 << PhysicsLayers.Ragdoll) & ~(1 << PlayerShot) & ~(1 << EnemyShot);

    /// <summary>Defines the layers and their rules; safe to call on every scene build.</summary>
    public static void Ensure()
    {
        int player = PlayerShot, enemyShot = EnemyShot, enemy = Enemy;
        Physics2D.IgnoreLayerCollision(player, PhysicsLayers.Motorcycle, true);
        Physics2D.IgnoreLayerCollision(player, PhysicsLayers.Ragdoll, true);
        Physics2D.IgnoreLayerCollision(player, player, true);
        Physics2D.IgnoreLayerCollision(player, enemyShot, true);
        Physics2D.IgnoreLayerCollision(enemyShot, enemyShot, true);
        Physics2D.IgnoreLayerCollision(enemyShot, enemy, true);
    }
}
