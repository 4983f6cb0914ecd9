using System.Collections;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Ads;

namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>
/// The desktop stand-in for the phone's advertising service: "sponsor breaks" drawn by the game itself.
/// It asks for consent once (remembered in the settings file), takes a moment to initialise and to load,
/// fills loads by the fill setting, and shows breaks as full-screen cards on its own canvas above every
/// scene. Everything runs from this component's coroutines and frames, so every callback reaches the
/// game on the main thread.
/// </summary>
public sealed class SponsorBreakProvider : Component, IAdProvider
{
    /// <summary>Draws above every scene's interface, the loading panel included.</summary>
    public const int CanvasSortOrder = 1000;

    // Real seconds: the service works while the game is paused.
    public const float ConsentCheckSeconds = 0.25f;
    public const float InitSeconds = 0.3f;
    public const float LoadSeconds = 1.2f;

    public AdFill Fill = AdFill.Always;
    /// <summary>An answer given on the command line; it answers the question without the dialog.</summary>
    public ConsentAnswer CommandLineConsent = ConsentAnswer.None;

    private ConsentAnswer _answer;
    private Random _random = new();
    private GameObject? _canvas;
    private int _nextPromo;

    public ConsentAnswer Consent => _answer;
    public bool CanRequestAds => _answer == ConsentAnswer.Accepted;
    /// <summary>The dialog on screen while the question is open, else null.</summary>
    public SponsorConsentDialog? OpenDialog { get; private set; }
    /// <summary>The break on screen, else null.</summary>
    public SponsorBreakScreen? OpenBreak { get; private set; }

    /// <summary>Takes the fill and the consent answer from the command line, else from the settings file.</summary>
    public void Configure(SponsorChoices choices)
    {
        _random = new Random(choices.Seed ?? Environment.TickCount);
        var fillText = choices.AdFill ?? GameSettings.GetString(SettingKeys.AdsFill, SettingKeys.AdsFillDefault);
        if (!AdFills.TryParse(fillText, out Fill))
            Log.Warning($"Advert fill \"{fillText}\" is not always, never or random; using always.");
        if (choices.Consent != null && !SponsorConsent.TryParse(choices.Consent, out CommandLineConsent))
            Log.Warning($"Consent \"{choices.Consent}\" is not accept or decline; asking instead.");
    }

    /// <summary>The canvas the dialog, the breaks and the banner are drawn on (made on first use).</summary>
    public GameObject Canvas
    {
        get
        {
            if (_canvas.IsLive()) return _canvas;
            _canvas = new GameObject("SponsorCanvas", GameObject);
            _canvas.AddComponent<UiCanvas>().SortOrder = CanvasSortOrder;
            return _canvas;
        }
    }

    public void RequestConsentInfoUpdate(Action<AdError?> completed) => After(ConsentCheckSeconds, () =>
    {
        _answer = SponsorConsent.Remembered();
        if (CommandLineConsent != ConsentAnswer.None) Answer(CommandLineConsent, "given on the command line");
        completed(null);
    });

    public void LoadAndShowConsentFormIfRequired(Action<AdError?> dismissed)
    {
        if (_answer != ConsentAnswer.None)
        {
            dismissed(null);
            return;
        }
        OpenDialog = ConsentDialogBuilder.Build(Canvas);
        OpenDialog.Answered = answer =>
        {
            OpenDialog = null;
            if (answer == ConsentAnswer.None)
                Log.Info("Sponsor break question closed unanswered: no sponsor breaks this run; it is asked again next run.");
            else Answer(answer, "chosen");
            dismissed(null);
        };
    }

    public void SetConsent(bool allowed) => Answer(allowed ? ConsentAnswer.Accepted : ConsentAnswer.Declined, "changed in the settings");

    private void Answer(ConsentAnswer answer, string how)
    {
        _answer = answer;
        SponsorConsent.Remember(answer);
        Log.Info($"Sponsor break consent {(answer == ConsentAnswer.Accepted ? "accepted" : "declined")} ({how}; remembered).");
    }

    public void Initialize(Action completed) => After(InitSeconds, completed);

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> completed) =>
        After(LoadSeconds, () =>
        {
            var error = CannotFill(unitId);
            completed(error == null ? NewBreak(rewarded: false) : null, error);
        });

    public void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> completed) =>
        After(LoadSeconds, () =>
        {
            var error = CannotFill(unitId);
            completed(error == null ? NewBreak(rewarded: true) : null, error);
        });

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new SponsorBanner(this, unitId, position);

    /// <summary>Why a load of <paramref name="unitId"/> gets nothing now, or null when it is filled.</summary>
    internal AdError? CannotFill(string unitId)
    {
        if (string.IsNullOrWhiteSpace(unitId)) return new AdError("No advert unit id is set.");
        if (_answer == ConsentAnswer.None) return new AdError("The sponsor break question was not answered this run.");
        bool filled = Fill switch
        {
            AdFill.Never => false,
            AdFill.Random => _random.NextDouble() < 0.5,
            _ => true,
        };
        return filled ? null : new AdError("No fill: no sponsor break available right now.");
    }

    private SponsorBreak NewBreak(bool rewarded)
    {
        var promo = SponsorPromos.All[_nextPromo++ % SponsorPromos.All.Count];
        return new SponsorBreak(this, rewarded, promo);
    }

    /// <summary>Puts a break on screen; false when another one is up.</summary>
    internal bool Present(SponsorBreak ad, Action<AdReward>? earned)
    {
        if (OpenBreak.IsLive()) return false;
        var screen = SponsorCardBuilder.Build(Canvas, ad.Rewarded, ad.Promo);
        OpenBreak = screen;
        screen.PromoClicked += ad.RaiseClicked;
        screen.Earned += () => earned?.Invoke(new AdReward(1, "Reward"));
        screen.Closed += () =>
        {
            OpenBreak = null;
            ad.RaiseClosed();
        };
        ad.RaiseOpened();
        return true;
    }

    public void SetPartnerUserConsent(bool hasConsent) =>
        Log.Info($"Sponsor partner 1 consent: user has consented = {(hasConsent ? "yes" : "no")}.");

    public void SetPartnerConsentRecord(IReadOnlyDictionary<string, string> record) =>
        Log.Info($"Sponsor partner 2 consent record: {string.Join(", ", record.Select(e => $"{e.Key} = {e.Value}"))}.");

    public void SetPartnerConsentMetaData(string key, string value) =>
        Log.Info($"Sponsor partner 3 consent metadata: {key} = {value}.");

    /// <summary>Runs <paramref name="then"/> on the main thread after real seconds.</summary>
    internal void After(float seconds, Action then) => StartCoroutine(AfterRoutine(seconds, then));

    private static IEnumerator AfterRoutine(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }
}
