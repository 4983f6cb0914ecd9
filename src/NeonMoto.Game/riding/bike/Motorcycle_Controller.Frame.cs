using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Riding.Track.Props;

namespace NeonMoto.Game.Riding.Bike;

public sealed partial class Motorcycle_Controller
{
    private const float TiltThreshold = 0.07f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        AiDamping();
        if (isControllable)
        {
            ReadIntents();
            DetectFlips();
            if (leftORright) LeanRider(dt);
            if (accelerate)
            {
                float w2 = rearWheel.AngularVelocity * rearWheel.AngularVelocity;
                // A broken bridge sets the drive to 0 with the rear wheel locked: 0 / 0 would leave the pitch NaN for good.
                float load = speed > 0f ? w2 / speed : 0f;
                pitch = Math.Clamp(1.5f + 2f * dt * load, 0.5f, 1.8f);
            }
            else pitch = Math.Clamp(pitch - 2f * dt, 0.5f, 1.8f);
        }
        if (crash && !crashed) ReleaseRider();
        pitch = Math.Clamp(pitch - 2f * dt, 0.5f, 1.8f);
        if (audioSource != null) audioSource.Pitch = pitch;
        RestartInput();
        RespawnInput();
    }

    // F1: a rival's frame is held steady in the air and on the ground by damping, not by its rider.
    private void AiDamping()
    {
        if (!AIBike || GameObject.ChildCount <= 4) return;
        var frame = AiFrame(GameObject.GetChild(4));
        if (inAir)
        {
            inAirRotationSpeed = 0f;
            if (frame != null) { frame.AngularDamping = 100f; frame.LinearDamping = 1f; }
        }
        else
        {
            inAirRotationSpeed = 20f;
            if (frame != null) { frame.AngularDamping = 150f; frame.LinearDamping = 0f; }
        }
    }

    private GameObject? _aiFrameObject;
    private Rigidbody2D? _aiFrame;

    /// <summary>The body on the rival's frame child, looked up when that child (or its body) changes, not every frame.</summary>
    private Rigidbody2D? AiFrame(GameObject child)
    {
        if (!ReferenceEquals(child, _aiFrameObject) || (_aiFrame != null && _aiFrame.IsDestroyed))
        {
            _aiFrameObject = child;
            _aiFrame = child.GetComponent<Rigidbody2D>();
        }
        return _aiFrame;
    }

    // F2
    private void ReadIntents()
    {
        if (forMobile)
        {
            accelerate = brake = left = right = leftORright = false;
            if (usingAccelerometer && Input.Orientation == ScreenOrientation.Landscape)
            {
                float x = Input.Acceleration.X;
                if (x > TiltThreshold) left = true;
                else if (x < -TiltThreshold) right = true;
                if (left || right) leftORright = true;
            }
            return;
        }
        // The keyboard and the gamepad are the player's: a rival rides on its own button flags alone, so the
        // player's brake or lean never brakes or leans the rival.
        bool player = !AIBike;
        float h = player ? Input.GetAxisRaw("Horizontal") : 0f;
        float v = player ? Input.GetAxisRaw("Vertical") : 0f;
        leftORright = h != 0f || isLeftBtn || isRightBtn;
        right = h > 0f || isRightBtn;
        left = h < 0f || isLeftBtn;
        accelerate = v > 0f || isAccBtn || (player && Input.GetJoystickButton(2));
        brake = v < 0f || isBrakeBtn || (player && Input.GetJoystickButton(1));
    }

    /// <summary>The frame's angle about z in degrees, in [0, 360).</summary>
    public float BodyAngle
    {
        get
        {
            float z = body.Transform.Rotation % 360f;
            return z < 0f ? z + 360f : z;
        }
    }

    // F3: a flip counts only if a frame sees the body upside down (210-220 degrees) on the way round.
    private void DetectFlips()
    {
        float angle = BodyAngle;
        if (angle > 210f && angle < 220f) flip = true;
        if (angle > 320f && flip)
        {
            flip = false;
            backflipParticle?.Emit(1);
            score += 100;
            ShowScore();
        }
        if (angle < 30f && flip)
        {
            flip = false;
            frontflipParticle?.Emit(1);
            score += 150;
            ShowScore();
        }
    }

    // F4: nothing brings the hips back to neutral; the rider stays where the last lean left him.
    private void LeanRider(float dt)
    {
        if (!hips.IsLive()) return;
        float t = Math.Clamp(leanSpeed * dt, 0f, 1f);
        if (left) hips.TargetPosition = System.Numerics.Vector3.Lerp(hips.TargetPosition, leanBackwardTargetPosition, t);
        if (right) hips.TargetPosition = System.Numerics.Vector3.Lerp(hips.TargetPosition, leanForwardTargetPosition, t);
    }

    // F6
    private void ReleaseRider()
    {
        if (leftHand.IsLive()) PointCameraAt(leftHand.Transform);
        RemoveJoint(leftHand);
        RemoveJoint(rightHand);
        RemoveJoint(leftFoot);
        RemoveJoint(rightFoot);
        RemoveJoint(hips);
        Physics2D.IgnoreLayerCollision(BikeLayers.Motorcycle, BikeLayers.Ragdoll, false);
        if (!is2D)
        {
            // The only constraint a 2D body carries is a rotation lock (the braked rear wheel).
            foreach (var rb in new[] { body, frontFork, frontWheel, rearFork, rearWheel })
                if (rb.IsLive()) rb.FreezeRotation = false;
        }
        crashed = true;
        isControllable = false;
    }

    private static void RemoveJoint(Joint2D? joint)
    {
        if (!joint.IsLive()) return;
        joint.Remove();
        Destroy(joint);
    }

    // F8: in a level the flow restarts it (same track, from the start); elsewhere the scene reloads.
    private void RestartInput()
    {
        bool pressed = Input.GetKeyDown(KeyCode.R) || (Input.TouchCount >= 2 && Input.GetTouch(0).Phase == TouchPhase.Began && !OverUi());
        if (!pressed || !crashed) return;
        score = 0;
        if (FlowCalls.Scene.RestartAfterCrash is { } restart) restart();
        else SceneManager.LoadScene(SceneManager.ActiveSceneName);
    }

    // F9: in a level the flow brings the bike back at the checkpoint on the same track; elsewhere a new bike stands there.
    private void RespawnInput()
    {
        if (!Checkpoint.HasLastPoint) return;
        bool pressed = Input.GetKeyDown(KeyCode.C) || (Input.TouchCount >= 1 && Input.GetTouch(0).Phase == TouchPhase.Began && !OverUi());
        if (!pressed || !crashed) return;
        if (FlowCalls.Scene.RespawnAtCheckpoint is { } respawn)
        {
            var (at, saved) = Checkpoint.LastPointAndScore;
            respawn(at, saved);
            return;
        }
        if (Checkpoint.Reset()) score = Checkpoint.scoreAtLastPoint;
        Destroy(GameObject);
    }

    /// <summary>A tap on a panel or button answers that control, never the crashed bike's restart or respawn.</summary>
    private static bool OverUi() => UiSystem.HitTest(UiSystem.ToUnits(Input.GetTouch(0).Position)) != null;
}
