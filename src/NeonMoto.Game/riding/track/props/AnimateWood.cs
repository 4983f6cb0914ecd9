using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A wooden piece whose animation waits for the first touch, then plays.</summary>
public sealed class AnimateWood : Component, ICollisionHandler2D
{
    public Animator? Anim;

    protected override void Start()
    {
        if (Anim != null) Anim.Enabled = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (Anim != null) Anim.Enabled = true;
    }

    public void OnCollisionExit2D(Collision2D collision) { }
}
