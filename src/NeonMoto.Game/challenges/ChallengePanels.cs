using NeonMoto.Engine;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Flow.Hud;

namespace NeonMoto.Game.Challenges;

/// <summary>What the challenges' panel builders share.</summary>
public static class ChallengePanels
{
    /// <summary>Moves the HUD's loading cover back to the top of the canvas, above panels added after it.</summary>
    public static void KeepLoadingOnTop(GameObject canvas, GPuiManager hud)
    {
        var loading = hud.LoadingPanel;
        if (loading == null) return;
        loading.SetParent(null, false);
        loading.SetParent(canvas, false);
    }

    /// <summary>While one of these panels is up, the ride's HUD and outcome texts beneath it are not drawn.</summary>
    public static void HideBeneath(params GameObject?[] panels)
    {
        var cover = GameObject.Find("PanelCover")?.GetComponent<PanelCover>();
        if (cover == null) return;
        foreach (var p in panels)
            if (p != null && !cover.Covers.Contains(p)) cover.Covers.Add(p);
    }
}
