/*
 * Drives AdMobManager through consent, initialisation, loading and failure over a scripted
 * provider. FakeProvider calls back before its methods return, so the time a test has to step
 * through comes from the manager's own waits. Start swaps the booted manager for one on the fake;
 * each test then advances Session and reads what the provider recorded and what reached Errors.
 */
using NeonMoto.Engine;
using NeonMoto.Game.GameServices.Ads;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.GameServices.Ads;

/// <summary>The manager over a scripted advertising service that answers at once.</summary>
public class AdMobManagerTests : GameTest
{
    /// <summary>
    /// Serves as both formats, so one Loaded list holds interstitials and rewarded adverts in the
    /// order they were asked for.
    /// </summary>
    private sealed class FakeAd : IInterstitialAd, IRewardedAd
    {
        /// <summary>
        /// Set once and never cleared, so a test can tell afterwards whether the manager let go of
        /// this advert.
        /// </summary>
        public bool Destroyed;
        public bool CanShowAd() => !Destroyed;
        public void Destroy() => Destroyed = true;
        public void Show() { }
        public void Show(Action<AdReward> userEarnedReward) { }
        public void Fail(AdError? error) => FullScreenContentFailed?.Invoke(error);
#pragma warning disable CS0067 // the manager subscribes; these tests raise only the failure
        public event Action<long, string>? Paid;
        public event Action? ImpressionRecorded;
        public event Action? Clicked;
        public event Action? FullScreenContentOpened;
        public event Action? FullScreenContentClosed;
#pragma warning restore CS0067
        public event Action<AdError?>? FullScreenContentFailed;
    }

    private sealed class FakeProvider : IAdProvider
    {
        public AdError? UpdateError, FormError;
        public bool Allowed = true;
        public int Initialized;
        /// <summary>
        /// Called afresh for each load, so every load gets a separate advert unless a test replaces
        /// this.
        /// </summary>
        public Func<FakeAd?> NextAd = () => new FakeAd();
        public readonly List<FakeAd> Loaded = new();
        /// <summary>
        /// Partner calls in the order they came, each prefixed with 1, 2 or 3 for the method that
        /// was called, so one list checks order, method and values together.
        /// </summary>
        public readonly List<string> Partners = new();

