/*
 * Plays the story scenes in a running level: the intro of CelestCutScene and the level endings of
 * CutSceneManager. The intro tests open a level with a chosen first-entry mark in the store, pick
 * a fire mode and then tap or wait, checking when the mark is written. The ending tests start an
 * ending by its index and watch the close camera and the trophy. They set the mark to 1, which
 * keeps the intro out of the way.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.CutScenes;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tests.Riding.Track.Props;

/// <summary>The intro dialogue of a first story level and the level endings.</summary>
public sealed class CutSceneTests : GameTest
{
    /// <summary>
    /// Inactive objects are included because the tests also look at the intro while it is hidden.
    /// </summary>
    private static GameObject Intro => World.FindObjectOfType<CelestCutScene>(includeInactive: true)!.StartCutScene!;
    private static typewriterUI Words => World.FindObjectOfType<CelestCutScene>(includeInactive: true)!.Dialgue_Text!.GetComponent<typewriterUI>()!;

    [Fact]
    public void The_first_tap_completes_the_intro_words_the_second_closes_it_and_starts_the_music_once()
    {
        // Opens level index 3 with the first entry unmarked, the state in which the intro is due.
        OpenLevel(3, 3, (StoreKeys.FirstEntry, 0));
        Frames(5);
        Assert.False(Intro.ActiveSelf, "the intro waits behind the fire-mode card");
        ChooseFire();
        Assert.True(RunUntil(() => Intro.ActiveSelf, 8), "the intro never came up");
        Assert.False(Words.IsComplete_Text);

        // The first tap only finishes the typing: the intro stays up and the mark stays 0, so a
        // player who hurries the words can still read them.
        Tap(KeyCode.Enter);
        Assert.True(Words.IsComplete_Text);
        Assert.True(Intro.ActiveSelf);
        Assert.Equal(0, Store.GetInt(StoreKeys.FirstEntry));

        // Counts the music clips before the closing tap and compares the difference, because "BG"
        // may already be among the played clips.
        int music = AudioSystem.PlayedClips.Count(c => c == "BG");
        Tap(KeyCode.Enter);
        Assert.False(Intro.ActiveSelf);
        Assert.Equal(1, Store.GetInt(StoreKeys.FirstEntry));
        Assert.Equal(music + 1, AudioSystem.PlayedClips.Count(c => c == "BG"));
    }

    [Fact]
    public void Left_alone_the_intro_closes_itself_after_20_s_and_marks_the_first_entry()
    {
        OpenLevel(3, 3, (StoreKeys.FirstEntry, 0));
        // These 3 s pass behind the fire-mode card. If they counted towards the 20 s, the intro
        // would be gone before the 19.5 s check below.
        Run(3);
        ChooseFire();
        Assert.True(RunUntil(() => Intro.ActiveSelf, 8), "the intro never came up");
        Run(19.5);
        Assert.True(Intro.ActiveSelf, "the time it waited does not count");
        // 19.5 s and 0.6 s make 20.1 s since the intro came up, just past its limit.
        Run(0.6);
        Assert.False(Intro.ActiveSelf);
        Assert.Equal(1, Store.GetInt(StoreKeys.FirstEntry));
    }

    /// <summary>
    /// After the first entry the intro is over; on the first level the guide of the lessons speaks from the
    /// same place, so the intro waits for the next level and the first entry stays unmarked.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void The_intro_is_not_shown_after_the_first_entry_nor_over_the_lessons(int level, int firstEntry)
    {
        OpenLevel(level, level, (StoreKeys.FirstEntry, firstEntry));
        Frames(5);
        Assert.False(Intro.ActiveSelf);
        // Runs past the 20 s after which an intro closes itself and writes the mark. A hidden
        // intro whose timer still ran would change the 0 of the first level to 1.
        Run(21);
        Assert.Equal(firstEntry, Store.GetInt(StoreKeys.FirstEntry));
    }

    /// <summary>
    /// One index lies below the range, 3 is the first after the last ending, and 99 is far outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    public void An_ending_index_without_a_cut_scene_is_logged_and_skipped(int index)
    {
        OpenLevel(3, 3, (StoreKeys.FirstEntry, 1));
        var manager = CutSceneManager.Instance!;
        manager.Active_LevelEndCutScene(index);
        Frames(1);
        Assert.Contains(Warnings, w => w.StartsWith($"No level-end cut-scene {index}", StringComparison.Ordinal));
        // A refused index must not start another ending in its place.
        Assert.All(manager.GameEndCutScenes, e => Assert.False(e.ActiveSelf));
    }

    [Fact]
    public void An_ending_plays_its_close_camera_then_hands_the_view_back_and_puts_the_trophy_over_the_rider()
    {
        OpenLevel(3, 3, (StoreKeys.FirstEntry, 1));
        var manager = CutSceneManager.Instance!;
        manager.Active_LevelEndCutScene(1);
        Frames(2);
        Assert.True(manager.GameEndCutScenes[1].ActiveSelf);
        Assert.NotNull(CutSceneView.Active);
        // The trophy is not placed at once, so the test gives it a moment and finds the log line
        // before it measures the distance to the rider.
        Run(0.2);
        Assert.Contains(Infos, l => l.StartsWith("Placed..", StringComparison.Ordinal));
        var trophy = manager.GameEndCutScenes[1].FindChild("victory object")!;
        Assert.True(System.Numerics.Vector2.Distance(trophy.Transform.Position2D, Frame) < 4f);
        // Together with the time already run this exceeds the length of the ending, so the close
        // view must have been released.
        Run(CutSceneBuilder.EndingSeconds);
        Assert.Null(CutSceneView.Active);
    }

    [Fact]
    public void The_trophy_rides_along_over_the_rider_inside_the_close_view_between_the_bars()
    {
        OpenLevel(3, 3, (StoreKeys.FirstEntry, 1));
        // The ending has to start with a rolling bike: at a standstill a trophy that stayed where
        // it was first placed would pass as well.
        Hold(KeyCode.W);
        Run(2.5);
        Assert.True(Speed > 5f, $"the bike rolls into the finish at {Speed:F1} m/s");
        var manager = CutSceneManager.Instance!;
        manager.Active_LevelEndCutScene(2);
        // Stops 0.1 s before the end, while the close view is still on and the bike has rolled as
        // far as it can under it.
        Run(CutSceneBuilder.EndingSeconds - 0.1);
        Assert.True(Speed > 1f, "the bike still rolls out");
        var trophy = manager.GameEndCutScenes[2].FindChild("victory object")!.GetComponent<TrophyDrawable>()!;
        Assert.True(trophy.Placed);
        var c = trophy.Transform.Position2D;
        // Two opposite corners stand for the trophy, from 0.7 m left and below to 0.7 m right and
        // 0.9 m above its centre; the third point is the rider. If these are on screen, so is the
        // area between them.
        foreach (var corner in new[] { c + new System.Numerics.Vector2(-0.7f, -0.7f), c + new System.Numerics.Vector2(0.7f, 0.9f), Frame })
        {
            var at = ViewCamera.WorldToCanvas(corner);
            Assert.InRange(at.X, 0f, 1920f);
            // The canvas is 1080 high and a black bar covers its top and bottom, so the visible
            // band is smaller by one bar height on both sides.
            Assert.InRange(at.Y, LetterboxDrawable.BarHeight, 1080f - LetterboxDrawable.BarHeight);
        }
    }
}
