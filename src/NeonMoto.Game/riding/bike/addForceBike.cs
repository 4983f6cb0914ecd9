using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// A launch pad: remembers whatever touched it last and, when a bike's frame leaves it, pushes that last
/// toucher along the riding direction with an impulse of <see cref="Force"/>.
/// </summary>
public sealed class addForceBike : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public const string BikeBodyTag = Tags.BikeBody;

    /// <summary>The object that touched the pad last.</summary>
    public GameObject? Bike;
    /// <summary>Impulse along +x, N s (an 18 kg bike gains about Force / 18 m/s).</summary>
    public int Force;

    public void OnCollisionEnter2D(Collision2D collision) => Bike = collision.GameObject;

    public void OnCollisionExit2D(Collision2D collision) => Left(collision.Tag);

    public void OnTriggerEnter2D(Collider2D other) => Bike = other.GameObject;

    public void OnTriggerExit2D(Collider2D other) => Left(other.Tag);

    private void Left(string tag)
    {
        if (tag != BikeBodyTag || !Bike.IsLive()) return;
        var body = Bike.GetComponent<Rigidbody2D>() ?? Bike.GetComponent<Collider2D>()?.AttachedRigidbody;
        if (body == null)
        {
            Log.Warning($"addForceBike: \"{Bike.Name}\" has no rigid body to push.");
            return;
        }
        body.AddForce(new Vector2(Force, 0f), ForceMode2D.Impulse);
    }
}
