using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// The physics layers of the machines and their riders: wheels and frames on one, the rider's limbs and
/// body volume on the other, so a crash can let the rider fall through the bike and the bikes pass each other.
/// </summary>
public static class BikeLayers
{
    public const string MotorcycleName = "Motorcycle";
    public const string RagdollName = "Ragdoll";

    public static int Motorcycle => PhysicsLayers.Define(MotorcycleName);
    public static int Ragdoll => PhysicsLayers.Define(RagdollName);
}
