using NeonMoto.Engine;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Riding.Replay;

/// <summary>Wires replays into a booted game: the frame's input hook, and the end of a recording when the player leaves the ride.</summary>
public static class ReplaySystem
{
    public static void Install()
    {
        GameLoop.InputTaken = static () =>
        {
            ReplayPlayer.OnInputTaken();
            ReplayRecorder.OnInputTaken();
        };
        SceneManager.SceneLoaded += static name =>
        {
            if (name != SceneNames.GamePlay) ReplayRecorder.End();
        };
    }

    public static void ResetClassState()
    {
        ReplayPlayer.ResetClassState();
        ReplayRecorder.ResetClassState();
    }
}
