using System.Numerics;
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
    [InlineData("UpgradePanel")]
    [InlineData("ShadowChallengePanel")]
    [InlineData("SettingPanel")]
    [InlineData("GatchaRewardPanel")]
    [InlineData("DailyRewardResult")]
    [InlineData("SpinWheelResult")]
    [InlineData("QuestReward")]
    public void A_panel_over_the_main_menu_hides_the_menu_words(string panel)
    {
        OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1));
        string[] menuWords = ["PLAY STORY", "Play again", "Bikes and guns", "CYBER CITY", "Your buildings", "Quests and the wheel too", "QUIT"];
        Assert.Subset(Drawn().ToHashSet(), menuWords.ToHashSet());

        for (var o = World.FindObjectsOfType<UiElement>(includeInactive: true).First(e => e.Name == panel).GameObject; o != null; o = o.Parent)
            o.SetActive(true);
        Session.RunSeconds(0.5);
        Assert.Empty(Drawn().Intersect(menuWords));
    }

    private static List<string> Drawn()
    {
        var canvas = new BoundsCanvas();
        UiSystem.Draw(canvas);
        return canvas.Drawn;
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

    /// <summary>Notes the shapes a picture is made of, so two pictures can be told apart.</summary>
    private sealed class SketchCanvas : Scenery.QuietCanvas, ICanvas2D
    {
        public readonly List<string> Shapes = new();
        private static string P(Vector2 p) => $"{p.X:0},{p.Y:0}";
        public override void FillRect(Rect r, Color color) => Shapes.Add($"rect {P(r.Center)} {P(r.Size)}");
        public new void FillRoundedRect(Rect r, float radius, Color color) => Shapes.Add($"rounded {P(r.Center)} {P(r.Size)}");
        public new void Line(Vector2 a, Vector2 b, float thickness, Color color) => Shapes.Add($"line {P(a)} {P(b)}");
        public new void FillCircle(Vector2 center, float radius, Color color) => Shapes.Add($"circle {P(center)} {radius:0}");
        public new void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) =>
            Shapes.Add($"ring {P(center)} {innerRadius:0} {outerRadius:0}");
        public new void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Shapes.Add($"triangle {P(a)} {P(b)} {P(c)}");
        public new void FillConvex(ReadOnlySpan<Vector2> points, Color color) => Shapes.Add("convex " + string.Join(' ', points.ToArray().Select(P)));
    }

    [Fact]
    public void Each_door_of_the_settings_shows_a_picture_of_its_own()
    {
        OpenMenu(SceneNames.MainMenu);
        World.FindObjectsOfType<UiElement>(includeInactive: true).First(e => e.Name == "SettingPanel").GameObject.SetActive(true);
        Session.Frame();
        var pictures = new Dictionary<string, string>();
        foreach (var door in new[] { "ControlsButton", "BackupsButton", "ComfortButton" })
        {
            var icon = Control(door)?.Icon;
            Assert.True(icon != null, $"{door} shows no picture");
            var canvas = new SketchCanvas();
            icon(canvas, new Rect(0, 0, 600, 90), Color.White);
            Assert.NotEmpty(canvas.Shapes);
            pictures[door] = string.Join('|', canvas.Shapes);
        }
        Assert.Equal(pictures.Count, pictures.Values.Distinct().Count());
    }
}
