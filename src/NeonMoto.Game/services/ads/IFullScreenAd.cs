namespace NeonMoto.Game.GameServices.Ads;

/// <summary>
/// A loaded full-screen advert. It can be shown once. Its events arrive on the game's main thread;
/// after <see cref="Destroy"/> it raises none.
/// </summary>
public interface IFullScreenAd
{
    /// <summary>Whether the service would show it now (loaded, not shown yet, not destroyed).</summary>
    bool CanShowAd();

    void Destroy();

    /// <summary>Revenue for one impression: value in micro-units and an ISO currency code.</summary>
    event Action<long, string>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;
    /// <summary>The advert could not be put on screen; the error may be missing.</summary>
    event Action<AdError?>? FullScreenContentFailed;
}

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the advert; <paramref name="userEarnedReward"/> runs once it was watched far enough, never when closed early.</summary>
    void Show(Action<AdReward> userEarnedReward);
}
