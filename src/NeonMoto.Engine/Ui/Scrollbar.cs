/*
 * Maps between a 0..1 value and a handle sliding along the bar. Pointer presses and drags go
 * through SetFrom and the wheel through Scroll; both end in the Value setter, which clamps and
 * raises ValueChanged. Draw places the handle with the reverse of the formula in SetFrom, so the
 * two must change together.
 */
using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>A vertical or horizontal scroll bar; <see cref="Value"/> runs 0 (start) to 1 (end).</summary>
public sealed class Scrollbar : Selectable
{
    private float _value;

    public bool Vertical { get; set; } = true;
    /// <summary>Handle length as a share of the bar (0..1).</summary>
    public float HandleSize { get; set; } = 0.2f;
    public Color Accent { get; set; } = Color.FromHex(0xFF2BD6);
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            // Raises no event for an unchanged value, which also ends the loop when two controls
            // set each other's Value from their handlers.
            if (v == _value) return;
            _value = v;
            ValueChanged?.Invoke(v);
        }
    }

    protected internal override void PointerDown(Vector2 p) { Pressed = true; SetFrom(p); }
    protected internal override void PointerDrag(Vector2 p) => SetFrom(p);
    protected internal override void PointerUp(Vector2 p, bool inside) => Pressed = false;
    protected internal override void Scroll(float amount) => Value -= amount * 0.1f;

    private void SetFrom(Vector2 p)
    {
        var r = ScreenRect;
        float len = Vertical ? r.Height : r.Width;
        float handle = HandleLength(len);
        float pos = Vertical ? p.Y - r.Y : p.X - r.X;
        // Centres the handle on the pointer: on a bar 200 long with a handle of 40, a press at 100
        // gives (100 - 20) / 160 = 0.5. A handle as long as the bar has no travel, so the value is
        // 0 instead of a division by zero.
        Value = len - handle > 0 ? (pos - handle / 2f) / (len - handle) : 0f;
    }

    /// <summary>The handle drawn and dragged, never so small that it cannot be grabbed.</summary>
    private float HandleLength(float barLength) => barLength * Math.Clamp(HandleSize, 0.05f, 1f);

    public override void Draw(ICanvas2D canvas)
    {
        var r = ScreenRect;
        canvas.FillRoundedRect(r, Math.Min(r.Width, r.Height) / 2f, Fade(Color.FromHex(0x1A2340, 200)));
        float len = Vertical ? r.Height : r.Width;
        float handle = HandleLength(len);
        float start = (len - handle) * _value;
        var h = Vertical ? new Rect(r.X, r.Y + start, r.Width, handle) : new Rect(r.X + start, r.Y, handle, r.Height);
        canvas.FillRoundedRect(h, Math.Min(h.Width, h.Height) / 2f, Fade(Pressed || Hovered ? Accent : Accent.Scale(0.8f)));
    }
}
