using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// How a notice is laid out on the 1920x1080 reference canvas so that all of it can be read in any window:
/// the text never shrinks below a readable size in window pixels, and it wraps at spaces (a word too long
/// for a line, a long path, is broken where it must) into lines that fit the canvas.
/// </summary>
public static class NoticeLayout
{
    public const float TextSize = 30f;
    /// <summary>The smallest text, in window pixels, the notice is drawn at (a 320x240 window scales the canvas by a sixth).</summary>
    public const float MinPixelSize = 13f;
    public const float Padding = 28f;
    public const float Top = 40f;
    public const float MaxTextWidth = 1600f;
    public const float LineSpacing = 1.2f;

    public readonly record struct Layout(float TextSize, IReadOnlyList<string> Lines, float LineHeight, Vector2 Block)
    {
        /// <summary>The card around the text, centred at the top of the canvas.</summary>
        public Rect Card => new(Canvas.X / 2f - (Block.X + 2 * Padding) / 2f, Top, Block.X + 2 * Padding, Block.Y + 2 * Padding * 0.7f);
    }

    private static readonly Vector2 Canvas = new(1920f, 1080f);

    /// <param name="measure">The width of a text at a size, in canvas units.</param>
    /// <param name="windowScale">Window pixels per canvas unit.</param>
    public static Layout Fit(string message, Func<string, float, float> measure, float windowScale)
    {
        float size = windowScale > 0f ? MathF.Max(TextSize, MinPixelSize / windowScale) : TextSize;
        float maxWidth = MathF.Min(MaxTextWidth, Canvas.X - 2 * (Padding + Top));
        float lineHeight = size * LineSpacing;
        int maxLines = Math.Max(1, (int)((Canvas.Y - 2 * Top - 2 * Padding * 0.7f) / lineHeight));

        var lines = Wrap(message.ReplaceLineEndings(" "), size, maxWidth, measure);
        if (lines.Count > maxLines)
        {
            // Only a notice far longer than any the game writes gets here: its end gives way, marked.
            lines.RemoveRange(maxLines, lines.Count - maxLines);
            lines[^1] = Ellipsis(lines[^1], size, maxWidth, measure);
        }
        float width = 0f;
        foreach (var line in lines) width = MathF.Max(width, measure(line, size));
        return new Layout(size, lines, lineHeight, new Vector2(width, lineHeight * (lines.Count - 1) + size));
    }

    private static List<string> Wrap(string text, float size, float maxWidth, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string joined = line.Length == 0 ? word : line + " " + word;
            if (measure(joined, size) <= maxWidth)
            {
                line = joined;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            // A word wider than a whole line is cut into pieces that fit.
            while (measure(line, size) > maxWidth)
            {
                int fit = LongestFit(line, size, maxWidth, measure, "");
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        if (line.Length > 0 || lines.Count == 0) lines.Add(line);
        return lines;
    }

    private static string Ellipsis(string line, float size, float maxWidth, Func<string, float, float> measure)
    {
        if (measure(line + "…", size) <= maxWidth) return line + "…";
        return line[..LongestFit(line, size, maxWidth, measure, "…")] + "…";
    }

    /// <summary>How many characters of <paramref name="text"/> (at least one, never half a surrogate pair) fit with <paramref name="tail"/> after them.</summary>
    private static int LongestFit(string text, float size, float maxWidth, Func<string, float, float> measure, string tail)
    {
        int lo = 1, hi = text.Length;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (measure(text[..mid] + tail, size) <= maxWidth) lo = mid; else hi = mid - 1;
        }
        if (lo < text.Length && char.IsHighSurrogate(text[lo - 1]) && lo > 1) lo--;
        return lo;
    }
}
