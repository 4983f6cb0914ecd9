namespace NeonMoto.Game.Riding.Ghost;

/// <summary>Whatever a ghost keeps pace with: the physics step of its own run that it is shown at.</summary>
public interface IGhostPace
{
    int ShownStep { get; }
}
