using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>A horizontal slider between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class Slider : Selectable
{
    private float _value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public Color Accent { get; set; } = Color.FromHex(0x00F0FF);
    /// <summary>
    /// Measured from the right end: the value is the lit stretch from the knob to the right end, so a value that
    /// falls (a distance left to go) moves the knob rightwards.
    /// </summary>
    public bool FromRight { get; set; }
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            // Math.Clamp throws when Min exceeds Max, so set a valid range before assigning.
            var v = Math.Clamp(value, Min, Max);
            // Lets a ValueChanged handler write the same value back without recursing.
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public float Normalized => Max > Min ? (_value - Min) / (Max - Min) : 0f;

    /// <summary>Where the knob stands across the slider, 0 at the left end and 1 at the right.</summary>
    public float KnobAt => FromRight ? 1f - Normalized : Normalized;

    protected internal override void PointerDown(Vector2 p) { Pressed = true; SetFrom(p); }
    protected internal override void PointerDrag(Vector2 p) => SetFrom(p);
    protected internal override void PointerUp(Vector2 p, bool inside) => Pressed = false;

    private void SetFrom(Vector2 p)
    {
        var r = ScreenRect;
        float t = r.Width > 0 ? Math.Clamp((p.X - r.X) / r.Width, 0f, 1f) : 0f;
        if (FromRight) t = 1f - t;
        Value = Min + t * (Max - Min);
    }

    public override void Draw(ICanvas2D canvas)
    {
        var r = ScreenRect;
        var track = new Rect(r.X, r.Center.Y - 6, r.Width, 12);
        canvas.FillRoundedRect(track, 6, Fade(Color.FromHex(0x1A2340)));
        float lit = track.Width * Normalized;
        canvas.FillRoundedRect(FromRight ? track with { X = track.Right - lit, Width = lit } : track with { Width = lit }, 6, Fade(Accent));
        var knob = new Vector2(r.X + r.Width * KnobAt, r.Center.Y);
        canvas.FillCircle(knob, Pressed || Hovered ? 20 : 16, Fade(Color.FromHex(0xE8F4FF)));
        canvas.StrokeCircle(knob, Pressed || Hovered ? 20 : 16, 3, Fade(Accent));
    }
}
