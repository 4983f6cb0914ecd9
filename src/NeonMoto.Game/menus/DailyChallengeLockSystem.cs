using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Menus;

/// <summary>
/// Locks a challenge whose loss streak passed two: three losses in a row show its lock overlay and start its
/// lock timer, which writes the time left on the overlay. When the timer completes, the streak is back at 0
/// and the next check hides the overlay, so the card's PLAY can be reached again.
/// </summary>
public sealed class DailyChallengeLockSystem : Component
{
    /// <summary>A streak above this locks the challenge.</summary>
    public const int AllowedLosses = 2;

    public static readonly IReadOnlyList<string> StreakKeys = new[]
    {
        StoreKeys.Shadow_DeathStreak, StoreKeys.Distance_DeathStreak, StoreKeys.Coretrial_DeathStreak, StoreKeys.DeathDuel_DeathStreak,
    };

    public GameObject? ShadowLockedtimer;
    public GameObject? DistanceLockedtimer;
    public GameObject? CoreTrialLockedtimer;
    public GameObject? DeathDuelLockedtimer;

    /// <summary>The lock timers, active exactly while their overlay shows (each runs while the menu is open).</summary>
    public ChallengeCountdown? ShadowCountdown, DistanceCountdown, CoreTrialCountdown, DeathDuelCountdown;

    protected override void Awake()
    {
        foreach (var key in StreakKeys)
            if (!Store.HasKey(key)) Store.SetInt(key, 0);
    }

    protected override void Start() => SetChallengeLock();

    public void SetChallengeLock()
    {
        Show(ShadowLockedtimer, ShadowCountdown, StoreKeys.Shadow_DeathStreak);
        Show(DistanceLockedtimer, DistanceCountdown, StoreKeys.Distance_DeathStreak);
        Show(CoreTrialLockedtimer, CoreTrialCountdown, StoreKeys.Coretrial_DeathStreak);
        Show(DeathDuelLockedtimer, DeathDuelCountdown, StoreKeys.DeathDuel_DeathStreak);
    }

    /// <summary>Whether the challenge of <paramref name="streakKey"/> is locked now.</summary>
    public static bool Locked(string streakKey) => Store.GetInt(streakKey) > AllowedLosses;

    private static void Show(GameObject? overlay, ChallengeCountdown? timer, string streakKey)
    {
        bool locked = Locked(streakKey);
        if (overlay.IsLive()) overlay.SetActive(locked);
        if (timer.IsLive()) timer.GameObject.SetActive(locked);
    }
}
