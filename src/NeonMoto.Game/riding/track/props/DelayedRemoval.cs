using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>Removes its object after a delay (a collected pickup lingers for a moment).</summary>
public sealed class DelayedRemoval : Component
{
    public void RemoveAfter(float seconds)
    {
        if (!IsInvoking(nameof(Remove))) Invoke(Remove, seconds);
    }

    private void Remove() => Destroy(GameObject);
}
