using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Riding.Ghost;

/// <summary>The gameplay scene's ghost: the recorder, the afterimage drawn behind the player's bike and the split read-out in the HUD.</summary>
public static class GhostSceneBuilder
{
    /// <summary>Behind the player's bike and rider, in front of the track.</summary>
    public const int DrawOrder = 14;

    public static GhostRecorder Build(GameObject? hud)
    {
        var obj = new GameObject("GhostRecorder");
        var recorder = obj.AddComponent<GhostRecorder>();
        recorder.Rider = new GameObject("Ghost").AddComponent(new GhostRider { DrawOrder = DrawOrder });
        if (hud != null)
        {
            var text = MenuWidgets.Text(hud, "GhostSplit", "", 72, Anchor.Top, new Vector2(0, 150), new Vector2(500, 90), Palette.Text, bold: true);
            text.BlocksPointer = false;
            var popup = obj.AddComponent<GhostSplitPopup>();
            popup.Text = text;
            recorder.Popup = popup;
        }
        return recorder;
    }
}
