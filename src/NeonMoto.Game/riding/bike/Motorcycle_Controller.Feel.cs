using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// The feel of the machine on top of the drive and lean rules: rolling resistance and engine braking slow a
/// bike left alone to a stop, the brakes stop it hard without tipping it, and a held lean builds up and fades
/// with the spin so a wheelie can be held and a flip landed on purpose.
/// </summary>
public sealed partial class Motorcycle_Controller
{
    private readonly List<Rigidbody2D> _machine = new();
    private float _leanHeld;
    private int _leanSide;

    /// <summary>Seconds the current lean has been held (0 with no lean).</summary>
    public float LeanHeldSeconds => _leanHeld;

    /// <summary>Every body of bike and rider while they ride together: the drags act on all of them alike.</summary>
    private List<Rigidbody2D> Machine()
    {
        if (_machine.Count == 0 || _machine[0].IsDestroyed)
        {
            _machine.Clear();
            GameObject.GetComponentsInChildren(_machine);
        }
        return _machine;
    }

    /// <summary>The share of the lean torque this step: builds while the lean is held, fades as the frame spins that way.</summary>
    private float LeanResponse(float dt)
    {
        int side = left ? 1 : right ? -1 : 0;
        if (side != _leanSide) { _leanSide = side; _leanHeld = 0f; }
        if (side == 0) return 0f;
        _leanHeld += dt;
        // Only the lean back gains on the ground: gravity already helps the nose down.
        float peak = inAir || side < 0 ? 1f : BikeTuning.LeanGroundGain;
        // In the air the lean acts at once: a landing is saved in a fraction of a second.
        float start = inAir ? 1f : BikeTuning.LeanStartShare;
        float build = start + (peak - start) * Math.Clamp(_leanHeld / BikeTuning.LeanRampTime, 0f, 1f);
        float fadeAt = inAir ? BikeTuning.LeanFadeSpinAir : BikeTuning.LeanFadeSpinGround;
        float spinThatWay = body.AngularVelocity * side;
        float fade = Math.Clamp(1f - spinThatWay / fadeAt, 0f, 1f);
        return build * fade;
    }

    /// <summary>Rolling resistance always, engine braking off the throttle, the brakes when held: only with a wheel on the ground.</summary>
    private void ApplyDrags(float dt)
    {
        if (inAir && !onGround) return;
        var v = body.Velocity;
        float speedNow = v.Length();
        if (speedNow < BikeTuning.StandstillSpeed) return;
        float decel = BikeTuning.RollingDrag;
        if (!accelerate) decel += BikeTuning.EngineBrake + BikeTuning.EngineBrakePerSpeed * speedNow;
        if (brake) decel += BikeTuning.BrakeDeceleration;
        // Never more than what brings the bike to rest this step: drags stop a bike, they never push it back.
        float dv = MathF.Min(decel * dt, speedNow);
        var along = v / speedNow;
        foreach (var rb in Machine())
        {
            if (!rb.IsLive() || rb.IsKinematic) continue;
            rb.AddForce(-along * (rb.Mass * dv / dt));
        }
    }
}
