using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Combat.Enemies;

/// <summary>
/// Keeps a flying enemy bobbing around the spot it was placed at. The pose is a function of the time since
/// it started, so an enemy far from the player's bike and from the view can hold still (each move re-files its
/// collider in the physics broadphase, for every enemy of every loaded patch) and is back on its exact course
/// the frame it comes within <see cref="StillBeyond"/> again.
/// With <see cref="AttackRuns"/> (drones) it also attacks: as the bike comes near it drops into the line of
/// the bike's gun a little way ahead of it, keeps pace for a few seconds while it fires, then climbs away.
/// </summary>
public sealed class HoverMotion : Component
{
    /// <summary>
    /// Metres (along the track) from both the bike and the view's centre beyond which the enemy need not move:
    /// well past half a screen, the enemies' own gun range (28 m at most) and a player shot's flight.
    /// </summary>
    public const float StillBeyond = 150f;

    /// <summary>The attack starts when the bike is this far short of the drone's spot, m.</summary>
    public const float EngageAt = 26f;
    /// <summary>During the attack the drone keeps this far ahead of the bike, m.</summary>
    public const float HoldAhead = 11f;
    public const float AttackSeconds = 3f;
    /// <summary>How fast the drone flies along the track and up or down, m/s.</summary>
    public const float FlySpeed = 26f, ClimbSpeed = 7f;
    /// <summary>After the attack it climbs this far above where it was placed, m.</summary>
    public const float ClimbAway = 1.5f;

    private enum Run { Waiting, Attacking, Leaving }

    private Vector3 _home;
    private Vector2 _at;
    private float _t, _attackT;
    private Run _run;

    public float Amplitude = 0.35f;
    public float Period = 2.2f;
    /// <summary>Sideways sway, a fraction of <see cref="Amplitude"/>.</summary>
    public float Sway = 0.6f;
    public float Phase;
    public bool AttackRuns;

    protected override void Start()
    {
        _home = Transform.Position;
        _at = new Vector2(_home.X, _home.Y);
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        if (!Watched()) return;
        float a = MathF.Tau * _t / Period + Phase;
        var bob = new Vector2(MathF.Sin(a * 0.5f) * Amplitude * Sway, MathF.Sin(a) * Amplitude);
        if (!AttackRuns)
        {
            Transform.Position = _home + new Vector3(bob, 0f);
            return;
        }
        Attack(Time.DeltaTime);
        // In the gun's line the bob is small: the drone steadies itself to aim.
        if (_run == Run.Attacking) bob *= 0.3f;
        Transform.Position = new Vector3(_at + bob, _home.Z);
    }

    private void Attack(float dt)
    {
        var bike = Motorcycle_Controller.motorcycle_Controller;
        if (!bike.IsLive() || !bike.body.IsLive() || Motorcycle_Controller.crash)
        {
            if (_run == Run.Attacking) _run = Run.Leaving;
        }
        else
        {
            var b = bike.body.Position;
            if (_run == Run.Waiting && _home.X - b.X < EngageAt && _home.X > b.X) _run = Run.Attacking;
            if (_run == Run.Attacking)
            {
                _attackT += dt;
                if (_attackT > AttackSeconds || _at.X < b.X + 4f) _run = Run.Leaving;
                else
                {
                    float x = b.X + HoldAhead;
                    // The gun's line: as high above the ground here as the gun is above the ground under the bike.
                    float line = b.Y - GroundUnder(b.X, b.Y) + GunBuilder.MountPoint.Y + GunBuilder.Muzzle.Y;
                    MoveTo(new Vector2(x, GroundUnder(x, b.Y) + line), dt);
                    return;
                }
            }
        }
        MoveTo(_run == Run.Leaving ? new Vector2(_at.X, _home.Y + ClimbAway) : new Vector2(_home.X, _home.Y), dt);
    }

    private void MoveTo(Vector2 target, float dt)
    {
        _at.X += Math.Clamp(target.X - _at.X, -FlySpeed * dt, FlySpeed * dt);
        _at.Y += Math.Clamp(target.Y - _at.Y, -ClimbSpeed * dt, ClimbSpeed * dt);
    }

    /// <summary>The height of the track at <paramref name="x"/>, looked for from a little above <paramref name="nearY"/>.</summary>
    private static float GroundUnder(float x, float nearY)
    {
        int mask = 1 << PhysicsLayers.Default;
        var from = new Vector2(x, nearY + 6f);
        return Physics2D.Raycast(from, -Vector2.UnitY, 30f, mask, out var hit) ? hit.Point.Y : nearY;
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
