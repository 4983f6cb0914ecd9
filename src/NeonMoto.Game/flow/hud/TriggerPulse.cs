using NeonMoto.Engine;
using NeonMoto.Engine.Tweening;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>What the HUD's "canPlay" animations play: the element swells and settles back.</summary>
public sealed class TriggerPulse : Component
{
    public const float Swell = 1.45f, Seconds = 0.14f;

    public Animator? Animator;
    public string Trigger = "canPlay";
    private UiElement? _element;
    private Tween? _tween;

    protected override void Awake()
    {
        _element = GetComponent<UiElement>();
        Animator ??= GetComponent<Animator>();
        if (Animator != null) Animator.Triggered += OnTriggered;
    }

    protected override void OnDestroy()
    {
        if (Animator != null) Animator.Triggered -= OnTriggered;
    }

    private void OnTriggered(string name)
    {
        if (name != Trigger || _element == null) return;
        Animator?.ResetTrigger(name);
        _tween?.Kill();
        _element.Scale = 1f;
        var element = _element;
        _tween = element.ScaleTo(Swell, Seconds).SetEase(Ease.OutQuad).SetRealtime()
            .OnComplete(() => _tween = element.ScaleTo(1f, Seconds * 1.6f).SetEase(Ease.OutBack).SetRealtime());
    }
}
