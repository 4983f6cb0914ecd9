/*
 * Checks how a ride is set up from stored choices: the bike and its speed, the mode's level root,
 * the rival, and the position and clock after a checkpoint. LoadGamePlay boots, lets the test
 * write its settings, clears the event log, loads the riding scene and runs one frame, so
 * assertions see the state just after the start. The checkpoint data and the timer are static and
 * outlive a scene load, which the reload test relies on. Speeds and timer text are also tested as
 * plain functions, without a scene.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding;

public class GameManagerTests : GameTest
{
    private void LoadGamePlay(Action? before = null)
    {
        Boot();
        // The settings must be stored after the boot and before the scene loads, since the manager
        // picks bike and mode while starting.
        before?.Invoke();
        // Clears what the boot logged, so that the events checked later belong to this start.
        FbAnalytics.ClearLoggedEvents();
        SceneManager.LoadNow(SceneNames.GamePlay);
        Session.Frame();
    }

    private static void SetModes(int level, int shadow, int duel, int distance, int core)
    {
        Store.SetInt("LevelMode", level);
        Store.SetInt("BasicShadowMode", shadow);
        Store.SetInt("ShadowMode", duel);
        Store.SetInt("DistanceMode", distance);
        Store.SetInt("CoreMode", core);
    }

    /// <summary>
    /// Upgrades are held between 1 and 3: -5 and 0 give the base speed and level 1, and 9 gives the
    /// same 53 as 3.
    /// </summary>
    [Theory]
    [InlineData(0, -5, 45f, 1)]
    [InlineData(0, 0, 45f, 1)]
    [InlineData(0, 2, 47.5f, 2)]
    [InlineData(0, 3, 50f, 3)]
    [InlineData(1, 1, 46.5f, 1)]
    [InlineData(1, 2, 49f, 2)]
    [InlineData(2, 3, 53f, 3)]
    [InlineData(2, 9, 53f, 3)]
    public void Speeds_follow_the_upgrade_table(int bike, int upgrade, float speed, int level)
    {
        Assert.Equal(speed, GameManager.SpeedFor(bike, upgrade, out int c));
        Assert.Equal(level, c);
    }

    [Fact]
    public void The_selected_bike_rides_at_its_upgrade_speed_and_the_rival_a_little_faster()
    {
        LoadGamePlay(() => { Store.SetInt("Selected_Bike", 1); Store.SetInt("UpgradeLevel1", 2); SetModes(1, 0, 0, 0, 0); });
        var gm = GameManager.Instance!;
        Assert.Same(gm.Player_Bikers[1], gm.Active_PlayerBike);
        Assert.True(gm.Player_Bikers[1].ActiveInHierarchy);
        Assert.False(gm.Player_Bikers[0].ActiveInHierarchy);
        var controller = gm.Player_Bikers[1].GetComponent<Motorcycle_Controller>()!;
        Assert.Equal(49f, controller.speed);
        Assert.Equal(49f, controller.rearWheel.MaxAngularVelocity); // set before the bike copied it into its wheels
        // In the Level mode no rival rides, yet the chosen rival's speed is still set.
        var rival = gm.AI_PlayerBikes[gm.AI_ActiveNumber];
        Assert.False(rival.ActiveInHierarchy);
        // The player's bike, number 1 at upgrade 2, rides at 49, so the rival may be at most 2
        // faster.
        Assert.InRange(rival.GetComponent<Motorcycle_Controller>()!.speed, 49f, 51f);
        Assert.Equal(new[] { "Start_Level_1" }, ManagerEvents);
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 0, "TotalLevels", true)]
    [InlineData(0, 1, 0, 0, 0, "ShadowRaceLevel", false)]
    [InlineData(0, 0, 1, 0, 0, "ShadowRaceLevel", false)]
    [InlineData(0, 0, 0, 1, 0, "Distance_EndlessLevel", false)]
    [InlineData(0, 0, 0, 0, 1, "CoreMode_level", false)]
    public void One_pure_mode_switches_on_its_level_root(int level, int shadow, int duel, int distance, int core, string root, bool logsStart)
    {
        LoadGamePlay(() => SetModes(level, shadow, duel, distance, core));
        var gm = GameManager.Instance!;
        var roots = new[] { gm.TotalLevels!, gm.ShadowRaceLevel!, gm.Distance_EndlessLevel!, gm.CoreMode_level! };
        // Name equality makes this check both sides: the expected root is on and the other three
        // are off.
        foreach (var r in roots) Assert.Equal(r.Name == root, r.ActiveSelf);
        Assert.Equal(logsStart, FbAnalytics.LoggedEventNames.Contains("Start_Level_1"));
        // A rival rides only in the two shadow modes; IsLive is asked first so that a missing
        // rival counts as not riding.
        Assert.Equal(shadow == 1 || duel == 1, gm.Active_AIBike.IsLive() && gm.Active_AIBike.ActiveInHierarchy);
    }

    [Fact]
    public void Inconsistent_mode_flags_switch_no_root_and_log_no_start()
    {
        // Level and duel are both set, which matches no single mode. All four roots then stay
        // active, so a valid mode works by switching the others off.
        LoadGamePlay(() => SetModes(1, 0, 1, 0, 0));
        var gm = GameManager.Instance!;
        Assert.All(new[] { gm.TotalLevels!, gm.ShadowRaceLevel!, gm.Distance_EndlessLevel!, gm.CoreMode_level! }, r => Assert.True(r.ActiveSelf));
        Assert.Empty(ManagerEvents);
    }

    /// <summary>The events of the run's start, without the gun's low-ammunition notice (its magazine is empty until the remote values arrive).</summary>
    private static IEnumerable<string> ManagerEvents => FbAnalytics.LoggedEventNames.Where(e => e != "LowBullet");

    [Fact]
    public void A_reload_after_a_checkpoint_puts_the_bike_above_it_and_keeps_the_running_time()
    {
        Boot();
        // The expected start is (42, 4, 0): one unit above the checkpoint, with its depth of 7
        // dropped to 0.
        GameManager.LastCheckPointPos = new Vector3(42f, 3f, 7f);
        GameManager.CheckPointCrossed = true;
        GP_LevelTimer.GamePlayTimer = 12f;
        SceneManager.LoadNow(SceneNames.GamePlay);
        Session.Frame();
        var bike = GameManager.Instance!.Active_PlayerBike!;
        Assert.Equal(new Vector3(42f, 4f, 0f), bike.Transform.Position);
        // The flag is used up by the load, which is why the second load below begins at zero time.
        Assert.False(GameManager.CheckPointCrossed);
        Assert.True(GP_LevelTimer.GamePlayTimer >= 12f);

        SceneManager.LoadNow(SceneNames.GamePlay); // no checkpoint this time: the clock starts again
        Session.Frame();
        Assert.True(GP_LevelTimer.GamePlayTimer < 1f);
    }

    /// <summary>
    /// Seconds are rounded, not cut: 123.6 shows as 124 and 7.4 as 07. Two digits are a minimum, so
    /// longer times keep their third.
    /// </summary>
    [Theory]
    [InlineData(7.4f, "07s")]
    [InlineData(0f, "00s")]
    [InlineData(123.6f, "124s")]
    public void The_timer_shows_whole_seconds_with_two_digits(float seconds, string text) =>
        Assert.Equal(text, GP_LevelTimer.Format(seconds));

    [Fact]
    public void A_bad_bike_index_is_a_warning_and_nothing_else()
    {
        LoadGamePlay();
        // No bike has index 7, and the call must come back with a log line instead of throwing.
        GameManager.Instance!.SetBikeSpeedByUpgradeLevel(7);
        Assert.Contains(Log.WarningsAndErrors, l => l.Contains("Invalid bike index in SetBikeSpeedByUpgradeLevel."));
    }
}
