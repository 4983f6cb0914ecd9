/*
 * Tries the scripted props one at a time, far from the track, so that only bodies made by the test
 * can touch them. Body and Resting build simple boxes and slabs, a test attaches the prop's
 * script, and then time is run to see what a touch or a leave sets off. Most cases let the physics
 * produce the contacts, while the wood cube test calls the collision handlers itself to control
 * their order. Delays are checked from both sides, shortly before and shortly after they are due.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Track.Props;

/// <summary>The scripted props on their own, high above the practice track: what each touch and leave does.</summary>
public sealed class ScriptedPropTests : GameTest
{
    private static readonly Vector2 Sky = new(-80f, 300f);

    public ScriptedPropTests() => OpenTestTrack();

    /// <summary>
    /// The position is set before the rigidbody is added, so the body starts in its place. With a
    /// mass of 5 kg an impulse is easy to turn into a speed, which the fan test uses.
    /// </summary>
    private static Rigidbody2D Body(string name, Vector2 at, bool kinematic, string tag = "Untagged", bool gravity = true, bool trigger = false)
    {
        var o = new GameObject(name) { Tag = tag };
        o.Transform.Position = new Vector3(at, 0f);
        var rb = o.AddComponent(new Rigidbody2D { IsKinematic = kinematic, UseGravity = gravity, Mass = 5f });
        o.AddComponent(new BoxCollider2D { Size = Vector2.One, IsTrigger = trigger });
        return rb;
    }

    /// <summary>A solid slab with <typeparamref name="T"/> on it, and a box of the given name and tag resting on it.</summary>
    private (T Prop, Rigidbody2D Slab, Rigidbody2D Box) Resting<T>(T prop, string name = "box", string tag = "Untagged", Vector2? offset = null) where T : Component
    {
        // The slab is 0.4 m thick, so its top is 0.2 m above Sky. A box 1 m high placed 0.75 m
        // above Sky has its underside at 0.25 m, drops the last 0.05 m and comes to rest within
        // the half second.
        var slab = Body("slab", Sky, kinematic: true);
        slab.GameObject.GetComponent<BoxCollider2D>()!.Size = new Vector2(4f, 0.4f);
        slab.GameObject.AddComponent(prop);
        var box = Body(name, Sky + (offset ?? new Vector2(0f, 0.75f)), kinematic: false, tag);
        Run(0.5);
        return (prop, slab, box);
    }

    /// <summary>Throws the box up off whatever it rests on (a velocity wakes a body resting asleep).</summary>
    private static void Lift(Rigidbody2D box) => box.Velocity = new Vector2(0f, 12f);

    [Fact]
    public void A_stone_set_falls_at_the_first_touch_of_its_plate_and_a_second_touch_changes_nothing()
    {
        // Made as a falling body on purpose: it must be the script that holds the stones up, which
        // the kinematic check two frames later shows.
        var stones = Body("stones", Sky + new Vector2(10f, 5f), kinematic: false);
        var plate = Body("plate", Sky, kinematic: true);
        plate.GameObject.GetComponent<BoxCollider2D>()!.Size = new Vector2(4f, 0.4f);
        plate.GameObject.AddComponent(new StoneFalling { ConcreteFallObject = stones });
        Frames(2);
        Assert.True(stones.IsKinematic);
        float hung = stones.Position.Y;
        Run(0.5);
        // Exact equality is meant here, since a held body may not move at all.
        Assert.Equal(hung, stones.Position.Y);

        // The underside starts 0.5 m above Sky and the plate's top is at 0.2 m, so the box falls
        // 0.3 m before it touches.
        var first = Body("first toucher", Sky + new Vector2(0f, 1f), kinematic: false);
        Run(0.3);
        Assert.False(stones.IsKinematic);
        float falling = stones.Position.Y;
        Assert.True(falling < hung);

        // Set 1.2 m to the side, this box covers x 0.7 to 1.7: clear of the first, which ends at
        // 0.5, and still over the plate, which ends at 2. Lifting the first box adds a leave to
        // the second touch.
        Body("second toucher", Sky + new Vector2(1.2f, 1f), kinematic: false);
        Lift(first);
        Run(0.3);
        Assert.False(stones.IsKinematic);
        Assert.True(stones.Position.Y < falling - 0.5f, "the stones stopped falling");
    }

    [Theory]
    [InlineData("BikeBody", true)]
    [InlineData("AIBikeBody", false)]
    [InlineData("Player", false)]
    [InlineData("Player1", false)]
    public void A_fan_blows_only_a_bike_frame(string tag, bool blown)
    {
        var fan = new GameObject("fan air") { Tag = "Ignore" };
        fan.Transform.Position = new Vector3(Sky, 0f);
        fan.AddComponent(new BoxCollider2D { Size = new Vector2(3f, 6f), IsTrigger = true });
        fan.AddComponent(new AirFanFun());
        // Starts outside the air, which spans 1.5 m to either side of Sky, and is moved in after a
        // frame so that it enters the trigger. Gravity is off, so any speed it has comes from the
        // fan.
        var thing = Body("thing", Sky + new Vector2(-3f, 0f), kinematic: false, tag, gravity: false);
        Frames(1);
        thing.Transform.Position = new Vector3(Sky, 0f);
        Frames(3);
        // The impulse (100, 450) N s on 5 kg: 20 m/s forward and 90 m/s up.
        Assert.Equal(blown ? 90f : 0f, thing.Velocity.Y, 0.5f);
        Assert.Equal(blown ? 20f : 0f, thing.Velocity.X, 0.5f);
    }

    [Theory]
    [InlineData("front wheel", true)]
    [InlineData("rear wheel", false)]
    [InlineData("body", false)]
    public void A_concrete_slab_drops_only_when_the_front_wheel_leaves_it_and_is_cleared_15_s_later(string leaving, bool drops)
    {
        var exit = new concreteFallingExit();
        // The name decides here, not the tag: the leaving part is passed as the name of the box,
        // and the tag stays "Untagged".
        var (_, slab, box) = Resting(exit, leaving);
        // The script gets the slab it shall drop only after the box has come to rest, but before
        // the box is lifted off.
        exit.ConcretBody = slab;
        slab.IsKinematic = true;
        Lift(box);
        Run(0.3);
        Assert.Equal(drops, !slab.IsKinematic);
        // 0.3 s and 14.5 s make 14.8 s since the lift, still short of 15 s. The 0.4 s further down
        // bring it to 15.2 s, when a dropped slab must be gone and one that never dropped must
        // still be there.
        Run(14.5);
        Assert.True(slab.GameObject.IsLive(), "cleared before its 15 s");
        Run(0.4);
        Assert.Equal(drops, !slab.GameObject.IsLive());
    }

    [Fact]
    public void A_wood_cube_creaks_as_the_bike_leaves_and_drops_a_tenth_of_a_second_after_its_last_wheel()
    {
        var cube = Body("wood cube", Sky, kinematic: true);
        cube.GameObject.AddComponent(new AudioSource { Clip = "WoodCreak" });
        var script = cube.GameObject.AddComponent(new WoodCube_script());
        // The wheels stand 40 m and more away and are kinematic, so physics adds no contacts to
        // the ones the test reports by hand.
        var front = Body("front wheel", Sky + new Vector2(40f, 0f), kinematic: true, "Player");
        var rear = Body("rear wheel", Sky + new Vector2(44f, 0f), kinematic: true, "Player");
        Frames(2);
        // The script is handed just the two colliders; the remaining collision data is left at its
        // defaults.
        Collision2D Contact(Rigidbody2D wheel) => new(cube.GetComponent<BoxCollider2D>()!, wheel.GetComponent<BoxCollider2D>()!, default, default, default);

        script.OnCollisionEnter2D(Contact(front));
        script.OnCollisionEnter2D(Contact(rear));
        // Both wheels have touched and only one has left, so the cube still carries the bike.
        // Dropping on the first leave would pull it from under the rear wheel.
        script.OnCollisionExit2D(Contact(front));
        Run(0.3);
        Assert.True(cube.IsKinematic, "dropped from under the rear wheel");
        Assert.DoesNotContain("WoodCreak", AudioSystem.PlayedClips);

        // The creak is expected at once with the last leave, before any frame has run, while the
        // drop comes later.
        script.OnCollisionExit2D(Contact(rear));
        Assert.Contains("WoodCreak", AudioSystem.PlayedClips);
        Run(0.05);
        Assert.True(cube.IsKinematic, "dropped at once");
        // 0.05 s and 0.06 s make 0.11 s, just past the tenth of a second.
        Run(0.06);
        Assert.False(cube.IsKinematic);
        Assert.True(cube.UseGravity);
    }

    [Fact]
    public void A_wooden_bridge_trigger_plays_the_collapse_once_and_switches_itself_off()
    {
        var bridge = new GameObject("bridge");
        var anim = bridge.AddComponent(new Animator());
        var sound = bridge.AddComponent(new AudioSource { Clip = "WoodCollapse" });
        var trigger = new GameObject("bridge trigger", bridge) { Tag = "Ignore" };
        trigger.Transform.Position = new Vector3(Sky, 0f);
        trigger.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 6f), IsTrigger = true });
        trigger.AddComponent(new WoodenBridgeAnimationHandler { anim = anim, SoundforAnim = sound });
        Frames(2);
        // The Animator has to be off until the touch, otherwise the bridge would play its collapse
        // as soon as the level runs.
        Assert.False(anim.Enabled);

        // The rider appears inside the trigger without gravity, so it stays there while the frames
        // run.
        Body("rider", Sky, kinematic: false, "Player1", gravity: false, trigger: true);
        Frames(3);
        Assert.True(anim.Enabled);
        // The trigger's whole object goes inactive, which is how the collapse is kept to a single
        // time.
        Assert.False(trigger.ActiveSelf);
        Assert.Contains("WoodCollapse", AudioSystem.PlayedClips);
    }

    [Fact]
    public void A_view_gate_puts_on_the_riders_own_view_once()
    {
        var gate = new GameObject("view gate") { Tag = "CameraPosChanger" };
        // Placed just ahead of the front wheel, so a second of throttle is enough to carry the
        // bike into it.
        gate.Transform.Position = new Vector3(Bike.frontWheel.Position + new Vector2(0.5f, 0f), 0f);
        var box = gate.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 8f), IsTrigger = true });
        gate.AddComponent(new CamerPosChanger());
        Assert.False(Guns.FirstPersonCamera!.ActiveSelf);
        Hold(KeyCode.W);
        Run(1);
        Assert.True(Guns.FirstPersonCamera.ActiveSelf);
        // The gate turns off its own collider and so cannot fire a second time for the same ride.
        Assert.False(box.Enabled);
        Assert.NotNull(NeonMoto.Game.Riding.Camera.FirstPersonView.Active);
    }

    [Fact]
    public void A_structures_material_turns_transparent_when_anything_enters_its_trigger()
    {
        var material = new SurfaceMaterial("facade");
        var trigger = new GameObject("tower trigger") { Tag = "Ignore" };
        trigger.Transform.Position = new Vector3(Sky, 0f);
        trigger.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 6f), IsTrigger = true });
        trigger.AddComponent(new change_Material_Mode_Script { new_material = material });
        Frames(2);
        Assert.Equal(1f, material.Opacity);
        // An untagged box is enough, as this trigger does not ask who enters. Before it appears
        // the opacity is checked to be a full 1, so the change is down to the touch.
        Body("debris", Sky, kinematic: false, gravity: false);
        Frames(3);
        Assert.Equal(SurfaceMaterial.TransparentMode, material.GetFloat(SurfaceMaterial.ModeProperty));
        Assert.True(material.Opacity < 0.5f);
    }
}
