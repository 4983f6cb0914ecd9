/*
 * Shakes the element sideways in a fading sine burst once per period, around the offset captured
 * on enable and restored on disable.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>A ready box rattles now and then, as if something inside wants out.</summary>
public sealed class BoxShake : Component
{
    public float Period = 1.6f, Rattle = 0.35f, Amount = 7f;

    private UiElement? _element;
    /// <summary>
    /// Update overwrites Offset from this, so move the element only while disabled.
    /// </summary>
    private Vector2 _rest;

    protected override void OnEnable()
    {
        _element ??= GetComponent<UiElement>();
        if (_element != null) _rest = _element.Offset;
    }

    protected override void OnDisable()
    {
        if (_element != null) _element.Offset = _rest;
    }

    protected override void Update()
    {
        if (_element == null) return;
        float t = (float)(Time.RealTimeSinceStart % Period);
        // The swing fades linearly: at t = 0.175 it is at most 3.5, half of Amount.
        float dx = t < Rattle ? MathF.Sin(t * 60f) * Amount * (1f - t / Rattle) : 0f;
        _element.Offset = _rest + new Vector2(dx, 0f);
    }
}
