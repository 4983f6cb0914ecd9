using NeonMoto.Engine.Physics;
using NeonMoto.Game.Riding.Bike;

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
    /// <summary>
    /// Enemies that come down into the gun's line (attacking drones, turrets on the track): the player's shots
    /// hit them, the bike and rider pass them by as scenery beside the track.
    /// </summary>
    public static int InLine => PhysicsLayers.Define("EnemyInLine");

    /// <summary>What the automatic fire's ray looks at: the world and the enemies, never bikes, riders or shots.</summary>
    public static int SightMask => PhysicsLayers.DefaultRaycastLayers
        & ~(1 << BikeLayers.Motorcycle) & ~(1 << BikeLayers.Ragdoll) & ~(1 << PlayerShot) & ~(1 << EnemyShot);

    /// <summary>Defines the layers and their rules; safe to call on every scene build.</summary>
    public static void Ensure()
    {
        int player = PlayerShot, enemyShot = EnemyShot, enemy = Enemy, inLine = InLine;
        Physics2D.IgnoreLayerCollision(inLine, BikeLayers.Motorcycle, true);
        Physics2D.IgnoreLayerCollision(inLine, BikeLayers.Ragdoll, true);
        Physics2D.IgnoreLayerCollision(inLine, enemyShot, true);
        Physics2D.IgnoreLayerCollision(inLine, inLine, true);
        Physics2D.IgnoreLayerCollision(inLine, enemy, true);
        Physics2D.IgnoreLayerCollision(player, BikeLayers.Motorcycle, true);
        Physics2D.IgnoreLayerCollision(player, BikeLayers.Ragdoll, true);
        Physics2D.IgnoreLayerCollision(player, player, true);
        Physics2D.IgnoreLayerCollision(player, enemyShot, true);
        Physics2D.IgnoreLayerCollision(enemyShot, enemyShot, true);
        Physics2D.IgnoreLayerCollision(enemyShot, enemy, true);
    }
}
