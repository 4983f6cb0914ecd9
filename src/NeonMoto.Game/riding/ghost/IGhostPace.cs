namespace NeonMoto.Game.Riding.Ghost;

/// <summary>Whatever a ghost keeps pace with: the physics step of its own run that it is shown at.</summary>
public interface IGhostPace
{
    int ShownStep { get; }

    /// <summary>Where the player's bike frame is now, so the ghost can fade near it; null when not known.</summary>
    System.Numerics.Vector2? PlayerFrame { get; }
}
