using NeonMoto.Engine.Storage;
using Platform = NeonMoto.Engine.Platform;

namespace NeonMoto.Game.GameServices.Sound;

/// <summary>
/// The device's vibration as the desktop gives it: a short camera shake plus a gamepad rumble where the
/// host has one. Damage calls <see cref="VibrateIfOn"/>, which honours the player's setting.
/// </summary>
public static class DeviceVibration
{
    public const float Seconds = 0.25f;
    /// <summary>Peak shake in world units (about 9 px at the default zoom): felt, not disorienting.</summary>
    public const float ShakeAmplitude = 0.15f;

    public static void Vibrate()
    {
        Platform.Services.Haptics.Vibrate(Seconds);
        CameraShake.Kick(ShakeAmplitude, Seconds);
    }

    /// <summary>Vibrates once when "Vibration" is on; a setting never written counts as its default, on.</summary>
    public static bool VibrateIfOn()
    {
        if (Store.GetInt(VibrationManager.Key, 1) != 1) return false;
        Vibrate();
        return true;
    }
}
