


using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.App;

/// <summary>
/// What the window host reads and writes of the game's settings and notices: full screen, master volume
/// and the one-line messages for the player. The host reaches the game through here, never its folders.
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

    public static bool Fullscreen => GameSettings.GetBool(SettingKeys.Fullscreen, SettingKeys.FullscreenDefault);

    public static float MasterVolume => SettingKeys.MasterVolumeValue();

    /// <summary>Remembers the window mode the player chose with F11.</summary>
    public static void SaveFullscreen(bool fullscreen)
    {
        GameSettings.Set(SettingKeys.Fullscreen, fullscreen);
        GameSettings.Save();
    }

    /// <summary>The window's last size and position, or null when none was kept (or what was kept makes no sense).</summary>
    public static (int Width, int Height, int X, int Y)? WindowPlacement
    {
        get
        {
            float w = GameSettings.GetFloat(SettingKeys.WindowWidth, 0f), h = GameSettings.GetFloat(SettingKeys.WindowHeight, 0f);
            float x = GameSettings.GetFloat(SettingKeys.WindowX, float.NaN), y = GameSettings.GetFloat(SettingKeys.WindowY, float.NaN);
            if (!(w is >= 320f and <= 16384f) || !(h is >= 180f and <= 16384f)) return null;
            if (!float.IsFinite(x) || !float.IsFinite(y) || Math.Abs(x) > 100_000f || Math.Abs(y) > 100_000f) x = y = float.NaN;
            return ((int)w, (int)h, float.IsNaN(x) ? int.MinValue : (int)x, float.IsNaN(y) ? int.MinValue : (int)y);
        }
    }

    /// <summary>Keeps the window's size and position for the next start.</summary>
    public static void SaveWindowPlacement(int width, int height, int x, int y)
    {
        GameSettings.Set(SettingKeys.WindowWidth, (float)width);
        GameSettings.Set(SettingKeys.WindowHeight, (float)height);
        GameSettings.Set(SettingKeys.WindowX, (float)x);
        GameSettings.Set(SettingKeys.WindowY, (float)y);
        GameSettings.Save();
    }

    /// <summary>The next notice for the player, if any (a damaged save set aside, a store in memory).</summary>
    public static string? TakeNotice() => Notices.Take();
}
