using NeonMoto.Engine;
using NeonMoto.Game.Flow;

namespace NeonMoto.Game.Challenges;

/// <summary>What the gameplay scene holds for the Core Trial: its track under the Core root, its manager and its panels.</summary>
public static class CoreTrialBuilder
{
    public static CoreLevelManager Build(GameObject coreRoot, GPuiManager hud)
    {
        var track = CoreTrialTrack.Build(coreRoot);
        // Laid only in the Core Trial (the manager switches it on).
        track.Root.SetActive(false);
        var m = new GameObject("CoreLevelManager").AddComponent<CoreLevelManager>();
        m.CoreTrack = track.Root;
        var canvas = hud.MainCanvas?.Parent;
        if (canvas != null)
        {
            CorePanelsBuilder.Build(canvas, hud, m);
            ChallengePanels.KeepLoadingOnTop(canvas, hud);
            ChallengePanels.HideBeneath(m.WinScreen, m.LooseScreen);
        }
        return m;
    }
}
