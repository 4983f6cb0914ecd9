using System.Numerics;

namespace NeonMoto.Engine.Ui;

/// <summary>An element the pointer can act on: buttons, sliders and scroll bars.</summary>
public abstract class Selectable : UiElement
{
    public bool Interactable { get; set; } = true;
    public bool Hovered { get; internal set; }
    /// <summary>Held down by the pointer, by a key or by a script.</summary>
    public bool Pressed { get; internal set; }

    protected internal virtual void PointerDown(Vector2 p) { }
    protected internal virtual void PointerDrag(Vector2 p) { }
    protected internal virtual void PointerUp(Vector2 p, bool inside) { }
    protected internal virtual void Scroll(float amount) { }
}
