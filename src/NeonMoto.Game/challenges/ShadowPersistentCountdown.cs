/*
 * Ties the shared challenge countdown to the Shadow challenge's own stored end time and loss
 * streak, and gives access to one live instance.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Challenges;

/// <summary>The lock timer of the Shadow challenge.</summary>
public sealed class ShadowPersistentCountdown : ChallengeCountdown
{
    private static ShadowPersistentCountdown? _instance;

    public static ShadowPersistentCountdown? Instance => _instance.OrNull();

    public override string EndTimeKey => StoreKeys.ShadowCountdownEndTime;

    public override string StreakKey => StoreKeys.Shadow_DeathStreak;

    public static void ResetClassState() => _instance = null;

    protected override void RegisterInstance()
    {
        // A second countdown never displaces a live one; a dead one is replaced.
        if (!_instance.IsLive()) _instance = this;
    }
}
