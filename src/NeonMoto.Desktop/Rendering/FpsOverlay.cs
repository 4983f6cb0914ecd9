/*
 * Formats the last frame's timings into one line of text, measures it, and draws a translucent
 * card sized to that measurement before the text itself.
 */
using System.Globalization;
using System.Numerics;
using NeonMoto.Desktop.Window;
using NeonMoto.Engine;

namespace NeonMoto.Desktop.Rendering;

/// <summary>The --fps readout in the top-left corner: frame time, the work inside it, and the rate.</summary>
public static class FpsOverlay
{
    private static readonly Color Card = Color.FromHex(0x000000, 170);
    private static readonly Color Good = Color.FromHex(0x7CFF4F);
    private static readonly Color Slow = Color.FromHex(0xFF3B3B);

    public static void Draw(ICanvas2D canvas, FrameStats stats)
    {
        float ms = stats.LastFrameMs;
        var text = string.Create(CultureInfo.InvariantCulture, $"{ms:0.0} ms  work {stats.LastWorkMs:0.0} ms  {(ms > 0 ? 1000f / ms : 0f):0} fps");
        var size = canvas.MeasureText(text, 22f);
        canvas.FillRoundedRect(new Rect(8f, 8f, size.X + 20f, size.Y + 12f), 6f, Card);
        // A 60 Hz frame takes about 16.7 ms and stays green; a 20 ms frame, shown as 50 fps, turns
        // red.
        canvas.Text(text, new Vector2(18f, 14f), 22f, ms > 17.5f ? Slow : Good);
    }
}
