using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Camera;

/// <summary>Keeps its object at a fixed place in the view (flip bursts appear above the rider, wherever the camera is).</summary>
public sealed class FollowView : Component
{
    /// <summary>Offset from the view centre in world units.</summary>
    public Vector2 Offset { get; set; }

    protected override void LateUpdate() => Transform.Position2D = ViewCamera.Center + Offset;
}
