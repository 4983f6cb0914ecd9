/*
 * Covers the helpers around the rival and the track props: the mid-air upright snap, the launch
 * pad, the hinge prop and the spinner. The snap tests load a real race with both bikes, lift one
 * clear of the ground and tilt it. The others build small objects on the practice track and call
 * the collision handlers directly, so that the order of touches is exact. Frames must run after
 * each setup before the scripts have acted.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Bike;

public class RivalHelperTests : GameTest
{
    /// <summary>A race scene with both bikes lifted high above the track, the frame of <paramref name="bike"/> tilted.</summary>
    private GameObject Airborne(bool rival, float tilt)
    {
        Boot();
        ModeFlags.Select(ModeFlags.BasicShadowMode);
        SceneManager.LoadNow(SceneNames.GamePlay);
        Frames(2);
        var bike = rival ? Manager.Active_AIBike! : Manager.Active_PlayerBike!;
        // High above the track so that nothing is under the wheels, and the bike stays airborne
        // for the few frames of the test.
        bike.Transform.Position = new Vector3(20f, 30f, 0f);
        Frames(2); // the ground probe finds nothing: in the air
        var frame = bike.GetChild(BikeBuilder.FrameChildIndex);
        // Turns the whole bike about its frame by the difference to the present angle: from 5
        // degrees to a wanted 40 it turns by 35.
        ControlRotationOfAIBike.Turn(bike, frame.Transform.Position2D, tilt - frame.Transform.Rotation);
        return frame;
    }

    [Theory]
    [InlineData(40f, false)]
    [InlineData(-40f, false)]
    [InlineData(60f, true)]
    [InlineData(-60f, true)]
    public void A_rival_in_the_air_is_set_upright_past_fifty_degrees(float tilt, bool snapped)
    {
        var frame = Airborne(rival: true, tilt);
        var helper = frame.GetComponent<ControlRotationOfAIBike>()!;
        Frames(1);
        // Made signed first, as a tilt of -40 may be read as 320.
        float now = ControlRotationOfAIBike.Signed(frame.Transform.Rotation);
        // A snapped bike is within 3 degrees of upright; the other keeps its tilt, give or take 5
        // degrees for the frame that ran.
        if (snapped) Assert.InRange(now, -3f, 3f);
        else Assert.InRange(MathF.Abs(now), MathF.Abs(tilt) - 5f, MathF.Abs(tilt) + 5f);
        Assert.Equal(snapped ? 1 : 0, helper.Snaps);
        // The whole rival turned with its frame: the wheels are still under it.
        var wheel = Manager.Active_AIBike!.GetChild(0).Transform.Position2D;
        // Turning the frame alone would leave the wheels where the tilt had put them, so the
        // distance is checked too.
        Assert.True(Vector2.Distance(wheel, frame.Transform.Position2D) < 1.5f);
    }

    [Fact]
    public void The_players_bike_is_never_snapped()
    {
        var frame = Airborne(rival: false, 70f);
        // The helper is added by hand to the player's frame to show that it holds back there, even
        // at 70 degrees, past the limit.
        var helper = frame.AddComponent<ControlRotationOfAIBike>();
        Frames(2);
        Assert.Equal(0, helper.Snaps);
        Assert.True(ControlRotationOfAIBike.Signed(frame.Transform.Rotation) > 55f);
    }

    [Fact]
    public void The_launch_pad_pushes_whatever_touched_it_last_when_a_bike_frame_leaves()
    {
        OpenTestTrack();
        // Without gravity and with equal mass, a box moves only if the pad pushes it, and the
        // speed follows from the push alone.
        Rigidbody2D Box(string name, string tag, float x)
        {
            var o = new GameObject(name) { Tag = tag };
            o.Transform.Position = new Vector3(x, 20f, 0f);
            var rb = o.AddComponent(new Rigidbody2D { Mass = 18f, UseGravity = false });
            o.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 1f) });
            return rb;
        }
        var first = Box("first", "Untagged", 0f);
        var frameBox = Box("frame", addForceBike.BikeBodyTag, 5f);
        var pad = new GameObject("pad").AddComponent(new addForceBike { Force = 180 });
        Frames(1);
        // The order matters: the plain box enters second and so becomes the last thing touched,
        // the one to be pushed.
        pad.OnTriggerEnter2D(frameBox.GetComponent<Collider2D>()!);
        pad.OnTriggerEnter2D(first.GetComponent<Collider2D>()!);
        pad.OnTriggerExit2D(first.GetComponent<Collider2D>()!); // not a bike frame: nothing
        Frames(1);
        Assert.Equal(0f, first.Velocity.X, 2);
        // The frame's exit fires the push, but it lands on the other box: 180 / 18 gives 10 units
        // a second, and the frame stays still.
        pad.OnTriggerExit2D(frameBox.GetComponent<Collider2D>()!);
        Frames(1);
        Assert.Equal(10f, first.Velocity.X, 0); // 180 N s on 18 kg
        Assert.Equal(0f, frameBox.Velocity.X, 2);
    }

    [Fact]
    public void The_hinge_prop_animates_after_a_knock_and_the_spinner_turns_about_the_view_axis_only()
    {
        OpenTestTrack();
        var hinge = new GameObject("hinge");
        var animator = hinge.AddComponent<Animator>();
        var script = hinge.AddComponent<HingeJointScriptt>();
        var spinZ = new GameObject("spinZ").AddComponent(new RotateToAngle { rotationAxis = new Vector3(0f, 0f, 1f) });
        var spinY = new GameObject("spinY").AddComponent<RotateToAngle>();
        Frames(1);
        Assert.False(animator.Enabled);
        script.OnCollisionExit2D(default);
        // The animator starts between 0.3 s and 0.5 s after the knock, so it is still off here and
        // on after the next 0.2 s.
        Run(0.3);
        Assert.False(animator.Enabled);
        Run(0.2);
        Assert.True(animator.Enabled);
        Run(0.5);
        // One second has run since the first frame, so about 100 degrees; the range leaves room
        // for a few frames more.
        Assert.InRange(spinZ.Transform.Rotation, 95f, 115f); // 100 degrees a second
        // A turn about another axis cannot show in the flat rotation, so it is kept apart in
        // PlaneTurn.
        Assert.Equal(0f, spinY.Transform.Rotation);
        Assert.True(spinY.PlaneTurn.Y > 90f);
    }
}
