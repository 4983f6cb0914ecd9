using NeonMoto.Engine;
using NeonMoto.Game.Flow;

namespace NeonMoto.Game.Challenges;

/// <summary>
/// What the gameplay scene holds for the two race modes: the race track under the race root, the race's
/// manager and its panels. Built after the HUD (the panels sit above it and under its loading cover).
/// </summary>
public static class ShadowRaceBuilder
{
    public static ShadowUIManager Build(GameObject raceRoot, GPuiManager hud)
    {
        var track = ShadowRaceTrack.Build(raceRoot);
        // Laid only in a race mode (the manager switches it on): no other mode, not even one with muddled
        // flags that leaves every root on, rides over the race's ground.
        track.Root.SetActive(false);
        var m = new GameObject("ShadowUIManager").AddComponent<ShadowUIManager>();
        m.RaceTrack = track.Root;
        m.LevelCompletePoint = track.Finish;
        var canvas = hud.MainCanvas?.Parent;
        if (canvas != null)
        {
            ShadowRacePanelsBuilder.Build(canvas, hud, m);
            // The loading cover stays on top of every panel.
            ChallengePanels.KeepLoadingOnTop(canvas, hud);
            ChallengePanels.HideBeneath(m.WinScreen, m.LooseScreen, m.DD_WinScreen, m.DD_looseScreen);
        }
        return m;
    }
}
