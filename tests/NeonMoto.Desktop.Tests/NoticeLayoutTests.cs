/*
 * Checks how NoticeLayout.Fit breaks a notice into lines and sizes its card. Letterbox gives the
 * scale from canvas to window, and Fit gets that scale together with a stand-alone Measure
 * function, so no font or window is needed. Sizes and card positions are in units of the 1920x1080
 * canvas; multiplying by the scale gives window pixels.
 */
using NeonMoto.Desktop.Rendering;
using NeonMoto.Desktop.Window;

namespace NeonMoto.Desktop.Tests;

/// <summary>Every notice is read whole in any window the game opens, down to the smallest --resolution takes.</summary>
public class NoticeLayoutTests
{
    // DejaVu Sans averages a little over half its size a character; a wide 0.62 keeps the test on the safe side.
    private static float Measure(string text, float size) => text.Length * size * 0.62f;

    private const string Damaged = "Your saved progress was damaged, so it was restored from the backup of 01/04/2027 16:50. The damaged file was kept as progress.db.corrupt-20270104-165034.";
    private const string LinkToNothing = "Progress can't be saved: progress.db is a link to /media/usb-stick/games/neonmoto/saves/progress.db, which is not there. Your progress was loaded from the backup of 01/04/2027 16:50; restore a backup in Settings > Backups to save again (the link is kept), or bring back what it points to and restart.";
    /// <summary>
    /// The path has no space in it, so when it is wider than a line it can only be broken inside
    /// the word.
    /// </summary>
    private const string OneLongWord = "Kept as /home/player/.local/share/neonmoto/aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa/progress.db.corrupt-20270104-165034 now.";

    /// <summary>
    /// Pairs each window size with each notice. The sizes include a square and a very wide, low
    /// window, where a different side limits the scale.
    /// </summary>
    public static TheoryData<int, int, string> Cases()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1920, 1080), (1280, 720), (800, 600), (320, 240), (320, 320), (16384, 320) })
            foreach (var notice in new[] { Damaged, LinkToNothing, OneLongWord })
                data.Add(w, h, notice);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_notice_wraps_whole_into_the_window_at_a_readable_size(int width, int height, string notice)
    {
        // A 320x240 window is limited by its width: 320 / 1920 gives a scale of 1/6, so text must
        // be six times as large on the canvas as it should look in the window.
        float scale = Letterbox.For(width, height).Scale;
        var layout = NoticeLayout.Fit(notice, Measure, scale);

        // The 0.01 allows for float rounding when the size is divided by the scale and multiplied
        // back.
        Assert.True(layout.TextSize * scale >= NoticeLayout.MinPixelSize - 0.01f, $"text of {layout.TextSize * scale:0.0} window pixels");
        foreach (var line in layout.Lines) Assert.True(Measure(line, layout.TextSize) <= NoticeLayout.MaxTextWidth, $"'{line}' is wider than the card");
        var card = layout.Card;
        Assert.InRange(card.X, 0f, 1920f);
        Assert.InRange(card.X + card.Width, 0f, 1920f);
        Assert.InRange(card.Y + card.Height, 0f, 1080f);
        // Nothing is cut: the lines hold every character of the notice, in order.
        Assert.Equal(notice.Replace(" ", ""), string.Concat(layout.Lines).Replace(" ", ""));
    }

    [Fact]
    public void A_notice_longer_than_the_window_can_hold_ends_in_an_ellipsis_inside_it()
    {
        // 200 sentences of 30 characters and the spaces between them make 6199 characters, too
        // many for this window at a readable size.
        string endless = string.Join(" ", Enumerable.Repeat("The save could not be written.", 200));
        float scale = Letterbox.For(320, 240).Scale;
        var layout = NoticeLayout.Fit(endless, Measure, scale);
        Assert.EndsWith("…", layout.Lines[^1]);
        Assert.InRange(layout.Card.Y + layout.Card.Height, 0f, 1080f);
        // The ellipsis counts towards the width, so the last line must make room for it.
        Assert.True(Measure(layout.Lines[^1], layout.TextSize) <= NoticeLayout.MaxTextWidth);
    }

    [Fact]
    public void A_short_notice_stays_one_line_at_the_reference_size()
    {
        // At 1920x1080 the scale is 1, so the smallest readable size does not force the text to
        // grow.
        var layout = NoticeLayout.Fit("Progress restored.", Measure, Letterbox.For(1920, 1080).Scale);
        Assert.Equal(["Progress restored."], layout.Lines);
        Assert.Equal(NoticeLayout.TextSize, layout.TextSize);
    }
}
