using NeonMoto.Engine;
using NeonMoto.Engine.Tweening;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// What the HUD's "canPlay" animations play: the element swells and settles back, in real time. Played by
/// the component's own clock, so a pickup makes no new objects during the ride.
/// </summary>
public sealed class TriggerPulse : Component
{
    public const float Swell = 1.45f, Seconds = 0.14f;
    /// <summary>How long the settle back takes, with its overshoot.</summary>
    public const float SettleSeconds = Seconds * 1.6f;

    public Animator? Animator;
    public string Trigger = "canPlay";
    private UiElement? _element;
    private Action<string>? _onTriggered;
    /// <summary>Real seconds since the last trigger, or negative while at rest.</summary>
    private float _playing = -1f;

    protected override void Awake()
    {
        _element = GetComponent<UiElement>();
        Animator ??= GetComponent<Animator>();
        _onTriggered = OnTriggered;
        if (Animator != null) Animator.Triggered += _onTriggered;
    }

    protected override void OnDestroy()
    {
        if (Animator != null && _onTriggered != null) Animator.Triggered -= _onTriggered;
    }

    private void OnTriggered(string name)
    {
        if (name != Trigger || _element == null) return;
        Animator?.ResetTrigger(name);
        _element.Scale = 1f;
        _playing = 0f;
    }

    protected override void Update()
    {
        if (_playing < 0f || _element == null) return;
        _playing += Time.UnscaledDeltaTime;
        if (_playing < Seconds)
        {
            _element.Scale = 1f + (Swell - 1f) * Easing.Evaluate(Ease.OutQuad, _playing / Seconds);
        }
        else if (_playing < Seconds + SettleSeconds)
        {
            _element.Scale = Swell + (1f - Swell) * Easing.Evaluate(Ease.OutBack, (_playing - Seconds) / SettleSeconds);
        }
        else
        {
            _element.Scale = 1f;
            _playing = -1f;
        }
    }
}
