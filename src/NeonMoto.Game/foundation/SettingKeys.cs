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

    /// <summary>bool: the best run of a story level rides beside the player, with splits at each patch.</summary>
    public const string Ghosts = "riding.ghosts";
    public const bool GhostsDefault = true;

    /// <summary>The master volume as stored, clamped to 0..1 (a hand-edited file may hold anything).</summary>
    public static float MasterVolumeValue()
    {
        float v = GameSettings.GetFloat(MasterVolume, MasterVolumeDefault);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : MasterVolumeDefault;
    }
}
