/*
 * Guards the layout of the level selection screen by comparing rectangles on screen. The test
 * opens the scene with 12 levels unlocked, takes the badge from LevelBadgeManager and gathers the
 * title, the hint and the buttons whose operation is SelectedLevel. It then checks the badge
 * against them one by one.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Menus;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Menus;

/// <summary>The winner badge keeps to its corner: it never covers the screen's title, its hint or a level card.</summary>
public sealed class LevelSelectionLayoutTests : GameTest
{
    /// <summary>
    /// Strict comparisons let rectangles share an edge: one ending at x = 100 does not overlap one
    /// starting there.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void The_winner_badge_covers_neither_the_title_nor_the_hint_nor_any_level_card()
    {
        OpenMenu(SceneNames.LevelSelection, ("TotalLevels_Unlocked", 12));
        var badge = World.FindObjectOfType<LevelBadgeManager>()!.BadgeObject!.GetComponent<UiElement>()!.ScreenRect;
        var others = new List<(string Name, Rect Rect)>
        {
            ("title", GameObject.Find("title")!.GetComponent<UiElement>()!.ScreenRect),
            ("hint", GameObject.Find("hint")!.GetComponent<UiElement>()!.ScreenRect),
        };
        foreach (var level in World.FindObjectsOfType<Button>().Where(static b => b.Operation == "SelectedLevel"))
            others.Add((level.Name, level.ScreenRect));

        // Title and hint make two, so this demands at least two level cards; without it the loop
        // could pass having checked none.
        Assert.True(others.Count > 3);
        foreach (var (name, rect) in others) Assert.False(Overlap(badge, rect), $"the badge {badge} covers {name} {rect}");
    }
}
