using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Camera;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// Makes a bike ride: turns the held intents into a drive impulse on the rear wheel, a rear-wheel lock,
/// lean torques on the frame, and a lean of the rider's hips; probes the ground, scores flips, drives the
/// engine pitch and the dust, and on a declared crash lets the rider go as a ragdoll.
/// The ride state at the bottom is class-wide: every bike in the scene shares it.
/// </summary>
public sealed partial class Motorcycle_Controller : Component
{
    public bool forMobile;
    public bool is2D;
    public bool usingAccelerometer;

    public Rigidbody2D body = null!;
    public Rigidbody2D frontFork = null!;
    public Rigidbody2D rearFork = null!;
    public Rigidbody2D frontWheel = null!;
    public Rigidbody2D rearWheel = null!;

    /// <summary>Drive strength and the wheels' top angular speed (rad/s).</summary>
    public float speed = 60f;
    public float groundedWeightFactor = 20f;
    public float inAirRotationSpeed = 10f;
    public float wheelieStrength = 15f;

    public UiCanvas? m_Raycaster;

    public HingeJoint2D leftHand = null!;
    public HingeJoint2D rightHand = null!;
    public HingeJoint2D leftFoot = null!;
    public HingeJoint2D rightFoot = null!;
    public ConfigurableJoint2D hips = null!;
    public Vector3 leanBackwardTargetPosition;
    public Vector3 leanForwardTargetPosition;
    public float leanSpeed = 2f;

    public ParticleEmitter? dirt;
    public ParticleEmitter? backflipParticle;
    public ParticleEmitter? frontflipParticle;
    public Label? scoreText;
    public Color scoreTextColor = Color.White;

    public RaycastHit2D hit;
    public bool onGround;
    public bool inAir;
    public AudioSource? audioSource;
    public float pitch;
    public bool flip;
    public bool AIBike;

    public bool accelerate;
    public bool brake;
    public bool left;
    public bool right;
    public bool leftORright;

    public bool isAccBtn;
    public bool isBrakeBtn;
    public bool isLeftBtn;
    public bool isRightBtn;
    /// <summary>Set by the nitro button; nothing in the ride reads it.</summary>
    public bool isNos;

    public static Motorcycle_Controller? motorcycle_Controller;
    public static bool crash;
    public static bool crashed;
    public static bool isControllable = true;
    public static int score;
    public static int bFlip;
    public static int fFlip;

    /// <summary>Length of the ground probe under the rear wheel, m.</summary>
    public const float GroundProbeLength = 0.4f;

    /// <summary>Puts the class-wide ride state back to its first-use values (a fresh boot, tests).</summary>
    public static void ResetClassState()
    {
        motorcycle_Controller = null;
        crash = false;
        crashed = false;
        isControllable = true;
        score = 0;
        bFlip = 0;
        fFlip = 0;
    }

    protected override void Start()
    {
        // S1: the player's bike is the current one in every mode. Rivals are built (and so start) after the
        // player's bikes; taking the slot they would hand the controls' readers, the slow zones and the riding
        // bot the rival instead.
        bool current = !AIBike || !motorcycle_Controller.IsLive() || motorcycle_Controller.AIBike;
        if (current) motorcycle_Controller = this;
        // S2: the input model always reports every touch it has; nothing to switch on.
        // S3
        crash = false;
        crashed = false;
        isControllable = true;
        // S4
        m_Raycaster = GetComponent<UiCanvas>();
        bFlip = 0;
        fFlip = 0;
        isAccBtn = false;
        isBrakeBtn = false;
        isLeftBtn = false;
        isRightBtn = false;
        // S5
        backflipParticle = GameObject.Find("backflip particle")?.GetComponent<ParticleEmitter>();
        frontflipParticle = GameObject.Find("frontflip particle")?.GetComponent<ParticleEmitter>();
        scoreText = GameObject.Find("score text")?.GetComponent<Label>();
        // S6
        ShowScore();
        if (scoreText != null) scoreText.Color = scoreTextColor;
        // S7: the camera stays on the player's bike.
        if (current) PointCameraAt(body.Transform);
        // S8
        IgnoreWheelAndBody(frontWheel);
        IgnoreWheelAndBody(rearWheel);
        Physics2D.IgnoreLayerCollision(BikeLayers.Motorcycle, BikeLayers.Ragdoll, true);
        Physics2D.IgnoreLayerCollision(BikeLayers.Motorcycle, BikeLayers.Motorcycle, true);
        // S9
        audioSource = body.GetComponent<AudioSource>();
        // S10
        rearWheel.MaxAngularVelocity = speed;
        frontWheel.MaxAngularVelocity = speed;
    }

    private void IgnoreWheelAndBody(Rigidbody2D wheel)
    {
        var w = wheel.GetComponent<Collider2D>();
        var b = body.GetComponent<Collider2D>();
        if (w != null && b != null) Physics2D.IgnoreCollision(w, b);
    }

    private void ShowScore()
    {
        if (scoreText != null) scoreText.Text = "SCORE : " + score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Hands the main camera's follower (2D or smooth follow, by <see cref="is2D"/>) a new target.</summary>
    private void PointCameraAt(Transform target)
    {
        var cam = GameObject.FindWithTag(Tags.MainCamera);
        if (cam == null) return;
        if (is2D)
        {
            var follow = cam.GetComponent<CameraFollow2D>();
            if (follow != null) follow.target = target;
        }
        else
        {
            var follow = cam.GetComponent<SmoothFollow>();
            if (follow != null) follow.target = target;
        }
    }

    /// <summary>True when a pointer at the touch's position hits <paramref name="target"/> on this bike's canvas.</summary>
    public bool TestTouch(Touch touch, GameObject target)
    {
        if (m_Raycaster == null || !m_Raycaster.IsLive()) return false;
        var elements = UiSystem.ElementsInDrawOrder();
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.GameObject.GetComponentInParent<UiCanvas>() != m_Raycaster) continue;
            if (!e.ScreenRect.Contains(UiSystem.ToUnits(touch.Position))) continue;
            if (e.GameObject == target) return true;
        }
        return false;
    }
}
