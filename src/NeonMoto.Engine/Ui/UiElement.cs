using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>
/// A rectangle of the interface, placed against its parent element (or the canvas) by an anchor and an
/// offset in reference pixels (x right, y down). Elements draw themselves; children draw on top.
/// </summary>
public abstract class UiElement : Component
{
    public Anchor Anchor { get; set; } = Anchor.TopLeft;
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);
    /// <summary>Multiplies the drawn size about the centre (tweens, pulses); hit-testing follows it.</summary>
    public float Scale { get; set; } = 1f;
    /// <summary>Whether the element stops the pointer from reaching what lies beneath it.</summary>
    public bool BlocksPointer { get; set; } = true;
    public float Alpha { get; set; } = 1f;
    /// <summary>
    /// A cover over the whole screen (a modal's backdrop): once it has faded nearly all the way in, nothing of
    /// the interface drawn before it is drawn at all and the world behind it is shaded out, so no text of a
    /// covered layer reads through it.
    /// </summary>
    public bool HidesBeneath { get; set; }
    /// <summary>
    /// A cover that lets the world behind it show through its own (dark, translucent) fill: the interface beneath
    /// is still not drawn, but no opaque shade is laid under the cover, so the scene reads dimmed, not black.
    /// </summary>
    public bool ShowsWorldDimmed { get; set; }

    public UiElement? ParentElement => GameObject.Parent?.GetComponent<UiElement>();

    public Rect ParentRect => ParentElement?.ScreenRect ?? new Rect(0, 0, UiCanvas.Width, UiCanvas.Height);

    /// <summary>The element's rectangle on the reference canvas.</summary>
    public Rect ScreenRect
    {
        get
        {
            var p = ParentRect;
            var (ax, ay) = Factors(Anchor);
            float x = p.X + p.Width * ax - Size.X * ax + Offset.X;
            float y = p.Y + p.Height * ay - Size.Y * ay + Offset.Y;
            if (GameObject.Parent?.GetComponent<ScrollView>() is { } view)
            {
                var shift = view.ContentShift;
                x += shift.X;
                y += shift.Y;
            }
            var r = new Rect(x, y, Size.X, Size.Y);
            return Scale == 1f ? r : Rect.FromCenter(r.Center, r.Size * Scale);
        }
    }

    /// <summary>Product of this element's and its ancestors' alpha.</summary>
    public float EffectiveAlpha => Alpha * (ParentElement?.EffectiveAlpha ?? 1f);

    public abstract void Draw(ICanvas2D canvas);

    private static (float, float) Factors(Anchor a) => a switch
    {
        Anchor.TopLeft => (0f, 0f),
        Anchor.Top => (0.5f, 0f),
        Anchor.TopRight => (1f, 0f),
        Anchor.Left => (0f, 0.5f),
        Anchor.Center => (0.5f, 0.5f),
        Anchor.Right => (1f, 0.5f),
        Anchor.BottomLeft => (0f, 1f),
        Anchor.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };

    protected Color Fade(Color c) => c.WithAlpha((byte)(c.A * Math.Clamp(EffectiveAlpha, 0f, 1f)));
}
