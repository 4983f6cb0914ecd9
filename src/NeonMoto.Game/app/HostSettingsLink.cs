


using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.App;

/// <summary>
/// What the window host reads and writes of the game's settings and notices: full screen, master volume,
/// the internal resolution and the one-line messages for the player. The host reaches the game through here, never its folders.
/// </summary>
public static class HostSettingsLink
{
    /// <summary>Raised with the setting's key when it changes (the settings panel changes them live).</summary>
    public static event Action<string>? Changed
    {
        add => GameSettings.Changed += value;
        remove => GameSettings.Changed -= value;
    }

    public static bool IsFullscreenKey(string key) => key == SettingKeys.Fullscreen;

    public static bool IsMasterVolumeKey(string key) => key == SettingKeys.MasterVolume;

    public static bool IsRenderScaleKey(string key) => key == SettingKeys.RenderScale;

    /// <summary>The internal resolution, 0.5 to 1 of the window's.</summary>
    public static float RenderScale => SettingKeys.RenderScaleValue();

    public static bool Fullscreen => GameSettings.GetBool(SettingKeys.Fullscreen, SettingKeys.FullscreenDefault);

    public static float MasterVolume => SettingKeys.MasterVolumeValue();

    /// <summary>Remembers the window mode the player chose with F11.</summary>
    public static void SaveFullscreen(bool fullscreen)
    {
        GameSettings.Set(SettingKeys.Fullscreen, fullscreen);
        GameSettings.Save();
    }

    /// <summary>The next notice for the player, if any (a damaged save set aside, a store in memory).</summary>
    public static string? TakeNotice() => Notices.Take();
}
