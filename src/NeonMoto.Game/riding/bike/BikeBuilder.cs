/*
 * Assembles a complete motorcycle, for the player or as a rival, from rigid bodies, joints, a
 * rider and drawables. BuildPlayer and BuildRival both go through Build and differ only in the ai
 * flag, which decides tags, wheel triggers, engine sound and colours. Build makes the wheels,
 * forks and frame first, since the joints, the rider and the controller all take references to
 * them. The order in which parts are created is also their child order, which other code relies
 * on.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;
using static NeonMoto.Game.Riding.Bike.BikeTuning;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// Builds a bike with its rider as scene objects. Children of the root, in this order: "rear wheel",
/// "front wheel", "rear fork", "front fork", "body" (the frame, index 4: later rules push it, damp it and
/// read its x as progress), "rider", "dirt".
/// </summary>
public static class BikeBuilder
{
    /// <summary>
    /// Matches the four parts Build creates before the frame: two wheels and two forks, 0 to 3.
    /// Adding a part ahead of them shifts the frame and breaks this number.
    /// </summary>
    public const int FrameChildIndex = 4;
    public static readonly string[] PlayerBikeNames = ["Neon", "Cyber", "Quantum"];

    /// <summary>The player's bike of index 0 Neon, 1 Cyber, 2 Quantum, standing with its wheels on y = <paramref name="at"/>.Y.</summary>
    public static GameObject BuildPlayer(int index, Vector2 at, GameObject? parent = null) => Build(index, at, parent, ai: false);

    /// <summary>An AI rival: the same machine with its own frame tag and the rival look.</summary>
    public static GameObject BuildRival(int index, Vector2 at, GameObject? parent = null) => Build(index, at, parent, ai: true);

    private static GameObject Build(int index, Vector2 at, GameObject? parent, bool ai)
    {
        // An index out of range picks the nearest bike instead of failing: -1 gives Neon, 7 gives
        // Quantum. The clamped value also chooses the style and the accent colour.
        index = Math.Clamp(index, 0, PlayerBikeNames.Length - 1);
        // Built in one go so every part wakes after the whole bike is wired (also when spawned mid-game).
        World.BeginBuild();
        try
        {
            var root = new GameObject(ai ? $"AI {PlayerBikeNames[index]} Bike" : $"{PlayerBikeNames[index]} Bike", parent);
            if (!ai) root.Tag = Tags.OurPlayer;
            root.Transform.Position = new Vector3(at, 0f);

            var rearWheel = Wheel(root, "rear wheel", RearAxle, ai);
            var frontWheel = Wheel(root, "front wheel", FrontAxle, ai);
            var rearFork = Part(root, "rear fork", new Vector2(-0.45f, 0.55f), new Vector2(0.5f, 0.08f));
            var frontFork = Part(root, "front fork", new Vector2(0.62f, 0.75f), new Vector2(0.08f, 0.45f));
            var frame = Frame(root, ai);

            // The rear wheel springs straight up and down in frame space, while the front one
            // moves along an axis tilted by ForkRake.
            Suspend(rearWheel, frame, RearAxle, Vector2.UnitY, RearSpringHz);
            var rake = Transform.Rotate(Vector2.UnitY, ForkRake);
            Suspend(frontWheel, frame, FrontAxle, rake, FrontSpringHz);
            // The forks are fixed rigidly to the frame, so the suspension travel comes from the
            // wheel joints alone.
            rearFork.GameObject.AddComponent(new FixedJoint2D { ConnectedBody = frame });
            frontFork.GameObject.AddComponent(new FixedJoint2D { ConnectedBody = frame });

            var riderRoot = new GameObject("rider", root);
            var rider = RiderBuilder.Build(riderRoot, frame, ai);

            var dirt = new GameObject("dirt", root).AddComponent(new ParticleEmitter
            {
                Rate = 40f, Lifetime = 0.7f, Speed = 2.2f, Direction = new Vector2(-1f, 0.6f), Spread = 35f,
                Gravity = new Vector2(0f, -5f), StartSize = 0.09f, EndSize = 0.03f, DrawOrder = 18,
                StartColor = Color.FromHex(0x8A7BA8, 200), EndColor = Color.FromHex(0x3A3050, 0),
            });
            // One wheel radius below the rear axle is where the tyre meets the ground.
            dirt.Transform.LocalPosition = new Vector3(RearAxle - new Vector2(0f, WheelRadius), 0f);

            var controller = root.AddComponent(new Motorcycle_Controller
            {
                body = frame, frontFork = frontFork, rearFork = rearFork, frontWheel = frontWheel, rearWheel = rearWheel,
                leftHand = rider.LeftHand, rightHand = rider.RightHand, leftFoot = rider.LeftFoot, rightFoot = rider.RightFoot,
                hips = rider.Hips, leanBackwardTargetPosition = LeanBackTarget, leanForwardTargetPosition = LeanForwardTarget,
                dirt = dirt, AIBike = ai, is2D = false, scoreTextColor = Palette.Text,
            });
            root.AddComponent(new BikeDrawable { Style = index, Rival = ai, Controller = controller, DrawOrder = 20 });
            root.AddComponent(new RiderDrawable { Rider = rider, Accent = ai ? Palette.Warning : Palette.BikeAccent(index), DrawOrder = 19 });
            return root;
        }
        finally
        {
            // Runs even when a part throws, so a failed bike does not leave the world in its
            // building state.
            World.EndBuild();
        }
    }

    private static Rigidbody2D Wheel(GameObject root, string name, Vector2 at, bool ai)
    {
        var o = new GameObject(name, root) { Layer = BikeLayers.Motorcycle, Tag = ai ? Tags.Untagged : Tags.Player };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var rb = o.AddComponent(new Rigidbody2D { Mass = WheelMass });
        o.AddComponent(new CircleCollider2D { Radius = WheelRadius, Friction = WheelFriction });
        // Only the player's wheels get this component and the Player tag; a rival's wheels are
        // untagged.
        if (!ai) o.AddComponent<WheelsTriggers>();
        return rb;
    }

    private static Rigidbody2D Part(GameObject root, string name, Vector2 at, Vector2 size)
    {
        var o = new GameObject(name, root) { Layer = BikeLayers.Motorcycle };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var rb = o.AddComponent(new Rigidbody2D { Mass = ForkMass });
        o.AddComponent(new BoxCollider2D { Size = size, Friction = FrameFriction });
        return rb;
    }

    private static Rigidbody2D Frame(GameObject root, bool ai)
    {
        var o = new GameObject("body", root) { Layer = BikeLayers.Motorcycle, Tag = ai ? Tags.AIBikeBody : Tags.BikeBody };
        o.Transform.LocalPosition = new Vector3(FrameCentre, 0f);
        var rb = o.AddComponent(new Rigidbody2D { Mass = FrameMass, AngularDamping = FrameAngularDamping });
        o.AddComponent(new PolygonCollider2D { Points = FrameShape, Friction = FrameFriction });
        // Both kinds of bike carry the engine source, but a rival's does not start by itself.
        o.AddComponent(new AudioSource { Clip = "Engine", Loop = true, PlayOnAwake = !ai, Volume = 0.6f });
        return rb;
    }

    /// <summary>A spring along <paramref name="axis"/> (frame space) and two long ropes as its travel stops.</summary>
    private static void Suspend(Rigidbody2D wheel, Rigidbody2D frame, Vector2 axle, Vector2 axis, float hz)
    {
        var o = wheel.GameObject;
        o.AddComponent(new WheelJoint2D { ConnectedBody = frame, Axis = axis, Frequency = hz, DampingRatio = SpringDamping });
        // The wheel's place at rest, relative to the frame's centre. Each rope is anchored
        // RopeReach away from it along the axis, one on either side, and stops travel away from
        // its anchor. A wheel pushed down by d is RopeReach + d from the upper anchor, so d ends
        // at Extension; the lower rope limits upward travel to Compression in the same way. This
        // holds only while axis has length 1.
        var rest = axle - FrameCentre;
        o.AddComponent(new DistanceLimitJoint2D { ConnectedBody = frame, ConnectedAnchor = rest + axis * RopeReach, MaxDistance = RopeReach + Extension });
        o.AddComponent(new DistanceLimitJoint2D { ConnectedBody = frame, ConnectedAnchor = rest - axis * RopeReach, MaxDistance = RopeReach + Compression });
    }
}
