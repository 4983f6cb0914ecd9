using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices;

namespace NeonMoto.Game.Content;

/// <summary>
/// Makes the advertising manager in the first scene, over the desktop sponsor breaks. The advert unit
/// ids are settings (settings.json), so another service's ids can be set without a new build.
/// </summary>
public static class AdMobManagerBuilder
{
    public const string BannerUnitKey = "ads.unit.banner";
    public const string InterstitialUnitKey = "ads.unit.interstitial";
    public const string RewardedUnitKey = "ads.unit.rewarded";

    public static AdMobManager Build()
    {
        if (AdMobManager.Instance.IsLive()) return AdMobManager.Instance;
        var obj = new GameObject(nameof(AdMobManager));
        var provider = obj.AddComponent<SponsorBreakProvider>();
        provider.Configure(GameApp.Options);
        var manager = obj.AddComponent<AdMobManager>();
        manager.Provider = provider;
        manager.BannerAdUnitId = GameSettings.GetString(BannerUnitKey, "neonmoto-sponsor-banner");
        manager.InterstitialAdUnitId = GameSettings.GetString(InterstitialUnitKey, "neonmoto-sponsor-interstitial");
        manager.RewardedAdUnitId = GameSettings.GetString(RewardedUnitKey, "neonmoto-sponsor-rewarded");
        return manager;
    }
}
