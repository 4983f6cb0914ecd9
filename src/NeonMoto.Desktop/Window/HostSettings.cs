using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using Raylib_cs;

namespace NeonMoto.Desktop.Window;

/// <summary>
/// Applies the player's display and sound settings (settings.json) to the window: fullscreen, master
/// volume and the frame-rate cap a screen asks for. The settings panel changes them live; F11 writes back.
/// </summary>
internal sealed class HostSettings : IDisposable
{
    private readonly bool _windowModeFromCommandLine;
    private int _appliedFrameRate = -1;

    public HostSettings(bool windowModeFromCommandLine)
    {
        _windowModeFromCommandLine = windowModeFromCommandLine;
        GameSettings.Changed += OnChanged;
    }

    /// <summary>Called once the game has booted and read its settings file.</summary>
    public void ApplyAll()
    {
        if (!_windowModeFromCommandLine) ApplyFullscreen();
        Raylib.SetMasterVolume(SettingKeys.MasterVolumeValue());
    }

    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        GameSettings.Set(SettingKeys.Fullscreen, IsFullscreen);
        GameSettings.Save();
    }

    /// <summary>Follows the frame-rate cap a scene asks for (0: the display's refresh decides).</summary>
    public void Update()
    {
        if (Time.TargetFrameRate == _appliedFrameRate) return;
        _appliedFrameRate = Time.TargetFrameRate;
        Raylib.SetTargetFPS(Math.Max(0, _appliedFrameRate));
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private void ApplyFullscreen()
    {
        bool wanted = GameSettings.GetBool(SettingKeys.Fullscreen, SettingKeys.FullscreenDefault);
        if (wanted != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }

    private void OnChanged(string key)
    {
        if (key == SettingKeys.Fullscreen) ApplyFullscreen();
        else if (key == SettingKeys.MasterVolume) Raylib.SetMasterVolume(SettingKeys.MasterVolumeValue());
    }

    public void Dispose() => GameSettings.Changed -= OnChanged;
}
