using NeonMoto.Engine;
using NeonMoto.Engine.Tweening;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Ui;

/// <summary>An element that springs up from small each time it is shown.</summary>
public sealed class PopIn : Component
{
    public float Seconds = 0.45f;
    public float From = 0.2f;

    protected override void OnEnable()
    {
        var element = GetComponent<UiElement>();
        if (element == null) return;
        element.Scale = From;
        element.ScaleTo(1f, Seconds).SetEase(Ease.OutBack);
    }
}
