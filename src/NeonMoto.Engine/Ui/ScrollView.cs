using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>
/// Clips its children and moves them by the scroll position: children are laid out on a content strip of
/// <see cref="ContentLength"/> pixels; <see cref="Value"/> 0 shows its start, 1 its end.
/// </summary>
public sealed class ScrollView : Selectable
{
    private float _value;

    public bool Vertical { get; set; } = true;
    public float ContentLength { get; set; }
    public Scrollbar? Bar { get; set; }
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            if (Bar != null) Bar.Value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public float Overflow => Math.Max(0f, ContentLength - (Vertical ? Size.Y : Size.X));

    /// <summary>Where a child placed at content offset 0 appears, relative to the view.</summary>
    public Vector2 ContentShift => Vertical ? new Vector2(0, -Overflow * _value) : new Vector2(-Overflow * _value, 0);

    protected internal override void Scroll(float amount)
    {
        if (Overflow <= 0f) return;
        Value -= amount * 120f / Overflow;
    }

    private Vector2 _dragStart;
    private float _valueAtDrag;

    protected internal override void PointerDown(Vector2 p) { _dragStart = p; _valueAtDrag = _value; }

    protected internal override void PointerDrag(Vector2 p)
    {
        if (Overflow <= 0f) return;
        float d = Vertical ? p.Y - _dragStart.Y : p.X - _dragStart.X;
        Value = _valueAtDrag - d / Overflow;
    }

    public override void Draw(ICanvas2D canvas) { }
}
