/*
 * Supplies ChallengeCountdown with the Core Trial's store keys and keeps one live timer reachable
 * through Instance.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Challenges;

/// <summary>The lock timer of the Core Trial.</summary>
public sealed class CoreTrialPersistentCountdown : ChallengeCountdown
{
    private static CoreTrialPersistentCountdown? _instance;

    public static CoreTrialPersistentCountdown? Instance => _instance.OrNull();

    public override string EndTimeKey => StoreKeys.CoreTrialCountdownEndTime;

    public override string StreakKey => StoreKeys.Coretrial_DeathStreak;

    public static void ResetClassState() => _instance = null;

    protected override void RegisterInstance()
    {
        // A live holder keeps its place; only an empty or dead one is replaced.
        if (!_instance.IsLive()) _instance = this;
    }
}
