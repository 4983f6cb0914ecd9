using System.Collections;
using NeonMoto.Engine;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// How every challenge leaves its run: the loading panel covers the screen and the scene loads 3 s later in
/// real time (so a paused game still goes), the run's state reset as the load starts: three lives and no
/// checkpoint, nothing of this run carried into the next.
/// </summary>
public static class ChallengeExit
{
    public const int LoadWaitMin = 3, LoadWaitMaxExclusive = 4;

    /// <param name="clearMode">the mode's own run state, cleared with the flow's (the Distance run's distance)</param>
    public static IEnumerator Leave(string scene, Action? clearMode = null) =>
        DelayedSceneLoad.Run(GPuiManager.Instance.OrNull()?.LoadingPanel, scene, LoadWaitMin, LoadWaitMaxExclusive, realTime: true,
            reset: () =>
            {
                GPuiManager.ResetRunState();
                clearMode?.Invoke();
            });
}
