/*
 * Puts a SponsorBreakProvider and an AdMobManager on one new object, gives the manager its
 * provider and unit ids, and registers an "ads" section for the headless report. Consent and
 * loading begin later, from the manager's Start.
 */
using System.Text.Json.Nodes;
using NeonMoto.Engine;
using NeonMoto.Game.App;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sponsor;

namespace NeonMoto.Game.GameServices.Ads;

/// <summary>
/// Makes the advertising manager in the first scene, over the desktop sponsor breaks. The advert unit
/// ids are settings (settings.json), so another service's ids can be set without a new build.
/// </summary>
public static class AdMobManagerBuilder
{
    public static AdMobManager Build()
    {
        // Instance is set in the manager's Start, so this finds a manager only once that has run.
        if (AdMobManager.Instance.IsLive()) return AdMobManager.Instance;
        var obj = new GameObject(nameof(AdMobManager));
        var provider = obj.AddComponent<SponsorBreakProvider>();
        provider.Configure(GameApp.Options);
        var manager = obj.AddComponent<AdMobManager>();
        // Must be set before Start runs, which otherwise logs a warning and does not ask for
        // consent.
        manager.Provider = provider;
        manager.BannerAdUnitId = GameSettings.GetString(SettingKeys.AdsBannerUnit, SettingKeys.AdsBannerUnitDefault);
        manager.InterstitialAdUnitId = GameSettings.GetString(SettingKeys.AdsInterstitialUnit, SettingKeys.AdsInterstitialUnitDefault);
        manager.RewardedAdUnitId = GameSettings.GetString(SettingKeys.AdsRewardedUnit, SettingKeys.AdsRewardedUnitDefault);
        HeadlessReport.RegisterSection("ads", Report);
        return manager;
    }

    /// <summary>
    /// Looks the manager up afresh at each report, and gives null when none is live.
    /// </summary>
    private static JsonNode? Report()
    {
        var manager = AdMobManager.Instance.OrNull();
        if (manager == null) return null;
        // With another kind of provider this is null: consent and fill then come out null and
        // breakOnScreen false.
        var provider = manager.Provider as SponsorBreakProvider;
        var waiting = new JsonArray();
        foreach (var handler in RewardDispatch.WaitingHandlers) waiting.Add((JsonNode)handler);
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
