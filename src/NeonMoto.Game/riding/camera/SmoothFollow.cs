using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Camera;

/// <summary>
/// The smooth-follow camera: it trails <see cref="target"/> at a follow <see cref="distance"/> (how far back
/// the view is pulled: the zoom) and <see cref="height"/> (how far above the target the view centres).
/// Track rules change both at run time; <see cref="ViewCameraDriver"/> turns them into the one 2D view.
/// </summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    /// <summary>Follow distance in metres; 7 shows about 22 m of track across the screen.</summary>
    public float distance = 7f;
    /// <summary>Metres above the target the view centres on.</summary>
    public float height = 1.2f;
    public float heightDamping = 3f;
    public float rotationDamping = 3f;
}
