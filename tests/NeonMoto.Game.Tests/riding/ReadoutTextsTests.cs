using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Tests.Riding;

public class ReadoutTextsTests
{
    [Theory]
    [InlineData(7, "07m")]
    [InlineData(3600, "3600m")]
    [InlineData(3601, "3601m")]
    [InlineData(10800, "10800m")]
    public void A_number_is_written_with_two_digits_at_least_and_past_the_ready_texts_made_only_once(int whole, string text)
    {
        var texts = new WholeNumberTexts("m", 3600);
        Assert.Equal(text, texts.For(whole));
        // A read-out asks every frame: the same number must not make a new text each time.
        Assert.Same(texts.For(whole), texts.For(whole));
    }
}
