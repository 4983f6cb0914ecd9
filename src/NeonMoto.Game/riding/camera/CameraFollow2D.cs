using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Camera;

/// <summary>The 2D follow camera: every frame its own transform goes to the target's x and y, keeping its z.</summary>
public sealed class CameraFollow2D : Component
{
    public Transform? target;
    public Transform? cam;

    protected override void Start() => cam = Transform;

    protected override void Update()
    {
        if (target == null || cam == null || target.GameObject.IsDestroyed) return;
        var p = target.Position;
        cam.Position = new Vector3(p.X, p.Y, cam.Position.Z);
    }
}
