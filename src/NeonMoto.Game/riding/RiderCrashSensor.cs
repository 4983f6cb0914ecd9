using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding;

/// <summary>
/// Stand-in for the rider trigger until it arrives: when the rider's body volume touches the ground (or any
/// solid that is not part of a bike), a crash is declared. The rider trigger replaces it on the same object.
/// </summary>
public sealed class RiderCrashSensor : Component, ITriggerHandler2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.IsTrigger || Motorcycle_Controller.crash) return;
        if (other.GameObject.Layer == PhysicsLayers.Motorcycle || other.GameObject.Layer == PhysicsLayers.Ragdoll) return;
        Motorcycle_Controller.crash = true;
    }

    public void OnTriggerExit2D(Collider2D other) { }
}
