using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Foundation;

/// <summary>The comfort settings as the game reads them: typed, in range, with their defaults.</summary>
public static class Comfort
{
    public static float UiScale => Clamped(ComfortKeys.UiScale, 1f, ComfortKeys.UiScaleMin, ComfortKeys.UiScaleMax);
    public static bool HighContrast => GameSettings.GetBool(ComfortKeys.HighContrast, false);
    /// <summary>Read on every frame by the drawing code, so kept in a field that follows the settings.</summary>
    public static bool ReduceFlashing { get; private set; }
    public static float GameSpeed => Clamped(ComfortKeys.GameSpeed, 1f, 0.5f, 1f);
    public static bool HoldToToggle => GameSettings.GetBool(ComfortKeys.HoldToToggle, false);
    public static bool NoTimeLimits => GameSettings.GetBool(ComfortKeys.NoTimeLimits, false);
    public static bool SkipWaits => GameSettings.GetBool(ComfortKeys.SkipWaits, false);
    public static bool Captions => GameSettings.GetBool(ComfortKeys.Captions, false);
    public static float MusicVolume => Clamped(ComfortKeys.MusicVolume, 1f, 0f, 1f);
    public static float EffectsVolume => Clamped(ComfortKeys.EffectsVolume, 1f, 0f, 1f);
    public static float InterfaceVolume => Clamped(ComfortKeys.InterfaceVolume, 1f, 0f, 1f);

    /// <summary>The chosen colour-vision palette; an unknown name reads as the normal one.</summary>
    public static string Palette
    {
        get
        {
            var name = GameSettings.GetString(ComfortKeys.Palette, "normal");
            return Array.IndexOf(ComfortKeys.Palettes, name) >= 0 ? name : "normal";
        }
    }

    /// <summary>Picks up the settings as they stand (at boot and after every change).</summary>
    public static void Refresh(string? key = null)
    {
        if (key == null || key == ComfortKeys.ReduceFlashing) ReduceFlashing = GameSettings.GetBool(ComfortKeys.ReduceFlashing, false);
        if (key == null || key == ComfortKeys.UiScale) UiLook.InterfaceScale = UiScale;
        if (key == null || key == ComfortKeys.HighContrast) UiLook.HighContrast = HighContrast;
    }

    /// <summary>The words the first start says about flashing lights.</summary>
    public const string FlashingNotice = "This game has flashing lights and screen shake. Settings > Comfort > Reduce flashing calms them.";

    /// <summary>Says once, on the first start, that flashing can be reduced; remembered in the settings.</summary>
    public static void MentionFlashingOnce()
    {
        if (GameSettings.GetBool(ComfortKeys.FlashingNoticeShown, false)) return;
        Notices.Post(FlashingNotice);
        GameSettings.Set(ComfortKeys.FlashingNoticeShown, true);
        GameSettings.Save();
    }

    public static void Reset()
    {
        ReduceFlashing = false;
        UiLook.Reset();
    }

    private static float Clamped(string key, float fallback, float min, float max)
    {
        float v = GameSettings.GetFloat(key, fallback);
        return float.IsFinite(v) ? Math.Clamp(v, min, max) : fallback;
    }
}
