/*
 * Plays the first story level from first launch to the load of the next one, using the same keys
 * and buttons as a player. Markers laid ahead of the bike stand for two cores and the finish line;
 * holding the throttle key drives the bike through them. The reward box and the level-complete
 * panel follow in that order, and the test compares the run's counter, the shown balance and the
 * stored balance at each stage. The stored balance moves at Next, not at pickup.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Rewards;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>A first level played from a fresh install, through the keys, the reward box and the level-complete panel.</summary>
public sealed class StoryRunTests : GameTest
{
    /// <summary>
    /// Makes a trigger one unit wide and six high, centred at height 1.5, so it reaches from -1.5
    /// to 4.5 and the bike meets it even when it hops. A trigger does not stop the bike.
    /// </summary>
    private static void Marker(string tag, float x)
    {
        var o = new GameObject(tag + " marker") { Tag = tag };
        o.Transform.Position = new Vector3(x, 1.5f, 0f);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 6f), IsTrigger = true });
    }

    [Fact]
    public void Level_one_from_a_fresh_install_is_won_collected_and_left_for_level_two()
    {
        Boot();
        Assert.True(Session.RunUntil(() => SceneIs(SceneNames.GamePlay), 30), "the first launch never reached the level");
        Session.Frame();
        Assert.Equal(0, Store.GetInt("Current_Level"));
        Assert.Equal(50, Store.GetInt("NeonCore"));
        Assert.Equal("Level 1", Hud.Level_No_Text!.Text);
        // The first level teaches the fire button: it asks nothing about the gun.
        Assert.False(Shown(Hud.LevelStart_choices_Panel));
        Run(0.6); // the lessons show the throttle half a second in
        Store.SetInt("BrakeeTutorial", 1); // the brake lesson is not under test

        var bike = GPuiManager.PlayerBike()!;
        // Distances count from the bike's own position, and both cores lie before the finish, so
        // they are picked up before the level ends.
        float x = bike.body.Transform.Position.X;
        Marker("NeonCore", x + 6f);
        Marker("NeonCore", x + 9f);
        Marker("Finish", x + 16f);
        var throttle = UiSystem.FindButtons("AccButton").Single();

        Input.Host.SetKey(KeyCode.UpArrow, true);
        Session.Frame();
        // The key works through the on-screen button, which in turn sets the bike's throttle flag;
        // both links are checked.
        Assert.True(throttle.Pressed);
        Assert.True(bike.isAccBtn);
        Assert.True(RunUntil(() => Shown(Hud.NC_BoxRewardAnimation), 10), "the finish never opened the reward box");
        Input.Host.SetKey(KeyCode.UpArrow, false);
        Session.Frame();
        Assert.False(throttle.Pressed);
        Assert.Equal(2, Manager.NeonCore_counter);
        // The HUD already adds the run's 2 cores to the stored 50, although the store is still
        // unpaid.
        Assert.Equal("52", Hud.NeonCore_Text!.Text);
        Assert.False(Shown(Hud.MainCanvas));

        Assert.True(RunUntil(() => UiSystem.FindButtons("OnGetButtonclicked").Count > 0, 2));
        var box = RewardAnimation.Instance!;
        Assert.Equal(2, box.coinAmount);
        Click("OnGetButtonclicked");
        Assert.Equal(2, box.Coins.Count);
        Assert.Equal("52", box.CoinsText!.Text);
        Assert.True(RunUntil(() => Shown(Hud.WinPanel), 5));
        Assert.All(box.Coins, c => Assert.False(c.GameObject.ActiveSelf));

        Assert.Equal("Level 1 Complete", Hud.Title_LevelComplete!.PlainText);
        Assert.All(Hud.LevelComplete_Stars, s => Assert.True(s.ActiveSelf));
        Assert.Equal("2", Hud.LevelComplete_NeonCores_text!.Text);
        Assert.Equal("2", Hud.LevelComplete_Total_text!.Text);
        Assert.Contains("Complete_Level_1", FbAnalytics.LoggedEventNames);
        Assert.Equal(50, Store.GetInt("NeonCore")); // nothing is paid before Next

        Click("Next_LevelComplete");
        Assert.InRange(SecondsUntilNextLoad(), 3.0, 3.3);
        // The stored level counts from zero: 0 was shown as Level 1, so 1 means level two.
        Assert.Equal(1, Store.GetInt("Current_Level"));
        Assert.Equal(1, Store.GetInt("TotalLevels_Unlocked"));
        Assert.Equal(52, Store.GetInt("NeonCore"));
        Run(0.2);
        Assert.Equal("52", Hud.NeonCore_Text!.Text);
        // With the counter back at zero, the 52 on the HUD is the stored balance alone; a counter
        // left at 2 would have shown 54.
        Assert.Equal(0, Manager.NeonCore_counter);
    }
}
