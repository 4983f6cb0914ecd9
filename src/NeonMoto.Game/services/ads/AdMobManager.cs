using System.Collections;
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.GameServices.Ads;

/// <summary>
/// The game's one advertising component, made in the first scene and kept across every load. It asks
/// for consent, initialises the advertising service, keeps one interstitial and one rewarded advert
/// loaded, shows them on request and hands an earned reward to whoever asked (through <see cref="RewardEarned"/>).
/// Callers never wait for an advert: the game goes on whether it is up or missing.
/// </summary>
public sealed partial class AdMobManager : Component
{
    /// <summary>Scaled seconds <see cref="init"/> waits before initialising again.</summary>
    public const float InitWaitSeconds = 0.5f;

    /// <summary>The first live manager; every caller uses it.</summary>
    public static AdMobManager? Instance;

    public string BannerAdUnitId = "";
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";

    /// <summary>The advertising service, set where the manager is made.</summary>
    public IAdProvider? Provider;
    /// <summary>Hands an earned reward on to whoever asked for it (the scene layer binds the reward rules).</summary>
    public Action? RewardEarned;

    private IBannerView? _bannerView;
    private IInterstitialAd? _interstitialAd;
    private IRewardedAd? _rewardedAd;

    /// <summary>True once the service reported its second initialisation (the start-up chain got through).</summary>
    public bool SdkInitialized { get; private set; }

    public bool HasInterstitial => _interstitialAd != null;
    public bool HasRewarded => _rewardedAd != null;

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (Instance.IsLive() && !ReferenceEquals(Instance, this))
        {
            // A second first scene (a reload of the splash) must not ask for consent again.
            Destroy(GameObject);
            return;
        }
        Instance = this;
        if (Provider == null)
        {
            Log.Warning("AdMobManager has no advertising provider: no adverts this run.");
            return;
        }
        Provider.RequestConsentInfoUpdate(OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(AdError? error)
    {
        if (error != null)
        {
            Log.Error(error.Message);
            return;
        }
        Provider!.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    private void OnConsentFormDismissed(AdError? error)
    {
        if (error != null)
        {
            Log.Error(error.Message);
            return;
        }
        if (!Provider!.CanRequestAds) return;
        Provider.Initialize(() => init(true));
    }

    /// <summary>Second initialisation step, after consent: initialise, then load both formats and tell the partners.</summary>
    public void init(bool consent) => StartCoroutine(InitSequence(consent));

    private IEnumerator InitSequence(bool consent)
    {
        yield return new WaitForSeconds(InitWaitSeconds);
        if (!consent || Provider == null) yield break;
        Provider.Initialize(() =>
        {
            SdkInitialized = true;
            Log.Info("AdMob SDK initialized.");
            LoadInterstitialAd();
            LoadRewardedAd();
        });
        Provider.SetPartnerUserConsent(true);
        Provider.SetPartnerConsentRecord(new Dictionary<string, string>
        {
            ["gdpr_consent_available"] = "true",
            ["gdpr"] = "1",
        });
        Provider.SetPartnerConsentMetaData("gdpr.consent", consent ? "true" : "false");
    }

    public void ShowInterstitialAd()
    {
        if (_interstitialAd != null && _interstitialAd.CanShowAd())
        {
            Log.Info("Showing interstitial ad.");
            _interstitialAd.Show();
            return;
        }
        Log.Error("Interstitial ad is not ready yet.");
        LoadInterstitialAd();
    }

    /// <summary>Asks the live advertising manager for a rewarded advert; a run without one logs it and pays nothing.</summary>
    public static void RequestRewarded()
    {
        var ads = Instance.OrNull();
        if (ads != null) ads.ShowRewardedAd();
        else Log.Warning("No advertising manager in this run: no rewarded advert.");
    }

    /// <summary>What a reward button says when sponsor breaks are switched off.</summary>
    public const string BreaksOffNotice = "Sponsor breaks are off - turn them on in Settings";
    /// <summary>What it says when they are on but none is ready.</summary>
    public const string NotReadyNotice = "No sponsor break is ready yet - try again in a moment";
    /// <summary>Real seconds before a refused button says the same thing again.</summary>
    private const double NoticeRepeatSeconds = 4;
    private double _lastNoticeAt = double.NegativeInfinity;
    private string? _lastNotice;

    /// <summary>
    /// The settings' switch: sponsor breaks on (the service starts and loads both formats, at once) or off
    /// (what was loaded is dropped). Remembered like the answer to the first-run question.
    /// </summary>
    public void ChangeConsent(bool allowed)
    {
        if (Provider == null) return;
        Provider.SetConsent(allowed);
        if (!allowed)
        {
            _interstitialAd = null;
            _rewardedAd = null;
            return;
        }
        if (SdkInitialized)
        {
            LoadInterstitialAd();
            LoadRewardedAd();
        }
        else Provider.Initialize(() => init(true));
    }

    /// <summary>A reward button that cannot work says why, on the spot (once in a while, not once per click).</summary>
    private void SayWhyNoReward()
    {
        string notice = Provider is { CanRequestAds: true } ? NotReadyNotice : BreaksOffNotice;
        double now = Time.RealTimeSinceStart;
        if (notice == _lastNotice && now - _lastNoticeAt < NoticeRepeatSeconds) return;
        _lastNotice = notice;
        _lastNoticeAt = now;
        Notices.Post(notice);
    }

    /// <summary>Shows the rewarded advert; without one nothing is granted and the caller's request flag stays set.</summary>
    public void ShowRewardedAd()
    {
        if (_rewardedAd != null && _rewardedAd.CanShowAd())
        {
            Log.Info("Showing rewarded ad.");
            _rewardedAd.Show(OnUserEarnedReward);
            return;
        }
        Log.Error("Rewarded ad is not ready yet.");
        SayWhyNoReward();
        LoadRewardedAd();
    }

    /// <summary>The service's earned-reward callback: the reward goes to every live component whose request is set.</summary>
    public void OnUserEarnedReward(AdReward reward)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "User earned reward: {0} {1}", reward.Amount, reward.Type));
        if (RewardEarned != null) RewardEarned();
        else Log.Warning("A reward was earned with nobody to hand it to.");
    }
}
