/*
 * Plays the timed reward box through the menu scene, with the clock moved by hand and a store kept
 * outside memory, so a second boot finds what the first one wrote. VisitMenu has to come first,
 * because Box reads the instance that lives in the menu. OpenAndCollect then presses the box's two
 * buttons, and the tests compare the balance, the ready flag and the countdown. VisitMenu(boot:
 * false) only reloads the menu; the plain call restarts the game too.
 */
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Rewards;

/// <summary>The gacha box: one opening per 24-hour cooldown, however the player clicks or leaves.</summary>
public class GatchaTests : GameTest
{
    private static GatchaFunctionality Box => GatchaFunctionality.Instance!;
    private static bool Ready => Shown(Box.ReadytoClaimobj);

    private void VisitMenu(bool boot = true)
    {
        if (boot) Boot(inMemory: false);
        Store.SetInt(StoreKeys.FirstEnter, 1);
        Reopen(SceneNames.MainMenu);
        Run(0.3);
    }

    private void OpenAndCollect()
    {
        Click("GatchaClaimButton");
        Assert.True(Shown(Box.RewardAnimation));
        ClickWhenReady("GatchaGetButton", 1);
    }

    [Fact]
    public void A_fresh_install_finds_the_box_ready_and_it_opens_once_per_24_hours_however_fast_the_clicks()
    {
        VisitMenu();
        Assert.True(Ready);
        Assert.Equal(1, Store.GetInt("GatchaClaimed"));
        Assert.Equal(1, Events("Gatcha_Reward_Available"));

        OpenAndCollect();
        var panel = Box.GatchaReward!;
        // Calls the handler directly, past the button, so only the panel's own state can keep
        // these five extra presses from paying: 50 cores at the start plus one box of 50 makes
        // 100.
        for (int i = 0; i < 5; i++) panel.OnGetButtonclicked();
        Assert.Null(Control("GatchaGetButton"));
        Assert.Equal(50 + 50, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(0, Store.GetInt("GatchaClaimed"));
        Assert.True(Store.HasKey("GatchaCountdownEndTime"));
        Assert.True(RunUntil(() => !Shown(Box.RewardAnimation), 3));
        Run(0.3);
        Assert.False(Ready);
        Assert.Null(Control("GatchaClaimButton"));
        Box.ClaimRewardFunction();
        Assert.False(Shown(Box.RewardAnimation));
        // Seven characters leave the last digit of the seconds open, so the frames run since the
        // collection may use up to ten seconds.
        Assert.Equal("23:59:5", Box.CountDown_text!.Text[..7]);

        // The next morning: the first daily reward is waiting (its window opens over the menu), the box is not.
        MoveClock(TimeSpan.FromHours(23));
        VisitMenu(boot: false);
        Click("OnClickBackButton");
        Run(0.3);
        Assert.False(Ready);
        // 23 + 1.01 hours puts the clock just past the 24-hour end.
        MoveClock(TimeSpan.FromHours(1.01));
        VisitMenu(boot: false);
        Click("OnClickBackButton");
        Run(0.3);
        Assert.True(Ready);
        Assert.NotNull(Control("GatchaClaimButton"));
        OpenAndCollect();
        Assert.Equal(50 + 100, Store.GetInt(StoreKeys.NeonCore));
    }

    [Fact]
    public void A_run_ended_half_a_second_after_the_get_press_keeps_the_pay_and_the_cooldown()
    {
        VisitMenu();
        OpenAndCollect();
        Run(0.5);
        VisitMenu();
        Assert.False(Ready);
        Assert.Equal(100, Store.GetInt(StoreKeys.NeonCore));
        Assert.True(Box.GatchaTimer!.remainingSeconds > 23 * 3600);
        Assert.Null(Control("GatchaClaimButton"));
    }

    [Fact]
    public void An_unreadable_cooldown_end_counts_as_absent_with_a_warning()
    {
        VisitMenu();
        OpenAndCollect();
        Run(3);
        Store.SetString("GatchaCountdownEndTime", "tomorrow");
        // Zero is the collected state, so readiness now hangs on the end time alone, and that does
        // not parse.
        Store.SetInt("GatchaClaimed", 0);
        VisitMenu(boot: false);
        Assert.Contains(Warnings, w => w.Contains("GatchaCountdownEndTime"));
        // Counted as absent: with the box collected, a fresh cooldown begins.
        Assert.False(Ready);
        // 23.9 hours is 86,040 seconds, which only a cooldown begun within the last six minutes
        // can exceed.
        Assert.True(Box.GatchaTimer!.remainingSeconds > 23.9 * 3600);
    }
}
