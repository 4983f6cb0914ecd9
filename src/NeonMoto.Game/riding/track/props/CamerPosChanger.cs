using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A gate that puts the rider's own view on: when a wheel of the player's bike reaches it, the gate closes
/// (its box goes off) and the bike's first-person camera comes on.
/// </summary>
public sealed class CamerPosChanger : Component, ITriggerHandler2D
{
    public const string WheelTag = Tags.Player;
    /// <summary>The name of the bike's first-person camera object (the gun's builder makes it).</summary>
    public const string EyeName = "FirstPersonCamera";

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != WheelTag) return;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var camera = other.GameObject.Root.FindChild(EyeName);
        if (camera == null)
        {
            Log.Warning($"CamerPosChanger: \"{other.GameObject.Root.Name}\" has no first-person camera.");
            return;
        }
        camera.SetActive(true);
    }

    public void OnTriggerExit2D(Collider2D other) { }
}
