namespace NeonMoto.Engine.Weapons;

/// <summary>Marks an object handed out by an <see cref="ObjectPool"/>; returning it puts it back to sleep.</summary>
public sealed class PooledObject : Component
{
    // Made with the marker: every effect that plays out is put back without a new delegate.
    private readonly Action _return;

    public PooledObject()
    {
        _return = Return;
    }

    public ObjectPool? Pool { get; internal set; }

    /// <summary>Back to its pool, or removed when the pool is gone.</summary>
    public void Return()
    {
        if (Pool.IsLive()) Pool.Return(GameObject);
        else GameObject.Destroy(GameObject);
    }

    /// <summary>Returns the object after a delay of scaled time (an effect that plays out).</summary>
    public void ReturnAfter(float seconds)
    {
        CancelInvoke(_return);
        Invoke(_return, seconds);
    }
}
