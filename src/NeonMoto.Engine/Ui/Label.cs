using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>A plain or rich text label, aligned within its rectangle and centred vertically.</summary>
public sealed class Label : UiElement
{
    private string _text = "";
    private List<TextRun>? _runs;
    private string? _runsFor;
    private Color _runsColor;
    private float _runsSize;
    private bool _runsBold, _runsRich;
    private readonly List<(int start, int end, float width, float height)> _lines = new();
    private readonly List<float> _runWidths = new();
    // What the lines were last laid out for: a label whose text, size and box did not change is not laid again.
    private (List<TextRun>? Runs, float Fitted, float TextScale, float InterfaceScale, Vector2 Box, ICanvas2D? Canvas, int Epoch) _laidFor;
    private float _laidGrow, _laidHeight;

    public Label() => BlocksPointer = false;

    public string Text
    {
        get => _text;
        // The same words set again keep the text (and its parsed runs and layout) as they were.
        set
        {
            if (!string.Equals(_text, value, StringComparison.Ordinal)) _text = value ?? "";
        }
    }

    public float FontSize { get; set; } = 36f;
    public Color Color { get; set; } = Color.FromHex(0xE8F4FF);
    public bool Bold { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Parse the small tag subset (color, b, size).</summary>
    public bool Rich { get; set; }
    /// <summary>A soft glow drawn under the text, in this colour.</summary>
    public Color Glow { get; set; } = Color.Transparent;

    /// <summary>The words a player reads (tags removed).</summary>
    public string PlainText => Rich ? RichText.Plain(_text) : _text;

    public override void Draw(ICanvas2D canvas)
    {
        if (_text.Length == 0) return;
        var rect = ScreenRect;
        var runs = Runs();
        float grow = UiLook.TextScale;
        float fitted = Scale * LayoutScale;
        var key = (runs, fitted, grow, UiLook.InterfaceScale, rect.Size, canvas, canvas.MeasureEpoch);
        float lineHeight;
        if (_laidFor == key)
        {
            grow = _laidGrow;
            lineHeight = _laidHeight;
        }
        else
        {
            lineHeight = LayOut(canvas, runs, fitted, rect, ref grow);
            _laidFor = key;
            _laidGrow = grow;
            _laidHeight = lineHeight;
        }
        bool plates = UiLook.HighContrast;
        float y = rect.Y + (rect.Height - lineHeight) / 2f;
        foreach (var (start, end, w, h) in _lines)
        {
            float x = Align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - w,
                _ => rect.X + (rect.Width - w) / 2f,
            };
            if (plates && w > 0f)
            {
                float pad = h * 0.18f;
                canvas.FillRect(new Rect(x - pad, y - pad * 0.5f, w + 2f * pad, h * 1.15f + pad), Fade(UiLook.Plate));
            }
            for (int i = start; i <= end; i++)
            {
                var run = runs[i];
                float size = run.Size * fitted * grow;
                var pos = new Vector2(x, y + (h - size));
                if (plates) canvas.Text(run.Text, pos, size, Fade(run.Color.WithAlpha((byte)255)), run.Bold);
                else
                {
                    if (Glow.A > 0) canvas.Text(run.Text, pos + new Vector2(0, 2), size, Fade(Glow), run.Bold);
                    canvas.Text(run.Text, pos, size, Fade(run.Color), run.Bold);
                }
                x += _runWidths[i];
            }
            y += h * 1.15f;
        }
    }

    /// <summary>Lays the lines out at <paramref name="fitted"/> times the text size, grown as far as the box allows; returns the block's height.</summary>
    private float LayOut(ICanvas2D canvas, List<TextRun> runs, float fitted, Rect rect, ref float grow)
    {
        float lineHeight = Layout(canvas, runs, fitted * grow);
        if (grow > 1f)
        {
            // A larger text size grows the text only as far as its box allows.
            float widest = 0f;
            foreach (var line in _lines) widest = Math.Max(widest, line.width);
            float fit = Math.Min(widest > rect.Width ? rect.Width / widest : 1f, lineHeight > rect.Height * 1.2f ? rect.Height * 1.2f / lineHeight : 1f);
            if (fit < 1f)
            {
                grow = Math.Max(1f, grow * fit);
                lineHeight = Layout(canvas, runs, fitted * grow);
            }
        }
        return lineHeight;
    }

    /// <summary>Lays the runs out at <paramref name="scale"/> into the label's line buffers; returns the block's height.</summary>
    private float Layout(ICanvas2D canvas, List<TextRun> runs, float scale)
    {
        // Laid out into buffers the label keeps (again whenever the text, its size, its box or the canvas's measure changes); each run is measured once.
        _lines.Clear();
        _runWidths.Clear();
        float lineHeight = 0f;
        int lineStart = 0;
        float width = 0f, height = 0f;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            float runWidth = canvas.MeasureText(run.Text, run.Size * scale, run.Bold).X;
            _runWidths.Add(runWidth);
            width += runWidth;
            height = Math.Max(height, run.Size * scale);
            if (run.LineBreak || i == runs.Count - 1)
            {
                _lines.Add((lineStart, i, width, height));
                lineHeight += height * 1.15f;
                lineStart = i + 1;
                width = 0f;
                height = 0f;
            }
        }
        return lineHeight;
    }

    private List<TextRun> Runs()
    {
        // Parsed again when anything the runs carry changes: the words, the colour, the size, bold or the tags read.
        if (_runs != null && ReferenceEquals(_runsFor, _text) && _runsColor == Color && _runsSize == FontSize && _runsBold == Bold && _runsRich == Rich)
            return _runs;
        _runs = Rich ? RichText.Parse(_text, Color, FontSize, Bold) : SplitLines(_text);
        _runsFor = _text;
        _runsColor = Color;
        _runsSize = FontSize;
        _runsBold = Bold;
        _runsRich = Rich;
        return _runs;
    }

    private List<TextRun> SplitLines(string text)
    {
        var runs = new List<TextRun>();
        var parts = text.Split('\n');
        // Every part but the last carries the break, so text ending in a newline yields a final
        // empty run that still takes up a line's height.
        for (int i = 0; i < parts.Length; i++)
            runs.Add(new TextRun(parts[i], Color, Bold, FontSize, i < parts.Length - 1));
        return runs;
    }
}
