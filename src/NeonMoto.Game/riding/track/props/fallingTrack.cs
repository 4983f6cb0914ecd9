using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>A trip plate that brings a stretch of track down: at the first touch every listed piece falls under gravity.</summary>
public sealed class fallingTrack : Component, ICollisionHandler2D
{
    public GameObject[] fallingObjects = [];

    public void OnCollisionEnter2D(Collision2D collision)
    {
        foreach (var o in fallingObjects)
        {
            if (!o.IsLive()) continue;
            var body = o.GetComponent<Rigidbody2D>();
            if (body == null) continue;
            body.LetFall();
        }
    }

    public void OnCollisionExit2D(Collision2D collision) { }
}
