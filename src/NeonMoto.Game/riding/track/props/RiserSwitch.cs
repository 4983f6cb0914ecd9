using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A trigger well ahead of a shutter: the first wheel of the player's bike to reach it starts the shutter
/// rising, and the shutter is cleared once it is far out of sight.
/// </summary>
public sealed class RiserSwitch : Component, ITriggerHandler2D, IResetOnReuse
{
    public const string WheelTag = Tags.Player;
    public const float ClearAfterSeconds = 12f;

    public MoveUp? Riser;

    protected override void Start()
    {
        if (Riser != null) Riser.Enabled = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != WheelTag || Riser == null || Riser.Enabled || Riser.IsDestroyed) return;
        Riser.Enabled = true;
        var removal = Riser.GetComponent<DelayedRemoval>() ?? Riser.GameObject.AddComponent<DelayedRemoval>();
        removal.RemoveAfter(ClearAfterSeconds);
    }

    public void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Laid again, the shutter waits down for the next wheel.</summary>
    public void ResetForReuse()
    {
        if (Riser != null && Riser.Live) Riser.Enabled = false;
    }
}
