using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>Removes its object after a delay (a collected pickup lingers for a moment).</summary>
public sealed class DelayedRemoval : Component, IResetOnReuse
{
    // Made with the component, so setting it off (the first time too) allocates nothing.
    private readonly Action _remove;

    public DelayedRemoval()
    {
        _remove = Remove;
    }

    public void RemoveAfter(float seconds)
    {
        if (!IsInvoking(_remove)) Invoke(_remove, seconds);
    }

    private void Remove() => PooledBatch.Remove(GameObject);

    /// <summary>A piece laid again stays: its pending removal is called off.</summary>
    public void ResetForReuse() => CancelInvoke();
}
