using System.Globalization;

namespace NeonMoto.Game.GameServices.Remote;

public enum RemoteValueKind { Missing, Number, Flag, Text, Other }

/// <summary>
/// One remote value with its numeric and boolean views. A missing key reads as 0 and false; a value of
/// another kind has no view, and the reader decides what to keep. <see cref="Source"/> names where the
/// value came from (a file), for error messages.
/// </summary>
public readonly record struct RemoteConfigValue(RemoteValueKind Kind, double Number, bool Flag, string Text, string Source)
{
    public static RemoteConfigValue Missing => new(RemoteValueKind.Missing, 0, false, "", "");
    public static RemoteConfigValue Of(double number, string source = "") => new(RemoteValueKind.Number, number, false, "", source);
    public static RemoteConfigValue Of(bool flag, string source = "") => new(RemoteValueKind.Flag, 0, flag, "", source);
    public static RemoteConfigValue Of(string text, string source = "") => new(RemoteValueKind.Text, 0, false, text, source);

    /// <summary>The numeric view: numbers, and texts that hold a number.</summary>
    public bool TryGetNumber(out double value)
    {
        switch (Kind)
        {
            case RemoteValueKind.Missing: value = 0; return true;
            case RemoteValueKind.Number: value = Number; return true;
            case RemoteValueKind.Text:
                return double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
            default: value = 0; return false;
        }
    }

    /// <summary>The boolean view: flags, and the texts "true" and "false".</summary>
    public bool TryGetFlag(out bool value)
    {
        switch (Kind)
        {
            case RemoteValueKind.Missing: value = false; return true;
            case RemoteValueKind.Flag: value = Flag; return true;
            case RemoteValueKind.Text: return bool.TryParse(Text, out value);
            default: value = false; return false;
        }
    }

    /// <summary>The longest piece of a text or list a message quotes.</summary>
    public const int QuotedLength = 120;

    /// <summary>The value as written (a long text or list cut short), for messages.</summary>
    public override string ToString() => Kind switch
    {
        RemoteValueKind.Missing => "(missing)",
        RemoteValueKind.Number => Number.ToString(CultureInfo.InvariantCulture),
        RemoteValueKind.Flag => Flag ? "true" : "false",
        RemoteValueKind.Text => $"\"{Short(Text)}\"",
        _ => Text.Length > 0 ? Short(Text) : "(not a number, flag or text)",
    };

    private static string Short(string text) =>
        text.Length <= QuotedLength ? text : $"{text[..QuotedLength]}... ({text.Length} characters)";
}
