using NeonMoto.Engine;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>A result panel hides what lies beneath it: the ride's texts, the fire-mode question, the offers.</summary>
public sealed class PanelCoverTests : GameTest
{
    private static bool Drawn(string name) => GameObject.Find(name) is { } o && o.ActiveInHierarchy;

    [Fact]
    public void A_crash_before_the_fire_question_is_answered_leaves_only_the_revive_panel_on_screen()
    {
        OpenLevel(1, 1);
        Hud.LessAmmo_Panel!.SetActive(true);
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
        Assert.False(Drawn("win text"));

        WinThroughTheBox();
        Frames(1);
        var line = Hud.WinPanel!.FindChild("card")!.FindChild("win line")!.GetComponent<Engine.Ui.Label>()!;
        Assert.True(line.GameObject.ActiveInHierarchy);
        Assert.Contains("PRESS ENTER FOR NEXT LEVEL", line.Text);
        Assert.False(Drawn("win text"));
    }

    private static Engine.Physics.Collider2D FinishLine()
    {
        var o = new GameObject("finish line") { Tag = "Finish" };
        return o.AddComponent(new Engine.Physics.BoxCollider2D { Size = new System.Numerics.Vector2(1f, 5f), IsTrigger = true });
    }
}
