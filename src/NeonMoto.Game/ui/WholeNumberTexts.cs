using System.Globalization;

namespace NeonMoto.Game.Ui;

/// <summary>
/// The texts of a read-out that counts up in whole numbers ("07m", "124s"): at least two digits, then the
/// unit. Made once for 0 to <see cref="Ready"/>, so a read-out that changes every second of the ride makes
/// no new text; larger numbers are formatted as they come.
/// </summary>
public sealed class WholeNumberTexts(string unit, int ready)
{
    public int Ready { get; } = ready;

    private string[]? _texts;

    /// <summary>The text for a whole number.</summary>
    public string For(int whole)
    {
        var texts = _texts ??= Make();
        return whole >= 0 && whole <= Ready ? texts[whole] : Format(whole);
    }

    /// <summary>The text for a count, rounded half away from zero.</summary>
    public string For(double value) => For((int)Math.Round(value, MidpointRounding.AwayFromZero));

    /// <summary>Makes the texts now (at scene start) rather than in a frame of the ride.</summary>
    public void Prepare() => _texts ??= Make();

    private string[] Make()
    {
        var texts = new string[Ready + 1];
        for (int i = 0; i <= Ready; i++) texts[i] = Format(i);
        return texts;
    }

    private string Format(int whole) => whole.ToString("00", CultureInfo.InvariantCulture) + unit;
}
