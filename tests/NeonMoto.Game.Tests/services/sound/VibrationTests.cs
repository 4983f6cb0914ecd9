/*
 * Checks the vibration setting from both sides: the toggle that stores it, and DeviceVibration,
 * which obeys it with a haptic pulse and a camera shake. The constructor puts a recording haptics
 * object into Platform.Services, and its count shows how often the device was asked to vibrate.
 * The shake runs over several frames, so the tests step them to see it begin and settle.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Tests.App;
using Platform = NeonMoto.Engine.Platform;

namespace NeonMoto.Game.Tests.GameServices.Sound;

public sealed class VibrationTests : GameTest
{
    private readonly RecordingHaptics _haptics = new();

    public VibrationTests() => Platform.Services.Haptics = _haptics;

    private static VibrationManager BuildToggle(out GameObject on, out GameObject off)
    {
        on = new GameObject("Vibration_On");
        off = new GameObject("Vibration_Off");
        var manager = new GameObject("VibrationManager").AddComponent<VibrationManager>();
        manager.Vibration_On = on;
        manager.Vibration_Off = off;
        return manager;
    }

    [Fact]
    public void Turning_vibration_on_vibrates_once_and_turning_it_off_does_not()
    {
        var toggle = BuildToggle(out var on, out var off);
        Frames(1);
        Assert.Equal((1, true, false), (Store.GetInt("Vibration"), on.ActiveSelf, off.ActiveSelf));

        // The setting starts at 1, so the first call turns it off and the count stays 0; the
        // second turns it on and gives the one pulse.
        toggle.VibrationCheck();
        Assert.Equal((0, 0, false, true), (_haptics.Count, Store.GetInt("Vibration"), on.ActiveSelf, off.ActiveSelf));
        Assert.False(CameraShake.IsShaking);

        toggle.VibrationCheck();
        Assert.Equal((1, 1, true, false), (_haptics.Count, Store.GetInt("Vibration"), on.ActiveSelf, off.ActiveSelf));
        Assert.True(CameraShake.IsShaking);
    }

    [Fact]
    public void With_vibration_off_damage_neither_rumbles_nor_shakes()
    {
        // Has to be written explicitly, since a key that was never set counts as on.
        Store.SetInt("Vibration", 0);

        Assert.False(DeviceVibration.VibrateIfOn());
        Frames(3);
        Assert.Equal(0, _haptics.Count);
        Assert.False(CameraShake.IsShaking);
        Assert.Equal(Vector2.Zero, ViewCamera.Shake);
    }

    [Fact]
    public void A_vibration_is_a_short_shake_that_settles_back_to_centre()
    {
        Assert.True(DeviceVibration.VibrateIfOn()); // never set: the default, on
        Assert.Equal(1, _haptics.Count);
        Frames(1);
        Assert.NotEqual(Vector2.Zero, ViewCamera.Shake);
        // Both axes may reach the amplitude at once, so the longest offset is the diagonal, the
        // amplitude times the root of two.
        Assert.True(ViewCamera.Shake.Length() <= DeviceVibration.ShakeAmplitude * MathF.Sqrt(2f));

        Time.TimeScale = 0f; // the pause must not hold the view off-centre
        // Turns the shake's length into frames at 60 a second, with 2 more because the cast rounds
        // down; a length of 0.5 s, for example, would give 32.
        Frames((int)(DeviceVibration.Seconds * 60) + 2);
        Assert.False(CameraShake.IsShaking);
        Assert.Equal(Vector2.Zero, ViewCamera.Shake);
    }
}
