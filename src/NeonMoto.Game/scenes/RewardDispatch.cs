using NeonMoto.Engine;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Flow;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.Garage;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Scenes;

/// <summary>
/// Who gets an earned rewarded advert. Every row runs, in this order, each on its own: the asking
/// component set its request flag just before it asked, and a request whose advert never came stays
/// set, so the next earned reward grants it too. Rows whose component arrives later wait; binding
/// one is replacing its Waiting line with a RewardRow.For line.
/// </summary>
public static class RewardDispatch
{
    public static readonly IReadOnlyList<RewardRow> Rows = new[]
    {
        // 1. GPuiManager.Instance live and no extra-lives request pending (Shadow or Core Trial):
        RewardRow.For("GPuiManager.Revive()", () => GPuiManager.Instance, _ => !ShadowExtraLivesPending() && !CoreExtraLivesPending(), g => g.Revive()),
        // 2. The gun tuning panel's 10 cores:
        RewardRow.For("UpgradeWeapon.AfterRewarded()", () => UpgradeWeapon.Instance, w => w.GiveReward, w => w.AfterRewarded()),
        // 3. The bike tuning panel's 10 cores:
        RewardRow.For("UpgradeBike.AfterRewarded()", () => UpgradeBike.Instance, b => b.GiveReward, b => b.AfterRewarded()),
        // 4.
        RewardRow.For("ShadowUIManager.GiveExtraLifes()", () => ShadowUIManager.Instance, s => s.ExtraLifes, s => s.GiveExtraLifes()),
        // 5.
        RewardRow.For("CoreLevelManager.GiveExtraLifes()", () => CoreLevelManager.Instance, c => c.ExtraLifes, c => c.GiveExtraLifes()),
        // 6. Keyed on the gameplay manager's flag, granted by the HUD (skipped with a warning when the HUD is missing):
        RewardRow.For("GPuiManager.Reward_skiplevel()", () => GameManager.Instance, m => m.skiplevel, _ => RewardSkipLevel()),
        // 7. Keyed on the streak's broken state, whoever asked:
        RewardRow.For("DailyRewardStreak.RestoreStreakOnBrokenDay()", () => DailyRewardStreak.Instance, d => d.streakBroken, d => d.RestoreStreakOnBrokenDay()),
    };

    /// <summary>
    /// Whether the Shadow flow manager has an extra-lives request pending (row 1 stands aside for row 4).
    /// A missing Shadow manager counts as none.
    /// </summary>
    public static bool ShadowExtraLivesPending() => ShadowUIManager.Instance is { ExtraLifes: true };

    /// <summary>Whether the Core Trial's manager has an extra-lives request pending (row 1 stands aside for row 5).</summary>
    public static bool CoreExtraLivesPending() => CoreLevelManager.Instance is { ExtraLifes: true };

    private static void RewardSkipLevel()
    {
        var hud = GPuiManager.Instance;
        if (hud != null) hud.Reward_skiplevel();
        else Log.Warning("A skip-level reward came with no HUD in the scene; the skip is not granted.");
    }

    /// <summary>Handlers of rows not bound in this build.</summary>
    public static IEnumerable<string> WaitingHandlers => Rows.Where(r => r.Waits).Select(r => r.Handler);

    /// <summary>Runs every row in order; a row that fails is logged and the rest still run. Returns the handlers called.</summary>
    public static List<string> Run()
    {
        var granted = new List<string>();
        foreach (var row in Rows)
        {
            try
            {
                if (row.Run()) granted.Add(row.Handler);
            }
            catch (Exception ex)
            {
                Log.Error($"Reward handler {row.Handler} failed: {ex}");
            }
        }
        return granted;
    }
}
