namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// A part of a pooled track batch that keeps state of its own (a count, a flag, a pending call, a captured
/// rest pose). Before the batch is laid again, and after the batch has put back its objects, poses, bodies
/// and switches as built, each such part puts its own state back as it was when the part first ran.
/// </summary>
public interface IResetOnReuse
{
    void ResetForReuse();
}
