using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// Where the bikes and their riders (upright or tumbling) were drawn this frame, so a prop drawn in front of
/// them can clear them instead of hiding them: they draw before the foreground props, which ask here.
/// </summary>
public static class RiderSpots
{
    private static readonly List<Vector2> Spots = new();
    private static int _frame = -1;

    public static void Mark(Vector2 worldPoint)
    {
        if (_frame != Time.FrameCount)
        {
            Spots.Clear();
            _frame = Time.FrameCount;
        }
        Spots.Add(worldPoint);
    }

    /// <summary>True when a bike or a rider drawn this frame comes within <paramref name="margin"/> of the box.</summary>
    public static bool AnyIn(Vector2 min, Vector2 max, float margin)
    {
        if (_frame != Time.FrameCount) return false;
        foreach (var p in Spots)
            if (p.X >= min.X - margin && p.X <= max.X + margin && p.Y >= min.Y - margin && p.Y <= max.Y + margin) return true;
        return false;
    }

    public static void Clear()
    {
        Spots.Clear();
        _frame = -1;
    }
}
