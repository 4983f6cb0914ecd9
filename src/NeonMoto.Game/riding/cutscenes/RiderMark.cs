using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>A point that keeps above the ridden bike's frame (<see cref="Rider"/>): where a victory piece is put for the rider.</summary>
public sealed class RiderMark : Component
{
    public Vector2 Offset = new(0f, 2.4f);
    /// <summary>Where the ridden bike's frame is now, or null without one.</summary>
    public Func<Vector2?>? Rider;

    protected override void LateUpdate()
    {
        if (Rider?.Invoke() is { } frame) Transform.Position2D = frame + Offset;
    }
}