        public bool CanRequestAds => Allowed;
        public void SetConsent(bool allowed) => Allowed = allowed;
        public void RequestConsentInfoUpdate(Action<AdError?> completed) => completed(UpdateError);
        public void LoadAndShowConsentFormIfRequired(Action<AdError?> dismissed) => dismissed(FormError);
        public void Initialize(Action completed) { Initialized++; completed(); }
        public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> completed) => completed(Next(), null);
        public void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> completed) => completed(Next(), null);
        public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => throw new NotSupportedException();
        public void SetPartnerUserConsent(bool hasConsent) => Partners.Add($"1:{hasConsent}");
        public void SetPartnerConsentRecord(IReadOnlyDictionary<string, string> record) =>
            Partners.Add("2:" + string.Join(",", record.Select(e => $"{e.Key}={e.Value}")));
        public void SetPartnerConsentMetaData(string key, string value) => Partners.Add($"3:{key}={value}");

        /// <summary>
        /// Both loaders pass a null error whatever comes back, so a NextAd that returns null yields
        /// neither advert nor error. Only real adverts are listed in Loaded.
        /// </summary>
        private FakeAd? Next()
        {
            var ad = NextAd();
            if (ad != null) Loaded.Add(ad);
            return ad;
        }
    }

    /// <summary>
    /// The booted manager is destroyed and Instance cleared before the new one is added. The
    /// provider must be set before the frame runs, because the consent chain has already reached
    /// its first Initialize by the time this returns.
    /// </summary>
    private AdMobManager Start(FakeProvider provider)
    {
        BootAds();
        GameObject.DestroyImmediate(Ads.GameObject);
        AdMobManager.Instance = null;
        var manager = new GameObject("fake ads").AddComponent<AdMobManager>();
        manager.Provider = provider;
        Session.Frame();
        return manager;
    }

    [Theory]
    [InlineData("update failed", null, true)]
    [InlineData(null, "form failed", true)]
    [InlineData(null, null, false)]
    public void A_consent_error_or_refusal_ends_the_chain_without_initialising(string? update, string? form, bool allowed)
    {
        var provider = new FakeProvider
        {
            UpdateError = update == null ? null : new AdError(update),
            FormError = form == null ? null : new AdError(form),
            Allowed = allowed,
        };
        Start(provider);
        Session.RunSeconds(3);
        Assert.Equal(0, provider.Initialized);
        Assert.Empty(provider.Loaded);
        // OfType drops a null, so the refusal row, with neither error text, expects an empty log:
        // a refusal stops the chain silently.
        Assert.Equal(new[] { update ?? form }.OfType<string>(), Errors);
    }

    /// <summary>
    /// Steps through the waits: one Initialize at once, still one at 0.45 s, the second by 0.55 s,
    /// and both adverts by 1.6 s. The empty Loaded check at 0.55 s shows that loading has a further
    /// wait after the second Initialize.
    /// </summary>
    [Fact]
    public void Consent_initialises_twice_hands_the_fixed_values_to_the_partners_and_loads_both_formats()
    {
        var provider = new FakeProvider();
        Start(provider);
        Assert.Equal(1, provider.Initialized);
        Session.RunSeconds(0.45);
        Assert.Equal(1, provider.Initialized); // init waits half a second
        Session.RunSeconds(0.1);
        Assert.Equal(2, provider.Initialized);
        Assert.Equal(new[] { "1:True", "2:gdpr_consent_available=true,gdpr=1", "3:gdpr.consent=true" }, provider.Partners);
        Assert.Empty(provider.Loaded);
        Session.RunSeconds(1.05);
        Assert.Equal(2, provider.Loaded.Count);
    }

    [Fact]
    public void A_load_with_neither_advert_nor_error_is_reported()
    {
        var provider = new FakeProvider { NextAd = () => null };
        var manager = Start(provider);
        Session.RunSeconds(2);
        Assert.Contains("Unexpected error: Interstitial load event fired with null ad and null error.", Errors);
        Assert.Contains("Unexpected error: Rewarded load event fired with null ad and null error.", Errors);
        // A null result must not be counted as an advert in hand.
        Assert.False(manager.HasInterstitial || manager.HasRewarded);
    }

    /// <summary>
    /// In the null row the expected line ends right after "error: ", so a missing error must still
    /// be logged, without throwing.
    /// </summary>
    [Theory]
    [InlineData("busy", "Interstitial ad failed to open full screen content with error: busy")]
    [InlineData(null, "Interstitial ad failed to open full screen content with error: ")]
    public void A_failure_to_open_is_logged_and_the_format_loads_again(string? error, string line)
    {
        var provider = new FakeProvider();
        var manager = Start(provider);
        Session.RunSeconds(2);
        // The interstitial is loaded first, so index 0 is the one whose failure gives the
        // interstitial message.
        var first = provider.Loaded[0];
        first.Fail(error == null ? null : new AdError(error));
        Assert.Contains(line, Errors);
        Assert.True(first.Destroyed);
        Session.RunSeconds(1.05);
        // Two adverts from start-up plus one replacement: only the failed format loads again,
        // after a wait.
        Assert.Equal(3, provider.Loaded.Count);
        Assert.True(manager.HasInterstitial);
    }

    [Fact]
    public void Overlapping_loads_keep_one_advert_per_format()
    {
        // Refused consent keeps the start-up chain from loading anything, so both adverts counted
        // below come from the two show calls, each made with no rewarded advert in hand.
        var provider = new FakeProvider { Allowed = false };
        var manager = Start(provider);
        manager.ShowRewardedAd();
        manager.ShowRewardedAd();
        Session.RunSeconds(1.05);
        Assert.Equal(2, provider.Loaded.Count);
        // The later arrival wins: the manager destroys the advert it held before keeping the new
        // one.
        Assert.True(provider.Loaded[0].Destroyed);
        Assert.False(provider.Loaded[1].Destroyed);
    }
}
