using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// Plays a springboard's own board animation when a wheel reaches it (the wheels play only the scene's first
/// springboard, the one they found when they started), and rewinds it for the next rider.
/// </summary>
public sealed class SpringboardPad : Component, ITriggerHandler2D, IResetOnReuse
{
    public Animator? Board;

    // Made with the pad, so a wheel landing on it mid-ride allocates nothing.
    private readonly Action _settle;

    public SpringboardPad()
    {
        _settle = Settle;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player || Board == null) return;
        Board.Rewind();
        Board.Enabled = true;
        CancelInvoke(_settle);
        Invoke(_settle, 1f);
    }

    public void OnTriggerExit2D(Collider2D other) { }

    public void Settle()
    {
        if (Board != null) Board.Enabled = false;
    }

    /// <summary>Laid again, the board rests (its animation is rewound with the batch).</summary>
    public void ResetForReuse() => CancelInvoke();
}
