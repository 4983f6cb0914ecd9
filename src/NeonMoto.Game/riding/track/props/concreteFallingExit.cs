using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A concrete slab of the road that holds (kinematic) until the front wheel rolls off it, then drops away and
/// is cleared 15 s later. Only the front wheel counts: the rear wheel, the rider or debris leaving it do nothing.
/// </summary>
public sealed class concreteFallingExit : Component, ICollisionHandler2D, IResetOnReuse
{
    // Made with the component, so setting it off (the first time too) allocates nothing.
    private readonly Action _remove;

    public concreteFallingExit()
    {
        _remove = Remove;
    }

    public const string FrontWheelName = "front wheel";
    public const float RemoveAfterSeconds = 15f;

    public Rigidbody2D? ConcretBody;

    protected override void Start()
    {
        if (ConcretBody != null) ConcretBody.IsKinematic = true;
    }

    public void OnCollisionEnter2D(Collision2D collision) { }

    public void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.GameObject.Name != FrontWheelName || ConcretBody == null || ConcretBody.IsDestroyed) return;
        ConcretBody.LetFall();
        // A wheel that bounces on and off again leaves twice: the slab is cleared once, 15 s after it first went.
        if (!IsInvoking(_remove)) Invoke(_remove, RemoveAfterSeconds);
    }

    private void Remove()
    {
        if (ConcretBody != null) PooledBatch.Remove(ConcretBody.GameObject);
    }

    /// <summary>A slab laid again holds until the wheel leaves it anew: the clearing of its last fall is called off.</summary>
    public void ResetForReuse() => CancelInvoke();
}
