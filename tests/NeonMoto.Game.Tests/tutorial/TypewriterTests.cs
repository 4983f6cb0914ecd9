/*
 * Checks the effect that types a label's text out letter by letter, and the dialogue built on it.
 * Make puts a label on a canvas and attaches the writer; the tests then advance time and read
 * label.Text, which holds the typed part plus the cursor until the writer reports completion.
 * Hiding the label's parent suspends the typing, and a tap on a dialogue finishes it early.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tutorial;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tests.Tutorial;

public sealed class TypewriterTests : GameTest
{
    /// <summary>
    /// The text and the rich flag are set before the writer is added, because the writer takes its
    /// words from the label. With a parent given, the label goes under it and not under the new
    /// canvas.
    /// </summary>
    private (Label Label, typewriterUI Writer) Make(string text, bool rich = false, string leading = "", GameObject? parent = null)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var label = new GameObject("words", parent ?? canvas).AddComponent<Label>();
        label.Text = text;
        label.Rich = rich;
        var writer = label.GameObject.AddComponent(new typewriterUI { leadingChar = leading });
        return (label, writer);
    }

    [Fact]
    public void Twenty_characters_take_two_seconds_with_the_cursor_kept_at_the_end_while_typing()
    {
        Boot();
        var (label, writer) = Make("ABCDEFGHIJKLMNOPQRST", leading: "_");
        Frames(1);
        Run(1.0);
        Assert.EndsWith("_", label.Text);
        // Twenty letters in two seconds is 0.1 second each, so about ten are out after one second.
        // The minus one leaves out the cursor, and 9 to 11 allows for frame steps.
        Assert.InRange(label.Text.Length - 1, 9, 11);
        Run(1.05);
        Assert.Equal("ABCDEFGHIJKLMNOPQRST", label.Text);
        Assert.True(writer.IsComplete_Text);
        Assert.True(Logged(typewriterUI.CompleteLine));
    }

    [Fact]
    public void Hidden_while_typing_it_goes_on_from_where_it_was_when_shown_again()
    {
        Boot();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var card = new GameObject("card", canvas);
        var (label, writer) = Make("ABCDEFGHIJ", leading: "_", parent: card);
        // About three letters and the cursor by now, well short of the ten.
        Run(0.35);
        string before = label.Text;
        Assert.InRange(before.Length, 3, 6);
        // A prompt ahead of the card takes its place for a while.
        card.SetActive(false);
        // Three seconds would be enough to type all ten letters, so an unchanged text means the
        // writer stood still while hidden.
        Run(3);
        Assert.Equal(before, label.Text);
        card.SetActive(true);
        Run(0.25);
        // The cursor moves along with the typing, so it is trimmed before comparing the letters
        // already out.
        Assert.StartsWith(before.TrimEnd('_'), label.Text);
        Assert.True(label.Text.Length > before.Length, $"still '{label.Text}' after being shown again");
        Run(1.2);
        Assert.Equal("ABCDEFGHIJ", label.Text);
        Assert.True(writer.IsComplete_Text);
    }

    /// <summary>
    /// An empty text has no letter to type but must still complete, and a final "_" that belongs to
    /// the text must not be removed as if it were the cursor.
    /// </summary>
    [Theory]
    [InlineData("", "_")]
    [InlineData("", "")]
    [InlineData("ends with _", "_")]
    public void An_empty_text_or_one_ending_in_the_cursor_types_out_whole(string text, string leading)
    {
        Boot();
        var (label, writer) = Make(text, leading: leading);
        Run(2);
        Assert.True(writer.IsComplete_Text);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void A_rich_text_completes_and_its_tags_appear_whole()
    {
        Boot();
        var (label, writer) = Make("A <color=#00F0FF>Core</color>!", rich: true);
        var seen = new List<string>();
        for (int i = 0; i < 90; i++)
        {
            Frames(1);
            // Keeps each distinct stage of the text once, so the check below covers what was on
            // screen in every frame.
            if (seen.Count == 0 || seen[^1] != label.Text) seen.Add(label.Text);
        }
        Assert.True(writer.IsComplete_Text);
        Assert.Equal("A <color=#00F0FF>Core</color>!", label.Text);
        // These endings would turn up if a tag were typed letter by letter.
        Assert.DoesNotContain(seen, t => t.EndsWith("<col", StringComparison.Ordinal) || t.EndsWith("<color=#00", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_on_a_dialogue_first_completes_the_words_then_closes_it()
    {
        Boot();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var dialogue = TutorialWidgets.Dialogue(canvas, "TestDialogue", NeonMoto.Game.Ui.Palette.Cyan, "Hold the throttle to ride.");
        dialogue.SetActive(true);
        // A few frames only, so the words are still being typed when the first tap comes.
        Frames(3);
        var words = dialogue.FindChild("words")!.GetComponent<Label>()!;
        Assert.NotEqual("Hold the throttle to ride.", words.Text);
        Click("TestDialogue");
        Assert.Equal("Hold the throttle to ride.", words.Text);
        Assert.True(dialogue.ActiveSelf);
        Click("TestDialogue");
        Assert.False(dialogue.ActiveSelf);
    }
}
