namespace NeonMoto.Game.Foundation;

/// <summary>The keys of settings.json that the game and the host share, with their defaults.</summary>
public static class SettingKeys
{
    /// <summary>bool: the window fills the screen.</summary>
    public const string Fullscreen = "display.fullscreen";
    public const bool FullscreenDefault = false;

    /// <summary>float: the window's size and position on the desktop when it was last closed (not full screen).</summary>
    public const string WindowWidth = "display.window_width";
    public const string WindowHeight = "display.window_height";
    public const string WindowX = "display.window_x";
    public const string WindowY = "display.window_y";

    /// <summary>float 0..1: loudness of every sound.</summary>
    public const string MasterVolume = "audio.master_volume";
    public const float MasterVolumeDefault = 0.8f;

    /// <summary>text: the three links of the main menu (file, http or https).</summary>
    public const string RateUsLink = "links.rate_us";
    public const string MoreGamesLink = "links.more_games";
    public const string PrivacyPolicyLink = "links.privacy_policy";

    /// <summary>float 0.5..1: the internal resolution as a share of the window's (slow machines draw fewer pixels and scale up).</summary>
    public const string RenderScale = "display.render_scale";
    public const float RenderScaleDefault = 1f;
    public const float RenderScaleMin = 0.5f;

    /// <summary>The internal resolution as stored, clamped to 0.5..1.</summary>
    public static float RenderScaleValue()
    {
        float v = GameSettings.GetFloat(RenderScale, RenderScaleDefault);
        return float.IsFinite(v) ? Math.Clamp(v, RenderScaleMin, 1f) : RenderScaleDefault;
    }

    /// <summary>bool: the best run of a story level rides beside the player, with splits at each patch.</summary>
    public const string Ghosts = "riding.ghosts";
    public const bool GhostsDefault = true;

    /// <summary>string: the on-screen riding controls - "always" shown, "auto" (fade after the first key or pad press, back under the mouse) or "never".</summary>
    public const string TouchControls = "hud.touch_controls";
    public const string TouchAlways = "always", TouchAuto = "auto", TouchNever = "never";
    public static readonly string[] TouchModes = [TouchAuto, TouchAlways, TouchNever];

    /// <summary>The touch-controls mode as stored; anything else reads as "auto".</summary>
    public static string TouchControlsValue()
    {
        var v = GameSettings.GetString(TouchControls, TouchAuto);
        return Array.IndexOf(TouchModes, v) >= 0 ? v : TouchAuto;
    }

    /// <summary>The master volume as stored, clamped to 0..1 (a hand-edited file may hold anything).</summary>
    public static float MasterVolumeValue()
    {
        float v = GameSettings.GetFloat(MasterVolume, MasterVolumeDefault);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : MasterVolumeDefault;
    }

    /// <summary>text "accepted" or "declined": the player's answer to the sponsor-break question (empty: ask).</summary>
    public const string AdsConsent = "ads.consent";
    public const string AdsConsentAccepted = "accepted";
    public const string AdsConsentDeclined = "declined";

    /// <summary>text always, never or random: how often a sponsor break is there when asked for.</summary>
    public const string AdsFill = "ads.fill";
    public const string AdsFillDefault = "always";

    /// <summary>text: the advert unit ids, so another service's ids can be set without a new build.</summary>
    public const string AdsBannerUnit = "ads.unit.banner";
    public const string AdsBannerUnitDefault = "neonmoto-sponsor-banner";
    public const string AdsInterstitialUnit = "ads.unit.interstitial";
    public const string AdsInterstitialUnitDefault = "neonmoto-sponsor-interstitial";
    public const string AdsRewardedUnit = "ads.unit.rewarded";
    public const string AdsRewardedUnitDefault = "neonmoto-sponsor-rewarded";
}
