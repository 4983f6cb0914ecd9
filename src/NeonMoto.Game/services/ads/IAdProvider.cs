namespace NeonMoto.Game.GameServices.Ads;

/// <summary>
/// The advertising service as the game uses it: consent, initialisation, loading the three formats and
/// the consent hand-over to mediation partners. Every completion callback and every advert event must
/// be delivered on the game's main thread (game logic and the progress store are single-threaded).
/// </summary>
public interface IAdProvider
{
    /// <summary>Refreshes what the consent service knows; completes with an error or none.</summary>
    void RequestConsentInfoUpdate(Action<AdError?> completed);

    /// <summary>Shows the consent form when the consent service requires one; completes when it is gone (at once when none was needed).</summary>
    void LoadAndShowConsentFormIfRequired(Action<AdError?> dismissed);

    /// <summary>Whether the consent state lets the game request adverts.</summary>
    bool CanRequestAds { get; }

    /// <summary>The player answered the consent question again (the settings' switch): remembered as the form's answer is.</summary>
    void SetConsent(bool allowed);

    void Initialize(Action completed);

    void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> completed);

    void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> completed);

    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>First mediation partner: whether the user has consented.</summary>
    void SetPartnerUserConsent(bool hasConsent);

    /// <summary>Second mediation partner: a consent record of named entries.</summary>
    void SetPartnerConsentRecord(IReadOnlyDictionary<string, string> record);

    /// <summary>Third mediation partner: one consent metadata entry.</summary>
    void SetPartnerConsentMetaData(string key, string value);
}
