using System.Collections;
using NeonMoto.Engine;

namespace NeonMoto.Game.Foundation;

/// <summary>
/// The one shape of every scene change: show a loading panel, wait a whole number of seconds drawn
/// uniformly from [min, maxExclusive), then load the scene by name. Each manager passes its own range,
/// clock and reset.
/// </summary>
public static class DelayedSceneLoad
{
    /// <summary>The last wait drawn, in seconds (tests and the log read it).</summary>
    public static int LastWait { get; private set; }

    internal static void ResetClassState() => LastWait = 0;

    /// <param name="loadingPanel">shown before the wait; null when the caller already showed one</param>
    /// <param name="sceneName">the scene to load</param>
    /// <param name="minSeconds">smallest wait</param>
    /// <param name="maxSecondsExclusive">upper bound of the draw, exclusive</param>
    /// <param name="realTime">wait in real time (runs while the game is paused) instead of scaled time</param>
    /// <param name="reset">run-state reset done when the load starts</param>
    public static IEnumerator Run(GameObject? loadingPanel, string sceneName, int minSeconds, int maxSecondsExclusive,
        bool realTime, Action? reset = null)
    {
        reset?.Invoke();
        if (loadingPanel.IsLive()) loadingPanel.SetActive(true);
        int wait = GameRandom.Range(minSeconds, maxSecondsExclusive);
        LastWait = wait;
        // The wait is still drawn, so the game's random numbers run the same with or without the skip.
        if (SceneVisits.MaySkipWait(sceneName)) wait = 0;
        Log.Info($"Loading \"{sceneName}\" in {wait} s.");
        if (wait == 0) yield return null;
        else if (realTime) yield return new WaitForSecondsRealtime(wait);
        else yield return new WaitForSeconds(wait);
        SceneManager.LoadScene(sceneName);
    }
}
