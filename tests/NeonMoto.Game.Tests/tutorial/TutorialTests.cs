/*
 * Plays the first level's chain of lessons and checks the prompts, the controls and the saved
 * flags at each step. Most tests start with OpenFirstLevel, then press keys, fire, or hand the
 * tutorial manager a named message, and compare Keys() with the expected pattern. The lesson flags
 * live in the store, so they outlast a scene load, and the level's start is what clears or fills
 * them. The final test lets the autopilot ride the level and records the order in which the flags
 * are set.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tutorial;

namespace NeonMoto.Game.Tests.Tutorial;

/// <summary>The first level's lessons, played from a fresh save as a new player meets them.</summary>
public sealed class TutorialTests : GameTest
{
    /// <summary>
    /// The order fixes the digits of Keys(): throttle, brake, shooting, cores. "1100" means the
    /// first two are learned.
    /// </summary>
    private static readonly string[] LessonKeys = { StoreKeys.RaceTutorial, StoreKeys.BrakeeTutorial, StoreKeys.ShootTutorial, StoreKeys.CoresTutorial };

    private static TutorialManager Lessons => TutorialManager.Instance!;

    private static string Keys() => string.Concat(LessonKeys.Select(k => Store.GetInt(k)));

    private static bool Visible(GameObject? o) => o != null && o.ActiveInHierarchy;

    /// <summary>
    /// Insists that no lesson is learned yet, so each test begins at the head of the chain, and
    /// waits for the track because the markers stand on it.
    /// </summary>
    private void OpenFirstLevel()
    {
        OpenLevel(0);
        Assert.Equal("0000", Keys());
        Assert.True(RunUntil(() => LevelGenerator.Shared.GeneratedLevelPatches.Count > 0, 1), "the first level's track was not laid");
    }

    [Fact]
    public void The_first_level_rides_its_own_track_with_every_lesson_marker_on_it()
    {
        OpenFirstLevel();
        var names = LevelGenerator.Shared.GeneratedLevelPatches.Select(p => p.Name).ToArray();
        Assert.Equal(new[] { "patch tutorial-1-ride", "patch tutorial-2-cores", "patch tutorial-3-drone" }, names);
        foreach (var marker in new[] { "BarrelTutorial", "BarrelPracticeTrigger", "AiPracticeTrigger", "AIClose", "AfterAIkill", "Finish" })
            Assert.NotNull(GameObject.FindWithTag(marker));
        // No question about the gun on the lessons' level: it fires by hand.
        Assert.False(Shown(Hud.LevelStart_choices_Panel));
    }

    [Fact]
    public void The_chain_runs_in_order_throttle_then_brake_with_the_lean_controls_from_the_start()
    {
        OpenFirstLevel();
        Assert.False(Visible(Lessons.RaceButton));
        Run(TutorialManager.AcceleratePromptDelay + 0.05);
        // The throttle flag is set as its prompt appears; no key has been pressed yet.
        Assert.Equal("1000", Keys());
        Assert.True(Visible(Lessons.RaceButton) && Visible(Lessons.AcceleratePromt));
        Assert.True(Visible(Lessons.LeftButton) && Visible(Lessons.RightButton), "no lean controls with the throttle");
        Assert.False(Visible(Lessons.BrakeButton) || Visible(Lessons.ShootButton));

        Hold(KeyCode.UpArrow);
        Run(TutorialManager.BrakePromptDelay + 0.1);
        // The up arrow is still held here, so the lesson itself has let go of the throttle.
        Assert.False(Bike.isAccBtn, "the brake lesson lets the bike roll out");
        Assert.True(Visible(Lessons.BreakPromt) && Visible(Lessons.BrakeButton));
        Assert.False(Visible(Lessons.RaceButton));
        Release(KeyCode.UpArrow);

        Tap(KeyCode.DownArrow);
        Assert.Equal("1100", Keys());
        Assert.True(Visible(Lessons.RaceButton) && Visible(Lessons.BrakeButton));
        Run(0.6);
        Assert.False(Visible(Lessons.BreakPromt));
    }

    [Fact]
    public void A_replay_starts_the_chain_again_and_a_revive_past_a_lesson_brings_its_controls_back()
    {
        OpenFirstLevel();
        Run(1);
        // All four are marked as learned so that the "0000" below can only come from the reload
        // starting the chain afresh.
        foreach (var k in LessonKeys) Store.SetInt(k, 1);

        // Played again from the start: every lesson again, the controls hidden until the throttle's turn.
        SceneManager.LoadNow(SceneNames.GamePlay);
        Frames(1);
        Assert.Equal("0000", Keys());
        Assert.False(Visible(Lessons.RaceButton));
        Run(0.6);
        Assert.True(Visible(Lessons.RaceButton));

        // Back at the checkpoint of the second patch: past the shooting lesson, before the practice barrel.
        float checkpointX = PatchTemplate.Length + 14f;
        // The crossed checkpoint, its position and Restarted together make the next load a revive
        // instead of a fresh start; they must be set before LoadNow.
        GameManager.CheckPointCrossed = true;
        GameManager.LastCheckPointPos = new System.Numerics.Vector3(checkpointX, 0f, 0f);
        LevelGenerator.Shared.Restarted = true;
        SceneManager.LoadNow(SceneNames.GamePlay);
        Run(TutorialManager.CatchUpDelay + 0.1);
        Assert.True(Visible(Lessons.RaceButton) && Visible(Lessons.BrakeButton) && Visible(Lessons.ShootButton) && Visible(Lessons.LeftButton));
        // The flags stood at "1000" or just past it before the revive. Catching up fills in the
        // brake and shooting lessons that lie behind the checkpoint, and leaves cores at 0 because
        // its barrel is still ahead.
        Assert.Equal("1110", Keys());
    }

    [Fact]
    public void The_core_dialogue_needs_a_second_separate_shot_before_a_target_goes_down()
    {
        OpenFirstLevel();
        Run(0.6);
        // Press and release make one shot. It is enough to mark the shooting lesson as learned,
        // but not to bring up the praise.
        Hud.Shoot(true);
        Hud.Shoot(false);
        Assert.Equal(1, Store.GetInt(StoreKeys.ShootTutorial));
        Assert.False(Visible(Lessons.Dialogue_GreatShooting), "the praise waits for a shot that breaks something");

        Lessons.Handle("CoreShowing"); // a target down after the first shot only
        Lessons.Handle("TargetDestroyed");
        Assert.True(Visible(Lessons.Dialogue_GreatShooting));
        // Only one shot has been fired, so the core that showed does not open the collecting
        // dialogue.
        Assert.False(Visible(Lessons.Dialogue_NcCollect));
        Hud.Shoot(true);
        Hud.Shoot(false);
        // The first barrel broken by that further shot is not the practice barrel: its lesson is still to come.
        float firstBarrel = Lessons.MarkerX("BarrelTutorial")!.Value + 16f;
        // The message carries the position of the core. This one lies 16 units past the first
        // barrel's marker, so it is not taken for the practice barrel.
        Lessons.Handle(TutorialSteps.CoreShowingAt(firstBarrel));
        Assert.False(Visible(Lessons.Dialogue_NcCollect));
        Assert.Equal(0, Store.GetInt(StoreKeys.CoresTutorial));

        Lessons.Handle("Active_Practice_promtFun");
        Assert.True(Visible(Lessons.Dialogue_PracticeBarrel));
        // The same offset, now from the practice marker: this core counts, opens the dialogue and
        // sets the last flag.
        Lessons.Handle(TutorialSteps.CoreShowingAt(Lessons.MarkerX("BarrelPracticeTrigger")!.Value + 16f));
        Assert.True(Visible(Lessons.Dialogue_NcCollect));
        Assert.Equal(1, Store.GetInt(StoreKeys.CoresTutorial));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Dialogues_one_to_three_close_by_themselves_and_four_and_five_stay(int dialogue, bool stays)
    {
        OpenFirstLevel();
        Lessons.ShowDialogue(dialogue);
        // Dialogues are numbered from 1 and the array from 0, hence the minus one: dialogue 4 is
        // index 3, the practice barrel.
        var shown = new[] { Lessons.Dialogue_GreatShooting, Lessons.Dialogue_BeforeAIKill, Lessons.Dialogue_AfterAIkill, Lessons.Dialogue_PracticeBarrel, Lessons.Dialogue_NcCollect }[dialogue - 1];
        Assert.True(Visible(shown));
        Run(TutorialManager.DialogueSeconds + 0.1);
        Assert.Equal(stays, Visible(shown));
    }

    [Fact]
    public void A_dialogue_index_out_of_range_warns_and_changes_nothing()
    {
        OpenFirstLevel();
        // Dialogue 4 is one that stays open by itself, so finding it still visible shows that the
        // bad index closed nothing.
        Lessons.ShowDialogue(4);
        Lessons.ShowDialogue(9);
        Assert.True(Visible(Lessons.Dialogue_PracticeBarrel));
        Assert.Contains(Warnings, w => w.Contains("dialogue 9", StringComparison.Ordinal));
    }

    [Fact]
    public void A_target_going_down_lets_a_bike_that_a_lesson_stopped_ride_on()
    {
        OpenFirstLevel();
        Run(0.6);
        Bike.isBrakeBtn = true; // as the barrel marker stops it
        // The shooting lesson takes the throttle button away; the destroyed target must both
        // release the brake and bring the buttons back.
        Lessons.Handle("Active_Shoot_promtFun");
        Assert.False(Visible(Lessons.RaceButton));
        Lessons.Handle("TargetDestroyed");
        Assert.False(Bike.isBrakeBtn);
        Assert.True(Visible(Lessons.RaceButton) && Visible(Lessons.BrakeButton));
    }

    [Fact]
    public void Outside_the_first_level_no_lesson_acts()
    {
        OpenLevel(3, 3);
        Run(1);
        Assert.Equal("0000", Keys());
        // The same calls that open a prompt and a dialogue on the first level must be ignored
        // here.
        Lessons.Handle("Active_Shoot_promtFun");
        Lessons.ShowDialogue(1);
        Assert.False(Visible(Lessons.ShootPromt) || Visible(Lessons.Dialogue_GreatShooting));
        Assert.True(Shown(Hud.LevelStart_choices_Panel));
    }

    [Fact]
    public void The_riding_bot_learns_every_lesson_and_finishes_the_first_level()
    {
        Boot(seed: 5, autopilot: true);
        var order = new List<string>();
        string last = "";
        // Used as the RunUntil condition, so it also samples the flags each time it is polled and
        // notes every change. Two lessons learned between polls would show up as a jump, such as
        // "1000" straight to "1110".
        bool Finished()
        {
            var k = Keys();
            if (k != last) { order.Add(k); last = k; }
            // The Hud may not be live at the moment of a poll, so that is checked before its
            // panels are read.
            return Hud.IsLive() && (Shown(Hud.NC_BoxRewardAnimation) || Shown(Hud.WinPanel));
        }
        Assert.True(RunUntil(() => SceneIs(SceneNames.GamePlay), 30));
        Assert.True(RunUntil(Finished, 60), $"the bot did not finish the first level (lessons {Keys()}, x {Frame.X:F0})");
        Assert.Equal("1111", Keys());
        // The lessons came one after the other, never two at once.
        Assert.Equal(new[] { "1000", "1100", "1110", "1111" }, order.SkipWhile(k => k == "0000"));
    }
}
