using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Combat.Enemies;

/// <summary>
/// Keeps a flying enemy bobbing around the spot it was placed at. The pose is a function of the time since
/// it started, so an enemy far from the player's bike and from the view can hold still (each move re-files its
/// collider in the physics broadphase, for every enemy of every loaded patch) and is back on its exact course
/// the frame it comes within <see cref="StillBeyond"/> again.
/// </summary>
public sealed class HoverMotion : Component
{
    /// <summary>
    /// Metres (along the track) from both the bike and the view's centre beyond which the enemy need not move:
    /// well past half a screen, the enemies' own gun range (28 m at most) and a player shot's flight.
    /// </summary>
    public const float StillBeyond = 150f;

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
        if (!Watched()) return;
        float a = MathF.Tau * _t / Period + Phase;
        Transform.Position = _home + new Vector3(MathF.Sin(a * 0.5f) * Amplitude * Sway, MathF.Sin(a) * Amplitude, 0f);
    }

    /// <summary>Whether the player could see, reach or be shot by this enemy; always so with no bike riding.</summary>
    private bool Watched()
    {
        var bike = Motorcycle_Controller.motorcycle_Controller;
        if (!bike.IsLive() || !bike.body.IsLive()) return true;
        float x = _home.X;
        return MathF.Abs(x - bike.body.Position.X) <= StillBeyond || MathF.Abs(x - ViewCamera.Center.X) <= StillBeyond;
    }
}
