/*
 * Loads, shows and hides one banner held in _bannerView; LoadBannerAd must create it before
 * ShowBannerAd or HideBannerAd has anything to act on.
 */
using NeonMoto.Engine;

namespace NeonMoto.Game.GameServices.Ads;

// Banner life cycle. No screen of the game shows a banner; the operations are kept working.
public sealed partial class AdMobManager
{
    public bool HasBanner => _bannerView != null;

    public void LoadBannerAd()
    {
        // The old view goes before the provider check, so a call without a provider leaves no
        // banner at all.
        if (_bannerView != null)
        {
            _bannerView.Destroy();
            _bannerView = null;
        }
        if (!HasProvider()) return;
        Log.Info("Loading banner ad.");
        var banner = Provider!.CreateBanner(BannerAdUnitId, AdSize.Banner, AdPosition.Top);
        banner.AdLoaded += () => Log.Info("Banner ad loaded.");
        banner.AdLoadFailed += error => Log.Error($"Banner ad failed to load with error: {error.Message}");
        // Kept before loading finishes, so HasBanner is true even while loading or after a
        // failure.
        _bannerView = banner;
        banner.LoadAd();
    }

    public void ShowBannerAd()
    {
        if (_bannerView == null)
        {
            Log.Error("Banner ad is not ready yet.");
            return;
        }
        Log.Info("Showing banner ad.");
        _bannerView.Show();
    }

    public void HideBannerAd()
    {
        if (_bannerView == null) return;
        Log.Info("Hiding banner ad.");
        _bannerView.Hide();
    }
}
