using System.Numerics;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>One pose of a body at one physics step: where it is and how it is turned (degrees).</summary>
public readonly record struct GhostPose(Vector2 Position, float Rotation);

/// <summary>
/// A finished run as the ghost replays it: for every physics step since the throttle first opened, the
/// poses of the frame, the two wheels and the rider's limbs (in that order), the steps at which the frame
/// crossed each patch boundary, and the step of the finish.
/// </summary>
public sealed class GhostRun
{
    public const float StepsPerSecond = 60f;

    public GhostRun(int bike, int parts)
    {
        if (parts < 1) throw new ArgumentOutOfRangeException(nameof(parts), "a ghost needs at least the frame");
        Bike = bike;
        Parts = parts;
    }

    /// <summary>The bike ridden (its look).</summary>
    public int Bike { get; }

    /// <summary>Bodies per step: the frame first, then wheels and limbs.</summary>
    public int Parts { get; }

    public List<GhostPose[]> Steps { get; } = new();

    /// <summary>The step at which each patch boundary was crossed, in track order.</summary>
    public List<int> Splits { get; } = new();

    /// <summary>The step at which the finish was reached.</summary>
    public int FinishStep { get; set; }

    public float FinishSeconds => FinishStep / StepsPerSecond;

    public void Add(GhostPose[] poses)
    {
        if (poses.Length != Parts) throw new ArgumentException($"a step holds {Parts} poses, not {poses.Length}", nameof(poses));
        Steps.Add(poses);
    }

    /// <summary>The poses at <paramref name="step"/> (the last one once the run is over), or null for an empty run.</summary>
    public GhostPose[]? At(int step) => Steps.Count == 0 ? null : Steps[Math.Clamp(step, 0, Steps.Count - 1)];
}
