using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A gate that puts the rider's own view on: when a wheel of the player's bike reaches it, the gate closes
/// (its box goes off) and the bike's first-person camera comes on.
/// </summary>
public sealed class CamerPosChanger : Component, ITriggerHandler2D
{
    public const string WheelTag = Tags.Player;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != WheelTag) return;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var camera = other.GameObject.Root.GetComponent<BikeShootingsystem>()?.FirstPersonCamera;
        if (camera == null)
        {
            Log.Warning($"CamerPosChanger: \"{other.GameObject.Root.Name}\" has no first-person camera.");
            return;
        }
        camera.SetActive(true);
    }

    public void OnTriggerExit2D(Collider2D other) { }
}
