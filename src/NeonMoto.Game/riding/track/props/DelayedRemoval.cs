using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>Removes its object after a delay (a collected pickup lingers for a moment).</summary>
public sealed class DelayedRemoval : Component, IResetOnReuse
{
    // Made once, so setting it off again allocates nothing.
    private Action? _remove;

    public void RemoveAfter(float seconds)
    {
        if (!IsInvoking(nameof(Remove))) Invoke(_remove ??= Remove, seconds);
    }

    private void Remove() => PooledBatch.Remove(GameObject);

    /// <summary>A piece laid again stays: its pending removal is called off.</summary>
    public void ResetForReuse() => CancelInvoke();
}
