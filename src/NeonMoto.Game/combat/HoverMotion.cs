using System.Numerics;
using NeonMoto.Engine;

namespace NeonMoto.Game.Combat;

/// <summary>Keeps a flying enemy bobbing around the spot it was placed at.</summary>
public sealed class HoverMotion : Component
{
    private Vector3 _home;
    private float _t;

    public float Amplitude = 0.35f;
    public float Period = 2.2f;
    /// <summary>Sideways sway, a fraction of <see cref="Amplitude"/>.</summary>
    public float Sway = 0.6f;
    public float Phase;

    protected override void Start() => _home = Transform.Position;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        float a = MathF.Tau * _t / Period + Phase;
        Transform.Position = _home + new Vector3(MathF.Sin(a * 0.5f) * Amplitude * Sway, MathF.Sin(a) * Amplitude, 0f);
    }
}
