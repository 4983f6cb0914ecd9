namespace NeonMoto.Game.GameServices.Ads;

/// <summary>A banner advert. Load events arrive on the game's main thread.</summary>
public interface IBannerView
{
    void LoadAd();
    void Show();
    void Hide();
    void Destroy();
    event Action? AdLoaded;
    event Action<AdError>? AdLoadFailed;
}
