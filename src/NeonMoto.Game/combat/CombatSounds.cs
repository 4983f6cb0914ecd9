/*
 * Names the clips as constants, so GunKind's table and other code share one spelling. All repeats
 * them as a list, so a new constant must be added there too.
 */
namespace NeonMoto.Game.Combat;

/// <summary>The clip names of the fight; the host synthesizes each.</summary>
public static class CombatSounds
{
    public const string PulseShot = "PulseShot";
    public const string PlasmaShot = "PlasmaShot";
    public const string NovaShot = "NovaShot";
    public const string DroneShot = "DroneShot";
    public const string TurretShot = "TurretShot";
    public const string Explosion = "Explosion";

    public static readonly IReadOnlyList<string> All = [PulseShot, PlasmaShot, NovaShot, DroneShot, TurretShot, Explosion];
}
