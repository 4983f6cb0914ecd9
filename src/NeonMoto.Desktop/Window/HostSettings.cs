using NeonMoto.Engine;
using NeonMoto.Game.App;
using Raylib_cs;

namespace NeonMoto.Desktop.Window;

/// <summary>
/// Applies the player's display and sound settings (settings.json) to the window: fullscreen, master
/// volume, the internal resolution and the frame-rate cap a screen asks for. The settings panel changes them live; F11 writes back.
/// </summary>
internal sealed class HostSettings : IDisposable
{
    private readonly bool _windowModeFromCommandLine;
    private int _appliedFrameRate = -1;

    /// <summary>The internal resolution the settings ask for (0.5 to 1 of the window's).</summary>
    public float RenderScale { get; private set; } = 1f;

    public HostSettings(bool windowModeFromCommandLine)
    {
        _windowModeFromCommandLine = windowModeFromCommandLine;
        HostSettingsLink.Changed += OnChanged;
    }

    /// <summary>Called once the game has booted and read its settings file.</summary>
    public void ApplyAll()
    {
        if (!_windowModeFromCommandLine) ApplyFullscreen();
        Raylib.SetMasterVolume(HostSettingsLink.MasterVolume);
        RenderScale = HostSettingsLink.RenderScale;
    }

    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        HostSettingsLink.SaveFullscreen(IsFullscreen);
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
        bool wanted = HostSettingsLink.Fullscreen;
        if (wanted != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }

    private void OnChanged(string key)
    {
        if (HostSettingsLink.IsFullscreenKey(key)) ApplyFullscreen();
        else if (HostSettingsLink.IsMasterVolumeKey(key)) Raylib.SetMasterVolume(HostSettingsLink.MasterVolume);
        else if (HostSettingsLink.IsRenderScaleKey(key)) RenderScale = HostSettingsLink.RenderScale;
    }

    public void Dispose() => HostSettingsLink.Changed -= OnChanged;
}
