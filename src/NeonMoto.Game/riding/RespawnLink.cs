namespace NeonMoto.Game.Riding;

/// <summary>
/// Where the bike's respawn input reaches the checkpoint respawn. Checkpoints fill both when they exist;
/// until then there is no last point and the respawn input does nothing.
/// </summary>
public static class RespawnLink
{
    /// <summary>Whether a checkpoint has been passed (the checkpoints' last point is set).</summary>
    public static Func<bool> HasLastPoint { get; set; } = NoneYet;

    /// <summary>The checkpoint reset: a new bike at the last point, with the score saved there.</summary>
    public static Action Reset { get; set; } = Nothing;

    /// <summary>Where the last checkpoint passed stands and the score saved there (meaningful once one was passed).</summary>
    public static Func<(System.Numerics.Vector2 At, int Score)> LastPoint { get; set; } = NoPoint;

    /// <summary>Back to no checkpoint at all (a fresh run links them again).</summary>
    public static void Clear()
    {
        HasLastPoint = NoneYet;
        Reset = Nothing;
        LastPoint = NoPoint;
    }

    private static bool NoneYet() => false;
    private static void Nothing() { }
    private static (System.Numerics.Vector2 At, int Score) NoPoint() => (System.Numerics.Vector2.Zero, 0);
}
