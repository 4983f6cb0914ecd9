/*
 * Checks what the bike's trigger handler does with each tag it meets: finish, wall, checkpoint,
 * core, lesson marker and bullets. The constructor replaces the scene's flow callbacks with
 * recorders that write into one list, so a test can read which dispatch came and when. Some tests
 * ride into a real collider; the others call the handler directly with a collider placed far from
 * the bike. Static flags such as the crash and finish state carry the results.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.App;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Riding.Bike;

public class BodyTriggerTests : GameTest
{
    /// <summary>
    /// Holds the dispatches in the order they came, win and lose with the session time to a tenth
    /// of a second, so an exact comparison also catches a dispatch that comes twice.
    /// </summary>
    private readonly List<string> _calls = new();

    public BodyTriggerTests()
    {
        OpenTestTrack();
        Store.SetInt("LevelMode", 1);
        Store.SetInt("BrakeeTutorial", 1); // the throttle key would otherwise start the brake lesson
        // The recorders go in after the track is opened and before time runs, so nothing
        // dispatched during the frames below is missed.
        FlowCalls.Scene.Win_functionality = () => _calls.Add($"win@{HeadlessSession.Now:0.0}");
        FlowCalls.Scene.lose_Functionality = () => _calls.Add($"lose@{HeadlessSession.Now:0.0}");
        FlowCalls.Scene.AddingNeonCounter = i => _calls.Add($"core{i}");
        FlowCalls.Scene.Tutorial = op => _calls.Add(op);
        Frames(15); // the trigger samples the bike's speed 0.2 s after it starts
    }

    private static BodyTrigger Trigger => BodyTrigger.instance!;

    /// <summary>
    /// Makes a prop whose tag decides how the handler treats it. Pass trigger: false for a solid
    /// body the bike must hit instead of pass through.
    /// </summary>
    private static Collider2D Thing(string tag, Vector2 at, Vector2 size, bool trigger = true)
    {
        var o = new GameObject(tag + " thing") { Tag = tag };
        o.Transform.Position = new Vector3(at, 0f);
        return o.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
    }

    private static Label Text(string name) => World.FindObjectsOfType<Label>(includeInactive: true).First(l => l.Name == name);

    [Fact]
    public void Riding_into_the_finish_wins_and_hands_over_one_second_later()
    {
        // Holds only because the constructor's 15 frames, 0.25 s at 60 frames a second, outlast
        // the 0.2 s sampling delay.
        Assert.Equal(Bike.speed, BodyTrigger.bikesSpeed);
        Thing("Finish", new Vector2(Frame.X + 12f, 1.5f), new Vector2(1f, 6f));
        Hold(KeyCode.UpArrow);
        Assert.True(RunUntil(() => BodyTrigger.finish, 6f));
        // Taken as soon as the finish flag shows, as the base for the hand-over time expected
        // below.
        double at = HeadlessSession.Now;
        // The finish takes the controls away and locks the rear wheel, although the throttle key
        // is still held.
        Assert.False(Motorcycle_Controller.isControllable);
        Assert.True(Bike.rearWheel.FreezeRotation);
        var win = Text("win text");
        Assert.StartsWith("CONGRATULATIONS, YOU WON! \n YOUR SCORE IS: 0", win.Text);
        Assert.EndsWith("\n\n PRESS ENTER FOR NEXT LEVEL", win.Text);
        Run(1.1f);
        // The words are written for the level-complete panel; the HUD never floats them over the ride.
        Assert.False(win.GameObject.ActiveSelf);
        Assert.Equal(new[] { $"win@{at + 1:0.0}" }, _calls);

        Trigger.CrashBike(); // a crash after the finish changes nothing but the sounds
        Run(1.2f);
        // The crash text and the lose dispatch both stay away, even after the delay in which a
        // lose would have followed.
        Assert.False(Text("crash text").GameObject.ActiveSelf);
        Assert.DoesNotContain(_calls, c => c.StartsWith("lose"));
    }

    [Fact]
    public void Riding_into_a_wall_crashes_and_the_story_lose_dispatch_follows()
    {
        // A solid collider, not a trigger: this crash has to come from the physical hit during the
        // ride.
        Thing("Untagged", new Vector2(Frame.X + 10f, 1.5f), new Vector2(0.5f, 4f), trigger: false);
        Hold(KeyCode.UpArrow);
        Assert.True(RunUntil(() => Motorcycle_Controller.crash, 6f));
        double at = HeadlessSession.Now;
        // The crash flag is the first sign; the crashed state and the text are checked two frames
        // later, once the crash has been handled.
        Frames(2);
        Assert.True(Motorcycle_Controller.crashed);
        Assert.True(Text("crash text").GameObject.ActiveSelf);
        Run(1.1f);
        Assert.Equal(new[] { $"lose@{at + 1:0.0}" }, _calls);

        // Calls the handler directly, since the wrecked bike can no longer ride to a finish.
        Trigger.OnTriggerEnter2D(Thing("Finish", new Vector2(-50, 50), Vector2.One)); // the finish after a crash is ignored
        Assert.False(BodyTrigger.finish);
    }

    [Theory]
    [InlineData("Checkpoint")]
    [InlineData("CameraPosChanger")]
    [InlineData("Ignore")]
    [InlineData("EnvironmentTrigger")]
    [InlineData("CanDisable")]
    public void Harmless_markers_never_crash(string tag)
    {
        Trigger.OnTriggerEnter2D(Thing(tag, new Vector2(-50, 50), Vector2.One));
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void A_checkpoint_is_remembered_for_the_next_reload()
    {
        Trigger.OnTriggerEnter2D(Thing("Checkpoint", new Vector2(88, 2), Vector2.One));
        Assert.True(GameManager.CheckPointCrossed);
        // The remembered place is the marker's own position, not the bike's, which is far away
        // here.
        Assert.Equal(new Vector3(88, 2, 0), GameManager.LastCheckPointPos);
    }

    [Fact]
    public void A_core_counts_at_once_and_its_pickup_goes_a_moment_later()
    {
        var core = Thing("NeonCore", new Vector2(-50, 50), Vector2.One);
        Trigger.OnTriggerEnter2D(core);
        Assert.Equal(new[] { "core1" }, _calls);
        // The pickup outlives the handler call, so it is still live right after counting and gone
        // 0.15 s later.
        Assert.True(core.Live);
        Run(0.15f);
        Assert.False(core.Live);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)] // the shooting lesson was already learnt
    [InlineData(3, 0, false)] // only the first level teaches
    public void The_barrel_marker_stops_the_bike_for_the_lesson_only_on_the_first_level(int level, int learnt, bool acts)
    {
        Store.SetInt("Current_Level", level);
        Store.SetInt("ShootTutorial", learnt);
        Trigger.OnTriggerEnter2D(Thing("BarrelTutorial", new Vector2(-50, 50), Vector2.One));
        Assert.False(Motorcycle_Controller.crash);
        // Acting means two things together, the brake pressed for the player and the shooting
        // prompt called; when the marker is ignored neither may happen.
        Assert.Equal(acts, Bike.isBrakeBtn);
        Assert.Equal(acts, _calls.Contains("Active_Shoot_promtFun"));
    }

    [Fact]
    public void A_boss_bullet_costs_health_while_there_is_some_and_crashes_at_zero()
    {
        // A local stands in for the health system: the callbacks read and lower it, so the test
        // sees the exact cost. One bullet takes 20, from 30 down to 10.
        float health = 30f;
        FlowCalls.Scene.PlayerHealth = () => health;
        FlowCalls.Scene.DecreaseHealth = d => health -= d;
        var bullet = Thing("Bullet", new Vector2(-50, 50), Vector2.One);
        Trigger.OnTriggerEnter2D(bullet);
        Assert.Equal(10f, health);
        Assert.False(Motorcycle_Controller.crash);
        // Set to zero by hand, so the second touch meets an empty health bar and must crash the
        // bike instead of lowering it further.
        health = 0f;
        Trigger.OnTriggerEnter2D(bullet);
        Assert.True(Motorcycle_Controller.crash);
        Assert.Contains(Log.WarningsAndErrors, l => l.Contains("Bulletpass"));
    }

    [Fact]
    public void Without_a_health_system_a_drone_bullet_crashes()
    {
        // With both callbacks null there is no health to spend, and the hit has to crash at once.
        FlowCalls.Scene.PlayerHealth = null;
        FlowCalls.Scene.DecreaseHealth = null;
        Trigger.OnTriggerEnter2D(Thing("BulletMiniAI", new Vector2(-50, 50), Vector2.One));
        Assert.True(Motorcycle_Controller.crash);
    }
}
