using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;

namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>
/// Makes the advertising manager in the first scene, over the desktop sponsor breaks. The advert unit
/// ids are settings (settings.json), so another service's ids can be set without a new build.
/// </summary>
public static class AdMobManagerBuilder
{
    /// <summary>
    /// The manager (made once; later calls return it). <paramref name="rewardEarned"/> hands an earned reward
    /// on; <paramref name="waitingHandlers"/> are the reward handlers not bound in this build, for the report.
    /// </summary>
    public static AdMobManager Build(SponsorChoices choices, Action rewardEarned, IEnumerable<string> waitingHandlers)
    {
        if (AdMobManager.Instance.IsLive()) return AdMobManager.Instance;
        var obj = new GameObject(nameof(AdMobManager));
        var provider = obj.AddComponent<SponsorBreakProvider>();
        provider.Configure(choices);
        var manager = obj.AddComponent<AdMobManager>();
        manager.Provider = provider;
        manager.RewardEarned = rewardEarned;
        manager.BannerAdUnitId = GameSettings.GetString(SettingKeys.AdsBannerUnit, SettingKeys.AdsBannerUnitDefault);
        manager.InterstitialAdUnitId = GameSettings.GetString(SettingKeys.AdsInterstitialUnit, SettingKeys.AdsInterstitialUnitDefault);
        manager.RewardedAdUnitId = GameSettings.GetString(SettingKeys.AdsRewardedUnit, SettingKeys.AdsRewardedUnitDefault);
        ReportSections.Register("ads", () => Report(waitingHandlers));
        return manager;
    }

    private static JsonNode? Report(IEnumerable<string> waitingHandlers)
    {
        var manager = AdMobManager.Instance.OrNull();
        if (manager == null) return null;
        var provider = manager.Provider as SponsorBreakProvider;
        var waiting = new JsonArray();
        foreach (var handler in waitingHandlers) waiting.Add((JsonNode)handler);
        return new JsonObject
        {
            ["consent"] = provider?.Consent.ToString().ToLowerInvariant(),
            ["fill"] = provider?.Fill.Name(),
            ["initialized"] = manager.SdkInitialized,
            ["interstitial"] = manager.HasInterstitial,
            ["rewarded"] = manager.HasRewarded,
            ["breakOnScreen"] = provider?.OpenBreak.IsLive() ?? false,
            ["waitingRewardHandlers"] = waiting,
        };
    }
}
