using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.CutScenes;

/// <summary>A cut-scene's frame on the screen: black bars sliding in at the top and bottom, a neon edge, and a caption.</summary>
public sealed class LetterboxDrawable : Drawable
{
    public const float BarHeight = 120f;
    /// <summary>Seconds the bars take to slide in: an ending lasts a second, so they are quick.</summary>
    public const float SlideSeconds = 0.25f;

    private float _shown;

    public override DrawSpace Space => DrawSpace.Screen;
    public string Caption { get; set; } = "";
    public Color Accent { get; set; } = Palette.Amber;

    protected override void OnEnable()
    {
        base.OnEnable();
        _shown = 0f;
    }

    protected override void Update() => _shown += Time.UnscaledDeltaTime;

    public override void Draw(ICanvas2D g)
    {
        float k = Math.Clamp(_shown / SlideSeconds, 0f, 1f);
        float h = BarHeight * k;
        g.FillRect(new Rect(0, 0, 1920, h), Color.FromHex(0x000000, 235));
        g.FillRect(new Rect(0, 1080 - h, 1920, h), Color.FromHex(0x000000, 235));
        g.Line(new Vector2(0, h), new Vector2(1920, h), 6f, Accent.WithAlpha(0.2f * k));
        g.Line(new Vector2(0, h), new Vector2(1920, h), 2f, Accent.WithAlpha(k));
        g.Line(new Vector2(0, 1080 - h), new Vector2(1920, 1080 - h), 6f, Accent.WithAlpha(0.2f * k));
        g.Line(new Vector2(0, 1080 - h), new Vector2(1920, 1080 - h), 2f, Accent.WithAlpha(k));
        if (Caption.Length == 0 || k < 1f) return;
        const float size = 56f;
        var m = g.MeasureText(Caption, size, bold: true);
        var at = new Vector2(960f - m.X / 2f, 1080f - BarHeight / 2f - m.Y / 2f);
        g.Text(Caption, at + new Vector2(0, 2), size, Accent.WithAlpha(0.35f), bold: true);
        g.Text(Caption, at, size, Accent, bold: true);
    }
}
