using NeonMoto.Engine;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>A sponsor break holds the game still, also across the scene it covers while that reloads.</summary>
public sealed class SponsorHoldTests : GameTest
{
    [Fact]
    public void A_restart_behind_a_break_offers_the_ammunition_for_its_whole_countdown_after_the_break()
    {
        BootWithAds("always");
        EnterLevel(2, 2);
        ChooseFire();
        Assert.True(RunUntil(() => Shown(Hud.Level_Start_2X_Ammo_Panel), 2), "no ammunition offer at the start");
        Tap(KeyCode.P);
        Click("Restart");
        Assert.True(RunUntil(() => Breaks.OpenBreak.IsLive(), 2), "no sponsor break on the restart");

        Run(9); // the level reloads behind the break; longer than the offer's own countdown
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(RunUntil(() => Control("SponsorClose") != null, 2), "the break cannot be closed");
        Click("SponsorClose");

        Assert.True(RunUntil(() => Shown(Hud.Level_Start_2X_Ammo_Panel), 1), "the offer ran out behind the break");
        Assert.Equal(1f, Time.TimeScale);
        Run(5);
        Assert.True(Shown(Hud.Level_Start_2X_Ammo_Panel), "the offer's countdown ran behind the break");
        Assert.True(RunUntil(() => !Shown(Hud.Level_Start_2X_Ammo_Panel), 2), "the offer never closed");
    }
}
