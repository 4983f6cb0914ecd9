/*
 * Draws the finished level-complete panel into a canvas that records where each text lands, then
 * compares the recorded rectangles pair by pair. The finish is triggered first and the reward box
 * is passed, so the finish words, the times and the core tally are all present when the drawing is
 * made.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.Menus;

namespace NeonMoto.Game.Tests.Flow;

/// <summary>The level-complete panel lays its words out so none is drawn over another.</summary>
public sealed class LevelCompleteLayoutTests : GameTest
{
    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: with a ending at
    /// 10 and b starting at 10, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void The_finish_words_the_times_and_the_tally_never_overlap()
    {
        OpenLevel(5, 5);
        BodyTrigger.instance!.OnTriggerEnter2D(FinishLine());
        Frames(1);
        WinThroughTheBox();
        var times = Hud.WinPanel!.FindChild("card")!.FindChild("GhostTimes")!.GetComponent<Label>()!;
        times.Text = "Time 22.85 s · <color=#7CFF4F>first best</color>";
        Run(1.5);

        var canvas = new BoundsCanvas();
        UiSystem.Draw(canvas);
        // Blank texts are dropped and each rectangle loses 1 unit left and right and 2 above and
        // below, so 100 × 20 at (10, 10) becomes 98 × 16 at (11, 12). Small intersections of the
        // text boxes' margins therefore do not count.
        var words = canvas.Placed.Where(static p => p.Text.Trim().Length > 0)
            .Select(static p => (p.Text, Rect: new Rect(p.Rect.X + 1, p.Rect.Y + 2, p.Rect.Width - 2, p.Rect.Height - 4))).ToList();
        // Without these two checks an empty or half-built panel would pass, as it has nothing to
        // clash.
        Assert.Contains(words, static w => w.Text.Contains("YOUR SCORE IS"));
        Assert.Contains(words, static w => w.Text.Contains("first best"));

        // Clashes are gathered instead of failing at the first, so the message lists each pair
        // with its rectangles. Texts that are equal are not compared with each other.
        var clashes = new List<string>();
        for (int i = 0; i < words.Count; i++)
            for (int j = i + 1; j < words.Count; j++)
                if (words[i].Text != words[j].Text && Overlap(words[i].Rect, words[j].Rect))
                    clashes.Add($"\"{words[i].Text}\" {words[i].Rect} / \"{words[j].Text}\" {words[j].Rect}");
        Assert.Empty(clashes);
    }
}
