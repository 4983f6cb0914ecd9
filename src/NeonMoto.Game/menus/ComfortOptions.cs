/*
 * Holds the two tables that ComfortPanelBuilder turns into columns, one button per row in array
 * order. Each default is text, like the option's own values, and travels with the option to the
 * panel's controller.
 */
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Menus;

/// <summary>The comfort panel's rows, by column, with the value each starts from when nothing is stored.</summary>
public static class ComfortOptions
{
    /// <summary>
    /// A default should equal one of the option's values: Percent formats 1f as "1", toggles use
    /// "true" or "false", and a choice returns its default unchecked when the stored text is
    /// unknown.
    /// </summary>
    public static readonly (ComfortOption Option, string Default)[] Seeing =
    [
        (ComfortOption.Percent("UiScaleButton", "INTERFACE SIZE", ComfortKeys.UiScale, 1f, 1.25f, 1.5f, 1.75f, 2f), "1"),
        (ComfortOption.Toggle("HighContrastButton", "HIGH CONTRAST", ComfortKeys.HighContrast), "false"),
        (ComfortOption.Choice("PaletteButton", "COLOURS", ComfortKeys.Palette, ComfortKeys.Palettes), "normal"),
        (ComfortOption.Toggle("ReduceFlashingButton", "REDUCE FLASHING", ComfortKeys.ReduceFlashing), "false"),
        (ComfortOption.Toggle("CaptionsButton", "SOUND CAPTIONS", ComfortKeys.Captions), "false"),
        (ComfortOption.Toggle("SkipWaitsButton", "SKIP THE WAIT", ComfortKeys.SkipWaits), "false"),
    ];

    /// <summary>
    /// Speed and volumes run downwards, so the first press from 100 % lowers them and a press on
    /// the last step wraps back to 100 %. Steps keep two decimals at most, so a finer one would be
    /// rounded.
    /// </summary>
    public static readonly (ComfortOption Option, string Default)[] Playing =
    [
        (ComfortOption.Percent("GameSpeedButton", "GAME SPEED", ComfortKeys.GameSpeed, 1f, 0.9f, 0.75f, 0.6f, 0.5f), "1"),
        (ComfortOption.Toggle("HoldToToggleButton", "TAP TO HOLD GAS", ComfortKeys.HoldToToggle), "false"),
        (ComfortOption.Toggle("NoTimeLimitsButton", "NO TIME LIMITS", ComfortKeys.NoTimeLimits), "false"),
        (ComfortOption.Percent("MusicVolumeButton", "MUSIC", ComfortKeys.MusicVolume, 1f, 0.75f, 0.5f, 0.25f, 0f), "1"),
        (ComfortOption.Percent("EffectsVolumeButton", "EFFECTS", ComfortKeys.EffectsVolume, 1f, 0.75f, 0.5f, 0.25f, 0f), "1"),
        (ComfortOption.Percent("InterfaceVolumeButton", "MENU SOUNDS", ComfortKeys.InterfaceVolume, 1f, 0.75f, 0.5f, 0.25f, 0f), "1"),
    ];
}
