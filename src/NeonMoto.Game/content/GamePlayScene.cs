using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Content;

/// <summary>
/// "GamePlay": until the gameplay manager runs the modes, the Neon bike on the test track with the follow
/// camera, the score read-out and the flip bursts the ride needs, in the night-city look.
/// </summary>
public static class GamePlayScene
{
    /// <summary>The level-1 drive strength of the Neon bike (the upgrade rules set it once they exist).</summary>
    public const float StartSpeed = 45f;
    public static readonly Vector2 Start = new(0f, 0f);

    public static void Build()
    {
        // Riders never collide with their own limbs: the jointed chain would fight itself.
        Physics2D.IgnoreLayerCollision(PhysicsLayers.Ragdoll, PhysicsLayers.Ragdoll, true);

        new GameObject("backdrop").AddComponent(new GameplayBackdrop { DrawOrder = -100 });
        BuildCamera();
        TestTrack.Build();

        var bike = BikeBuilder.BuildPlayer(0, Start);
        bike.GetComponent<Motorcycle_Controller>()!.speed = StartSpeed;
        bike.FindChild("rider body")?.AddComponent<RiderCrashSensor>();

        Burst("backflip particle", Palette.Acid);
        Burst("frontflip particle", Palette.Magenta);
        BuildHud();
    }

    private static void BuildCamera()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var smooth = cam.AddComponent(new SmoothFollow());
        var follow2D = cam.AddComponent(new CameraFollow2D());
        var rig = new GameObject("CM vcam").AddComponent(new VirtualCamera());
        cam.AddComponent(new ViewCameraDriver { Smooth = smooth, Follow2D = follow2D, Rig = rig });
    }

    private static void Burst(string name, Color color)
    {
        var o = new GameObject(name);
        o.AddComponent(new FollowView { Offset = new Vector2(0f, 3.5f) });
        o.AddComponent(new ParticleEmitter
        {
            Rate = 0f, Lifetime = 0.9f, Speed = 0.01f, Gravity = Vector2.Zero, StartSize = 0.6f, EndSize = 3f,
            StartColor = color, EndColor = color.WithAlpha(0), DrawOrder = 60, Capacity = 8,
        });
    }

    private static void BuildHud()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var score = new GameObject("score text", canvas);
        score.AddComponent(new Label
        {
            Anchor = Anchor.TopRight, Offset = new Vector2(-40, 30), Size = new Vector2(520, 70), FontSize = 44f, Bold = true,
            Align = TextAlign.Right, Color = Palette.Text, Glow = Palette.Cyan.WithAlpha(0.5f), Text = "SCORE : 0",
        });
        var help = new GameObject("controls hint", canvas);
        help.AddComponent(new Label
        {
            Anchor = Anchor.BottomLeft, Offset = new Vector2(40, -30), Size = new Vector2(1100, 50), FontSize = 26f,
            Align = TextAlign.Left, Color = Palette.Text.WithAlpha(0.7f),
            Text = "UP throttle   DOWN brake   LEFT lean back   RIGHT lean forward   R restart after a crash",
        });
    }
}
