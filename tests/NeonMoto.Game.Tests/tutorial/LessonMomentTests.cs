/*
 * Checks when the lessons appear and what they hold up. The tests open the first level, send the
 * tutorial manager its named messages or set the store's lesson flags, advance the run by frames
 * or seconds, and look at which prompts are visible. The store flags are the shared state:
 * LeanLesson waits for the brake flag before it shows its first prompt.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tutorial;

namespace NeonMoto.Game.Tests.Tutorial;

/// <summary>
/// The lessons teach what they say: the drone is named once it is on screen, the level's time counts only
/// the riding, no offers interrupt the first level, and a lean lesson comes between the brake and the barrel.
/// </summary>
public sealed class LessonMomentTests : GameTest
{
    private static TutorialManager Lessons => TutorialManager.Instance!;

    private static LeanLesson Lean => World.FindObjectOfType<LeanLesson>()!;

    /// <summary>
    /// ActiveInHierarchy, not the object's own switch: a prompt under a hidden parent counts as
    /// hidden, and so does a missing one.
    /// </summary>
    private static bool Visible(GameObject? o) => o != null && o.ActiveInHierarchy;

    /// <summary>
    /// Clears the brake flag so that the lean lesson has something to wait for, then gives the
    /// track up to a second to be laid.
    /// </summary>
    private void OpenFirstLevel()
    {
        OpenLevel(0);
        Store.SetInt(StoreKeys.BrakeeTutorial, 0);
        Assert.True(RunUntil(() => LevelGenerator.Shared.GeneratedLevelPatches.Count > 0, 1), "the first level's track was not laid");
    }

    [Fact]
    public void The_drone_is_named_only_once_it_is_on_screen()
    {
        OpenFirstLevel();
        // Marks the shooting and cores lessons as learned, so they do not stand in the way of the
        // drone's prompt.
        foreach (var key in new[] { StoreKeys.ShootTutorial, StoreKeys.CoresTutorial }) Store.SetInt(key, 1);
        var drone = new GameObject("drone");
        drone.AddComponent<EnemyAim>();
        drone.Transform.Position = new Vector3(ViewCamera.Center + new Vector2(200f, 0f), 0f); // far off to the right

        Lessons.Handle("AI_Close_promtFun");
        Frames(2);
        Assert.False(Visible(Lessons.RobotShootPromt), "named while out of sight");
        Run(1);
        Assert.True(Lessons.HoldsTheRide(), "the held bike's waiting is not riding time");

        // Four units right and two up from the centre is within view. No second message is sent:
        // the first one was held until now.
        drone.Transform.Position = new Vector3(ViewCamera.Center + new Vector2(4f, 2f), 0f);
        Frames(2);
        Assert.True(Visible(Lessons.RobotShootPromt));
    }

    [Fact]
    public void The_level_time_stands_while_a_lesson_holds_the_bike()
    {
        OpenFirstLevel();
        Run(1);
        float before = GP_LevelTimer.GamePlayTimer;
        Lessons.Handle("Active_Shoot_promtFun");
        Run(3);
        Assert.InRange(GP_LevelTimer.GamePlayTimer - before, 0f, 0.3f); // the bike brakes to a stand, then the time stands
        Hud.Shoot(true);
        Hud.Shoot(false);
        Lessons.TurnOffpromtFun();
        Run(1);
        // The held part added at most 0.3, so passing 0.9 takes most of the last second of riding.
        Assert.True(GP_LevelTimer.GamePlayTimer - before > 0.9f, "the riding counts again");
    }

    [Fact]
    public void No_offer_interrupts_the_first_level()
    {
        BootWithAds(waitForAdvert: false);
        // Both offers are switched on before the level is entered, so their absence comes from the
        // first level and not from the remote settings.
        Remote.PreLevelRewardedAd = true;
        Array.Fill(Remote.PreLevelFreePlayOnsLevel, true);
        EnterLevel(0, 0);
        Run(1);
        Assert.False(Shown(Hud.Level_Start_2X_Ammo_Panel) || Shown(Hud.Level_Start_Fre_Revive_Panel));
    }

    [Fact]
    public void After_the_brake_the_lean_lesson_asks_for_a_wheelie_then_for_the_lean_in_the_air()
    {
        OpenFirstLevel();
        Run(1);
        Assert.False(Visible(Lean.WheeliePromt), "not before the brake lesson is done");
        // The brake lesson is marked as done by hand; the lean lesson picks that up within the
        // next frames.
        Store.SetInt(StoreKeys.BrakeeTutorial, 1);
        Lessons.TurnOffpromtFun();
        Frames(2);
        Assert.True(Visible(Lean.WheeliePromt));

        Hold(KeyCode.LeftArrow);
        // The lean must be held for WheelieSeconds; the extra 0.2 is slack. The landing prompt
        // then asks for the opposite key, where a tap is enough.
        Run(LeanLesson.WheelieSeconds + 0.2);
        Release(KeyCode.LeftArrow);
        Frames(1);
        Assert.False(Visible(Lean.WheeliePromt));
        Assert.True(Visible(Lean.LandingPromt));

        Tap(KeyCode.RightArrow);
        Assert.False(Visible(Lean.LandingPromt));
        Assert.True(Lean.Done);
    }
}
