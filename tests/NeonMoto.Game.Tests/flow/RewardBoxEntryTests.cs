/*
 * Samples the reward box at several frame counts after it starts to spring up and checks that its
 * pieces keep apart on screen. The HUD's box is switched on directly, its StartingAnimation child
 * marks the start of the entry, and the pieces are found by name and compared as screen
 * rectangles.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The reward box springs into place with everything it holds: at no moment of its entry do its pieces pile up.</summary>
public class RewardBoxEntryTests : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(15)]
    [InlineData(40)]
    public void The_box_its_amount_and_collect_never_overlap_while_it_enters(int frames)
    {
        OpenLevel(1, 1);
        var box = Hud.NC_BoxRewardAnimation!;
        box.SetActive(true);
        var starting = box.FindChild("StartingAnimation")!;
        Assert.True(RunUntil(() => starting.ActiveInHierarchy, 5), "the box never sprang up");
        Frames(frames);
        var title = Rect(box, "title");
        var picture = Rect(box, "Box");
        var amount = Rect(box, "Amount");
        var collect = Rect(box, "GetButton");
        Assert.False(Overlap(picture, collect), $"the box {picture} lies over COLLECT {collect}");
        Assert.False(Overlap(amount, collect), $"the amount {amount} lies over COLLECT {collect}");
        Assert.False(Overlap(title, picture), $"LEVEL CLEARED {title} lies over the box {picture}");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: a right
    /// edge at 100 against a left edge at 100 gives false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static Rect Rect(GameObject root, string name) =>
        root.FindChild(name)?.GetComponent<UiElement>()?.ScreenRect ?? throw new InvalidOperationException($"no {name}");
}
