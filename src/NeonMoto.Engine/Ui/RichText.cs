/*
 * Turns tagged text into a flat list of styled runs in one left-to-right scan. Parse collects
 * characters in a buffer and keeps the current colour, size and bold depth; an understood tag or a
 * newline flushes the buffer as a run. Label draws these runs, and Plain joins their text again
 * without the styles.
 */
namespace NeonMoto.Engine.Ui;

/// <summary>One run of text; <see cref="LineBreak"/> ends the line after it.</summary>
public readonly record struct TextRun(string Text, Color Color, bool Bold, float Size, bool LineBreak);

/// <summary>
/// The small rich-text subset labels understand: &lt;color=#RRGGBB&gt; (or a name), &lt;b&gt;, &lt;size=N&gt;,
/// each closed by its end tag. Unknown tags are shown as written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.FromHex(0xFF3B3B),
        ["green"] = Color.FromHex(0x7CFF4F), ["yellow"] = Color.FromHex(0xFFE14F), ["orange"] = Color.FromHex(0xFFB000),
        ["cyan"] = Color.FromHex(0x00F0FF), ["magenta"] = Color.FromHex(0xFF2BD6), ["blue"] = Color.FromHex(0x3B8BFF),
    };

    public static List<TextRun> Parse(string text, Color baseColor, float baseSize, bool baseBold = false)
    {
        var runs = new List<TextRun>();
        // Each opening tag pushes the value it replaces, and its end tag pops it. Colour and size
        // have separate stacks, so their tags may overlap without being strictly nested.
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = baseBold ? 1 : 0;
        Color color = baseColor;
        float size = baseSize;
        var sb = new System.Text.StringBuilder();

        // Must run before any style change, because the buffered text belongs to the style that
        // was current while it was read. An empty buffer gives a run only at a newline, which
        // keeps blank lines: "a\n\nb" becomes "a", "" and "b".
        void Flush(bool lineBreak = false)
        {
            if (sb.Length > 0 || lineBreak) runs.Add(new TextRun(sb.ToString(), color, bold > 0, size, lineBreak));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '\n') { Flush(true); i++; continue; }
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1).Trim();
                    // When the tag is not understood only the '<' is kept as text and the scan
                    // resumes at the next character, so a real tag that follows a stray '<' is
                    // still found.
                    if (TryApply(tag))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush();
        return runs;

        bool TryApply(string tag)
        {
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { Flush(); bold++; return true; }
            if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { Flush(); bold = Math.Max(0, bold - 1); return true; }
            // An end tag without an opening one is still removed from the text and falls back to
            // the base value.
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { Flush(); color = colors.Count > 0 ? colors.Pop() : baseColor; return true; }
            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { Flush(); size = sizes.Count > 0 ? sizes.Pop() : baseSize; return true; }
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                var value = tag[6..].Trim('"', ' ');
                // Refused before Flush and Push, so a bad value leaves the run and the stack
                // untouched and the tag shows as written.
                if (!TryColor(value, out var c)) return false;
                Flush(); colors.Push(color); color = c; return true;
            }
            if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
            {
                var value = tag[5..].Trim('"', ' ');
                if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) || s <= 0) return false;
                Flush(); sizes.Push(size); size = s; return true;
            }
            return false;
        }
    }

    public static bool TryColor(string value, out Color color)
    {
        if (Names.TryGetValue(value, out color)) return true;
        var hex = value.TrimStart('#');
        if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var v))
        {
            // Eight digits are split from the highest byte down: 11223344 passes 0x11, 0x22, 0x33
            // and 0x44 in that order.
            color = hex.Length == 6 ? Color.FromHex(v) : new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        color = default;
        return false;
    }

    /// <summary>The text with every understood tag removed (what a player reads).</summary>
    public static string Plain(string text)
    {
        var sb = new System.Text.StringBuilder();
        // The colour and size are arbitrary, since only Text and LineBreak are read; using Parse
        // keeps the result in step with what a rich label shows.
        foreach (var run in Parse(text, Color.White, 10f))
        {
            sb.Append(run.Text);
            if (run.LineBreak) sb.Append('\n');
        }
        return sb.ToString();
    }
}
