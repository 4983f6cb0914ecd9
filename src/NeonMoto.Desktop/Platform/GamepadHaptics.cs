using NeonMoto.Engine.Platform;
using Raylib_cs;

namespace NeonMoto.Desktop.Platform;

/// <summary>Device vibration as a rumble of the first gamepad; nothing happens without one (or where the platform layer cannot rumble).</summary>
public sealed class GamepadHaptics : IHaptics
{
    public void Vibrate(float seconds = 0.25f)
    {
        if (!Raylib.IsGamepadAvailable(0)) return;
        Raylib.SetGamepadVibration(0, 1f, 1f, Math.Clamp(seconds, 0.05f, 2f));
    }
}
