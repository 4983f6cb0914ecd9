using NeonMoto.Engine;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// What the gameplay scene holds for the Distance challenge: the endless track's batch pool under the
/// Distance root, the challenge's manager and its panels. Built after the HUD, like the race's.
/// </summary>
public static class DistanceBuilder
{
    public static DistanceUIManager Build(GameObject distanceRoot, GPuiManager hud)
    {
        var track = new GameObject("endless track", distanceRoot);
        track.AddComponent(new EndlessLevelsInstentiate { Bactches = DistanceBatches.Templates() });
        // Laid only in the Distance mode (the manager switches it on).
        track.SetActive(false);
        var m = new GameObject("DistanceUIManager").AddComponent<DistanceUIManager>();
        m.EndlessTrack = track;
        var canvas = hud.MainCanvas?.Parent;
        if (canvas != null)
        {
            DistancePanelsBuilder.Build(canvas, hud, m);
            ChallengePanels.KeepLoadingOnTop(canvas, hud);
            ChallengePanels.HideBeneath(m.LevelFailPanel, m.LevelCompletePanel);
        }
        return m;
    }
}
