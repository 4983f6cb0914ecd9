using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// A ready box rattles now and then, as if something inside wants out. A box about to burst
/// (<see cref="Building"/>) rattles harder and swells from the moment it shows, until it opens.
/// </summary>
public sealed class BoxShake : Component
{
    public float Period = 1.6f, Rattle = 0.35f, Amount = 7f;
    /// <summary>Shakes from the moment it shows, harder and wider each instant, instead of now and then.</summary>
    public bool Building;
    /// <summary>How much a building box has swollen by the end of its <see cref="Rattle"/>.</summary>
    public float Swell = 0.12f;

    private UiElement? _element;
    private Vector2 _rest;
    private double _shownAt;

    protected override void OnEnable()
    {
        _element ??= GetComponent<UiElement>();
        if (_element != null) _rest = _element.Offset;
        _shownAt = Time.RealTimeSinceStart;
    }

    protected override void OnDisable()
    {
        if (_element == null) return;
        _element.Offset = _rest;
        _element.Scale = 1f;
    }

    protected override void Update()
    {
        if (_element == null) return;
        if (Building)
        {
            float k = Math.Clamp((float)(Time.RealTimeSinceStart - _shownAt) / Math.Max(0.01f, Rattle), 0f, 1f);
            float s = (float)(Time.RealTimeSinceStart - _shownAt);
            _element.Offset = _rest + new Vector2(MathF.Sin(s * 70f) * Amount * (0.3f + 0.7f * k), MathF.Sin(s * 53f) * Amount * 0.35f * k);
            _element.Scale = 1f + Swell * k;
            return;
        }
        float t = (float)(Time.RealTimeSinceStart % Period);
        float dx = t < Rattle ? MathF.Sin(t * 60f) * Amount * (1f - t / Rattle) : 0f;
        _element.Offset = _rest + new Vector2(dx, 0f);
    }
}
