/*
 * Loads interstitial and rewarded adverts through two coroutines of the same shape: drop the held
 * advert, wait, check for a provider, then ask it for a new one. The provider's callback passes
 * its result through Loaded, stores a good advert in _interstitialAd or _rewardedAd for the show
 * methods, and has Subscribe attach the logging and the reload. Closing a shown advert, or failing
 * to open it, calls the same load method again, which closes the loop.
 */
using System.Collections;
using System.Globalization;
using NeonMoto.Engine;

namespace NeonMoto.Game.GameServices.Ads;

// The two load sequences and the events of a loaded advert: after every shown advert the next one of
// its format loads at once. A failed load is not retried: the next show request starts one.
public sealed partial class AdMobManager
{
    /// <summary>Scaled seconds a load waits before it asks the service (while the game is paused it waits).</summary>
    public const float LoadWaitSeconds = 1f;

    private sealed record FormatTexts(string Name, string Capital);

    private static readonly FormatTexts InterstitialTexts = new("interstitial", "Interstitial");
    private static readonly FormatTexts RewardedTexts = new("rewarded", "Rewarded");

    public void LoadInterstitialAd() => StartCoroutine(LoadInterstitialSequence());

    public void LoadRewardedAd() => StartCoroutine(LoadRewardedSequence());

    private IEnumerator LoadInterstitialSequence()
    {
        // Cleared before the wait, so HasInterstitial turns false at once and a show request finds
        // nothing until a new advert arrives.
        if (_interstitialAd != null)
        {
            _interstitialAd.Destroy();
            _interstitialAd = null;
        }
        yield return new WaitForSeconds(LoadWaitSeconds);
        if (!HasProvider()) yield break;
        Log.Info("Loading interstitial ad.");
        Provider!.LoadInterstitial(InterstitialAdUnitId, (ad, error) =>
        {
            if (!Loaded(ad, error, InterstitialTexts)) return;
            // Two loads can overlap (two show requests): keep one handle only.
            _interstitialAd?.Destroy();
            _interstitialAd = ad;
            Subscribe(ad!, InterstitialTexts, LoadInterstitialAd);
        });
    }

    private IEnumerator LoadRewardedSequence()
    {
        if (_rewardedAd != null)
        {
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }
        yield return new WaitForSeconds(LoadWaitSeconds);
        if (!HasProvider()) yield break;
        Log.Info("Loading rewarded ad.");
        Provider!.LoadRewarded(RewardedAdUnitId, (ad, error) =>
        {
            if (!Loaded(ad, error, RewardedTexts)) return;
            // Loads begun at 0 s and 0.4 s ask at about 1 s and 1.4 s; whichever answers last is
            // kept and the other destroyed.
            _rewardedAd?.Destroy();
            _rewardedAd = ad;
            Subscribe(ad!, RewardedTexts, LoadRewardedAd);
        });
    }

    private bool HasProvider()
    {
        if (Provider != null) return true;
        Log.Warning("AdMobManager has no advertising provider: nothing to load.");
        return false;
    }

    /// <summary>
    /// Checks the error first, then a missing advert; true guarantees a non-null ad, which the
    /// callers' ad! relies on.
    /// </summary>
    private static bool Loaded(IFullScreenAd? ad, AdError? error, FormatTexts t)
    {
        if (error != null)
        {
            Log.Error($"{t.Capital} ad failed to load with error: {error.Message}");
            return false;
        }
        if (ad == null)
        {
            Log.Error($"Unexpected error: {t.Capital} load event fired with null ad and null error.");
            return false;
        }
        Log.Info($"{t.Capital} ad loaded.");
        return true;
    }

    private static void Subscribe(IFullScreenAd ad, FormatTexts t, Action reload)
    {
        ad.Paid += (value, currency) =>
            Log.Info(string.Format(CultureInfo.InvariantCulture, t.Capital + " ad paid {0} {1}.", value, currency));
        ad.ImpressionRecorded += () => Log.Info($"{t.Capital} ad recorded an impression.");
        ad.Clicked += () => Log.Info($"{t.Capital} ad was clicked.");
        ad.FullScreenContentOpened += () => Log.Info($"{t.Capital} ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Log.Info($"{t.Capital} ad full screen content closed.");
            // The sequence this starts also destroys the advert just shown, if the field still
            // holds it.
            reload();
        };
        ad.FullScreenContentFailed += error =>
        {
            // The error may be null here, hence the null-conditional; the message part is then
            // blank.
            Log.Error($"{t.Capital} ad failed to open full screen content with error: {error?.Message}");
            reload();
        };
    }
}
