/*
 * Turns the ride intents set in Update into rear-wheel drive and lock, lean torque and wheelie
 * lift, then applies drags. The ground probe runs last, so these forces use the onGround and inAir
 * left by the previous step. While isControllable is false the probe is skipped too, and both
 * flags keep their last values.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Bike;

public sealed partial class Motorcycle_Controller
{
    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        // P1
        if (!isControllable)
        {
            dirt?.Stop();
            return;
        }
        // P2
        if (accelerate)
        {
            rearWheel.FreezeRotation = false;
            // Negative torque rolls the wheel toward +x; speed 60 with a 0.02 s step gives an
            // impulse of -1.2.
            rearWheel.AddTorque(-speed * dt, ForceMode2D.Impulse);
            if (onGround)
            {
                if (dirt != null)
                {
                    if (!dirt.IsPlaying) dirt.Play();
                    dirt.Transform.Position2D = rearWheel.Transform.Position2D;
                }
            }
            else dirt?.Stop();
        }
        else dirt?.Stop();
        // P3: after the drive, so throttle and brake together keep the wheel locked.
        rearWheel.FreezeRotation = brake;
        // P4
        float f = forMobile ? MathF.Abs(Input.Acceleration.X) : 1f;
        float k = inAir ? inAirRotationSpeed : groundedWeightFactor;
        float response = LeanResponse(dt);
        if (left) body.AddTorque(dt * f * k * 100f * response);
        else if (right) body.AddTorque(-dt * f * k * 100f * response);
        // P5: the lift is scaled by the raw tilt in both schemes, so without tilt there is none.
        if (left && !inAir)
        {
            float v2 = body.Velocity.LengthSquared();
            // Lift grows with velocity squared: at velocity 10, tilt 1 and strength 15 it is 15.
            var lift = body.Up * MathF.Abs(Input.Acceleration.X) * wheelieStrength * v2 / 100f;
            var at = frontWheel.Transform.Position2D - new Vector2(0f, 0.5f);
            if (lift != Vector2.Zero) body.AddForceAtPosition(lift, at);
        }
        ApplyDrags(dt);
        // P6
        if (Physics2D.Raycast(rearWheel.Transform.Position2D, -body.Up, GroundProbeLength, PhysicsLayers.DefaultRaycastLayers, out hit))
        {
            // A hit without the Ground tag leaves both onGround and inAir false: grounded lean
            // strength, but no dust.
            onGround = hit.Collider!.Tag == Tags.Ground;
            inAir = false;
        }
        else
        {
            onGround = false;
            inAir = true;
        }
    }
}
