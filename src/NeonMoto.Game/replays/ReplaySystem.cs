using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Replays;

/// <summary>Wires replays into a booted game: the frame's input hook, and the end of a recording when the player leaves the ride.</summary>
public static class ReplaySystem
{
    /// <summary>The riding bot rides every player bike in this run of the app (--autopilot): its runs replay only where it rides too.</summary>
    public static bool Autopilot { get; private set; }

    /// <summary>The data dir (exports go to its replays folder), or null for a store in memory.</summary>
    public static string? DataDir { get; private set; }

    public static void Install(bool autopilot, string? dataDir)
    {
        Autopilot = autopilot;
        DataDir = dataDir;
        GameLoop.InputTaken = static () =>
        {
            ReplayPlayer.OnInputTaken();
            ReplayRecorder.OnInputTaken();
        };
        SceneManager.SceneLoaded += static name =>
        {
            if (name != SceneNames.GamePlay) ReplayRecorder.End();
        };
        // A scene the replay did not ask for (the pause panel's HOME or RESTART while a taken-over run is
        // ridden) leaves the replay first, so it is built on the player's own progress.
        SceneManager.SceneLoading += static _ => ReplayPlayer.LeaveUnasked();
    }

    public static void ResetClassState()
    {
        ReplayPlayer.ResetClassState();
        ReplayRecorder.ResetClassState();
        ReplayViewer.ResetClassState();
        ReplayControls.Pointer = null;
        ReplayLaunch.ResetClassState();
        DataDir = null;
        Autopilot = false;
    }
}
