using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A trip plate under a stone set: the stones hang still (kinematic) until anything touches the plate, then
/// fall for good. A later touch changes nothing: a falling stone is never caught again.
/// </summary>
public sealed class StoneFalling : Component, ICollisionHandler2D
{
    /// <summary>The bike the plate was laid for; the plate reacts to any touch, so it is not read.</summary>
    public GameObject? BikeBody;
    public Rigidbody2D? ConcreteFallObject;

    protected override void Start()
    {
        if (ConcreteFallObject != null) ConcreteFallObject.IsKinematic = true;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (ConcreteFallObject == null || ConcreteFallObject.IsDestroyed) return;
        ConcreteFallObject.LetFall();
    }

    public void OnCollisionExit2D(Collision2D collision) { }
}
