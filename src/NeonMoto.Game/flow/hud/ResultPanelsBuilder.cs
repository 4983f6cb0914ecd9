/*
 * Builds three modal panels under the canvas and gives their roots to the manager, which reaches
 * them through PausePanel, losePanel and BuildingUnlockedPanel. Each is a kit card with action
 * buttons bound to manager methods, and the flags for default and cancel decide which button the
 * keys press. The help panel is built here too, but only the pause menu's button holds it.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Flow.Hud;

/// <summary>The pause menu, the level-failed panel and the one-time announcement of the city's buildings.</summary>
public static class ResultPanelsBuilder
{
    public static void Build(GameObject canvas, GPuiManager m)
    {
        var pause = FlowPanelKit.BuildModal(canvas, "PausePanel", "PAUSED", new Vector2(720, 660), Palette.Cyan);
        var pauseCard = pause.Card.GameObject;
        // Button offsets count up from the card's lower edge in steps of 110, so Resume at -410 is
        // the top button and How to play at -80 the lowest. No button of this card is marked as
        // cancel.
        FlowPanelKit.Action(pauseCard, "ResumeButton", "RESUME", new Vector2(0, -410), Palette.Acid, 440).OnClick("Resume", m.Resume).IsDefault = true;
        FlowPanelKit.Action(pauseCard, "RestartButton", "RESTART", new Vector2(0, -300), Palette.Amber, 440).OnClick("Restart", m.Restart);
        FlowPanelKit.Action(pauseCard, "HomeButton", "HOME", new Vector2(0, -190), Palette.Cyan, 440).OnClick("HomeButton", m.HomeButton);
        // Built ahead of its button because the click captures it. Opening it leaves the pause
        // panel active underneath.
        var howTo = HowToPlayPanelBuilder.Build(canvas);
        FlowPanelKit.Action(pauseCard, "HowToPlayButton", "HOW TO PLAY", new Vector2(0, -80), Palette.Acid, 440).OnClick("OpenHowToPlay", () => howTo.SetActive(true));
        m.PausePanel = pause.Root;

        var lose = FlowPanelKit.BuildModal(canvas, "losePanel", "LEVEL FAILED", new Vector2(820, 520), Palette.Warning);
        var loseCard = lose.Card.GameObject;
        FlowPanelKit.Line(loseCard, "text", "The city is still waiting. Ride it again.", new Vector2(0, 120));
        FlowPanelKit.Action(loseCard, "RestartButton", "RESTART", new Vector2(-170, -50), Palette.Amber, 300).OnClick("Restart", m.Restart).IsDefault = true;
        FlowPanelKit.Action(loseCard, "HomeButton", "HOME", new Vector2(170, -50), Palette.Cyan, 300).OnClick("HomeButton", m.HomeButton).IsCancel = true;
        // The hint is plain text and doesn't follow the flags: it holds only while Restart is the
        // default and Home the cancel button. It is placed 34 units above the card's lower edge,
        // at 486 on this 520 high card.
        RevivePanelsBuilder.KeysHint(loseCard, "ENTER  RESTART     ESC  HOME");
        m.losePanel = lose.Root;

        var city = FlowPanelKit.BuildModal(canvas, "BuildingUnlockedPanel", "CYBER CITY UNLOCKED", new Vector2(1000, 620), Palette.Magenta);
        var cityCard = city.Card.GameObject;
        var picture = new GameObject("picture", cityCard).AddComponent<Engine.Ui.UiImage>();
        picture.Anchor = Engine.Ui.Anchor.Top;
        picture.Offset = new Vector2(0, 120);
        picture.Size = new Vector2(190, 190);
        picture.Painter = MenuIcons.Picture(MenuIcons.Building, Palette.Magenta);
        FlowPanelKit.Line(cityCard, "text", "Your first buildings are ready to build and earn.", new Vector2(0, 330));
        FlowPanelKit.Action(cityCard, "GoToCityButton", "GO TO THE CITY", new Vector2(0, -50), Palette.Magenta, 480)
            .OnClick("Activate_buildingUnlockPanelFun", m.Activate_buildingUnlockPanelFun).IsDefault = true;
        // Closing is wired to its own manager method, and the hint below names it as going on to
        // the next level, so Esc here does more than hide the card.
        MenuWidgets.CloseButton(cityCard, "Cross_BuildingUnlockPanelFun", m.Cross_BuildingUnlockPanelFun).IsCancel = true;
        RevivePanelsBuilder.KeysHint(cityCard, "ENTER  GO TO THE CITY     ESC  NEXT LEVEL");
        m.BuildingUnlockedPanel = city.Root;
    }
}
