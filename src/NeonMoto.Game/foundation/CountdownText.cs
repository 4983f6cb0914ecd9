namespace NeonMoto.Game.Foundation;

/// <summary>
/// A countdown's "hh:mm:ss" for a label written every frame: the text is built again only when the time
/// shown changes (once a second), not each frame.
/// </summary>
public sealed class CountdownText(string prefix = "")
{
    private int _shown = -1;
    private string _text = "";

    /// <summary>The prefix and <see cref="PersistentCountdownBase.FormatTime"/> of <paramref name="seconds"/>.</summary>
    public string Of(double seconds)
    {
        int shown = PersistentCountdownBase.ShownSecondOfDay(seconds);
        if (shown == _shown) return _text;
        _shown = shown;
        _text = prefix + PersistentCountdownBase.FormatTime(seconds);
        return _text;
    }
}
