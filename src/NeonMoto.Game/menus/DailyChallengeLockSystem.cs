using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Menus;

/// <summary>Locks a challenge whose loss streak passed two: three losses in a row show its lock overlay.</summary>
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

    protected override void Awake()
    {
        foreach (var key in StreakKeys)
            if (!Store.HasKey(key)) Store.SetInt(key, 0);
    }

    protected override void Start() => SetChallengeLock();

    public void SetChallengeLock()
    {
        Show(ShadowLockedtimer, StoreKeys.Shadow_DeathStreak);
        Show(DistanceLockedtimer, StoreKeys.Distance_DeathStreak);
        Show(CoreTrialLockedtimer, StoreKeys.Coretrial_DeathStreak);
        Show(DeathDuelLockedtimer, StoreKeys.DeathDuel_DeathStreak);
    }

    private static void Show(GameObject? overlay, string streakKey)
    {
        if (overlay.IsLive()) overlay.SetActive(Store.GetInt(streakKey) > AllowedLosses);
    }
}
