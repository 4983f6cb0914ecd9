using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>
/// A button with click, press and release. It records the operation it is bound to as text
/// (with its argument when it has one, e.g. "SelectedLevel(3)") so scripts can find it.
/// </summary>
public sealed class Button : Selectable
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public Color Fill { get; set; } = Color.FromHex(0x0A0F24, 230);
    public Color Accent { get; set; } = Color.FromHex(0x00F0FF);
    public Color TextColor { get; set; } = Color.FromHex(0xE8F4FF);
    public float CornerRadius { get; set; } = 14f;
    /// <summary>Draws an icon or picture inside the button instead of (or under) its text.</summary>
    public Action<ICanvas2D, Rect, Color>? Icon { get; set; }
    /// <summary>The button Enter presses while it is the topmost uncovered default button on screen.</summary>
    public bool IsDefault { get; set; }
    /// <summary>The screen's way back (Back, Close, Cancel): Esc or the gamepad's B presses it while it is reachable.</summary>
    public bool IsCancel { get; set; }
    /// <summary>A control held down while riding (throttle, brake, lean): bound with <see cref="OnHold"/>.</summary>
    public bool IsHoldControl { get; private set; }
    /// <summary>Leave the look to child elements (the button only takes the pointer).</summary>
    public bool Invisible { get; set; }
    /// <summary>
    /// The slider this button stands over so keys and the gamepad can reach it: the pointer's press and drag go
    /// to the slider, and Left and Right step it while the button has the focus.
    /// </summary>
    public Slider? Drives { get; set; }

    /// <summary>The bound operation's name, e.g. "AccButton".</summary>
    public string Operation { get; private set; } = "";
    /// <summary>The bound operation's argument as text, or null.</summary>
    public string? Argument { get; private set; }

    public event Action? Clicked;
    public event Action? PressedDown;
    public event Action? Released;

    /// <summary>Binds a click to an operation, recorded by name for scripts.</summary>
    public Button OnClick(string operation, Action action, object? argument = null)
    {
        Operation = operation;
        Argument = argument == null ? null : Convert.ToString(argument, System.Globalization.CultureInfo.InvariantCulture);
        Clicked += action;
        return this;
    }

    /// <summary>Binds press and release (hold controls such as throttle) to an operation taking a flag.</summary>
    public Button OnHold(string operation, Action<bool> action)
    {
        Operation = operation;
        IsHoldControl = true;
        PressedDown += () => action(true);
        Released += () => action(false);
        return this;
    }

    public string OperationText => Argument == null ? Operation : $"{Operation}({Argument})";

    /// <summary>True when NAME (an object name, a label, or an operation with or without its argument) names this button.</summary>
    public bool Matches(string name)
    {
        if (name == GameObject.Name || (Text.Length > 0 && name == Text)) return true;
        if (Operation.Length == 0) return false;
        if (name == Operation || name == OperationText) return true;
        return false;
    }

    public void Click()
    {
        if (!Interactable) return;
        Clicked?.Invoke();
    }

    /// <summary>A full click as a pointer makes it: press, release, click.</summary>
    public void Tap()
    {
        if (!Interactable) return;
        Press();
        Release();
        Click();
    }

    /// <summary>Presses the button as a key or a script would: it lights and reports a press.</summary>
    public void Press()
    {
        if (Pressed || !Interactable) return;
        Pressed = true;
        PressedDown?.Invoke();
    }

    public void Release()
    {
        if (!Pressed) return;
        Pressed = false;
        Released?.Invoke();
    }

    protected internal override void PointerDown(Vector2 p)
    {
        if (Drives != null) Drives.PointerDown(p);
        else Press();
    }

    protected internal override void PointerDrag(Vector2 p) => Drives?.PointerDrag(p);

    protected internal override void PointerUp(Vector2 p, bool inside)
    {
        if (Drives != null)
        {
            Drives.PointerUp(p, inside);
            return;
        }
        bool wasPressed = Pressed;
        Release();
        if (wasPressed && inside) Click();
    }

    /// <summary>How far the hovered fill leans toward the accent, and its border toward white.</summary>
    public const float HoverTint = 0.18f, HoverEdgeLift = 0.4f;

    // The caption's measure, kept while the caption, its size and the canvas's measure stay as they were.
    private (string, float, ICanvas2D?, int, float) _measuredFor;
    private Vector2 _measured;

    public override void Draw(ICanvas2D canvas)
    {
        if (Invisible) return;
        var r = ScreenRect;
        var accent = !Interactable ? Accent.Scale(0.35f) : Accent;
        // The pointer's hover only brightens the button inside its own outline; the outline keeps its size, so
        // the hover never reads as the focus ring the keys and the pad move (drawn outside, see UiFocus).
        bool hover = Hovered && !Pressed && Interactable;
        var fill = Pressed ? Color.Lerp(Fill, accent, 0.55f) : hover ? Color.Lerp(Fill, accent, HoverTint) : Fill;
        if (!Interactable) fill = fill.Scale(0.6f);
        canvas.FillRoundedRect(r, CornerRadius, Fade(fill));
        float border = Pressed ? 3f : 2f;
        var edge = hover && !UiLook.HighContrast ? Color.Lerp(accent, Color.White, HoverEdgeLift) : accent;
        canvas.StrokeRoundedRect(r.Inflate(2), CornerRadius + 2, border * 3f, Fade(accent.WithAlpha((byte)(Pressed ? 120 : 50))));
        canvas.StrokeRoundedRect(r, CornerRadius, border, Fade(edge));
        var textColor = Interactable ? (Pressed ? Color.White : TextColor) : TextColor.Scale(0.5f);
        if (UiLook.InterfaceScale == 1f) Icon?.Invoke(canvas, r, Fade(textColor));
        else if (Icon != null) ScaledCanvas.Paint(canvas, r, LayoutScale, Icon, Fade(textColor));
        if (Text.Length > 0)
        {
            float size = FontSize * Scale * LayoutScale;
            var key = (Text, size, canvas, canvas.MeasureEpoch, UiLook.InterfaceScale);
            if (_measuredFor != key)
            {
                _measured = canvas.MeasureText(Text, size, true);
                _measuredFor = key;
            }
            var m = _measured;
            canvas.Text(Text, new Vector2(r.X + (r.Width - m.X) / 2f, r.Y + (r.Height - size) / 2f), size, Fade(textColor), true);
        }
    }
}
