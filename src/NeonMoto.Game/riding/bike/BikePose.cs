using System.Numerics;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>Where a bike's frame and wheels are to be drawn (world units, y up; rotations in degrees); a missing wheel is null.</summary>
public readonly record struct BikePose(Vector2 Frame, float FrameRotation, Vector2? RearWheel, float RearRotation, Vector2? FrontWheel, float FrontRotation)
{
    /// <summary>The bike standing on level ground at the origin, its wheels turned by <paramref name="wheelTurn"/> degrees.</summary>
    public static BikePose Standing(float wheelTurn) =>
        new(BikeTuning.FrameCentre, 0f, BikeTuning.RearAxle, wheelTurn, BikeTuning.FrontAxle, wheelTurn);
}
