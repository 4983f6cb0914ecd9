using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A wooden crate the bike rides over: it creaks as the bike leaves it and drops a tenth of a second later.
/// The bike has left once its last wheel is off: a crate never drops from under the rear wheel because the
/// front one rolled on to the next.
/// </summary>
public sealed class WoodCube_script : Component, ICollisionHandler2D, IResetOnReuse
{
    // Made with the component, so setting it off (the first time too) allocates nothing.
    private readonly Action _fall;

    public WoodCube_script()
    {
        _fall = Fall;
    }

    public const string WheelTag = Tags.Player;
    public const float FallDelay = 0.1f;

    private int _wheelsOn;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Tag == WheelTag) _wheelsOn++;
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.Tag != WheelTag) return;
        _wheelsOn = Math.Max(0, _wheelsOn - 1);
        if (_wheelsOn > 0 || IsInvoking(_fall)) return;
        GetComponent<AudioSource>()?.Play();
        Invoke(_fall, FallDelay);
    }

    private void Fall()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.LetFall();
    }

    /// <summary>A crate laid again has no wheel on it and no drop pending.</summary>
    public void ResetForReuse()
    {
        _wheelsOn = 0;
        CancelInvoke();
    }
}
