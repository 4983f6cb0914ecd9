using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The on-screen riding controls keep the corners and the landings clear for a player on keys or a pad:
/// with the "auto" setting they fade out after the first key or pad press and come back while the mouse is
/// used on them; "always" keeps them, "never" hides them (they still answer a click where they lie).
/// </summary>
public sealed class TouchControlsFade : Component
{
    /// <summary>Seconds to fade fully out or in.</summary>
    public const float FadeSeconds = 0.4f;
    /// <summary>How much of a faded control still shows: a hint of where it lies.</summary>
    public const float FadedAlpha = 0f;

    public readonly List<UiElement> Controls = new();
    public string Mode = SettingKeys.TouchAuto;

    private bool _keysUsed;
    private float _shown = 1f;

    protected override void Start()
    {
        Mode = SettingKeys.TouchControlsValue();
        if (Mode == SettingKeys.TouchNever) _shown = FadedAlpha;
        Apply();
    }

    protected override void Update()
    {
        if (Mode != SettingKeys.TouchAuto) return;
        if (KeyOrPadPressed()) _keysUsed = true;
        bool mouseOnThem = Input.PointerHeld && PointerOnAControl();
        if (mouseOnThem) _keysUsed = false;
        float target = _keysUsed ? FadedAlpha : 1f;
        float step = Time.UnscaledDeltaTime / FadeSeconds;
        _shown = _shown < target ? MathF.Min(target, _shown + step) : MathF.Max(target, _shown - step);
        Apply();
    }

    private static bool KeyOrPadPressed()
    {
        if (Input.AnyKeyDown && !Input.PointerDown) return true;
        for (int b = 0; b < 16; b++)
            if (Input.GetJoystickButtonDown(b)) return true;
        return false;
    }

    private bool PointerOnAControl()
    {
        var p = UiSystem.ToUnits(Input.PointerPosition);
        foreach (var c in Controls)
            if (c.IsActiveAndEnabled && c.ScreenRect.Contains(p)) return true;
        return false;
    }

    private void Apply()
    {
        foreach (var c in Controls) c.Alpha = _shown;
    }

    /// <summary>How much the controls show now (1 full, 0 gone).</summary>
    public float Shown => _shown;
}
