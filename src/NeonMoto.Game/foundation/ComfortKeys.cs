namespace NeonMoto.Game.Foundation;

/// <summary>
/// The comfort settings of settings.json (vision, flashing, speed, timing, sound channels), with their
/// defaults and the ranges a hand-edited file is brought back into.
/// </summary>
public static class ComfortKeys
{
    /// <summary>float 1..2: the size of the interface's text and controls.</summary>
    public const string UiScale = "comfort.ui_scale";
    /// <summary>bool: solid plates behind every text and no glow on text.</summary>
    public const string HighContrast = "comfort.high_contrast";
    /// <summary>text: <c>normal</c>, <c>protan</c>, <c>deutan</c> or <c>tritan</c>: the colours meanings are told apart by.</summary>
    public const string Palette = "comfort.palette";
    /// <summary>bool: no sign flicker, explosion flashes or screen shake; full-screen changes kept slow.</summary>
    public const string ReduceFlashing = "comfort.reduce_flashing";
    /// <summary>float 0.5..1: how fast the world runs while riding.</summary>
    public const string GameSpeed = "comfort.game_speed";
    /// <summary>bool: a tap of throttle or brake holds it until the next tap.</summary>
    public const string HoldToToggle = "comfort.hold_to_toggle";
    /// <summary>bool: offers, choices and typed-out text wait for the player.</summary>
    public const string NoTimeLimits = "comfort.no_time_limits";
    /// <summary>bool: loading screens are skipped once their scene has been seen.</summary>
    public const string SkipWaits = "comfort.skip_waits";
    /// <summary>bool: small icons near the HUD for sounds that carry meaning.</summary>
    public const string Captions = "comfort.captions";
    /// <summary>bool: the first start's word about flashing lights has been shown.</summary>
    public const string FlashingNoticeShown = "comfort.flashing_notice_shown";
    /// <summary>float 0..1: loudness of the music, the game's effects and the interface's sounds.</summary>
    public const string MusicVolume = "audio.music_volume";
    public const string EffectsVolume = "audio.effects_volume";
    public const string InterfaceVolume = "audio.interface_volume";

    public const float UiScaleMin = 1f, UiScaleMax = 2f;
    public static readonly string[] Palettes = ["normal", "protan", "deutan", "tritan"];
}
