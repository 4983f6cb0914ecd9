/*
 * Turns script text into an ordered list of ScriptCommand records. Parse cuts the text into lines
 * and strips comments, then hands what is left to ParseLine, which picks the verb and passes its
 * argument to a small helper for seconds, clock moves, replays or keys. The helpers either return
 * a usable value or throw ScriptException with the line number, so the first bad line ends the
 * parse and no partial list comes back. Nothing is kept between calls; the alias table is only
 * read.
 */
using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Platform;

namespace NeonMoto.Game.App;

/// <summary>A script line that cannot run, with its line number.</summary>
public sealed class ScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}

/// <summary>
/// Reads a headless script: one command a line, `#` starts a comment. Every line is checked before the
/// game starts, so a bad line stops the run without touching the data dir.
/// </summary>
public static class ScriptParser
{
    /// <summary>A script is a few hundred lines at most; a file far larger is not one.</summary>
    public const int MaxFileBytes = Engine.Storage.LimitedFile.OneMegabyte;

    /// <summary>
    /// Short names looked up before the KeyCode names, in any letter case.
    /// </summary>
    private static readonly Dictionary<string, KeyCode> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Up"] = KeyCode.UpArrow, ["Down"] = KeyCode.DownArrow, ["Left"] = KeyCode.LeftArrow, ["Right"] = KeyCode.RightArrow,
        ["Esc"] = KeyCode.Escape, ["Return"] = KeyCode.Enter,
    };

    /// <summary>
    /// Commands come back in script order; an empty or comment-only text gives an empty list.
    /// </summary>
    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Counted from 1 and before blank lines are skipped, so the number in an error matches
            // the line in the script.
            int number = i + 1;
            var line = lines[i];
            // The first '#' cuts the line wherever it stands, so no argument can contain one.
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            commands.Add(ParseLine(number, line));
        }
        return commands;
    }

    /// <summary>
    /// Expects a trimmed, non-empty line, as Parse ensures; otherwise there would be no first word
    /// to read.
    /// </summary>
    private static ScriptCommand ParseLine(int n, string line)
    {
        // Splits at the first whitespace only, so an argument keeps its inner spaces: "click Play
        // Again" gives "Play Again".
        var parts = line.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries);
        var verb = parts[0].ToLowerInvariant();
        var rest = parts.Length > 1 ? parts[1].Trim() : "";
        switch (verb)
        {
            case "at":
                return new ScriptCommand(n, ScriptVerb.At, rest, Seconds(n, rest));
            case "wait":
                return new ScriptCommand(n, ScriptVerb.Wait, rest, Seconds(n, rest));
            case "scene":
                return new ScriptCommand(n, ScriptVerb.Scene, Required(n, rest, "a scene name"));
            case "press":
                return new ScriptCommand(n, ScriptVerb.Press, Required(n, rest, "a control"));
            case "release":
                return new ScriptCommand(n, ScriptVerb.Release, Required(n, rest, "a control"));
            case "click":
                return new ScriptCommand(n, ScriptVerb.Click, Required(n, rest, "a button name"));
            case "key":
                // Unlike the verb, "down" and "up" must be lower case. "key down Left" becomes
                // KeyDown with argument "Left" and key LeftArrow.
                var kparts = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (kparts.Length != 2 || (kparts[0] != "down" && kparts[0] != "up"))
                    throw new ScriptException(n, "expected 'key down KEY' or 'key up KEY'");
                var key = Key(n, kparts[1]);
                return new ScriptCommand(n, kparts[0] == "down" ? ScriptVerb.KeyDown : ScriptVerb.KeyUp, kparts[1], 0, key);
            case "clock":
                return Clock(n, Required(n, rest, "a move such as +3h or an instant such as 2026-12-24T08:00:00"));
            case "replay":
                return Replay(n, rest);
            case "seek":
                return new ScriptCommand(n, ScriptVerb.Seek, rest, Seconds(n, rest));
            case "export":
                return new ScriptCommand(n, ScriptVerb.Export, Required(n, rest, "a file to write the replay to"));
            case "takeover":
                if (rest.Length > 0) throw new ScriptException(n, "'takeover' takes nothing after it");
                return new ScriptCommand(n, ScriptVerb.TakeOver, "");
            case "end":
                if (rest.Length > 0) throw new ScriptException(n, "'end' takes nothing after it");
                return new ScriptCommand(n, ScriptVerb.End, "");
            default:
                throw new ScriptException(n, $"unknown command '{parts[0]}' (expected at, wait, scene, press, release, key, click, clock, replay, seek, takeover, export or end)");
        }
    }

    /// <summary>
    /// Also rejects a missing argument, since empty text does not parse as a number.
    /// </summary>
    private static double Seconds(int n, string text)
    {
        // The invariant culture reads "1.5" alike on every machine. NaN needs its own test because
        // it passes "s < 0", and a huge value such as 1e999 can parse as infinity.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || double.IsNaN(s) || double.IsInfinity(s))
            throw new ScriptException(n, $"expected a number of seconds, got '{text}'");
        return s;
    }

    /// <summary>
    /// Reading the first character relies on Required having refused empty text. A leading sign
    /// selects a relative move, kept in seconds and possibly negative; anything else must be an
    /// instant.
    /// </summary>
    private static ScriptCommand Clock(int n, string text)
    {
        if (text[0] is '+' or '-')
        {
            var by = MovableClock.ParseDuration(text)
                ?? throw new ScriptException(n, $"'{text}' is not a move of the clock (e.g. +90s, +59m, +3h, -2d, +1h30m)");
            return new ScriptCommand(n, ScriptVerb.Clock, text, by.TotalSeconds);
        }
        var at = MovableClock.ParseInstant(text)
            ?? throw new ScriptException(n, $"'{text}' is not a local instant (e.g. 2026-12-24T08:00:00) nor a move (+3h)");
        return new ScriptCommand(n, ScriptVerb.Clock, text, 0, Instant: at);
    }

    /// <summary>"replay LEVEL best", "replay LEVEL N" (the Nth best, 1 to 10) or "replay last".</summary>
    private static ScriptCommand Replay(int n, string text)
    {
        // "replay 3 best" gives argument "3 1" and Seconds 1; "replay last" keeps the word and
        // leaves Seconds at 0.
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 1 && words[0].Equals("last", StringComparison.OrdinalIgnoreCase))
            return new ScriptCommand(n, ScriptVerb.Replay, "last");
        if (words.Length != 2 || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1)
            throw new ScriptException(n, "expected 'replay LEVEL best', 'replay LEVEL N' or 'replay last'");
        // Stays 1 for "best", because the check below then skips the number parse.
        int rank = 1;
        if (!words[1].Equals("best", StringComparison.OrdinalIgnoreCase)
            && (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out rank) || rank is < 1 or > 10))
            throw new ScriptException(n, $"'{words[1]}' is neither 'best' nor a rank from 1 to 10");
        // Seconds carries the rank here, not a time.
        return new ScriptCommand(n, ScriptVerb.Replay, $"{level} {rank}", rank);
    }

    private static string Required(int n, string text, string what)
    {
        if (text.Length == 0) throw new ScriptException(n, $"expected {what}");
        return text;
    }

    private static KeyCode Key(int n, string name)
    {
        if (Aliases.TryGetValue(name, out var alias)) return alias;
        // "7" becomes Alpha0 + 7, which needs the digit keys to be consecutive in KeyCode. It has
        // to come before the enum parse, where numeric text is refused.
        if (name.Length == 1 && char.IsDigit(name[0])) return KeyCode.Alpha0 + (name[0] - '0');
        // Enum.TryParse also accepts numbers, so "13" would pass as a raw key value without the
        // int check. None is refused because it stands for no key.
        if (Enum.TryParse<KeyCode>(name, true, out var key) && key != KeyCode.None && !int.TryParse(name, out _)) return key;
        throw new ScriptException(n, $"unknown key '{name}'");
    }
}
