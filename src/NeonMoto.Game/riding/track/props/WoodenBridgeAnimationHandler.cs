using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// The trigger ahead of a wooden bridge: whatever reaches it sets the bridge's animation going (with its
/// sound), and the trigger switches itself off, so the bridge goes only once.
/// </summary>
public sealed class WoodenBridgeAnimationHandler : Component, ITriggerHandler2D
{
    public Animator? anim;
    public AudioSource? SoundforAnim;

    protected override void Start()
    {
        if (anim != null) anim.Enabled = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        SoundforAnim?.Play();
        if (anim != null) anim.Enabled = true;
        GameObject.SetActive(false);
    }

    public void OnTriggerExit2D(Collider2D other) { }
}
