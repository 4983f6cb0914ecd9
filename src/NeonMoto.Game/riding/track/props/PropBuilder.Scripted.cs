/*
 * Builds the track's scripted hazards, one builder per prop type, each putting its objects under
 * the given parent and returning one of them. BuildScripted picks the builder by the spec's type
 * string; Build calls it after its own cases and ArmedProps have found nothing. Builders attach
 * body, collider, look and behaviour, then hand the moving part (a body, an Animator, a riser, an
 * array of girders) to the component on the plate or trigger that works with it, so that part has
 * to exist first. Bodies made here start kinematic and hold still until a behaviour acts on them.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>The scripted hazards: things that fall, collapse, blow, turn and rise as the bike comes by.</summary>
public static partial class PropBuilder
{
    /// <summary>Tag of trigger volumes the rider's body may pass through unharmed.</summary>
    private const string PassThrough = Tags.Ignore;
    public const float PlateWidth = 1.5f, PlateDepth = 0.08f;
    /// <summary>
    /// Lengths asked of SpanPieces.Of, not final sizes: the builders cut their pieces from the Step
    /// it returns, so a piece may differ from the figure here.
    /// </summary>
    public const float CrateSide = 1.6f, SlabLength = 2.4f, GirderLength = 3f, BridgePlank = 1f;
    /// <summary>
    /// Measured from the hub: the air column starts one radius below it and reaches 7 - 1.1 = 5.9
    /// above it.
    /// </summary>
    public const float FanRadius = 1.1f, FanColumn = 7f, FanWidth = 2.6f;
    /// <summary>How far ahead of a shutter its switch lies: at 20 m/s the shutter has risen 3.6 m when the bike arrives.</summary>
    public const float ShutterLead = 36f;
    /// <summary>
    /// Height of the door itself; the frame is built 4 higher, which leaves the door room to rise
    /// between the posts.
    /// </summary>
    public const float ShutterHeight = 5f;
    /// <summary>Seconds between a collapsing bridge's trigger and its first plank going, and between planks.</summary>
    public const float CollapseLead = 0.55f, CollapseStep = 0.085f;

    /// <summary>
    /// Matches the type string exactly, case included. Null means "not mine" and makes Build throw,
    /// so a new hazard needs its line here as well as its builder.
    /// </summary>
    private static GameObject? BuildScripted(PropSpec p, TrackPatch patch, GameObject parent) => p.Type switch
    {
        "falling stones" => FallingStones(parent, p, patch),
        "concrete slabs" => ConcreteSlabs(parent, p),
        "falling track" => FallingTrack(parent, p, patch),
        "wood cubes" => WoodCubes(parent, p),
        "wood bridge" => WoodBridge(parent, p),
        "sinking deck" => SinkingDeck(parent, p),
        "fan" => Fan(parent, p),
        "wood wheel" => WoodWheel(parent, p),
        "shutter" => Shutter(parent, p, patch),
        "view gate" => ViewGate(parent, p, patch),
        "tower" => Tower(parent, p, patch),
        "Waypoint" => RoutePoint(parent, p),
        _ => null,
    };

    /// <summary>How far a trip plate stands proud of the road: enough for a wheel to touch it, too little to kick it.</summary>
    public const float PlateRise = 0.01f;

    /// <summary>
    /// A pressure plate set in the road at x: solid, its top a centimetre above the ground, so a wheel rolling
    /// over it touches it (a plate standing a few centimetres proud threw a bike at speed over its bars).
    /// </summary>
    private static GameObject Plate(GameObject parent, string name, float x, TrackPatch patch)
    {
        // Where the patch has no ground at x, the plate is laid at height 0.
        float ground = patch.GroundAt(x) ?? 0f;
        // The box is centred on its object, so half the depth comes off to bring the top to
        // PlateRise: with ground at 2 the centre is 1.97, the top 2.01 and the underside 1.93.
        var plate = At(parent, name, "Untagged", x, ground + PlateRise - PlateDepth / 2f);
        plate.AddComponent(new BoxCollider2D { Size = new Vector2(PlateWidth, PlateDepth), Friction = GroundFriction });
        plate.AddComponent(new TripPlateDrawable { Size = new Vector2(PlateWidth, PlateDepth), DrawOrder = 11 });
        return plate;
    }

    /// <summary>
    /// The plate lies at p.X while the stones hang at "to" and "y". Plate, stones and crane are
    /// siblings under the parent, and only the stones are returned.
    /// </summary>
    private static GameObject FallingStones(GameObject parent, PropSpec p, TrackPatch patch)
    {
        var plate = Plate(parent, "stone trip plate", p.X, patch);
        var stones = At(parent, "stone set", Tags.Untagged, p["to"], p["y"]);
        // One body carries all three circles, so the stones hang and fall as a single cluster.
        var body = stones.AddComponent(new Rigidbody2D { IsKinematic = true, Mass = 40f, AngularDamping = 0.5f });
        (Vector2, float)[] rocks = [(new Vector2(-0.55f, 0f), 0.55f), (new Vector2(0.5f, -0.1f), 0.48f), (new Vector2(0f, 0.6f), 0.42f)];
        foreach (var (c, r) in rocks) stones.AddComponent(new CircleCollider2D { Radius = r, Offset = c, Friction = 0.8f });
        // The crane stands behind the road, beyond the stones, its hook above them.
        float ground = patch.GroundAt(p["to"] + 3f) ?? 0f;
        var crane = At(parent, "stone crane", Tags.Untagged, p["to"] + 3f, ground);
        // The offset counts from the crane's foot, so the ground height is taken off again: with y
        // 8 and ground 1 it is 9.2, which puts the hook at 10.2, that is 2.2 above the stones'
        // origin whatever the ground.
        var craneLook = crane.AddComponent(new HangerDrawable { HookOffset = new Vector2(-3f, p["y"] + 2.2f - ground), Accent = Palette.Amber, DrawOrder = 8 });
        // Takes the same array the colliders were made from, so what is seen and what is hit
        // agree.
        stones.AddComponent(new RockDrawable { Stones = rocks, Crane = craneLook, Accent = Palette.Warning, DrawOrder = 13 });
        plate.AddComponent(new StoneFalling { ConcreteFallObject = body });
        return stones;
    }

    private static GameObject ConcreteSlabs(GameObject parent, PropSpec p)
    {
        // The root is left at its parent's origin, so the slabs can be placed in the same
        // coordinates as the spec.
        var root = new GameObject("concrete slabs", parent);
        var slabs = SpanPieces.Of(p, SlabLength);
        for (int i = 0; i < slabs.Count; i++)
        {
            // The 0.05 taken off leaves a gap between neighbours, so that slabs moving separately
            // don't start in contact.
            var size = new Vector2(slabs.Step - 0.05f, 0.6f);
            // "y" is the riding surface: half the thickness comes off, so the slab's top lies
            // exactly there.
            var slab = At(root, "concrete slab " + i, "Untagged", slabs.CenterOf(i), p["y"] - size.Y / 2f);
            var body = slab.AddComponent(new Rigidbody2D { IsKinematic = true, Mass = 30f });
            slab.AddComponent(new BoxCollider2D { Size = size, Friction = GroundFriction });
            slab.AddComponent(new PlankDrawable { Size = size, Accent = Palette.Magenta, Fill = Color.FromHex(0x2B2640), Slats = 0, DrawOrder = 12 });
            // Each slab's behaviour gets that slab's own body, so none of them reaches a
            // neighbour.
            slab.AddComponent(new concreteFallingExit { ConcretBody = body });
        }
        return root;
    }

    private static GameObject FallingTrack(GameObject parent, PropSpec p, TrackPatch patch)
    {
        var root = new GameObject("falling track", parent);
        var girders = SpanPieces.Of(p, GirderLength);
        // Filled in piece order by the loop and handed over whole to the plate's behaviour, which
        // is why the plate is made last.
        var pieces = new GameObject[girders.Count];
        for (int i = 0; i < girders.Count; i++)
        {
            var size = new Vector2(girders.Step - 0.04f, 0.3f);
            var girder = At(root, "girder " + i, "Untagged", girders.CenterOf(i), p["y"] - size.Y / 2f);
            // Kinematic and without gravity: a girder is held in place until it is released
            // through the array.
            girder.AddComponent(new Rigidbody2D { IsKinematic = true, UseGravity = false, Mass = 25f });
            girder.AddComponent(new BoxCollider2D { Size = size, Friction = GroundFriction });
            girder.AddComponent(new GirderDrawable { Size = size, Accent = Palette.Cyan, DrawOrder = 12 });
            pieces[i] = girder;
        }
        // The plate lies on the landing past the span: the road behind the bike comes down once it is across.
        var plate = Plate(root, "track trip plate", p["to"] + 1.5f, patch);
        // The plate is 1.5 wide and centred 1.5 past "to", so its near edge is 0.75 beyond the
        // last girder's end of the span.
        plate.AddComponent(new fallingTrack { fallingObjects = pieces });
        return root;
    }

    private static GameObject WoodCubes(GameObject parent, PropSpec p)
    {
        var root = new GameObject("wood cubes", parent);
        var cubes = SpanPieces.Of(p, CrateSide);
        // The fitted step is used for height as well as width, so the crates stay about square
        // when the span stretches or shrinks them.
        float side = cubes.Step;
        for (int i = 0; i < cubes.Count; i++)
        {
            var cube = At(root, "wood cube " + i, "Untagged", cubes.CenterOf(i), p["y"] - side / 2f);
            cube.AddComponent(new Rigidbody2D { IsKinematic = true, Mass = 12f });
            // Only the width gives up the 0.04 gap; the full height keeps the crate's top at "y".
            cube.AddComponent(new BoxCollider2D { Size = new Vector2(side - 0.04f, side), Friction = GroundFriction });
            cube.AddComponent(new AudioSource { Clip = "WoodCreak", Volume = 0.5f });
            cube.AddComponent(new CrateDrawable { Side = side - 0.04f, Accent = Palette.Amber, DrawOrder = 12 });
            cube.AddComponent<WoodCube_script>();
        }
        return root;
    }

    private static GameObject WoodBridge(GameObject parent, PropSpec p)
    {
        var bridge = new GameObject("wood bridge", parent);
        // The one clock of the whole bridge: planks and ropes read it and the trigger's handler
        // gets it. While it is disabled PlankCollapse returns early, so the bridge stands.
        var anim = bridge.AddComponent(new Animator { Enabled = false });
        var sound = bridge.AddComponent(new AudioSource { Clip = "WoodCollapse", Volume = 0.7f });
        var planks = SpanPieces.Of(p, BridgePlank, atMost: true);
        for (int i = 0; i < planks.Count; i++)
        {
            var size = new Vector2(planks.Step - 0.06f, PlankThickness);
            var plank = At(bridge, "wood bridge plank " + i, "Untagged", planks.CenterOf(i), p["y"] - size.Y / 2f);
            // Held without gravity until PlankCollapse lets the body fall at its cue.
            plank.AddComponent(new Rigidbody2D { IsKinematic = true, UseGravity = false, Mass = 6f });
            plank.AddComponent(new BoxCollider2D { Size = size, Friction = GroundFriction });
            plank.AddComponent(new PlankDrawable { Size = size, Accent = Palette.Amber, Slats = 0, DrawOrder = 12 });
            // Cues grow with the index: plank 0 goes at 0.55 s, plank 10 at 0.55 + 10 * 0.085 =
            // 1.4 s.
            plank.AddComponent(new PlankCollapse { Animation = anim, Cue = CollapseLead + i * CollapseStep });
        }
        var ropes = At(bridge, "wood bridge ropes", "Untagged", p.X, p["y"]);
        // SnapAt equals the first plank's cue, so the ropes part as the collapse begins; change
        // the two together.
        ropes.AddComponent(new RopeBridgeDrawable { Span = new Vector2(planks.Span, 0f), Animation = anim, SnapAt = CollapseLead, Accent = Palette.Amber, DrawOrder = 11 });
        // The trigger stands a little before the first plank, across the whole height a rider may come by at.
        var trigger = At(bridge, "wood bridge trigger", PassThrough, p.X - 3f, p["y"]);
        // Reaches from 2 below "y" to 10 above it (offset 4, half height 6).
        trigger.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 12f), Offset = new Vector2(0f, 4f), IsTrigger = true });
        trigger.AddComponent(new WoodenBridgeAnimationHandler { anim = anim, SoundforAnim = sound });
        return bridge;
    }

    private static GameObject SinkingDeck(GameObject parent, PropSpec p)
    {
        // "to" has to lie beyond p.X, or the collider and the look get a width of zero or less.
        float width = p["to"] - p.X;
        var deck = At(parent, "sinking deck", Tags.Untagged, p.X + width / 2f, p["y"] - PlankThickness / 2f);
        var size = new Vector2(width - 0.04f, PlankThickness);
        var anim = deck.AddComponent(new Animator { Enabled = false });
        deck.AddComponent(new Rigidbody2D { IsKinematic = true, UseGravity = false, Mass = 20f });
        deck.AddComponent(new BoxCollider2D { Size = size, Friction = GroundFriction });
        // The component shares this method's name; after "new" the compiler looks up a type, so
        // this makes the component and doesn't call the method.
        deck.AddComponent(new SinkingDeck { Depth = p["drop"] });
        // One slat per whole unit of width, the fraction dropped: a deck 7.6 wide gets 7.
        deck.AddComponent(new PlankDrawable { Size = size, Accent = Palette.Amber, Slats = (int)width, DrawOrder = 12 });
        deck.AddComponent(new AnimateWood { Anim = anim });
        return deck;
    }

    private static GameObject Fan(GameObject parent, PropSpec p)
    {
        // Lifts the hub so that the blades' lowest point clears "y" by 0.4.
        var fan = At(parent, "fan", PassThrough, p.X, p["y"] + FanRadius + 0.4f);
        fan.AddComponent(new FanDrawable { Radius = FanRadius, Column = FanColumn, Width = FanWidth, Accent = Palette.Cyan, DrawOrder = 9 });
        // The rotor is a child of its own, so turning it leaves the housing and the air column
        // upright.
        var rotor = new GameObject("fan rotor", fan);
        rotor.AddComponent<FanRotating>();
        rotor.AddComponent(new FanBladesDrawable { Radius = FanRadius, Accent = Palette.Cyan, DrawOrder = 9 });
        var air = new GameObject("fan air", fan) { Tag = PassThrough };
        // Shifted by 3.5 - 1.1 = 2.4, the box begins level with the bottom of the blades instead
        // of being centred on the hub.
        air.AddComponent(new BoxCollider2D { Size = new Vector2(FanWidth, FanColumn), Offset = new Vector2(0f, FanColumn / 2f - FanRadius), IsTrigger = true });
        air.AddComponent(new AirFanFun { Impulse = new Vector2(p["push"], p["lift"]) });
        return fan;
    }

    private static GameObject WoodWheel(GameObject parent, PropSpec p)
    {
        // "y" is the hub's height, not the wheel's foot; collider and look share one radius around
        // it.
        var o = At(parent, "wood wheel", Tags.Untagged, p.X, p["y"]);
        o.AddComponent(new Rigidbody2D { IsKinematic = true, UseGravity = false });
        o.AddComponent(new CircleCollider2D { Radius = p["radius"], Friction = GroundFriction });
        o.AddComponent<woodCircleRotate>();
        o.AddComponent(new HurdleDrawable { Radius = p["radius"], Accent = Palette.Amber, DrawOrder = 9 });
        return o;
    }

    private static GameObject Shutter(GameObject parent, PropSpec p, TrackPatch patch)
    {
        float ground = patch.GroundAt(p.X) ?? 0f;
        var frame = At(parent, "shutter frame", Tags.Untagged, p.X, ground);
        frame.AddComponent(new GatePostsDrawable { Accent = Palette.Warning, Height = ShutterHeight + 4f, DrawOrder = 14 });
        // The door starts 0.02 clear of the ground so that it doesn't rest on it.
        var door = At(parent, "shutter", Tags.Untagged, p.X, ground + 0.02f);
        door.AddComponent(new Rigidbody2D { IsKinematic = true, UseGravity = false });
        // The offset puts the object's origin at the door's lower edge, so its position tells how
        // far it has risen.
        door.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, ShutterHeight), Offset = new Vector2(0f, ShutterHeight / 2f) });
        var riser = door.AddComponent(new MoveUp());
        door.AddComponent(new ShutterDrawable { Size = new Vector2(0.5f, ShutterHeight), Accent = Palette.Warning, DrawOrder = 13 });
        // Only the ground lookup is held at 0 or more, not the switch: for a shutter at 20 the
        // switch stands at -16 and takes the ground height at 0, or the shutter's own where there
        // is none.
        var sw = At(parent, "shutter switch", PassThrough, p.X - ShutterLead, patch.GroundAt(Math.Max(0f, p.X - ShutterLead)) ?? ground);
        sw.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 12f), Offset = new Vector2(0f, 4f), IsTrigger = true });
        sw.AddComponent(new RiserSwitch { Riser = riser });
        return door;
    }

    private static GameObject ViewGate(GameObject parent, PropSpec p, TrackPatch patch)
    {
        float ground = patch.GroundAt(p.X) ?? 0f;
        // The trigger's object bears the camera tag itself, where the other triggers here bear
        // PassThrough.
        var gate = At(parent, "view gate", Tags.CameraPosChanger, p.X, ground);
        gate.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 8f), Offset = new Vector2(0f, 4f), IsTrigger = true });
        gate.AddComponent(new CamerPosChanger());
        gate.AddComponent(new ScannerGateDrawable { Accent = Palette.Cyan, DrawOrder = 14 });
        return gate;
    }

    private static GameObject Tower(GameObject parent, PropSpec p, TrackPatch patch)
    {
        // Takes the lower of the two ends and then sinks the foot 1.5 more, so the facade doesn't
        // float over sloping road: ends at 2 and 0.5 give a foot at -1.
        float ground = MathF.Min(patch.GroundAt(p.X) ?? 0f, patch.GroundAt(p["to"]) ?? 0f);
        var tower = At(parent, "tower", Tags.Untagged, p.X, ground - 1.5f);
        // Made anew for each tower and shared by its facade and its trigger, so a change made
        // through the trigger shows on this tower alone.
        var surface = new SurfaceMaterial("tower facade");
        tower.AddComponent(new OverpassDrawable { Surface = surface, Size = new Vector2(p["to"] - p.X, 11f), Accent = Palette.Magenta, DrawOrder = 31 });
        var trigger = At(parent, "tower trigger", PassThrough, p.X - 4f, patch.GroundAt(Math.Max(0f, p.X - 4f)) ?? ground);
        trigger.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 12f), Offset = new Vector2(0f, 4f), IsTrigger = true });
        trigger.AddComponent(new change_Material_Mode_Script { new_material = surface });
        return tower;
    }

    private static GameObject RoutePoint(GameObject parent, PropSpec p)
    {
        // Gets no collider or body: a waypoint is a marker and can't be ridden into.
        var o = At(parent, "waypoint", Tags.Untagged, p.X, p["y"]);
        o.AddComponent(new WaypointDrawable { Accent = Palette.Acid, DrawOrder = 15 });
        o.AddComponent<Waypoint>();
        return o;
    }
}
