using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Tutorial;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The gameplay scene's interface: the in-play HUD, every flow panel above it and the loading cover on
/// top, wired to the HUD manager the way a scene file would wire them, plus the scene's sound player.
/// </summary>
public static class GameplayHudBuilder
{
    public static GPuiManager Build(GP_LevelTimer? timer)
    {
        SceneAudio.BuildAudioManager();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var m = new GameObject("GPuiManager").AddComponent<GPuiManager>();

        var main = new GameObject("MainCanvas", canvas);
        var readouts = HudReadoutsBuilder.Build(main, m);
        var controls = HudControlsBuilder.Build(main, m);
        m.MainCanvas = main;
        if (timer != null) timer.GamePlay_Timer_text = readouts.Timer;
        var levels = World.FindObjectOfType<GPlevelManager>(includeInactive: true);
        if (levels != null) levels.Level_No_Text = m.Level_No_Text;

        // The lessons lie over the play, under the panels that pause or end it.
        TutorialHudBuilder.Build(canvas, controls);
        OfferPanelsBuilder.Build(canvas, m);
        RevivePanelsBuilder.Build(canvas, m);
        RewardBoxBuilder.Build(canvas, m);
        LevelCompletePanelBuilder.Build(canvas, m);
        ResultPanelsBuilder.Build(canvas, m);
        m.LoadingPanel = LoadingPanelBuilder.Build(canvas);

        var keys = new GameObject("HudKeys").AddComponent<HudKeys>();
        keys.Hud = m;
        keys.Throttle = controls.Throttle;
        keys.Brake = controls.Brake;
        keys.LeanBack = controls.LeanBack;
        keys.LeanForward = controls.LeanForward;
        keys.Fire = controls.Fire;
        keys.PauseButton = controls.Pause;
        keys.ResumeButton = m.PausePanel != null ? FindButton(m.PausePanel, "ResumeButton") : null;
        return m;
    }

    private static Button? FindButton(GameObject root, string name)
    {
        var list = new List<Button>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list.FirstOrDefault(b => b.Name == name);
    }
}
