/*
 * Rides the practice track with held keys and checks speed, climbing, flips, wheelies, nose-overs,
 * crashes and the restart. Each test opens a fresh track, holds or releases keys, lets time run
 * and then reads the static state of the motorcycle controller. Places come from the track's own
 * constants, so the waits follow the track's shape. A crash is raised through one flag and shows
 * in another once frames have run.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Tests.App;
using NeonMoto.Game.Tests.Riding.Track;
using static NeonMoto.Game.Riding.Bike.Motorcycle_Controller;

namespace NeonMoto.Game.Tests.Riding.Bike;

public sealed class RideTests : GameTest
{
    public RideTests() => OpenTestTrack();

    [Fact]
    public void Full_throttle_on_the_flat_runs_up_to_a_lively_top_speed_and_stays_level()
    {
        Hold(KeyCode.UpArrow);
        Run(1.5f);
        // Checked early as well as at the end, so that a bike which reaches top speed too
        // sluggishly fails here.
        Assert.True(Speed > 8f, $"0 to {Speed:F1} m/s in 1.5 s");
        Run(2.5f);

        Assert.True(Frame.X > 40f, $"x = {Frame.X:F1}");
        Assert.InRange(Speed, 14.5f, 16f);
        // The body angle wraps at 360, so level lies at both ends of the range: 355 is a nose 5
        // degrees off level, not a near full turn.
        Assert.True(Bike.BodyAngle < 10f || Bike.BodyAngle > 350f, $"pitch {Bike.BodyAngle:F0}");
        Assert.True(Bike.onGround);
        Assert.False(crashed);
    }

    [Fact]
    public void Throttle_and_brake_together_keep_the_rear_wheel_locked_and_the_bike_still()
    {
        Hold(KeyCode.UpArrow);
        Hold(KeyCode.DownArrow);
        // Measured from where the bike stands once the track is open, as the test asks for no
        // drift in either direction.
        float x0 = Frame.X;
        Run(3f);

        // The brake wins over the throttle: the wheel is frozen and has no spin left, so the drive
        // cannot creep the bike forward.
        Assert.True(Bike.rearWheel.FreezeRotation);
        Assert.Equal(0f, Bike.rearWheel.AngularVelocity);
        Assert.InRange(Frame.X - x0, -0.3f, 0.3f);
    }

    [Fact]
    public void Full_throttle_climbs_the_15_degree_ramp_and_clears_the_gap()
    {
        Hold(KeyCode.UpArrow);
        // Stops the wait one unit before the ramp ends, while the bike is still climbing, so
        // height and speed are those of the climb.
        Assert.True(RunUntil(() => Frame.X > TestTrack.RampEnd - 1f, 10f));
        Assert.True(Frame.Y > TestTrack.RampTop, $"on the ramp at y = {Frame.Y:F2}");
        Assert.True(Speed > 12f, $"climbing at {Speed:F1} m/s");

        Assert.True(RunUntil(() => Frame.X > TestTrack.GapEnd + 15f, 5f));
        // Another second lets the bike settle after the gap, before its height tells a landing
        // from a fall into the pit.
        Run(1f);
        Assert.True(Frame.Y > 0f, "landed beyond the pit, not in it");
        Assert.False(crashed);
    }

    [Fact]
    public void Leaning_back_off_the_kicker_completes_a_back_flip_for_100()
    {
        // Starts near the kicker with enough run-up to gain speed; the lean begins half a unit
        // before the lip.
        PlaceBikeAt(105f);
        Hold(KeyCode.UpArrow);
        Assert.True(RunUntil(() => Frame.X > TestTrack.KickerLip - 0.5f, 10f));
        Hold(KeyCode.LeftArrow);
        // Held on after the landing, a lean back lifts the front into a wheelie: let go once the flip is in.
        RunUntil(() => score > 0, 3f);
        Release(KeyCode.LeftArrow);
        Run(1f);

        Assert.Equal(100, score);
        Assert.False(crashed);
        Assert.Equal("SCORE : 100", GameObject.Find("score text")!.GetComponent<Engine.Ui.Label>()!.Text);
        // The burst must come once for the one flip, so a count of 2 would mean the flip was
        // rewarded twice.
        Assert.Equal(1, GameObject.Find("backflip particle")!.GetComponent<ParticleEmitter>()!.EmittedCount);
    }

    [Fact]
    public void Leaning_back_while_pulling_away_lifts_the_front_wheel()
    {
        Hold(KeyCode.UpArrow);
        Run(0.3f);
        Hold(KeyCode.LeftArrow);
        // Both conditions must hold in the same frame. A high front wheel alone would also be true
        // of a bike that has left the ground.
        bool wheelie = RunUntil(() =>
            Bike.frontWheel.Transform.Position.Y > 0.8f && Bike.rearWheel.Transform.Position.Y < 0.4f, 3f);

        Assert.True(wheelie, "front wheel up with the rear wheel on the ground");
        Run(0.3f);
        Assert.True(Bike.hips.Translation < -0.15f, "the rider leans back on the seat");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Overdoing_a_forward_lean_on_the_downhill_noses_over(bool leanForward, bool expectCrash)
    {
        PlaceBikeAt(TestTrack.DownhillStart - 8f, 3.5f);
        Hold(KeyCode.UpArrow);
        // The throttle is kept until the bike is over the edge, so both cases enter the downhill
        // alike and differ only in the lean.
        Assert.True(RunUntil(() => Frame.X > TestTrack.DownhillStart + 2f, 10f));
        Release(KeyCode.UpArrow);
        if (leanForward) Hold(KeyCode.RightArrow);
        Run(3f);

        Assert.Equal(expectCrash, crashed);
    }

    [Fact]
    public void A_crash_lets_the_rider_go_the_camera_follows_him_and_R_restarts()
    {
        // Kept because the static reference points to a new bike after the restart, while the old
        // one is still needed for comparison.
        var first = Bike;
        var smooth = GameObject.FindWithTag("MainCamera")!.GetComponent<SmoothFollow>()!;
        Assert.Same(first.body.Transform, smooth.target);
        score = 250;
        var hand = first.leftHand.GameObject;

        // Raising the flag by hand stands for a hit; the next frames turn it into a crash, which
        // sets crashed and takes the controls away.
        crash = true;
        Frames(2);
        Assert.True(crashed);
        Assert.False(isControllable);
        Assert.Same(hand.Transform, smooth.target);
        Assert.False(first.hips.IsLive());
        // While riding, the bike and the rider's limbs may overlap; after the crash they have to
        // collide with each other.
        Assert.False(Engine.Physics.Physics2D.GetIgnoreLayerCollision(BikeLayers.Motorcycle, BikeLayers.Ragdoll));

        Run(2f); // the ragdoll tumbles and comes to rest on the ground, not under it
        foreach (var limb in hand.Transform.Parent!.GameObject.Children)
            Assert.True(limb.Transform.Position.Y > -0.2f, $"{limb.Name} at y = {limb.Transform.Position.Y:F2}");

        Hold(KeyCode.R);
        Frames(2);
        Release(KeyCode.R);
        // R is the level's restart: the scene comes back behind the loading panel.
        Assert.True(RunUntil(() => !ReferenceEquals(first, motorcycle_Controller) && motorcycle_Controller.IsLive(), 6));
        Frames(1);
        Assert.NotSame(first, Bike);
        Assert.Equal(0, score);
        Assert.False(crash);
        Assert.True(isControllable);
    }

    [Fact]
    public void R_before_a_crash_does_nothing()
    {
        var first = Bike;
        score = 100;
        Hold(KeyCode.R);
        Frames(3);
        // The same bike object and an untouched score show that no reload took place.
        Assert.Same(first, Bike);
        Assert.Equal(100, score);
    }
}
