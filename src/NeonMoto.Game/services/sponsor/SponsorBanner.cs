/*
 * Gives the game a banner handle whose load finishes later, on the provider's timer, and whose
 * strip is built on the provider's canvas when first shown. Show may come before the load is done;
 * it then waits on AdLoaded and runs again from there.
 */
using NeonMoto.Engine;
using NeonMoto.Game.GameServices.Ads;

namespace NeonMoto.Game.GameServices.Sponsor;

/// <summary>A sponsor strip at the top or bottom of the screen, loaded like the breaks.</summary>
internal sealed class SponsorBanner : IBannerView
{
    private readonly SponsorBreakProvider _provider;
    private readonly string _unitId;
    private readonly AdPosition _position;
    private GameObject? _strip;
    private bool _loaded;
    private bool _destroyed;

    public SponsorBanner(SponsorBreakProvider provider, string unitId, AdPosition position)
    {
        _provider = provider;
        _unitId = unitId;
        _position = position;
    }

    public event Action? AdLoaded;
    public event Action<AdError>? AdLoadFailed;

    public bool Visible => _strip.IsLive() && _strip.ActiveSelf;

    public void LoadAd() => _provider.After(SponsorBreakProvider.LoadSeconds, () =>
    {
        // The timer belongs to the provider and still fires after Destroy, so the flag has to stop
        // it here.
        if (_destroyed) return;
        var error = _provider.CannotFill(_unitId);
        if (error != null)
        {
            AdLoadFailed?.Invoke(error);
            return;
        }
        // Set before the event is raised: a waiting Show runs inside it and would otherwise just
        // subscribe again.
        _loaded = true;
        AdLoaded?.Invoke();
    });

    /// <summary>Shows the strip once loaded (a banner asked to show before its load completes appears with it).</summary>
    public void Show()
    {
        if (_destroyed) return;
        if (!_loaded)
        {
            AdLoaded += Show;
            return;
        }
        AdLoaded -= Show;
        if (!_strip.IsLive()) _strip = SponsorCardBuilder.BuildBanner(_provider.Canvas, _position == AdPosition.Top);
        _strip.SetActive(true);
    }

    public void Hide()
    {
        // Withdraws a Show still waiting for the load, which would otherwise bring the strip up
        // after this hide.
        AdLoaded -= Show;
        if (_strip.IsLive()) _strip.SetActive(false);
    }

    public void Destroy()
    {
        _destroyed = true;
        AdLoaded = null;
        AdLoadFailed = null;
        if (_strip.IsLive()) GameObject.Destroy(_strip);
        _strip = null;
    }
}
