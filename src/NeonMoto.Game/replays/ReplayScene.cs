using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Replays;

/// <summary>
/// The gameplay scene's part in replays. Before anything of a story scene is built, the world is made
/// new (the last level's patches go and the physics world starts empty, so a run never depends on what
/// was ridden before it in the same process) and the run's random numbers get a seed of their own; a
/// run that starts from the level's start is recorded. After the build, the watch for the run's result
/// goes in as the scene's last object.
/// </summary>
public static class ReplayScene
{
    /// <summary>First thing in the gameplay scene's build.</summary>
    public static void BeginBuild()
    {
        bool replay = ReplayPlayer.BuildingReplay();
        if (!replay) ReplayRecorder.End();
        if (ModeFlags.Read().Pure != GameMode.Level) return;
        LevelGenerator.Shared.ClearExistingPatches();
        PhysicsWorld.ResetAll();
        if (replay || ReplayPlayer.InReplay || GameManager.CheckPointCrossed) return;
        int seed = GameRandom.Range(int.MinValue, int.MaxValue);
        GameRandom.Seed(seed);
        ReplayRecorder.Begin(seed);
    }

    /// <summary>Last thing in the gameplay scene's build.</summary>
    public static ReplayWatch EndBuild()
    {
        var watch = new GameObject("ReplayWatch").AddComponent<ReplayWatch>();
        if (ReplayPlayer.Driving)
        {
            watch.Reached = ReplayPlayer.Reached;
            watch.FrameNow = static () => ReplayPlayer.PlayingFrame;
            ReplayOverlay.Build();
        }
        else if (ReplayRecorder.Recording is { } run)
        {
            watch.Run = run;
            watch.FrameNow = static () => ReplayRecorder.CurrentFrame;
        }
        // Built in replays too, so a replayed scene holds the same objects as the one recorded.
        if (World.FindObjectOfType<GPuiManager>(includeInactive: true) is { } hud) ReplayPanelButtons.Build(hud);
        return watch;
    }
}
