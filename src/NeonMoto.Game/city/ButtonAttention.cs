using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.City;

/// <summary>
/// The attention animation of a building's control: while enabled the button breathes and its border
/// brightens, so a collect or an upgrade that is worth doing catches the eye; disabled, it rests.
/// </summary>
public sealed class ButtonAttention : Component
{
    public const float Period = 1.1f;
    public const float Amount = 0.06f;

    private UiElement? _element;

    protected override void Update()
    {
        var e = _element ??= GetComponent<UiElement>();
        if (e == null) return;
        float t = (float)Time.RealTimeSinceStart;
        e.Scale = 1f + Amount * (0.5f + 0.5f * MathF.Sin(t * MathF.PI * 2f / Period));
    }

    protected override void OnDisable()
    {
        var e = _element ??= GetComponent<UiElement>();
        if (e != null) e.Scale = 1f;
    }

    /// <summary>Switches the animation on or off (a missing one is skipped).</summary>
    public static void Set(ButtonAttention? attention, bool on)
    {
        if (attention != null) attention.Enabled = on;
    }
}
