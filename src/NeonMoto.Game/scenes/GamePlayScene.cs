using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Challenges;
using NeonMoto.Game.Combat;
using NeonMoto.Game.Flow.Hud;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Replays;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.CutScenes;
using NeonMoto.Game.Riding.Ghost;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Tutorial;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Scenes;

/// <summary>
/// "GamePlay" holds every mode at once: the three player bikes and the rivals (the gameplay manager switches
/// on the selected one), the camera rig, the four level roots, the rider's contact handler, the flip bursts
/// and the interface.
/// </summary>
public static class GamePlayScene
{
    public static readonly Vector2 Start = new(0f, 0f);
    /// <summary>How many rival bikes the race modes choose from.</summary>
    public const int RivalCount = 2;

    public static void Build()
    {
        // Before anything else: a story run starts from a new world with a seed of its own (recorded or replayed).
        ReplayScene.BeginBuild();
        // Riders never collide with their own limbs: the jointed chain would fight itself.
        Physics2D.IgnoreLayerCollision(BikeLayers.Ragdoll, BikeLayers.Ragdoll, true);

        new GameObject("backdrop").AddComponent(new GameplayBackdrop { DrawOrder = -100, Seed = BackdropSeed() });
        var cameraRig = BuildCamera();
        TrackLibrary.BuildSceneObjects();

        // Start order matters: the timer keeps its time only if it starts before the manager clears the
        // checkpoint flag, and the manager sets the bikes' speeds before they copy them into their wheels.
        var timer = new GameObject("GP_LevelTimer").AddComponent<GP_LevelTimer>();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.CM_Camera = cameraRig;

        var roots = BuildLevelRoots(manager);
        BuildBikes(manager, roots);
        CombatSceneBuilder.Build(manager);
        new GameObject("GPlevelManager").AddComponent<GPlevelManager>();
        CutSceneBuilder.Build(CurrentBike.FramePosition);

        Burst("backflip particle", Palette.Acid);
        Burst("frontflip particle", Palette.Magenta);
        // The level's time counts only the riding: it stands while a lesson holds the bike.
        var hud = GameplayHudBuilder.Build(timer, (canvas, controls) => timer.Hold = TutorialHudBuilder.Build(canvas, controls).HoldsTheRide);
        ShadowRaceBuilder.Build(roots.Shadow, hud);
        DistanceBuilder.Build(roots.Distance, hud);
        CoreTrialBuilder.Build(roots.Core, hud);
        GhostSceneBuilder.Build(hud.MainCanvas);
        timer.CanStartTimer = true;
        ReplayScene.EndBuild();
    }

    /// <summary>Each story level opens on a city of its own; the other modes each keep one.</summary>
    public static int BackdropSeed()
    {
        var mode = ModeFlags.Read().Pure;
        return mode == GameMode.Level ? Math.Max(0, Store.GetInt(StoreKeys.Current_Level)) : 1000 + (int)mode;
    }

    internal static GameObject BuildCamera()
    {
        var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var smooth = cam.AddComponent(new SmoothFollow());
        var follow2D = cam.AddComponent(new CameraFollow2D());
        var rigObject = new GameObject("CM vcam");
        var rig = rigObject.AddComponent(new VirtualCamera());
        cam.AddComponent(new ViewCameraDriver { Smooth = smooth, Follow2D = follow2D, Rig = rig, BikeInAir = CurrentBike.InAir });
        return rigObject;
    }

    private sealed record Roots(GameObject Level, GameObject Shadow, GameObject Distance, GameObject Core);

    private static Roots BuildLevelRoots(GameManager manager)
    {
        var level = new GameObject("TotalLevels");
        var shadow = new GameObject("ShadowRaceLevel");
        var distance = new GameObject("Distance_EndlessLevel");
        var core = new GameObject("CoreMode_level");
        manager.TotalLevels = level;
        manager.ShadowRaceLevel = shadow;
        manager.Distance_EndlessLevel = distance;
        manager.CoreMode_level = core;
        return new Roots(level, shadow, distance, core);
    }

    private static void BuildBikes(GameManager manager, Roots roots)
    {
        var bikes = new GameObject[BikeBuilder.PlayerBikeNames.Length];
        var riders = new GameObject[bikes.Length];
        for (int i = 0; i < bikes.Length; i++)
        {
            bikes[i] = BikeBuilder.BuildPlayer(i, Start);
            var riderBody = bikes[i].FindChild("rider body");
            if (riderBody != null)
            {
                riderBody.AddComponent<BodyTrigger>();
                riders[i] = riderBody.Parent ?? riderBody;
            }
            else
            {
                riders[i] = bikes[i];
            }
        }
        manager.Player_Bikers = bikes;
        manager.Player_Body_transfroms = riders;

        // The rivals stand on the race's start line beside the player (bikes never collide with each other).
        var rivals = new GameObject[RivalCount];
        for (int i = 0; i < rivals.Length; i++)
        {
            rivals[i] = BikeBuilder.BuildRival(i, Start);
            rivals[i].AddComponent<BikeBrakeForAI>();
            rivals[i].GetChild(BikeBuilder.FrameChildIndex).AddComponent<ControlRotationOfAIBike>();
        }
        manager.AI_PlayerBikes = rivals;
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
}
