using System.Globalization;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A victory piece that goes to the rider: every time it is switched on, a tenth of a second later (real time,
/// so also while the game stands still) it moves to <see cref="posForRider"/>.
/// </summary>
public sealed class PlaceVictoryObject : Component, IResetOnReuse
{
    public const float Delay = 0.1f;

    public Transform? posForRider;

    // Made with the piece: a batch laid again switches it on without a new delegate.
    private readonly Action _place;

    public PlaceVictoryObject()
    {
        _place = Place;
    }

    protected override void OnEnable()
    {
        CancelInvoke(_place);
        InvokeRealtime(_place, Delay);
    }

    private void Place()
    {
        Log.Info("Placed.." + Transform.Position.Y.ToString(CultureInfo.InvariantCulture));
        if (posForRider == null || posForRider.GameObject.IsDestroyed) return;
        Transform.Position = posForRider.Position;
    }

    /// <summary>Laid again, it goes to the rider only once it is switched on anew.</summary>
    public void ResetForReuse() => CancelInvoke(_place);
}
