using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

public class MenuScreensDrawTests : GameTest
{
    public static TheoryData<string> MenuPanels => new()
    {
        "", "SettingPanel", "UpgradePanel", "ShadowChallengePanel", "BuildingPanel", "DailyRewardsWindow", "QuestWindow", "SpinWheelWindow", "LoadingPanel",
    };

    [Theory]
    [MemberData(nameof(MenuPanels))]
    public void Every_menu_screen_draws_its_words_on_screen(string panel)
    {
        OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1), ("NeonCore", 1234567), ("Flora", 98765),
            ("Shadow_DeathStreak", 3));
        if (panel.Length > 0) World.FindObjectsOfType<UiElement>(includeInactive: true).First(e => e.Name == panel).GameObject.SetActive(true);
        Session.Frame();
        var canvas = new BoundsCanvas();
        UiSystem.Draw(canvas);
        Assert.True(canvas.Texts > 3);
        Assert.Empty(canvas.Overflows);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(100)]
    public void The_level_list_draws_its_words_on_screen(int level)
    {
        OpenMenu(SceneNames.LevelSelection, ("Current_Level", level), ("TotalLevels_Unlocked", level));
        Session.RunSeconds(0.3);
        var canvas = new BoundsCanvas();
        UiSystem.Draw(canvas);
        Assert.Empty(canvas.Overflows);
        Assert.NotNull(World.FindObjectOfType<LevelBadgeManager>());
    }

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.LevelSelection)]
    public void Every_element_is_placed_against_the_element_it_belongs_to(string scene)
    {
        OpenMenu(scene, ("Current_Level", 30));
        var misplaced = new List<string>();
        foreach (var e in World.FindObjectsOfType<UiElement>(includeInactive: true))
        {
            var parent = e.GameObject.Parent;
            if (parent == null || parent.GetComponent<UiElement>() != null) continue;
            // a plain group object between two elements would make the inner one fall back to the whole screen
            for (var o = parent.Parent; o != null; o = o.Parent)
                if (o.GetComponent<UiElement>() != null) { misplaced.Add(e.GameObject.Name + " under " + parent.Name); break; }
        }
        Assert.Empty(misplaced);
    }
}
