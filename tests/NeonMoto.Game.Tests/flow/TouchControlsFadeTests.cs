/*
 * Checks how visible the on-screen controls are after key and mouse input, under each of the three
 * settings. The fade object's Shown value runs from 0, hidden, to 1, fully shown. The tests let a
 * second pass so that the fade has ended before they compare exact values.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Flow.Hud;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The on-screen controls leave the play field to a player on keys, and come back under the mouse.</summary>
public sealed class TouchControlsFadeTests : GameTest
{
    private static TouchControlsFade Fade => World.FindObjectOfType<TouchControlsFade>()!;

    [Theory]
    [InlineData(SettingKeys.TouchAuto, 0f)]
    [InlineData(SettingKeys.TouchAlways, 1f)]
    [InlineData(SettingKeys.TouchNever, 0f)]
    public void A_key_press_fades_them_as_the_setting_says(string mode, float after)
    {
        BootWithSettings((SettingKeys.TouchControls, mode));
        EnterLevel(3, 3);
        ChooseFire();
        // Before a key is pressed the automatic setting still shows the controls; only TouchNever
        // starts at 0.
        Assert.Equal(mode == SettingKeys.TouchNever ? 0f : 1f, Fade.Shown);
        Hold(KeyCode.UpArrow);
        Run(1);
        Release(KeyCode.UpArrow);
        Assert.Equal(after, Fade.Shown);
        Assert.NotNull(Control("AccButton")); // faded, it still answers the mouse where it lies
    }

    [Fact]
    public void The_mouse_on_a_control_brings_them_back()
    {
        OpenLevel(3, 3);
        ChooseFire();
        Tap(KeyCode.W);
        Run(1);
        Assert.Equal(0f, Fade.Shown);
        var brake = Control("BrakeingButton")!;
        // The pointer is held down on the faded brake for the whole second, since the controls can
        // be found and pressed while invisible.
        Input.Host.SetPointer(brake.ScreenRect.Center, true);
        Run(1);
        Input.Host.SetPointer(brake.ScreenRect.Center, false);
        Frames(1);
        Assert.Equal(1f, Fade.Shown);
    }
}
