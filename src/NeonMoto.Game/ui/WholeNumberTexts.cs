using System.Globalization;

namespace NeonMoto.Game.Ui;

/// <summary>
/// The texts of a read-out that counts up in whole numbers ("07m", "124s"): at least two digits, then the
/// unit. Made once for 0 to <see cref="Ready"/>, so a read-out that changes every second of the ride makes
/// no new text; larger numbers are formatted as they come, each once (a read-out asks every frame, and a
/// ride past the ready texts would otherwise make a text a frame).
/// </summary>
public sealed class WholeNumberTexts(string unit, int ready)
{
    public int Ready { get; } = ready;

    private string[]? _texts;
    private int _lastWhole;
    private string? _lastText;

    /// <summary>The text for a whole number.</summary>
    public string For(int whole)
    {
        var texts = _texts ??= Make();
        if (whole >= 0 && whole <= Ready) return texts[whole];
        if (_lastText == null || whole != _lastWhole)
        {
            _lastText = Format(whole);
            _lastWhole = whole;
        }
        return _lastText;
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
