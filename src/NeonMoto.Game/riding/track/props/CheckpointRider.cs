using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// What the checkpoints need of the player's bike: the trick score a checkpoint saves when passed, and the
/// builder of a fresh bike at a point that a respawn stands there. The bike code hands both in as the game's
/// code loads, so the track's props never reach up into the bike.
/// </summary>
public static class CheckpointRider
{
    /// <summary>The trick score now (0 until the bike code is loaded).</summary>
    public static Func<int> Score { get; private set; } = static () => 0;

    /// <summary>Builds the bike a respawn stands at a point.</summary>
    public static Func<Vector2, GameObject>? Build { get; private set; }

    public static void Register(Func<int> score, Func<Vector2, GameObject> build)
    {
        Score = score;
        Build = build;
    }
}
