using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Camera;

/// <summary>The camera rig's virtual camera: follows and looks at a target (the rider) when no closer follower has one.</summary>
public sealed class VirtualCamera : Component
{
    public Transform? Follow;
    public Transform? LookAt;
}
