using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// Keeps a rival on its wheels: sits on the rival's frame and, while that bike is in the air, sets it
/// upright the moment the frame tilts more than <see cref="MaxTilt"/> degrees either way. In the side view
/// the only rotation is about the view axis, so "upright" turns the whole rival (frame, wheels and rider)
/// rigidly about the frame until the frame is level; its speeds are kept. On the ground nothing is corrected,
/// and a player's bike is never touched.
/// </summary>
public sealed class ControlRotationOfAIBike : Component
{
    public const float MaxTilt = 50f;

    private Motorcycle_Controller? _bike;
    private readonly List<Rigidbody2D> _bodies = new();

    /// <summary>How often the rival was set upright (for the race report and tests).</summary>
    public int Snaps { get; private set; }
    /// <summary>The largest tilt seen in the air, degrees either way (the race report's figure).</summary>
    public float MaxAirTilt { get; private set; }

    protected override void Start() => _bike = GameObject.Root.GetComponent<Motorcycle_Controller>();

    protected override void Update()
    {
        if (!_bike.IsLive() || !_bike.AIBike || !_bike.inAir) return;
        float tilt = Signed(Transform.LocalRotation);
        MaxAirTilt = Math.Max(MaxAirTilt, MathF.Abs(tilt));
        if (tilt > MaxTilt || tilt < -MaxTilt) SetUpright(tilt);
    }

    /// <summary>An angle in (-180, 180].</summary>
    public static float Signed(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    private void SetUpright(float tilt)
    {
        Turn(GameObject.Root, Transform.Position2D, -tilt, _bodies);
        Snaps++;
    }

    /// <summary>Turns every body of <paramref name="root"/> rigidly about <paramref name="pivot"/> by <paramref name="degrees"/>.</summary>
    public static void Turn(GameObject root, Vector2 pivot, float degrees, List<Rigidbody2D>? scratch = null)
    {
        var bodies = scratch ?? new List<Rigidbody2D>();
        bodies.Clear();
        root.GetComponentsInChildren(bodies, includeInactive: false);
        // Work out every target first: moving a parent drags its children along before their turn comes.
        var targets = new (Vector2 Position, float Rotation)[bodies.Count];
        for (int i = 0; i < bodies.Count; i++)
        {
            var t = bodies[i].Transform;
            targets[i] = (pivot + Transform.Rotate(t.Position2D - pivot, degrees), t.Rotation + degrees);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var t = bodies[i].Transform;
            t.Position2D = targets[i].Position;
            t.Rotation = targets[i].Rotation;
        }
    }
}
