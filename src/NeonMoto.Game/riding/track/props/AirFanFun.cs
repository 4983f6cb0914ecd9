using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>The column of air over a fan: a bike's frame entering it is blown up and on with one impulse.</summary>
public sealed class AirFanFun : Component, ITriggerHandler2D
{
    /// <summary>Impulse on the frame, N s: a little forward, mostly up.</summary>
    public Vector2 Impulse = new(100f, 450f);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.BikeBody) return;
        other.AttachedRigidbody?.AddForce(Impulse, ForceMode2D.Impulse);
    }

    public void OnTriggerExit2D(Collider2D other) { }
}
