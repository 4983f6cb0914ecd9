using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Riding.Camera;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// While a result panel or dialog of the ride is up, what lies beneath it is not drawn at all: the ride's
/// outcome texts, the fire-mode question and the offers at the side are hidden, and come back (those that were
/// up) once the panel closes. The finish's own words are shown inside the level-complete panel instead.
/// A level ending's close camera covers the ride the same way: its letterbox is never cluttered by the HUD.
/// </summary>
public sealed class PanelCover : Component
{
    /// <summary>Panels that cover the ride.</summary>
    public readonly List<GameObject> Covers = new();
    /// <summary>What is hidden while a cover is up.</summary>
    public readonly List<GameObject> Beneath = new();
    /// <summary>The ride's finish text and its place in the level-complete panel.</summary>
    public Label? WinText, WinLine;
    public GameObject? WinPanel;
    /// <summary>The finish text is never drawn over the ride: it belongs in the level-complete panel.</summary>
    public bool WinTextInPanelOnly;

    private readonly List<GameObject> _hidden = new();

    /// <summary>True while some cover is on screen.</summary>
    public bool Covered { get; private set; }

    protected override void LateUpdate()
    {
        Covered = CutSceneView.Active != null;
        foreach (var c in Covers)
            if (c.IsLive() && c.ActiveInHierarchy) { Covered = true; break; }
        if (WinLine != null && WinText != null && WinPanel.IsLive() && WinPanel!.ActiveInHierarchy) WinLine.Text = WinText.Text;
        if (WinTextInPanelOnly && WinText != null && WinText.GameObject.ActiveSelf) WinText.GameObject.SetActive(false);
        if (Covered)
        {
            foreach (var b in Beneath)
            {
                if (!b.IsLive() || !b.ActiveSelf) continue;
                b.SetActive(false);
                _hidden.Add(b);
            }
            return;
        }
        foreach (var b in _hidden)
            if (b.IsLive()) b.SetActive(true);
        _hidden.Clear();
    }
}
