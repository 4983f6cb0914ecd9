/*
 * Checks how a race is decided and what its result changes: the panels, the saved balance, the
 * death streaks, the unlocks and the headless report. Most tests place both bikes by hand and call
 * FinishWith, which compares them, marks the race complete and decides it; one rides over the real
 * finish line instead. Rewards are credited by the Next button and not by the win itself, so
 * balances are read after that click. Tests that enter a second scene do so without booting again
 * and thereby see what the first race left behind.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Tests.Challenges;

public class RaceResultTests : RaceTest
{
    /// <summary>Both bikes placed, one comparison, then the finish as the rider's trigger reports it.</summary>
    private void FinishWith(float playerX, float rivalX)
    {
        CrossTheFinishAt(playerX, rivalX);
        // The comparison reads the positions just set, so it has to come after the placing and
        // before the finish is decided.
        Race.SetSlider();
        FlowCalls.Scene.ShadowChallengeComplete!();
        // Called directly, this decides at once, without the two seconds that pass after a real
        // crossing.
        Race.checkWin();
    }

    [Fact]
    public void The_race_bars_show_the_distance_left_and_their_knobs_run_towards_the_finish()
    {
        OpenRace();
        var player = Race.PlayerSlider!;
        Assert.Equal("DISTANCE LEFT", Race.PlayerSlider!.GameObject.Parent!.FindChild("caption")!.GetComponent<Engine.Ui.Label>()!.Text);
        CrossTheFinishAt(20f, 10f);
        Race.SetSlider();
        float left = player.Value, knob = player.KnobAt;
        // Moving the player from x 20 to 120 cuts the distance left by 100, so the value must fall
        // while the knob moves forward.
        CrossTheFinishAt(120f, 10f);
        Race.SetSlider();
        Assert.True(player.Value < left, "the value is still the distance left");
        Assert.True(player.KnobAt > knob, $"the knob went from {knob:F2} to {player.KnobAt:F2}: backwards");
        Assert.True(Race.AISlider!.KnobAt < player.KnobAt, "the rival, further back, shows behind");
    }

    [Theory]
    [InlineData(200f, 200f, false)] // level: the rival counts as ahead
    [InlineData(200.5f, 200f, true)]
    [InlineData(199f, 200f, false)]
    public void The_player_wins_only_strictly_ahead_at_the_finish(float player, float rival, bool wins)
    {
        // Starting the streak at 1 tells the outcomes apart: a loss raises it to 2 and a win
        // clears it to 0, where a start at 0 could not show the clearing.
        OpenRace(keys: (StoreKeys.Shadow_DeathStreak, 1));
        FinishWith(player, rival);
        Assert.Equal(wins, Shown(Race.WinScreen));
        Assert.Equal(!wins, Shown(Race.LooseScreen));
        Assert.Equal(wins ? 0 : 2, Store.GetInt(StoreKeys.Shadow_DeathStreak));
        Assert.Equal(wins ? 1 : 0, Events("ShadowCallenge_Win"));
        Assert.Equal(wins ? 0 : 1, Events("ShadowCallenge_lose"));
        if (wins) Assert.Equal(("+50", "+10"), (Race.RewardText!.Text, Race.BonusText!.Text));
        else Assert.Equal("You have 3 turns left!", Race.Tries_Left_Text!.Text);
    }

    [Fact]
    public void A_win_pays_once_on_Next_and_a_loss_pays_nothing_even_when_the_player_was_ahead()
    {
        OpenRace();
        int balance = Store.GetInt(StoreKeys.NeonCore);
        FinishWith(300f, 250f);
        Click("ShadowNextButton");
        Race.nextbutton(); // a second press before the load
        // The 60 is the reward of 50 plus the bonus of 10, paid once although the handler ran
        // twice.
        Assert.Equal(balance + 60, Store.GetInt(StoreKeys.NeonCore));
        Assert.Equal(SceneNames.MainMenu, Race.PendingScene);

        // Entering without a new boot keeps the saved balance, so the loss is measured against the
        // same starting amount.
        EnterRace();
        CrossTheFinishAt(150f, 100f);
        Race.SetSlider();
        // This proves that the player was ahead before the crash; otherwise the loss below could
        // come from the positions alone.
        Assert.True(Race.PlayerBikeFirst);
        Crash(); // both bikes stop; the player is still ahead
        Assert.True(Shown(Race.LooseScreen));
        Click("ShadowLoseNextButton");
        Assert.Equal(balance + 60, Store.GetInt(StoreKeys.NeonCore));
    }

    [Fact]
    public void The_real_finish_line_decides_two_seconds_later_and_a_crash_after_it_is_ignored()
    {
        OpenRace();
        var finish = Race.FinishX;
        // The player starts 12 short of the line and the rival 40 short, which gives a lead of 28
        // and lets the player arrive first.
        PlaceAt(Manager.Active_PlayerBike!, finish - 12f);
        PlaceAt(Manager.Active_AIBike!, finish - 40f);
        Hold(KeyCode.UpArrow);
        Assert.True(RunUntil(() => Race.shadowChallengeComplete, 5), "the rider never met the finish");
        Release(KeyCode.UpArrow);
        // The crash falls between completing the race and deciding it, the span in which it could
        // still turn the win into a loss.
        BodyTrigger.instance!.CrashBike();
        Assert.True(RunUntil(() => Race.Decided, 3));
        // Running on after the decision gives a late loss the time to show up in the panel or the
        // events.
        Run(2);
        Assert.True(Race.Won);
        Assert.True(Shown(Race.WinScreen));
        Assert.Equal(0, Events("ShadowCallenge_lose"));
    }

    [Fact]
    public void A_finish_before_any_comparison_is_compared_on_the_spot()
    {
        OpenRace();
        CrossTheFinishAt(120f, 80f);
        // With both flags cleared and SetSlider not called, checkWin has to compare 120 with 80
        // itself to find the winner.
        Race.PlayerBikeFirst = Race.AIBikeFirst = false;
        Race.shadowChallengeComplete = true;
        Race.checkWin();
        Assert.True(Race.Won);
        Assert.True(Shown(Race.WinScreen));
        Race.checkWin(); // decided once
        Assert.Equal(1, Events("ShadowCallenge_Win"));
    }

    [Fact]
    public void The_doubled_reward_doubles_both_amounts()
    {
        OpenRace();
        int balance = Store.GetInt(StoreKeys.NeonCore);
        FinishWith(300f, 250f);
        // Doubling comes before Next because Next pays the amounts: 100 plus 20 gives the 120
        // checked below.
        ChallengeCalls.Scene.ShadowDoubleReward!();
        Assert.Equal(("+100", "+20"), (Race.RewardText!.Text, Race.BonusText!.Text));
        Assert.False(Race.DoubleRewardButton!.Interactable);
        Click("ShadowNextButton");
        Assert.Equal(balance + 120, Store.GetInt(StoreKeys.NeonCore));
    }

    [Fact]
    public void A_Death_Duel_win_owns_every_bike_and_gun_and_Equip_opens_the_garage()
    {
        // One bike and one gun are owned beforehand, so the win has to fill in the rest without
        // disturbing these two. The streak of 2 is there to be cleared.
        OpenRace(ModeFlags.ShadowMode, (StoreKeys.Active_Bike(0), 1), (StoreKeys.Active_Weapon(2), 1), (StoreKeys.DeathDuel_DeathStreak, 2));
        FinishWith(300f, 250f);
        Assert.True(Shown(Race.DD_WinScreen));
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(1, Store.GetInt(StoreKeys.Active_Bike(i)));
            Assert.Equal(1, Store.GetInt(StoreKeys.Active_Weapon(i)));
        }
        // The message is expected three times, although two of the six keys were already set
        // before the win.
        Assert.Equal(3, Errors.Count(e => e == "W_B_Unlocked"));
        Assert.Equal(0, Store.GetInt(StoreKeys.DeathDuel_DeathStreak));
        Assert.Equal(1, Events("DeathDuelCallenge_Win"));
        Click("DD_EquipButton");
        Assert.Equal(SceneNames.BikeSelection, Race.PendingScene);
    }

    [Fact]
    public void Leaving_a_race_resets_the_whole_run_so_no_checkpoint_leaks_into_the_next()
    {
        OpenRace();
        // The checkpoint, its flag and the lives are all moved off their starting values, so each
        // assertion after leaving proves a real reset.
        GameManager.LastCheckPointPos = new Vector3(250f, 2f, 0f);
        GameManager.CheckPointCrossed = true;
        GameManager.Total_Lives = 1;
        Crash();
        Click("ShadowLoseNextButton");
        Assert.False(GameManager.CheckPointCrossed);
        Assert.Equal(Vector3.Zero, GameManager.LastCheckPointPos);
        Assert.Equal(3, GameManager.Total_Lives);
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 6));

        EnterLevel(3, 3);
        // A checkpoint left over from the race would have put the bike near x 250 instead of at
        // the start.
        Assert.True(Frame.X < 5f, $"the story bike started at x {Frame.X}");
    }

    [Fact]
    public void The_headless_report_has_a_race_section_in_the_race_modes()
    {
        OpenRace();
        FinishWith(300f, 250f);
        var race = RaceReport.Produce()!.AsObject();
        // A precision of 0 compares the positions rounded to whole units, which allows for a
        // slight shift of the bikes after they were placed.
        Assert.Equal(300.0, (double)race["playerX"]!, 0);
        Assert.Equal(250.0, (double)race["rivalX"]!, 0);
        Assert.Equal(Race.FinishX, (double)race["finishX"]!, 1);
        Assert.Equal("player", (string)race["first"]!);
        Assert.NotNull(race["rivalMaxAirTilt"]);
        Assert.True((bool)race["complete"]!);
        Assert.True((bool)race["won"]!);

        EnterLevel(3, 3);
        // The report is null outside the race modes, so whoever reads it must expect a missing
        // section.
        Assert.Null(RaceReport.Produce());
    }
}
