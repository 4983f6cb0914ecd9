using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>Plays the checkpoint gate's animation (on the parent) when something other than a bullet passes.</summary>
public sealed class checkPoit_AnimationScript : Component, ITriggerHandler2D
{
    public const float PlaySeconds = 1.5f;

    // Every wheel and body part passing schedules the stop: one delegate serves them all.
    private readonly Action _inactive;

    public checkPoit_AnimationScript()
    {
        _inactive = Inactive;
    }

    private Animator? ParentAnimator => GameObject.Parent?.GetComponent<Animator>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == Tags.Bullet) return;
        var anim = ParentAnimator;
        if (anim != null) anim.Enabled = true;
        Invoke(_inactive, PlaySeconds);
    }

    public void OnTriggerExit2D(Collider2D other) { }

    public void Inactive()
    {
        var anim = ParentAnimator;
        if (anim != null) anim.Enabled = false;
    }
}
