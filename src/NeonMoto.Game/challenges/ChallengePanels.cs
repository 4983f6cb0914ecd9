using NeonMoto.Engine;
using NeonMoto.Game.Flow;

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
}
