namespace NeonMoto.Game.Riding;

/// <summary>
/// Where the bike's respawn input reaches the checkpoint respawn. Checkpoints fill both when they exist;
/// until then there is no last point and the respawn input does nothing.
/// </summary>
public static class RespawnLink
{
    /// <summary>Whether a checkpoint has been passed (the checkpoints' last point is set).</summary>
    public static Func<bool> HasLastPoint { get; set; } = static () => false;

    /// <summary>The checkpoint reset: a new bike at the last point, with the score saved there.</summary>
    public static Action Reset { get; set; } = static () => { };

    /// <summary>Where the last checkpoint passed stands and the score saved there (meaningful once one was passed).</summary>
    public static Func<(System.Numerics.Vector2 At, int Score)> LastPoint { get; set; } = static () => (System.Numerics.Vector2.Zero, 0);
}
