/*
 * Supplies ChallengeCountdown with the Death Duel's store keys and keeps one live timer reachable
 * through Instance.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Challenges;

/// <summary>The lock timer of the Death Duel.</summary>
public sealed class DeathDuelPersistentCountdown : ChallengeCountdown
{
    private static DeathDuelPersistentCountdown? _instance;

    public static DeathDuelPersistentCountdown? Instance => _instance.OrNull();

    public override string EndTimeKey => StoreKeys.DeathDuelCountdownEndTime;

    public override string StreakKey => StoreKeys.DeathDuel_DeathStreak;

    public static void ResetClassState() => _instance = null;

    /// <summary>
    /// The first live timer stays registered; a later one takes over only once that is gone.
    /// </summary>
    protected override void RegisterInstance()
    {
        if (!_instance.IsLive()) _instance = this;
    }
}
