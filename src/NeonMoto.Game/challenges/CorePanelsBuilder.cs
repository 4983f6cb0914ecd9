/*
 * Builds two modal panels on the canvas and stores their roots, labels and buttons in the fields
 * of the given CoreLevelManager. CoreTrialBuilder calls Build after it has created the manager,
 * because the buttons bind to methods of that very instance. It then hands WinScreen and
 * LooseScreen to ChallengePanels.HideBeneath, so both fields must be filled by the time Build
 * returns.
 */
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Flow.Hud;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Challenges;

/// <summary>The Core Trial's win and lose panels, wired to its manager the way a scene file would.</summary>
public static class CorePanelsBuilder
{
    public static void Build(GameObject canvas, GPuiManager hud, CoreLevelManager m)
    {
        BuildWin(canvas, hud, m);
        BuildLose(canvas, hud, m);
    }

    private static void BuildWin(GameObject canvas, GPuiManager hud, CoreLevelManager m)
    {
        var modal = FlowPanelKit.BuildModal(canvas, "CoreWinScreen", "TRIAL CLEARED", new Vector2(1000, 440), Palette.Acid);
        var card = modal.Card.GameObject;
        FlowPanelKit.Line(card, "text", "You rode the Core Trial to its finish.", new Vector2(0, 120));
        var reward = FlowPanelKit.RewardRow(card, "CoreRewardCaption", "CoreRewardText", "+0", Palette.Cyan);

        // The click goes to the HUD's handler, not to the manager; the manager only receives the
        // button through DoubleRewardButton below.
        var doubled = FlowPanelKit.DoubleReward(card, "CoreDoubleRewardButton", -40, hud.Fun_LevelComplete_DoubleReward);
        var next = FlowPanelKit.Action(card, "CoreNextButton", "NEXT", new Vector2(200, -40), Palette.Acid, 340);
        next.OnClick(nameof(CoreLevelManager.nextbutton), m.nextbutton);
        // NEXT takes both the default and the cancel role, so confirming and backing out lead to
        // the same nextbutton call.
        next.IsDefault = true;
        next.IsCancel = true;
        m.WinScreen = modal.Root;
        m.RewardText = reward;
        m.DoubleRewardButton = doubled;
    }

    private static void BuildLose(GameObject canvas, GPuiManager hud, CoreLevelManager m)
    {
        var modal = FlowPanelKit.BuildModal(canvas, "CoreLooseScreen", "TRIAL FAILED", new Vector2(900, 520), Palette.Warning);
        var card = modal.Card.GameObject;
        FlowPanelKit.Line(card, "text", "Three losses in a row lock the trial for a while.", new Vector2(0, 110), 28f, Palette.Text.WithAlpha(0.75f));
        var tries = FlowPanelKit.Line(card, "CoreTries_Left_Text", "You have 3 turns left!", new Vector2(0, 170), 40f, Palette.Amber);
        FlowPanelKit.TurnsRule(card, 232);

        // Both revive buttons are created here and handed over separately, which lets each be
        // shown or hidden alone.
        var (free, ad) = FlowPanelKit.ReviveChoice(card, "CoreFreeReviveButton", "CoreWatchAdtoRevivebutton", hud.Revive_RewardedVideo, lead: true);
        var extra = FlowPanelKit.ExtraLives(card, "CoreExtraLives_Button", nameof(CoreLevelManager.ExtraLives_Button_function), m.ExtraLives_Button_function);
        var next = FlowPanelKit.Action(card, "CoreLoseNextButton", "MAIN MENU", new Vector2(0, -40), Palette.Text, 340);
        // Runs the same nextbutton as the win panel despite the MAIN MENU label, so a change to
        // that method affects both panels.
        next.OnClick(nameof(CoreLevelManager.nextbutton), m.nextbutton);
        next.IsCancel = true;

        m.LooseScreen = modal.Root;
        m.Tries_Left_Text = tries;
        (m.FreeReviveButton, m.WatchAdtoRevivebutton, m.ExtraLives_Button) = (free.GameObject, ad.GameObject, extra.GameObject);
    }
}
