using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Tweening;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Ui;

/// <summary>
/// An element that springs into place each time it is shown: it rises the last stretch with a little
/// overshoot while it fades in. Its children come with it as they are laid out (a scale would shrink the
/// card but not what it holds, so its title and buttons would pile up while it grows).
/// </summary>
public sealed class PopIn : Component
{
    public float Seconds = 0.45f;
    /// <summary>How far below its place (reference pixels) it starts.</summary>
    public float Rise = 70f;

    private Vector2? _rest;

    protected override void OnEnable()
    {
        var element = GetComponent<UiElement>();
        if (element == null) return;
        _rest ??= element.Offset;
        var rest = _rest.Value;
        Tweens.KillAll(GameObject);
        element.Offset = rest + new Vector2(0f, Rise);
        element.MoveTo(rest, Seconds).SetEase(Ease.OutBack);
        Tweens.Value(GameObject, 0f, 1f, Seconds * 0.6f, a => element.Alpha = a);
    }
}
