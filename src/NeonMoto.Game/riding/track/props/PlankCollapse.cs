using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// One plank of a collapsing wooden bridge: when the bridge's animation has played to this plank's cue, the
/// plank lets go and tumbles down. The cues run along the bridge, so it falls apart from one end.
/// </summary>
public sealed class PlankCollapse : Component, IResetOnReuse
{
    /// <summary>Seconds into the bridge's animation when this plank goes.</summary>
    public float Cue;
    /// <summary>The bridge's animation.</summary>
    public Animator? Animation;

    private Rigidbody2D? _body;
    private bool _gone;

    protected override void Start() => _body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (_gone || _body == null || Animation == null || !Animation.Enabled || Animation.PlayTime < Cue) return;
        _gone = true;
        _body.LetFall();
        _body.AngularVelocity = (GameObject.GetHashCode() & 1) == 0 ? 1.5f : -1.5f;
    }

    /// <summary>A plank laid again waits for its cue anew.</summary>
    public void ResetForReuse() => _gone = false;
}
