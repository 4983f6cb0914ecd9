using NeonMoto.Engine;
using NeonMoto.Game.App;
using Raylib_cs;

namespace NeonMoto.Desktop.Window;

/// <summary>
/// Applies the player's display and sound settings (settings.json) to the window: fullscreen, the window's
/// last size and place, master volume and the frame-rate cap a screen asks for. The settings panel changes
/// them live; F11 and closing the window write back.
/// </summary>
internal sealed class HostSettings : IDisposable
{
    private readonly bool _windowModeFromCommandLine;
    private readonly bool _sizeFromCommandLine;
    private int _appliedFrameRate = -1;

    public HostSettings(bool windowModeFromCommandLine, bool sizeFromCommandLine)
    {
        _windowModeFromCommandLine = windowModeFromCommandLine;
        _sizeFromCommandLine = sizeFromCommandLine;
        HostSettingsLink.Changed += OnChanged;
    }

    /// <summary>Called once the game has booted and read its settings file.</summary>
    public void ApplyAll()
    {
        if (!_sizeFromCommandLine) ApplyPlacement();
        if (!_windowModeFromCommandLine) ApplyFullscreen();
        Raylib.SetMasterVolume(HostSettingsLink.MasterVolume);
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen) SavePlacement();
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

    /// <summary>Called as the window closes: a window (not full screen) keeps its size and place for next time.</summary>
    public void SavePlacement()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized()) return;
        var p = Raylib.GetWindowPosition();
        HostSettingsLink.SaveWindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)p.X, (int)p.Y);
    }

    /// <summary>The last size, shrunk to the monitor; the last place only when the window would still be on it.</summary>
    private static void ApplyPlacement()
    {
        if (HostSettingsLink.WindowPlacement is not { } s) return;
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        int w = mw > 0 ? Math.Min(s.Width, mw) : s.Width, h = mh > 0 ? Math.Min(s.Height, mh) : s.Height;
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        bool onScreen = s.X != int.MinValue && s.Y != int.MinValue && mw > 0 && mh > 0
            && s.X + w / 2 >= origin.X && s.X + w / 2 <= origin.X + mw && s.Y >= origin.Y - 10 && s.Y + 40 <= origin.Y + mh;
        if (onScreen) Raylib.SetWindowPosition(s.X, s.Y);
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
    }

    public void Dispose() => HostSettingsLink.Changed -= OnChanged;
}
