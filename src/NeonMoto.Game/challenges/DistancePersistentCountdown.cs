/*
 * Supplies ChallengeCountdown with the Distance challenge's store keys and keeps one live timer
 * reachable through Instance.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Challenges;

/// <summary>The lock timer of the Distance challenge.</summary>
public sealed class DistancePersistentCountdown : ChallengeCountdown
{
    private static DistancePersistentCountdown? _instance;

    public static DistancePersistentCountdown? Instance => _instance.OrNull();

    public override string EndTimeKey => StoreKeys.DitanceCountdownEndTime;

    /// <summary>
    /// DistanceUIManager raises this count after a run under 50 and resets it to 0 otherwise.
    /// </summary>
    public override string StreakKey => StoreKeys.Distance_DeathStreak;

    public static void ResetClassState() => _instance = null;

    protected override void RegisterInstance()
    {
        if (!_instance.IsLive()) _instance = this;
    }
}
