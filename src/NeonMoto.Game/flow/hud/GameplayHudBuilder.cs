using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Combat;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.CutScenes;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Scenery;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>
/// The gameplay scene's interface: the in-play HUD, every flow panel above it and the loading cover on
/// top, wired to the HUD manager the way a scene file would wire them, plus the scene's sound player.
/// </summary>
public static class GameplayHudBuilder
{
    /// <summary>
    /// The HUD; <paramref name="lessons"/> builds the lessons' layer on the canvas, over the play and under
    /// the panels that pause or end it (the scene hands in the tutorial's builder).
    /// </summary>
    public static GPuiManager Build(GP_LevelTimer? timer, Action<GameObject, HudControlsBuilder.Controls>? lessons = null)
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
        lessons?.Invoke(canvas, controls);
        var intro = CutSceneBuilder.BuildIntro(canvas);
        OfferPanelsBuilder.Build(canvas, m);
        SoundCaptions.Build(canvas);
        BuildStartPrompts(m, intro.StartCutScene);
        if (timer != null) timer.HoldWhileShown = m.LevelStart_choices_Panel;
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
        BuildCover(main, m);
        return m;
    }

    /// <summary>The fire choice, then the offers (whose countdown waits with them), then the guide's intro.</summary>
    private static void BuildStartPrompts(GPuiManager m, GameObject? intro)
    {
        var prompts = new GameObject("StartPrompts").AddComponent<StartPrompts>();
        if (m.LevelStart_choices_Panel != null) prompts.Steps.Add([m.LevelStart_choices_Panel]);
        var offers = new[] { m.Level_Start_2X_Ammo_Panel, m.Level_Start_Fre_Revive_Panel }.OfType<GameObject>().ToArray();
        prompts.Steps.Add(offers);
        if (intro != null) prompts.Steps.Add([intro]);
        var counter = World.FindObjectOfType<AmmoCounter>(includeInactive: true);
        if (counter != null) counter.Held = () => Array.Exists(offers, prompts.Waiting);
    }

    /// <summary>What each result panel and dialog hides beneath it while it is up.</summary>
    private static void BuildCover(GameObject main, GPuiManager m)
    {
        var cover = new GameObject("PanelCover").AddComponent<PanelCover>();
        foreach (var panel in new[] { m.WinPanel, m.losePanel, m.RevivePanel, m.SkipLevelPanel, m.PausePanel, m.BuildingUnlockedPanel, m.NC_BoxRewardAnimation, m.LoadingPanel })
            if (panel != null) cover.Covers.Add(panel);
        var winText = main.FindChild("win text");
        var crashText = main.FindChild("crash text");
        // The HUD itself too: a dialog over the ride shows nothing of the controls and read-outs beneath it.
        foreach (var beneath in new[] { main, winText, crashText, m.LevelStart_choices_Panel, m.LessAmmo_Panel, m.Level_Start_2X_Ammo_Panel, m.Level_Start_Fre_Revive_Panel })
            if (beneath != null) cover.Beneath.Add(beneath);
        cover.WinText = winText?.GetComponent<Label>();
        cover.WinPanel = m.WinPanel;
        // The story's finish words belong in its level-complete panel; the challenges have result panels of their own.
        cover.WinTextInPanelOnly = true;
        var card = m.WinPanel?.FindChild("card");
        if (card != null)
        {
            cover.WinLine = MenuWidgets.Text(card, "win line", "", 26, Anchor.Top, new Vector2(0, LevelCompletePanelBuilder.WinLineY),
                new Vector2(980, LevelCompletePanelBuilder.WinLineHeight), Palette.Acid, bold: true);
        }
    }

    private static Button? FindButton(GameObject root, string name)
    {
        var list = new List<Button>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list.FirstOrDefault(b => b.Name == name);
    }
}
