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

    /// <summary>The space kept free around an element fitted onto a canvas too small for it (units).</summary>
    public const float FitMargin = 12f;

    /// <summary>
    /// How much this element and what it holds are drawn smaller than their own units so that they fit on the
    /// canvas: 1 at the normal interface size; at a larger one, a card or a group placed on the canvas (or on a
    /// full-screen layer) that is larger than the canvas shrinks to fit it, and its children with it.
    /// </summary>
    public float LayoutScale
    {
        get
        {
            if (UiLook.InterfaceScale == 1f) return 1f;
            var parent = ParentElement;
            float inherited = parent?.LayoutScale ?? 1f;
            return OnCanvas(parent) && !IsLayer ? inherited * Grown() : inherited;
        }
    }

    /// <summary>A full-screen layer (a backdrop, a cover, a screen's root group): it takes the whole canvas.</summary>
    public bool IsLayer => (Size.X >= UiCanvas.ReferenceWidth - 0.5f && Size.Y >= UiCanvas.ReferenceHeight - 0.5f)
        || (Math.Abs(Size.X - UiCanvas.Width) < 0.5f && Math.Abs(Size.Y - UiCanvas.Height) < 0.5f);

    private static bool OnCanvas(UiElement? parent)
    {
        for (var p = parent; p != null; p = p.ParentElement)
            if (!p.IsLayer || p.GameObject.Parent?.GetComponent<ScrollView>() != null) return false;
        return true;
    }

    /// <summary>The share of the interface size this element placed on the canvas takes (its group's growth).</summary>
    private float Grown()
    {
        return LayerFit.Place(Root(), this, out float share, out _, out _) ? share : 1f;
    }

    /// <summary>The element's rectangle on the canvas (in units).</summary>
    public Rect ScreenRect
    {
        get
        {
            var p = ParentRect;
            var (ax, ay) = Factors(Anchor);
            Rect r;
            if (UiLook.InterfaceScale == 1f)
            {
                float x = p.X + p.Width * ax - Size.X * ax + Offset.X;
                float y = p.Y + p.Height * ay - Size.Y * ay + Offset.Y;
                if (GameObject.Parent?.GetComponent<ScrollView>() is { } view)
                {
                    var shift = view.ContentShift;
                    x += shift.X;
                    y += shift.Y;
                }
                r = new Rect(x, y, Size.X, Size.Y);
            }
            else r = Fitted(p, ax, ay);
            return Scale == 1f ? r : Rect.FromCenter(r.Center, r.Size * Scale);
        }
    }

    /// <summary>
    /// The screen this element is laid out with: the nearest full-screen cover above it (a modal's backdrop:
    /// what it covers does not crowd it), else null: the whole screen, every canvas on it.
    /// </summary>
    private GameObject? Root()
    {
        for (var o = GameObject.Parent; o != null; o = o.Parent)
            if (o.GetComponent<UiElement>() is { } e && e.IsCover) return o;
        return null;
    }

    /// <summary>A full-screen layer that covers what lies beneath it (a modal's backdrop).</summary>
    internal bool IsCover => IsLayer && (HidesBeneath || ShowsWorldDimmed);

    private Rect Fitted(Rect p, float ax, float ay)
    {
        var parent = ParentElement;
        bool onCanvas = OnCanvas(parent);
        if (IsLayer && onCanvas) return p;
        float inherited = parent?.LayoutScale ?? 1f;
        float x, y;
        Vector2 size;
        if (onCanvas && LayerFit.Place(Root(), this, out float share, out float gx, out float gy))
        {
            size = Size * share;
            x = p.X + gx;
            y = p.Y + gy;
        }
        else
        {
            // Inside a group (or parked off screen): placed against the parent as at the normal size, in proportion.
            size = Size * inherited;
            x = p.X + p.Width * ax - size.X * ax + Offset.X * inherited;
            y = p.Y + p.Height * ay - size.Y * ay + Offset.Y * inherited;
        }
        if (GameObject.Parent?.GetComponent<ScrollView>() is { } view)
        {
            var shift = view.ContentShift * inherited;
            x += shift.X;
            y += shift.Y;
        }
        return new Rect(x, y, size.X, size.Y);
    }

    /// <summary>Product of this element's and its ancestors' alpha.</summary>
    public float EffectiveAlpha => Alpha * (ParentElement?.EffectiveAlpha ?? 1f);

    public abstract void Draw(ICanvas2D canvas);

    internal static (float, float) Factors(Anchor a) => a switch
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
