/*
 * Opens panels over a running ride and checks which of the things beneath are still visible.
 * Crash, pause, finish and level ending are each triggered by hand, and the tests run a frame or
 * more where the hiding and showing follows on a later update. The low-ammunition panel is
 * switched on directly, so it serves as a known offer to be covered. Covering is temporary: after
 * a resume, or an ending the ride outlives, the same panels must be back.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.CutScenes;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>A result panel hides what lies beneath it: the ride's texts, the fire-mode question, the offers.</summary>
public sealed class PanelCoverTests : GameTest
{
    /// <summary>
    /// Looks at the whole chain of parents, so a text under a hidden panel counts as not drawn, and
    /// so does a name that is not found.
    /// </summary>
    private static bool Drawn(string name) => GameObject.Find(name) is { } o && o.ActiveInHierarchy;

    [Fact]
    public void A_crash_before_the_fire_question_is_answered_leaves_only_the_revive_panel_on_screen()
    {
        OpenLevel(1, 1);
        Hud.LessAmmo_Panel!.SetActive(true);
        // Opening a level leaves the fire-mode question unanswered; this makes sure it is really
        // up before the crash has to cover it.
        Assert.True(Shown(Hud.LevelStart_choices_Panel));

        Crash();

        Assert.True(Shown(Hud.RevivePanel));
        Assert.False(Drawn("crash text"));
        Assert.False(Shown(Hud.LevelStart_choices_Panel));
        Assert.False(Shown(Hud.LessAmmo_Panel));
    }

    [Fact]
    public void The_pause_panel_hides_the_offers_and_they_come_back_on_resume()
    {
        OpenLevel(1, 1);
        Hud.LessAmmo_Panel!.SetActive(true);
        Hud.Pause();
        Frames(1);
        Assert.False(Shown(Hud.LessAmmo_Panel));
        Assert.False(Shown(Hud.LevelStart_choices_Panel));

        Hud.Resume();
        Frames(1);
        Assert.True(Shown(Hud.LessAmmo_Panel));
        Assert.True(Shown(Hud.LevelStart_choices_Panel));
    }

    [Fact]
    public void The_finish_words_show_in_the_level_complete_panel_only_and_name_Enter()
    {
        OpenLevel(1, 1);
        BodyTrigger.instance!.OnTriggerEnter2D(FinishLine());
        Frames(1);
        // Reaching the finish alone must not bring up the ride's own win text; the words belong to
        // the card checked below.
        Assert.False(Drawn("win text"));

        WinThroughTheBox();
        Frames(1);
        var line = Hud.WinPanel!.FindChild("card")!.FindChild("win line")!.GetComponent<Engine.Ui.Label>()!;
        Assert.True(line.GameObject.ActiveInHierarchy);
        Assert.Contains("PRESS ENTER FOR NEXT LEVEL", line.Text);
        Assert.False(Drawn("win text"));
    }

    [Fact]
    public void A_level_ending_plays_without_the_HUD_until_the_reward_box_takes_the_screen()
    {
        OpenLevel(3, 3, (StoreKeys.FirstEntry, 1));
        Hud.LessAmmo_Panel!.SetActive(true);
        Frames(1);
        Assert.True(Shown(Hud.MainCanvas));

        BodyTrigger.instance!.OnTriggerEnter2D(FinishLine());
        // The limit of 180 frames ends the loop if the box never comes. The inner break skips the
        // checks on the frame that shows the box and leaves the counter alone, so it holds the
        // frames checked before it: a box appearing on the 61st frame gives 60.
        int frames = 0;
        for (; frames < 180 && !Shown(Hud.NC_BoxRewardAnimation); frames++)
        {
            Frames(1);
            if (Shown(Hud.NC_BoxRewardAnimation)) break;
            Assert.NotNull(CutSceneView.Active);
            Assert.False(Shown(Hud.MainCanvas), $"the HUD is drawn over the ending {frames} frames after the finish");
            Assert.False(Shown(Hud.LessAmmo_Panel));
        }
        // The ending runs its whole length, up to the box a second after the finish, and the HUD stays away under it.
        Assert.InRange(frames, 55, 65);
        Frames(2);
        Assert.False(Shown(Hud.MainCanvas));
        Assert.False(Shown(Hud.LessAmmo_Panel));
    }

    [Fact]
    public void An_ending_that_the_ride_goes_on_after_brings_the_HUD_back()
    {
        OpenLevel(3, 3, (StoreKeys.FirstEntry, 1));
        Hud.LessAmmo_Panel!.SetActive(true);
        // The ending is started on its own, without crossing the finish, so no reward box follows
        // and the ride goes on.
        CutSceneManager.Instance!.Active_LevelEndCutScene(0);
        Frames(2);
        Assert.False(Shown(Hud.MainCanvas));
        Assert.False(Shown(Hud.LessAmmo_Panel));

        // A tenth of a second beyond the ending's length lets it finish and the HUD return.
        Run(CutSceneBuilder.EndingSeconds + 0.1);
        Assert.Null(CutSceneView.Active);
        Assert.True(Shown(Hud.MainCanvas));
        Assert.True(Shown(Hud.LessAmmo_Panel));
    }
}
