/*
 * Turns one prop spec into game objects under a parent, complete with colliders, behaviour and
 * look. Build switches on the spec's type; types it doesn't list go to ArmedProps, then to
 * BuildScripted, and one that nobody knows throws. The builders place objects through At, and the
 * plain planks share Board. A spec's p.X and named values such as "y", "to" and "width" are read
 * in the parent's coordinates, and for boards "y" is the riding surface, so they are hung below
 * it.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>Builds one prop of a track patch, by type, with its colliders, its behaviour and its look.</summary>
public static partial class PropBuilder
{
    /// <summary>
    /// Shared with the wood bridge and the sinking deck among the scripted props, so a change here
    /// thickens those too.
    /// </summary>
    public const float PlankThickness = 0.35f;
    /// <summary>
    /// Radii of the pickup triggers; a core is drawn a little smaller, at 0.4.
    /// </summary>
    public const float CoinRadius = 0.3f, CoreRadius = 0.45f;
    /// <summary>
    /// Height of the checkpoint's look and of its trigger, which keeps the two in step.
    /// </summary>
    public const float GateHeight = 4.2f;
    /// <summary>The grip of everything the track lays under a wheel: its ground lines and its props.</summary>
    public const float GroundFriction = 0.9f;

    /// <summary>
    /// Never returns null: a type without a builder ends in an ArgumentException that names it.
    /// What comes back is the prop's main object or root, and helper objects may stand beside it
    /// under the same parent.
    /// </summary>
    public static GameObject Build(PropSpec p, TrackPatch patch, GameObject parent)
    {
        switch (p.Type)
        {
            case Tags.Coin: return Pickup(parent, Tags.Coin, p, CoinRadius, PickupKind.Coin);
            case Tags.NeonCore: return Pickup(parent, Tags.NeonCore, p, CoreRadius, PickupKind.NeonCore);
            case Tags.LevelCards: return Pickup(parent, Tags.LevelCards, p, 0.45f, PickupKind.LevelCard);
            case Tags.Checkpoint: return CheckpointGate(parent, p);
            case Tags.Finish: return FinishGate(parent, p);
            case Tags.BridgeBreak: return BreakingBridge(parent, p);
            case Tags.BrokenBridge: return BrokenBridge(parent, p);
            // Types grouped on one builder are told apart inside it, which uses p.Type as the
            // object's name and tag.
            case Tags.SpeedSlow:
            case Tags.BreakBridgeResetCam:
                return Zone(parent, p, patch);
            case Tags.Pipe:
            case Tags.Container:
                return Tunnel(parent, p, patch);
            case Tags.WoodPlank: return WoodPlank(parent, p);
            case Tags.CircleHurdle: return CircleHurdle(parent, p);
            case Tags.SlidingWood: return SlidingWood(parent, p);
            case Tags.JumpingWood: return Springboard(parent, p);
            case Tags.BarrelTutorial:
            case Tags.BarrelPracticeTrigger:
            case Tags.AiPracticeTrigger:
            case Tags.AIClose:
            case Tags.AfterAIkill:
                return LessonMarker(parent, p, patch);
            default:
                // Tried from left to right, stopping at the first result: ArmedProps comes before
                // the scripted hazards, so it would win a type known to both.
                return ArmedProps.TryBuild(parent, p) ?? BuildScripted(p, patch, parent) ?? throw new ArgumentException($"no builder for prop type {p.Type}", nameof(p));
        }
    }

    private static GameObject At(GameObject parent, string name, string tag, float x, float y)
    {
        var o = new GameObject(name, parent) { Tag = tag };
        // The position is local: under a parent that has been moved, x and y count from that
        // parent and not from the track's origin.
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    private static GameObject Pickup(GameObject parent, string tag, PropSpec p, float radius, PickupKind kind)
    {
        var o = At(parent, tag, tag, p.X, p["y"]);
        // A trigger, so the bike rides through the pickup instead of bumping into it.
        o.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
        // The core's look is 0.4 against a trigger of 0.45, so it is taken just before the bike
        // reaches its drawn edge; coins and cards are drawn at their trigger's radius.
        o.AddComponent(new PickupDrawable { Kind = kind, Radius = kind == PickupKind.NeonCore ? 0.4f : radius, DrawOrder = 15 });
        // A collected core lingers a moment before it goes: its remover is made with it, not mid-ride.
        if (kind == PickupKind.NeonCore) o.AddComponent<DelayedRemoval>();
        return o;
    }

    private static GameObject CheckpointGate(GameObject parent, PropSpec p)
    {
        var gate = At(parent, "checkpoint gate", Tags.Untagged, p.X, p["y"]);
        // Starts disabled, and the gate's look is handed this same Animator, so it has to be made
        // before the look.
        var anim = gate.AddComponent(new Animator { Enabled = false });
        var look = gate.AddComponent(new GateDrawable { Animation = anim, Tint = Palette.Cyan, Height = GateHeight, DrawOrder = 14 });
        // The trigger is a child with the Checkpoint tag while the gate stays untagged, so a
        // contact by tag finds the trigger and not the gate around it.
        var trigger = new GameObject("checkpoint", gate) { Tag = Tags.Checkpoint };
        // Raised by half its height, the box stands on the gate's foot and reaches up to 4.2.
        trigger.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, GateHeight), Offset = new Vector2(0f, GateHeight / 2f), IsTrigger = true });
        trigger.AddComponent<checkPoit_AnimationScript>();
        // The gate turns green once passed; outside a level a crashed bike's C stands a fresh Neon bike here.
        trigger.AddComponent(new Checkpoint { motorcycleTemplate = CheckpointRider.Build, objectToChangeColor = look, activatedColor = Palette.Acid });
        return gate;
    }

    /// <summary>An invisible gate across the track where a lesson begins; the rider's trigger meets it.</summary>
    private static GameObject LessonMarker(GameObject parent, PropSpec p, TrackPatch patch)
    {
        // Stands on the ground under p.X, or at height 0 where the patch has none; the spec's "y"
        // isn't read.
        float y = patch.GroundAt(p.X) ?? 0f;
        // The lesson's type becomes the tag, which is what tells one marker from another, as they
        // are otherwise alike.
        var o = At(parent, p.Type, p.Type, p.X, y);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 8f), Offset = new Vector2(0f, 4f), IsTrigger = true });
        return o;
    }

    private static GameObject FinishGate(GameObject parent, PropSpec p)
    {
        var o = At(parent, "finish", Tags.Finish, p.X, p["y"]);
        // Reaches from the foot up to 5, the drawn height, but is only 0.8 deep, so the bike meets
        // it 0.4 before p.X although the gate is drawn 3.2 wide.
        o.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 5f), Offset = new Vector2(0f, 2.5f), IsTrigger = true });
        o.AddComponent(new GateDrawable { IsFinish = true, Height = 5f, Width = 3.2f, DrawOrder = 14 });
        return o;
    }

    /// <summary>
    /// Takes the board's centre, so callers work it out from the top surface and the near edge
    /// first.
    /// </summary>
    private static GameObject Board(GameObject parent, string name, string tag, Vector2 centre, Vector2 size, Color accent, bool gravity)
    {
        var o = At(parent, name, tag, centre.X, centre.Y);
        // The body is kinematic either way; the gravity flag only starts to matter once something
        // sets the body free. Bridge planks pass true, the single wood plank false.
        o.AddComponent(new Rigidbody2D { IsKinematic = true, UseGravity = gravity, Mass = 8f });
        o.AddComponent(new BoxCollider2D { Size = size, Friction = GroundFriction });
        o.AddComponent(new PlankDrawable { Size = size, Accent = accent, Slats = 2, DrawOrder = 12 });
        return o;
    }

    private static GameObject BreakingBridge(GameObject parent, PropSpec p)
    {
        var bridge = new GameObject("bridge", parent);
        // Planks shorter than the wheelbase: the front wheel is on the next plank when the rear wheel drops one.
        var planks = SpanPieces.Of(p, 1f, atMost: true);
        for (int i = 0; i < planks.Count; i++)
        {
            // Half the thickness below "y", so the tops of the planks line up at the riding
            // height.
            var centre = new Vector2(planks.CenterOf(i), p["y"] - PlankThickness / 2f);
            // Every plank is a body with the BridgeBreak tag, so a contact names the very plank
            // that was touched; the 0.04 gap keeps neighbours apart.
            Board(bridge, "bridge plank " + i, Tags.BridgeBreak, centre, new Vector2(planks.Step - 0.04f, PlankThickness), Palette.Amber, true);
        }
        return bridge;
    }

    private static GameObject BrokenBridge(GameObject parent, PropSpec p)
    {
        float length = p["to"] - p.X;
        // The origin is the near end of the top surface, not the middle, so a turn of the object
        // hinges the bridge there.
        var o = At(parent, "broken bridge", Tags.BrokenBridge, p.X, p["y"]);
        o.AddComponent(new Animator { Enabled = false });
        o.AddComponent(new Rigidbody2D { IsKinematic = true, UseGravity = false, Mass = 20f });
        var size = new Vector2(length, PlankThickness);
        // Moves collider and look alike away from the hinge: for a length of 6 the centre is (3,
        // -0.175). Both have to use the same value or the drawn deck parts from the solid one.
        var centre = new Vector2(length / 2f, -PlankThickness / 2f);
        o.AddComponent(new BoxCollider2D { Size = size, Offset = centre, Friction = GroundFriction });
        o.AddComponent(new BridgeTilt { DropDegrees = p["drop"] });
        o.AddComponent(new PlankDrawable { Size = size, Centre = centre, Accent = Palette.Warning, Slats = (int)length, DrawOrder = 12 });
        return o;
    }

    private static GameObject Zone(GameObject parent, PropSpec p, TrackPatch patch)
    {
        // Left at the parent's origin because the ground points already carry their place on the
        // track; moving this object would shift them twice.
        var o = new GameObject(p.Type, parent) { Tag = p.Type };
        var points = PatchBuilder.GroundBetween(patch, p.X, p["to"]);
        // An edge needs two points, so a stretch with less ground gets no collider, though the
        // object and its look are still made.
        if (points.Length >= 2) o.AddComponent(new EdgeCollider2D { Points = points, Friction = GroundFriction });
        bool slow = p.Type == Tags.SpeedSlow;
        o.AddComponent(new ZoneDrawable { Points = points, Warning = slow, Accent = slow ? Palette.Amber : Palette.Cyan, DrawOrder = 11 });
        return o;
    }

    private static GameObject Tunnel(GameObject parent, PropSpec p, TrackPatch patch)
    {
        var o = new GameObject(p.Type, parent) { Tag = p.Type };
        var floor = PatchBuilder.GroundBetween(patch, p.X, p["to"]);
        // The floor is the only collider added here; the walls and roof exist in the look alone.
        if (floor.Length >= 2) o.AddComponent(new EdgeCollider2D { Points = floor, Friction = GroundFriction });
        bool container = p.Type == Tags.Container;
        // The materials are shared, immutable records: to make one tunnel see-through, give its
        // drawable another PropMaterial, which leaves the other tunnels as they are.
        o.AddComponent(new TunnelDrawable
        {
            Container = container, Floor = floor, Height = container ? 3.2f : 3.6f, DrawOrder = 30,
            Accent = container ? Palette.Magenta : Palette.Cyan,
            Material = container ? PropMaterial.ContainerSolid : PropMaterial.PipeSolid,
        });
        return o;
    }

    private static GameObject WoodPlank(GameObject parent, PropSpec p)
    {
        var size = new Vector2(p["width"], PlankThickness);
        // p.X is the near edge and "y" the top: a plank 4 wide at x 10 has its centre at 12.
        return Board(parent, "wood plank", Tags.WoodPlank, new Vector2(p.X + size.X / 2f, p["y"] - size.Y / 2f), size, Palette.Amber, false);
    }

    private static GameObject CircleHurdle(GameObject parent, PropSpec p)
    {
        var o = At(parent, "circle hurdle", Tags.CircleHurdle, p.X, p["y"]);
        o.AddComponent(new Rigidbody2D { IsKinematic = true, UseGravity = false });
        o.AddComponent(new CircleCollider2D { Radius = p["radius"], Friction = GroundFriction });
        // Disabled at first, and added before CircleHurdleMotion, which sits on the same object.
        o.AddComponent(new Animator { Enabled = false });
        o.AddComponent<CircleHurdleMotion>();
        o.AddComponent(new HurdleDrawable { Radius = p["radius"], Accent = Palette.Magenta, DrawOrder = 9 });
        return o;
    }

    private static GameObject SlidingWood(GameObject parent, PropSpec p)
    {
        var o = At(parent, "sliding wood", Tags.SlidingWood, p.X, p["y"]);
        // Turns the board about its origin, which the offset below places at the upper near
        // corner, so that corner stays at p.X and "y" at any angle.
        o.Transform.LocalRotation = p["angle"];
        var size = new Vector2(p["width"], 0.25f);
        // For a width of 4 this is (2, -0.125): the board runs forward from the pivot and hangs
        // under it.
        var centre = new Vector2(size.X / 2f, -size.Y / 2f);
        o.AddComponent(new Rigidbody2D { IsKinematic = true, UseGravity = false });
        o.AddComponent(new BoxCollider2D { Size = size, Offset = centre, Friction = GroundFriction });
        o.AddComponent(new PlankDrawable { Size = size, Centre = centre, Accent = Palette.Amber, Slats = 3, DrawOrder = 12 });
        return o;
    }

    private static GameObject Springboard(GameObject parent, PropSpec p)
    {
        var pad = At(parent, "springboard", Tags.JumpingWood, p.X, p["y"]);
        // The pad is a trigger 0.4 high standing on "y", so the bike isn't stopped by it.
        pad.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.4f), Offset = new Vector2(0f, 0.2f), IsTrigger = true });
        // The moving board is a child with its own tag and Animator, so its animation leaves the
        // pad's trigger where it is.
        var board = new GameObject("springboard board", pad) { Tag = Tags.JumpingAnimObject };
        var anim = board.AddComponent(new Animator { Enabled = false });
        board.AddComponent(new SpringboardDrawable { Animation = anim, Accent = Palette.Amber, DrawOrder = 13 });
        // The pad gets the child's Animator directly, so the board has to be built first.
        pad.AddComponent(new SpringboardPad { Board = anim });
        return pad;
    }
}
