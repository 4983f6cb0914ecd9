using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// Answers a two-way choice card from the keyboard or gamepad like any dialog: Left and Right (or the stick)
/// move the highlight between the two buttons, Enter presses the highlighted one (it is the card's default).
/// </summary>
public sealed class ChoiceKeys : Component
{
    public Button? First, Second;
    private Color _firstFill, _secondFill;
    private float _lastStick;

    protected override void Start()
    {
        if (First != null) _firstFill = First.Fill;
        if (Second != null) _secondFill = Second.Fill;
        Highlight(first: true);
    }

    /// <summary>The button Enter would press now.</summary>
    public Button? Highlighted => First is { IsDefault: true } ? First : Second is { IsDefault: true } ? Second : null;

    protected override void Update()
    {
        float stick = Input.GetAxisRaw("Horizontal");
        bool left = Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A) || (stick < -0.5f && _lastStick >= -0.5f);
        bool right = Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D) || (stick > 0.5f && _lastStick <= 0.5f);
        _lastStick = stick;
        if (left) Highlight(first: true);
        else if (right) Highlight(first: false);
    }

    private void Highlight(bool first)
    {
        if (First == null || Second == null) return;
        First.IsDefault = first;
        Second.IsDefault = !first;
        First.Fill = first ? First.Accent.WithAlpha(0.45f) : _firstFill;
        Second.Fill = first ? _secondFill : Second.Accent.WithAlpha(0.45f);
    }
}
