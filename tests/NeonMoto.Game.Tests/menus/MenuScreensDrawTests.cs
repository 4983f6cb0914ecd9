/*
 * Draws the menu and level list onto recording canvases instead of a window and judges the result.
 * BoundsCanvas collects the words drawn and reports those that overflow, which serves the layout
 * and covering tests. SketchCanvas records the shapes of a button's picture in a form independent
 * of place and size, so that two pictures can be compared. Panels are switched on directly by
 * name, and a frame or more runs before drawing so that the layout can settle.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

public class MenuScreensDrawTests : GameTest
{
    /// <summary>
    /// The empty name stands for the menu with no panel over it; the others are element names that
    /// the test activates.
    /// </summary>
    public static TheoryData<string> MenuPanels => new()
    {
        "", "SettingPanel", "UpgradePanel", "ShadowChallengePanel", "BuildingPanel", "DailyRewardsWindow", "QuestWindow", "SpinWheelWindow", "LoadingPanel",
    };

    [Theory]
    [MemberData(nameof(MenuPanels))]
    public void Every_menu_screen_draws_its_words_on_screen(string panel)
    {
        // Large balances and a locked challenge give the layout long texts to fit.
        OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1), ("NeonCore", 1234567), ("Flora", 98765),
            ("Shadow_DeathStreak", 3));
        // The panels start inactive, so the search has to include inactive elements. A name that
        // matches nothing makes First throw, so a renamed panel cannot pass unnoticed.
        if (panel.Length > 0) World.FindObjectsOfType<UiElement>(includeInactive: true).First(e => e.Name == panel).GameObject.SetActive(true);
        Session.Frame();
        var canvas = new BoundsCanvas();
        UiSystem.Draw(canvas);
        // An empty screen would have no overflows either, so some text must have been drawn.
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
        // Checks that each listed word is on the bare menu first. Without this, a changed caption
        // would let the check for hidden words pass for no reason.
        Assert.Subset(Drawn().ToHashSet(), menuWords.ToHashSet());

        ShowWithParents(panel);
        Session.RunSeconds(0.5);
        Assert.Empty(Drawn().Intersect(menuWords));
    }

    /// <summary>
    /// Uses a new canvas per call, so words from an earlier drawing are not counted again.
    /// </summary>
    private static List<string> Drawn()
    {
        var canvas = new BoundsCanvas();
        UiSystem.Draw(canvas);
        return canvas.Drawn;
    }

    /// <summary>
    /// With 0.05 of scroll per level, these rows draw the list at its start, at 0.6 and at its far
    /// end.
    /// </summary>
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
            // Elements at the root or directly under another element are in order. For the rest,
            // the walk upwards reports an element with a plain parent when a higher ancestor is an
            // element; plain groups all the way up are accepted.
            if (parent == null || parent.GetComponent<UiElement>() != null) continue;
            // a plain group object between two elements would make the inner one fall back to the whole screen
            for (var o = parent.Parent; o != null; o = o.Parent)
                if (o.GetComponent<UiElement>() != null) { misplaced.Add(e.GameObject.Name + " under " + parent.Name); break; }
        }
        Assert.Empty(misplaced);
    }

    /// <summary>
    /// Notes the shapes a picture is made of, measured against the picture's own bounds, so one picture drawn
    /// at two places and sizes reads the same and two pictures can be told apart.
    /// </summary>
    private sealed class SketchCanvas : Scenery.QuietCanvas, ICanvas2D
    {
        private readonly List<(string Kind, Vector2[] Points, float[] Lengths)> _shapes = new();
        /// <summary>
        /// Colour is not stored, so pictures that differ in nothing but colour count as the same.
        /// </summary>
        private void Add(string kind, Vector2[] points, params float[] lengths) => _shapes.Add((kind, points, lengths));
        public override void FillRect(Rect r, Color color) => Add("rect", [r.Center], r.Width, r.Height);
        /// <summary>
        /// Members marked new hide the base ones. Because the class names ICanvas2D again, calls
        /// through the interface reach these versions; without that they would go to the base
        /// canvas and no shape would be noted.
        /// </summary>
        public new void FillRoundedRect(Rect r, float radius, Color color) => Add("rounded", [r.Center], r.Width, r.Height);
        public new void Line(Vector2 a, Vector2 b, float thickness, Color color) => Add("line", [a, b]);
        public new void FillCircle(Vector2 center, float radius, Color color) => Add("circle", [center], radius);
        public new void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) =>
            Add("ring", [center], innerRadius, outerRadius);
        public new void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("triangle", [a, b, c]);
        public new void FillConvex(ReadOnlySpan<Vector2> points, Color color) => Add("convex", points.ToArray());

        public bool Empty => _shapes.Count == 0;

        /// <summary>The kinds of shape in order, and every point and length as a share of the picture's larger side.</summary>
        public (string Kinds, float[] Measures) Picture()
        {
            // Aggregate throws on an empty sequence, so Empty has to be checked before a picture
            // is taken.
            var all = _shapes.SelectMany(s => s.Points).ToList();
            var min = all.Aggregate(Vector2.Min);
            // The side is measured from the recorded points, not from radii or widths. A line from
            // (10, 10) to (30, 20) has side 20 and gives 0, 0, 1, 0.5, as does the same line at
            // twice the size. The small minimum prevents division by zero when all points
            // coincide.
            float side = MathF.Max(1e-3f, MathF.Max(all.Aggregate(Vector2.Max).X - min.X, all.Aggregate(Vector2.Max).Y - min.Y));
            var measures = _shapes.SelectMany(s => s.Points.SelectMany(p => new[] { (p.X - min.X) / side, (p.Y - min.Y) / side })
                .Concat(s.Lengths.Select(l => l / side))).ToArray();
            return (string.Join(' ', _shapes.Select(s => s.Kind)), measures);
        }
    }

    /// <summary>
    /// The kinds must match in order before measures are compared. The tolerance of 0.02 is two
    /// percent of the picture's larger side, which absorbs small differences between button sizes.
    /// </summary>
    private static bool SamePicture((string Kinds, float[] Measures) a, (string Kinds, float[] Measures) b) =>
        a.Kinds == b.Kinds && a.Measures.Zip(b.Measures).All(m => MathF.Abs(m.First - m.Second) < 0.02f);

    /// <summary>
    /// Pictures must differ within one row; the menu and the settings panel are not compared with
    /// each other.
    /// </summary>
    public static TheoryData<string, string[]> ButtonsWithPictures => new()
    {
        { "", ["LevelModeButton", "LevelSelectionButton", "GarageButton", "DailyChallengeButton", "CyberCityButton", "DailyRewardButton", "SettingsButton"] },
        { "SettingPanel", ["ControlsButton", "BackupsButton", "ComfortButton"] },
    };

    [Theory]
    [MemberData(nameof(ButtonsWithPictures))]
    public void Each_button_of_a_screen_shows_a_picture_of_its_own(string panel, string[] buttons)
    {
        // Level 30 and an earlier visit bring out the challenge, city and daily reward buttons,
        // which a new player would not have.
        OpenMenu(SceneNames.MainMenu, ("Current_Level", 30), ("FirstEnter", 1));
        if (panel.Length > 0) World.FindObjectsOfType<UiElement>(includeInactive: true).First(e => e.Name == panel).GameObject.SetActive(true);
        Session.Frame();
        var pictures = new List<(string Button, (string, float[]) Picture)>();
        foreach (var name in buttons)
        {
            var button = Control(name);
            Assert.True(button?.Icon != null, $"{name} shows no picture");
            var canvas = new SketchCanvas();
            // Drawn where the screen draws it: the same picture on a smaller button must still read as the same.
            button.Icon(canvas, button.ScreenRect, Color.White);
            Assert.False(canvas.Empty, $"{name}'s picture draws nothing");
            var picture = canvas.Picture();
            // With no match, FirstOrDefault returns a default tuple whose Button is null, which
            // the next line reads as no twin. The picture is added only afterwards, so it is not
            // compared with itself.
            var twin = pictures.FirstOrDefault(p => SamePicture(p.Picture, picture));
            Assert.True(twin.Button == null, $"{name} shows the same picture as {twin.Button}");
            pictures.Add((name, picture));
        }
    }
}
