using System.Globalization;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// The distance read-out's texts ("07m", "120m"), made once for the first hour of throttle so the ride's
/// frames make no new text; longer distances are formatted as they come.
/// </summary>
public static class DistanceTexts
{
    /// <summary>Whole distances with a ready text: 0 to this, one unit a second of throttle for an hour.</summary>
    public const int Ready = 3600;

    private static string[]? _texts;

    /// <summary>The text for a whole distance, at least two digits, then "m".</summary>
    public static string For(int whole)
    {
        var texts = _texts ??= Make();
        return whole >= 0 && whole <= Ready ? texts[whole] : Format(whole);
    }

    /// <summary>Makes the texts now (at scene start) rather than in the first frame of the ride.</summary>
    public static void Prepare() => _texts ??= Make();

    private static string[] Make()
    {
        var texts = new string[Ready + 1];
        for (int i = 0; i <= Ready; i++) texts[i] = Format(i);
        return texts;
    }

    private static string Format(int whole) => whole.ToString("00", CultureInfo.InvariantCulture) + "m";
}
