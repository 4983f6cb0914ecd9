using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.App;

namespace NeonMoto.Desktop.Rendering;

/// <summary>The game's notices, one at a time, as a dark card at the top of the canvas for a few seconds each.</summary>
public sealed class NoticeToast
{
    private const float ShowSeconds = 4f;
    private const float FadeSeconds = 0.3f;
    private const float TextSize = 30f;
    private const float Padding = 28f;
    private const float MaxWidth = 1600f;

    private static readonly Color Card = Color.FromHex(0x0A0F24, 235);
    private static readonly Color Border = Color.FromHex(0xFFB000);
    private static readonly Color TextColor = Color.FromHex(0xE8F4FF);

    private string? _message;
    private float _age;
    // The fitted line and its size, worked out once per notice rather than on every frame it shows.
    private string? _fittedFor;
    private string _line = "";
    private Vector2 _lineSize;

    /// <summary>Advances by real time and picks up the next notice when the current one has had its time.</summary>
    public void Update(float realDelta)
    {
        _age += realDelta;
        if (_message != null && _age < ShowSeconds) return;
        _message = HostSettingsLink.TakeNotice();
        _age = 0f;
    }

    public void Draw(ICanvas2D canvas)
    {
        if (_message == null) return;
        float alpha = Math.Clamp(MathF.Min(_age / FadeSeconds, (ShowSeconds - _age) / FadeSeconds), 0f, 1f);
        if (!ReferenceEquals(_fittedFor, _message))
        {
            _line = Fit(canvas, _message);
            _lineSize = canvas.MeasureText(_line, TextSize);
            _fittedFor = _message;
        }
        var text = _line;
        var size = _lineSize;
        var card = new Rect(960f - (size.X + 2 * Padding) / 2f, 40f, size.X + 2 * Padding, size.Y + 2 * Padding * 0.7f);
        canvas.FillRoundedRect(card, 16f, Card.WithAlpha(Card.A / 255f * alpha));
        canvas.StrokeRoundedRect(card.Inflate(2f), 18f, 6f, Border.WithAlpha(0.25f * alpha));
        canvas.StrokeRoundedRect(card, 16f, 2f, Border.WithAlpha(alpha));
        canvas.Text(text, new Vector2(card.X + Padding, card.Y + Padding * 0.7f), TextSize, TextColor.WithAlpha(alpha));
    }

    // One line that fits the card: long notices end in an ellipsis rather than running off screen.
    private static string Fit(ICanvas2D canvas, string message)
    {
        var line = message.ReplaceLineEndings(" ");
        if (canvas.MeasureText(line, TextSize).X <= MaxWidth) return line;
        int lo = 0, hi = line.Length;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (canvas.MeasureText(line[..mid] + "…", TextSize).X <= MaxWidth) lo = mid; else hi = mid - 1;
        }
        return line[..lo] + "…";
    }
}
