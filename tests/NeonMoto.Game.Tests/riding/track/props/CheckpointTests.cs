/*
 * Tests passing a checkpoint, crashing and respawning with the C key, and the animation of a gate.
 * The constructor boots the game, clears the checkpoint state held in static members and sets up a
 * gate at x 30 on a flat patch. The riding tests then hold the throttle to pass the gate, or use
 * CrashNow and PressC to force a crash and ask for a respawn. Last point, score and crash flag are
 * static, so the tests read them from the classes and not from an instance.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track.Props;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Track.Props;

/// <summary>The direct checkpoint respawn, on a flat patch with a gate carrying a <see cref="Checkpoint"/> at x 30.</summary>
public sealed class CheckpointTests : GameTest
{
    private Checkpoint _checkpoint = null!;
    private GateDrawable _gate = null!;

    public CheckpointTests()
    {
        Boot();
        // The last point is static and would outlive a single test. Without the reset, a
        // checkpoint passed in one test could still be there when another expects none.
        Checkpoint.ResetClassState();
        PatchRide.Build([PatchRide.Patch("basic-pipe")], 45f, bot: false);
        World.BeginBuild();
        var gate = new GameObject("respawn gate") { Tag = "Checkpoint" };
        gate.Transform.Position = new Vector3(30f, 0f, 0f);
        _gate = gate.AddComponent(new GateDrawable());
        // The box is 4 m high and raised by 2 m, so it reaches from the ground at y 0 up to y 4.
        gate.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 4f), Offset = new Vector2(0f, 2f), IsTrigger = true });
        // The template is a function that builds a fresh player bike at a given place, which the
        // respawn needs because the crashed bike is not used again.
        _checkpoint = gate.AddComponent(new Checkpoint { objectToChangeColor = _gate, motorcycleTemplate = at => BikeBuilder.BuildPlayer(0, at) });
        World.EndBuild();
        GameLoop.Frame(PatchRide.Dt);
    }


    /// <summary>
    /// Raises the static crash flag directly instead of staging a real fall, then runs two frames
    /// so the game can react to it.
    /// </summary>
    private static void CrashNow()
    {
        Motorcycle_Controller.crash = true;
        GameLoop.Frame(PatchRide.Dt);
        GameLoop.Frame(PatchRide.Dt);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so the game sees a complete press
    /// and a later call starts from a key that is up.
    /// </summary>
    private static void PressC()
    {
        Input.Host.SetKey(KeyCode.C, true);
        GameLoop.Frame(PatchRide.Dt);
        Input.Host.SetKey(KeyCode.C, false);
        GameLoop.Frame(PatchRide.Dt);
    }

    [Fact]
    public void Before_any_checkpoint_is_passed_the_respawn_key_does_nothing()
    {
        var first = Bike;
        CrashNow();
        PressC();

        Assert.False(Checkpoint.HasLastPoint);
        Assert.Same(first, Bike);
        // The crashed bike must still be live: a respawn without a last point may neither replace
        // it nor remove it.
        Assert.True(first.Live);
    }

    [Fact]
    public void Passing_the_checkpoint_lights_it_and_a_respawn_brings_a_new_bike_there_with_the_score_of_that_moment()
    {
        Motorcycle_Controller.score = 250;
        Bike.isAccBtn = true;
        // The ride goes to x 40, well past the gate at x 30, so the whole bike has been through
        // the trigger.
        Assert.True(PatchRide.RideTo(40f, 10f).Reached);
        Assert.Same(_checkpoint.Transform, Checkpoint.lastPoint);
        Assert.Equal(_checkpoint.activatedColor, _gate.Tint);
        Assert.Equal(250, Checkpoint.scoreAtLastPoint);

        // Raises the score after the checkpoint, so the final 250 can only come from the value
        // stored at the gate and not from the running score.
        Motorcycle_Controller.score = 900;
        var crashed = Bike;
        CrashNow();
        PressC();

        Assert.False(crashed.Live);
        Assert.NotSame(crashed, Bike);
        // Half a metre of tolerance around the gate leaves room for the new bike to settle.
        Assert.Equal(30f, Bike.GameObject.Transform.Position.X, 0.5f);
        Assert.Equal(250, Motorcycle_Controller.score);
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void Only_the_tag_it_checks_activates_it()
    {
        // The bike rides the same way as in the passing test; only the tag differs, so a missing
        // last point is down to the tag check.
        _checkpoint.tagToCheck = "Somebody else";
        Bike.isAccBtn = true;
        PatchRide.RideTo(40f, 10f);

        Assert.False(Checkpoint.HasLastPoint);
    }

    [Fact]
    public void A_gate_animates_for_anything_but_a_bullet()
    {
        var gate = new GameObject("gate");
        var anim = gate.AddComponent(new Animator { Enabled = false });
        // The script sits on a child and is given no Animator, yet the one on the parent gate is
        // the one it has to switch.
        var script = new GameObject("trigger", gate).AddComponent<checkPoit_AnimationScript>();
        var bullet = new GameObject("bullet") { Tag = "Bullet" }.AddComponent(new CircleCollider2D { IsTrigger = true });
        var wheel = new GameObject("wheel") { Tag = "Player" }.AddComponent(new CircleCollider2D());

        // The handler is called directly, so neither physics nor the positions of the objects play
        // a part.
        script.OnTriggerEnter2D(bullet);
        Assert.False(anim.Enabled);
        script.OnTriggerEnter2D(wheel);
        Assert.True(anim.Enabled);
        // A hundred frames are enough for the animation to run out, after which the Animator must
        // be off again.
        for (int i = 0; i < 100; i++) GameLoop.Frame(PatchRide.Dt);
        Assert.False(anim.Enabled);
    }
}
