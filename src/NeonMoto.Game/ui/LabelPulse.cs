/*
 * Watches the label on its own object frame by frame, so code that sets the text need not announce
 * a change.
 */
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Ui;

/// <summary>Makes a number that changes visible: the label swells and settles whenever its text changes.</summary>
public sealed class LabelPulse : Component
{
    public const float Seconds = 0.35f;
    public const float Swell = 0.3f;

    private Label? _label;
    private string? _last;
    private float _left;

    protected override void Awake() => _label = GetComponent<Label>();

    protected override void Update()
    {
        if (_label == null) return;
        // The first text seen is only remembered, so a label does not swell on appearing; a change
        // during a swell restarts it.
        if (_last != null && _label.Text != _last) _left = Seconds;
        _last = _label.Text;
        if (_left <= 0f) { _label.Scale = 1f; return; }
        _left = Math.Max(0f, _left - Time.UnscaledDeltaTime);
        float k = _left / Seconds;
        // As k falls from 1 to 0 the half sine rises from 0 and returns, peaking at scale 1.3
        // halfway.
        _label.Scale = 1f + Swell * MathF.Sin(k * MathF.PI);
    }
}
