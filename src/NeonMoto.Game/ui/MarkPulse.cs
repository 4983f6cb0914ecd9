using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Ui;

/// <summary>A gentle breathing of an element, so the level to play next catches the eye.</summary>
public sealed class MarkPulse : Component
{
    public float Period = 1.2f;
    public float Amount = 0.08f;

    private UiElement? _element;

    protected override void Update()
    {
        var e = _element ??= GetComponent<UiElement>();
        if (e == null) return;
        float t = (float)Time.RealTimeSinceStart;
        e.Scale = 1f + Amount * (0.5f + 0.5f * MathF.Sin(t * MathF.PI * 2f / Period));
    }
}
