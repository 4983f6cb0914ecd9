using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.App;

namespace NeonMoto.Desktop.Rendering;

/// <summary>The game's notices, one at a time, as a dark card at the top of the canvas for a few seconds each.</summary>
public sealed class NoticeToast
{
    private const float ShowSeconds = 4f;
    private const float FadeSeconds = 0.3f;

    private static readonly Color Card = Color.FromHex(0x0A0F24, 235);
    private static readonly Color Border = Color.FromHex(0xFFB000);
    private static readonly Color TextColor = Color.FromHex(0xE8F4FF);

    private string? _message;
    private float _age;
    // The wrapped lines, worked out once per notice and window size rather than on every frame it shows.
    private string? _fittedFor;
    private float _fittedScale;
    private NoticeLayout.Layout _layout;

    /// <summary>Advances by real time and picks up the next notice when the current one has had its time.</summary>
    public void Update(float realDelta)
    {
        _age += realDelta;
        if (_message != null && _age < ShowSeconds) return;
        _message = HostSettingsLink.TakeNotice();
        _age = 0f;
    }

    /// <param name="windowScale">Window pixels per canvas unit: the text stays readable in a small window.</param>
    public void Draw(ICanvas2D canvas, float windowScale)
    {
        if (_message == null) return;
        float alpha = Math.Clamp(MathF.Min(_age / FadeSeconds, (ShowSeconds - _age) / FadeSeconds), 0f, 1f);
        if (!ReferenceEquals(_fittedFor, _message) || _fittedScale != windowScale)
        {
            _layout = NoticeLayout.Fit(_message, (text, size) => canvas.MeasureText(text, size).X, windowScale);
            _fittedFor = _message;
            _fittedScale = windowScale;
        }
        var card = _layout.Card;
        canvas.FillRoundedRect(card, 16f, Card.WithAlpha(Card.A / 255f * alpha));
        canvas.StrokeRoundedRect(card.Inflate(2f), 18f, 6f, Border.WithAlpha(0.25f * alpha));
        canvas.StrokeRoundedRect(card, 16f, 2f, Border.WithAlpha(alpha));
        var lines = _layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var at = new Vector2(card.X + NoticeLayout.Padding, card.Y + NoticeLayout.Padding * 0.7f + i * _layout.LineHeight);
            canvas.Text(lines[i], at, _layout.TextSize, TextColor.WithAlpha(alpha));
        }
    }
}
