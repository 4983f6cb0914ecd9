using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>A point that keeps above the ridden bike's frame: where a victory piece is put for the rider.</summary>
public sealed class RiderMark : Component
{
    public Vector2 Offset = new(0f, 2.4f);

    protected override void LateUpdate()
    {
        var bike = Motorcycle_Controller.motorcycle_Controller;
        if (bike.IsLive() && bike.body.IsLive()) Transform.Position2D = bike.body.Position + Offset;
    }
}
