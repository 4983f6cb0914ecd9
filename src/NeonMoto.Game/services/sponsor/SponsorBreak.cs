





using NeonMoto.Game.GameServices.Ads;

namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>
/// A loaded sponsor break, interstitial or rewarded: shown once, as a full-screen card. It pays nothing
/// (the game promotes itself), so its paid event reports zero in the "no currency" code.
/// </summary>
internal sealed class SponsorBreak : IInterstitialAd, IRewardedAd
{
    public const string NoCurrency = "XXX";

    private readonly SponsorBreakProvider _provider;
    private bool _shown;
    private bool _destroyed;

    public SponsorBreak(SponsorBreakProvider provider, bool rewarded, SponsorPromo promo)
    {
        _provider = provider;
        Rewarded = rewarded;
        Promo = promo;
    }

    public bool Rewarded { get; }
    public SponsorPromo Promo { get; }

    public event Action<long, string>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenContentOpened;
    public event Action? FullScreenContentClosed;
    public event Action<AdError?>? FullScreenContentFailed;

    public bool CanShowAd() => !_shown && !_destroyed;

    public void Show() => Show(null);

    public void Show(Action<AdReward>? userEarnedReward)
    {
        if (!CanShowAd())
        {
            FullScreenContentFailed?.Invoke(new AdError(_destroyed ? "This sponsor break was released." : "This sponsor break was already shown."));
            return;
        }
        _shown = true;
        if (!_provider.Present(this, userEarnedReward))
            FullScreenContentFailed?.Invoke(new AdError("Another sponsor break is on screen."));
    }

    /// <summary>
    /// Forgets the listeners. A break already on screen stays up for the player and still pays its
    /// reward when watched to the end: the earned callback belongs to the show, not to the handle.
    /// </summary>
    public void Destroy()
    {
        _destroyed = true;
        Paid = null;
        ImpressionRecorded = null;
        Clicked = null;
        FullScreenContentOpened = null;
        FullScreenContentClosed = null;
        FullScreenContentFailed = null;
    }

    internal void RaiseOpened()
    {
        FullScreenContentOpened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(0, NoCurrency);
    }

    internal void RaiseClicked() => Clicked?.Invoke();

    internal void RaiseClosed() => FullScreenContentClosed?.Invoke();
}
