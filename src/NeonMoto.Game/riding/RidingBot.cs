using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Riding.Bike;

namespace NeonMoto.Game.Riding;

/// <summary>
/// A rider for tests and unattended runs: holds the throttle and presses the lean buttons to keep the frame
/// parallel to the ground under it (level in the air when there is no ground in reach). It presses the
/// bike's control buttons, exactly as the HUD or the keyboard does.
/// </summary>
public sealed class RidingBot : Component
{
    /// <summary>
    /// Lean back once the predicted pitch is this far nose-down of the ground, and forward only once it is far
    /// nose-up: a nose-up bike lands on its rear wheel and rides on, a nose-down one goes over the bars.
    /// </summary>
    public const float NoseDownLimit = 5f, NoseUpLimit = 18f, NoseUpLimitInAir = 10f;
    /// <summary>Seconds of the current spin the bot allows for when judging the pitch.</summary>
    public const float Anticipation = 0.25f;
    public const float GroundReach = 12f;

    private Motorcycle_Controller? _bike;
    private readonly BotLessons _lessons = new();

    /// <summary>The lean the bot wants this frame: -1 back, +1 forward, 0 none (for tests).</summary>
    public int Lean { get; private set; }

    /// <summary>Seconds after its start in which the bot answers the fire-mode question, as a player would at once.</summary>
    public const float ChoiceWindow = 3f;
    private float _sinceStart;
    private bool _choiceMade;

    protected override void Start() => _bike = GetComponent<Motorcycle_Controller>();

    /// <summary>Picks automatic fire on the start-of-level question, so the question leaves the screen.</summary>
    private void AnswerFireChoice()
    {
        _sinceStart += Time.UnscaledDeltaTime;
        if (_sinceStart > ChoiceWindow) { _choiceMade = true; return; }
        var buttons = NeonMoto.Engine.Ui.UiSystem.FindButtons("Auto_Manual_shoot(True)");
        if (buttons.Count == 0) return;
        buttons[0].Tap();
        _choiceMade = true;
    }

    protected override void Update()
    {
        if (!_choiceMade) AnswerFireChoice();
        if (!_bike.IsLive() || !_bike!.body.IsLive()) return;
        var body = _bike.body;
        if (_lessons.Follow(_bike)) _bike.isAccBtn = true;
        float pitch = Signed(body.Rotation);
        // In the air, square up to the ground where the bike is heading, not the ground it flies over.
        var probe = body.WorldCenterOfMass + (_bike.inAir ? body.Velocity * Anticipation : Vector2.Zero);
        float target = Math.Clamp(GroundSlope(probe), -25f, 25f);
        float spin = body.AngularVelocity * 180f / MathF.PI;
        float error = Signed(pitch + spin * Anticipation - target);
        float upLimit = _bike.inAir ? NoseUpLimitInAir : NoseUpLimit;
        Lean = error > upLimit ? 1 : error < -NoseDownLimit ? -1 : 0;
        _bike.isRightBtn = Lean > 0;
        _bike.isLeftBtn = Lean < 0;
    }

    /// <summary>The slope of the ground below, degrees (positive uphill), or 0 when none is in reach.</summary>
    private static float GroundSlope(Vector2 from)
    {
        int mask = 1 << PhysicsLayers.Default;
        if (!Physics2D.Raycast(from, -Vector2.UnitY, GroundReach, mask, out var hit)) return 0f;
        var n = hit.Normal;
        return MathF.Atan2(-n.X, n.Y) * 180f / MathF.PI;
    }

    private static float Signed(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>Puts a bot on every player bike that starts from now on (the --autopilot option).</summary>
    public static void Install() => GameLoop.AddEndOfFrameHook(static () =>
    {
        var bike = Motorcycle_Controller.motorcycle_Controller;
        if (bike.IsLive() && !bike.AIBike && bike.GetComponent<RidingBot>() == null) bike.GameObject.AddComponent<RidingBot>();
    });
}
