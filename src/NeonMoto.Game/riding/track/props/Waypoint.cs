using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A point of a route laid in the track (a marker while the track is laid out); in play its look is hidden.</summary>
public sealed class Waypoint : Component, IResetOnReuse
{
    protected override void Start()
    {
        var look = GetComponent<Drawable>();
        if (look != null) look.Enabled = false;
    }

    /// <summary>Laid again, the marker stays hidden.</summary>
    public void ResetForReuse() => Start();
}
